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
    private string? _text = "";
    private char[] _chars = [];
    private int _length;

    public TextAlign alignment = TextAlign.Center;

    public TextVerticalAlign verticalAlignment = TextVerticalAlign.Middle;

    public bool wordWrap = true;

    /// <summary>A copy drawn one font pixel down and right, behind the text, so it reads over a busy background.</summary>
    public Rgba? shadowColor;

    /// <summary>Copies drawn one font pixel out in each of the eight directions, behind the text, so it reads over light and dark alike.</summary>
    public Rgba? outlineColor;

    public Text() => raycastTarget = false;

    /// <summary>The string shown; reading it after <see cref="SetChars"/> builds the string once.</summary>
    public string text
    {
        get => _text ??= new string(_chars, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>The characters shown, read without building a string.</summary>
    public ReadOnlySpan<char> Chars => _text is not null ? _text.AsSpan() : _chars.AsSpan(0, _length);

    /// <summary>
    /// Shows <paramref name="chars"/> by copying them into the text's own buffer: a display rewritten
    /// every frame (a countdown) allocates nothing, and nothing at all when the characters are unchanged.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
            return;
        if (_chars.Length < chars.Length)
            _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _text = null;
    }

    /// <summary>Canvas units per font pixel, a whole number of at least 1.</summary>
    public int fontScale
    {
        get => _fontScale;
        set => _fontScale = Math.Max(1, value);
    }

    /// <summary>Lays the text out for <paramref name="font"/>: lines and where each starts, in canvas units.</summary>
    public void Layout(IPixelFont font, List<TextLine> lines) =>
        TextLayout.Arrange(Chars, font, Rectangle.Rect, _fontScale, alignment, verticalAlignment, wordWrap, lines);
}
