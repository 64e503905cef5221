namespace Runemaze.Platform;

// One named value sent with an analytics event: a whole number or a text.
public readonly record struct AnalyticsParam
{
    private AnalyticsParam(string name, int intValue, string? textValue)
    {
        Name = name;
        IntValue = intValue;
        TextValue = textValue;
    }

    public string Name { get; }

    public int IntValue { get; }

    // Null for an integer parameter.
    public string? TextValue { get; }

    public bool IsText => TextValue is not null;

    public static AnalyticsParam Int(string name, int value) => new(name, value, null);

    public static AnalyticsParam Text(string name, string value) => new(name, 0, value ?? "");

    public override string ToString() => IsText ? $"{Name}=\"{TextValue}\"" : $"{Name}={IntValue}";
}
