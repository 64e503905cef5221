namespace Runemaze.Platform;

/// <summary>One laid-out line: a slice of the text and the lower-left corner of its box, in canvas units.</summary>
public readonly record struct TextLine(int Start, int Length, Vec2 Origin, float Width);
