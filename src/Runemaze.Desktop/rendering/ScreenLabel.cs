using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// A line or paragraph of text fixed to the window, drawn by the UI pass over the world. Its box
/// starts at an anchor (a fraction of the window from the top-left) plus a pixel offset.
/// </summary>
internal sealed class ScreenLabel : Component
{
    public string text = "";
    public Rgba color = Rgba.White;

    /// <summary>Whole scale of the font; 0 picks one from the window height (2 at 720 pixels).</summary>
    public int scale;

    public TextAlign align;

    /// <summary>Width of the box in pixels; text wraps inside it. 0: no box, no wrapping.</summary>
    public int boxWidth;

    public float anchorX;
    public float anchorY;
    public int offsetX;
    public int offsetY;

    public int ScaleFor(int screenHeight) => scale > 0 ? scale : Math.Max(1, screenHeight / 360);
}
