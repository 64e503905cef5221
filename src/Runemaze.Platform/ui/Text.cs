namespace Runemaze.Platform;

/// <summary>
/// A string drawn in the game's pixel font inside its rectangle, each font pixel
/// <see cref="fontScale"/> canvas units wide, aligned both ways and wrapped at spaces when
/// <see cref="wordWrap"/> is set. Unlike images, texts let pointers through by default, so a
/// label never takes a press from the button under it.
/// </summary>
public sealed class Text : Graphic
{
    private int _fontScale = 2;

    public string text = "";

    public TextAlign alignment = TextAlign.Center;

    public TextVerticalAlign verticalAlignment = TextVerticalAlign.Middle;

    public bool wordWrap = true;

    /// <summary>A copy drawn one font pixel down and right, behind the text, so it reads over a busy background.</summary>
    public Rgba? shadowColor;

    public Text() => raycastTarget = false;

    /// <summary>Canvas units per font pixel, a whole number of at least 1.</summary>
    public int fontScale
    {
        get => _fontScale;
        set => _fontScale = Math.Max(1, value);
    }

    /// <summary>Lays the text out for <paramref name="font"/>: lines and where each starts, in canvas units.</summary>
    public void Layout(IPixelFont font, List<TextLine> lines) =>
        TextLayout.Arrange(text, font, Rectangle.Rect, _fontScale, alignment, verticalAlignment, wordWrap, lines);
}
