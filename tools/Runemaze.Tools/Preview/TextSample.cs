/*
 * Sets sample lines by cropping glyphs from the font sheet and moving the pen by each advance.
 */
using Runemaze.Tools.Fonts;
using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Preview;

// A few lines set with the pixel font and its advances, to judge spacing.
public static class TextSample
{
    private static readonly string[] Lines = ["Runemaze: Level 3 - 120s", "The quick brown fox jumps", "over the lazy dog! (x10)", "gjpqy {Coins}=42 & 7%?"];

    public static PixelImage Compose()
    {
        var font = FontSheet.Compose();
        var metrics = FontSheet.Metrics();
        var image = new PixelImage(130, (Lines.Length * metrics.LineHeight) + 2);
        for (var l = 0; l < Lines.Length; l++)
        {
            var x = 1;
            foreach (var c in Lines[l])
            {
                // 'R' is 82, so k is 50 and its cell starts at (16, 24). Characters must lie
                // within 32 to 126, or the advance lookup fails.
                var k = c - metrics.FirstChar;
                image.Draw(font.Cropped(k % metrics.Columns * 8, k / metrics.Columns * 8, 8, 8), x, 1 + (l * metrics.LineHeight));
                x += metrics.Advances[k];
            }
        }
        return image;
    }
}
