namespace Runemaze.Platform;

/// <summary>The metrics of a pixel font, in font pixels: what text layout needs to know of the host's font.</summary>
public interface IPixelFont
{
    /// <summary>Distance from one line's baseline to the next.</summary>
    int LineHeight { get; }

    /// <summary>How far the pen moves after drawing <paramref name="c"/>.</summary>
    int Advance(char c);
}
