namespace Runemaze.Platform;

/// <summary>How a selectable's graphic is drawn in one state: a tint times its colour, and a sprite in place of its own if set.</summary>
public record struct SelectableLook(Rgba tint, Sprite? sprite = null);
