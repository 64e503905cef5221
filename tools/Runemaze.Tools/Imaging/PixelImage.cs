/*
 * Holds a fixed-size grid of colours and offers the drawing and transforming steps that the art is
 * built from. Fill, FillRect, Draw and the indexer's setter change the image in place, while the
 * transforms return a new image and leave this one untouched. Most bounds handling sits in the
 * indexer, so the loops can run past an edge without checks of their own.
 */
namespace Runemaze.Tools.Imaging;

public sealed class PixelImage
{
    /// <summary>
    /// Stored row by row: pixel (x, y) is at y * Width + x. A new array is all zero, which equals
    /// Rgba.Clear, so images start out clear.
    /// </summary>
    private readonly Rgba[] pixels;

    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Reads outside the image give a clear pixel and writes outside are dropped. Draw, Cropped and
    /// Outlined rely on this for clipping.
    /// </summary>
    public Rgba this[int x, int y]
    {
        get => Contains(x, y) ? pixels[(y * Width) + x] : Rgba.Clear;
        set
        {
            if (Contains(x, y))
                pixels[(y * Width) + x] = value;
        }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public void Fill(Rgba colour) => Array.Fill(pixels, colour);

    /// <summary>
    /// Parts outside the image are clipped, and a zero or negative width or height paints nothing.
    /// </summary>
    public void FillRect(int x, int y, int w, int h, Rgba colour)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
                this[i, j] = colour;
        }
    }

    // Opaque source pixels replace, clear ones leave the target as it is (art is drawn with hard edges).
    public void Draw(PixelImage source, int x, int y)
    {
        for (var j = 0; j < source.Height; j++)
        {
            for (var i = 0; i < source.Width; i++)
            {
                var p = source[i, j];
                // No blending happens here: a half-transparent source pixel replaces the target,
                // alpha included.
                if (!p.IsClear)
                    this[x + i, y + j] = p;
            }
        }
    }

    /// <summary>
    /// Draw skips clear pixels, so one with alpha 0 but leftover colour comes out as plain
    /// Rgba.Clear in the copy.
    /// </summary>
    public PixelImage Clone()
    {
        var copy = new PixelImage(Width, Height);
        copy.Draw(this, 0, 0);
        return copy;
    }

    /// <summary>
    /// The result is w by h even when the rectangle reaches past this image; the part outside comes
    /// back clear.
    /// </summary>
    public PixelImage Cropped(int x, int y, int w, int h)
    {
        var copy = new PixelImage(w, h);
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
                copy[i, j] = this[x + i, y + j];
        }
        return copy;
    }

    /// <summary>
    /// The size stays the same, so pixels pushed over an edge are lost and the uncovered strip is
    /// clear.
    /// </summary>
    public PixelImage Shifted(int dx, int dy)
    {
        var copy = new PixelImage(Width, Height);
        copy.Draw(this, dx, dy);
        return copy;
    }

    public PixelImage FlippedH()
    {
        var copy = new PixelImage(Width, Height);
        for (var j = 0; j < Height; j++)
        {
            for (var i = 0; i < Width; i++)
                copy[Width - 1 - i, j] = this[i, j];
        }
        return copy;
    }

    /// <summary>
    /// Integer division repeats each pixel: at factor 4, target columns 0 to 3 read source column
    /// 0.
    /// </summary>
    public PixelImage Scaled(int factor)
    {
        var copy = new PixelImage(Width * factor, Height * factor);
        for (var j = 0; j < copy.Height; j++)
        {
            for (var i = 0; i < copy.Width; i++)
                copy[i, j] = this[i / factor, j / factor];
        }
        return copy;
    }

    // A dark rim around every shape keeps sprites readable on any floor.
    public PixelImage Outlined(Rgba ink)
    {
        // Neighbours are tested on this image and ink goes to the copy. Testing the copy would let
        // fresh ink count as shape and spread.
        var copy = Clone();
        for (var j = 0; j < Height; j++)
        {
            for (var i = 0; i < Width; i++)
            {
                if (!this[i, j].IsClear)
                    continue;
                // Diagonal neighbours don't count, so outer corners stay open. A shape touching
                // the image edge gets no rim on that side.
                if (!this[i - 1, j].IsClear || !this[i + 1, j].IsClear || !this[i, j - 1].IsClear || !this[i, j + 1].IsClear)
                    copy[i, j] = ink;
            }
        }
        return copy;
    }

    /// <summary>
    /// Clear pixels bypass map, so a mapping can't fill in the background.
    /// </summary>
    public PixelImage Recoloured(Func<Rgba, Rgba> map)
    {
        var copy = new PixelImage(Width, Height);
        for (var k = 0; k < pixels.Length; k++)
            copy.pixels[k] = pixels[k].IsClear ? Rgba.Clear : map(pixels[k]);
        return copy;
    }

    /// <summary>
    /// Reads the array directly, without the indexer's guard: y must lie within the image and rgba
    /// must hold at least Width * 4 bytes.
    /// </summary>
    public void CopyRowTo(int y, Span<byte> rgba)
    {
        for (var x = 0; x < Width; x++)
        {
            var p = pixels[(y * Width) + x];
            rgba[x * 4] = p.R;
            rgba[(x * 4) + 1] = p.G;
            rgba[(x * 4) + 2] = p.B;
            rgba[(x * 4) + 3] = p.A;
        }
    }
}
