namespace Runemaze.Game.Content;

/// <summary>A property a level object or map may carry: its type, allowed range or choices, and the value when it is not set (none: the template's own value stands).</summary>
public sealed record LevelPropertyRule(
    string Name,
    LevelValueKind Kind,
    LevelValue? Default = null,
    double Min = double.NegativeInfinity,
    double Max = double.PositiveInfinity,
    IReadOnlyList<string>? Choices = null,
    bool Required = false);
