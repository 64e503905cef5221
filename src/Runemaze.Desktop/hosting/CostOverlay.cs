using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Runemaze.Desktop;

/// <summary>
/// F3 shows what a frame costs down the window's left edge, under the crystal counter: draw calls,
/// the CPU time of the update and of the draw, and the bytes allocated, one to a row. A narrow
/// column there clears every HUD piece (the task line, the dialogs and the ability bar are centred)
/// from 800x600 up. The rows are rewritten twice a second, in a buffer of their own, so showing them
/// costs no allocation either.
/// </summary>
internal sealed class CostOverlay
{
    private const int RefreshFrames = 30;
    private const int Scale = 2;

    private readonly char[] _line = new char[128];
    private int _length;
    private int _framesToRefresh;

    public bool Visible { get; set; }

    public void Toggle()
    {
        Visible = !Visible;
        _framesToRefresh = 0;
    }

    /// <summary>Called once a drawn frame; writes the line anew every <see cref="RefreshFrames"/> frames.</summary>
    public void Refresh(FrameCost cost)
    {
        if (!Visible || --_framesToRefresh > 0)
            return;
        _framesToRefresh = RefreshFrames;
        Span<char> line = _line;
        int n = 0;
        n += Put(line[n..], "F3 cost\ncalls ");
        n += Put(line[n..], cost.LastDrawCalls, "0");
        n += Put(line[n..], "\nupdate ");
        n += Put(line[n..], cost.LastUpdateMilliseconds, "0.000");
        n += Put(line[n..], " ms\ndraw ");
        n += Put(line[n..], cost.LastDrawMilliseconds, "0.000");
        n += Put(line[n..], " ms\nalloc ");
        n += Put(line[n..], cost.LastFrameAllocated, "0");
        n += Put(line[n..], " B");
        _length = n;
    }

    /// <summary>Into an open sprite batch, over everything else.</summary>
    public void Draw(SpriteBatch batch, PixelFontRenderer font, int screenHeight)
    {
        if (!Visible || _length == 0)
            return;
        ReadOnlySpan<char> text = _line.AsSpan(0, _length);
        // A tenth of the way down is below the crystal counter at every window shape the HUD scales to.
        int top = screenHeight / 10;
        font.DrawString(batch, text, new Point(8 + Scale, top + Scale), Scale, Color.Black);
        font.DrawString(batch, text, new Point(8, top), Scale, Color.White);
    }

    private static int Put(Span<char> into, string text)
    {
        text.CopyTo(into);
        return text.Length;
    }

    private static int Put<T>(Span<char> into, T value, string format) where T : ISpanFormattable =>
        value.TryFormat(into, out int written, format, System.Globalization.CultureInfo.InvariantCulture) ? written : 0;
}
