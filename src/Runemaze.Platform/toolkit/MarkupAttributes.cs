using System.Globalization;

namespace Runemaze.Platform;

/// <summary>The attributes of one element of a markup document, with the line they are on, for traits to read.</summary>
public sealed class MarkupAttributes(int line, Dictionary<string, string> values, List<ToolkitProblem> problems)
{
    public int Line { get; } = line;

    public IReadOnlyDictionary<string, string> Values => values;

    public string? Text(string attribute) => values.TryGetValue(attribute, out string? v) ? v : null;

    /// <summary>"true" or "false"; anything else is reported and reads as <paramref name="fallback"/>.</summary>
    public bool Bool(string attribute, bool fallback)
    {
        if (Text(attribute) is not { } v)
            return fallback;
        if (bool.TryParse(v, out bool parsed))
            return parsed;
        Report($"{attribute}=\"{v}\" must be true or false");
        return fallback;
    }

    public float Number(string attribute, float fallback)
    {
        if (Text(attribute) is not { } v)
            return fallback;
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed))
            return parsed;
        Report($"{attribute}=\"{v}\" must be a number");
        return fallback;
    }

    public void Report(string what) => problems.Add(new ToolkitProblem(Line, what));
}
