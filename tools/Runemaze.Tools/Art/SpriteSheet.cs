/*
 * Collects animations through chained Add calls, then Compose paints them into one image. Add
 * fixes each strip's place at once, so the order of calls decides the layout, and Entries
 * describes the same places that Compose draws to.
 */
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// One PNG per sprite family; every animation is a horizontal strip on its own row.
public sealed class SpriteSheet(string file)
{
    private readonly List<(SpriteEntry Entry, IReadOnlyList<PixelImage> Frames)> strips = [];
    private int nextY;

    public string File { get; } = file;

    public IEnumerable<SpriteEntry> Entries => strips.Select(s => s.Entry);

    public SpriteSheet Add(string name, int fps, params PixelImage[] frames)
    {
        // Needs at least one frame, as the first sets the size for the strip. Strips may differ in
        // size: in UiArt a 24-pixel panel and four 24-pixel buttons put the next strip at y = 120.
        var w = frames[0].Width;
        var h = frames[0].Height;
        if (frames.Any(f => f.Width != w || f.Height != h))
            throw new InvalidOperationException($"{name}: frames differ in size.");
        strips.Add((new SpriteEntry(name, File, 0, nextY, w, h, frames.Length, fps), frames));
        nextY += h;
        return this;
    }

    public PixelImage Compose()
    {
        // The widest strip sets the width, and a sheet with no strips throws here.
        var width = strips.Max(s => s.Entry.W * s.Entry.Frames);
        var image = new PixelImage(width, nextY);
        foreach (var (entry, frames) in strips)
        {
            for (var k = 0; k < frames.Count; k++)
                image.Draw(frames[k], entry.X + (k * entry.W), entry.Y);
        }
        return image;
    }
}
