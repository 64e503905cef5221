using Runemaze.Tools.Imaging;

namespace Runemaze.Tools.Art;

// The game's own icon: the crystal every level asks for, on a rounded stone tile of the maze's walls.
// Drawn once at 16 x 16 and scaled by whole numbers, so every size keeps the art's hard pixels.
public static class GameIconArt
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    // The size the window shows (the executable carries it) and the size desktop folders prefer.
    public const int WindowSize = 64;

    public static PixelImage At(int size)
    {
        if (size % 16 != 0)
            throw new ArgumentOutOfRangeException(nameof(size), size, "icon sizes are multiples of 16");
        return Base().Scaled(size / 16);
    }

    private static PixelImage Base()
    {
        var icon = new PixelImage(16, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                int across = Math.Min(x, 15 - x), down = Math.Min(y, 15 - y);
                if (across + down < 2)
                    continue; // the rounded corners stay clear
                icon[x, y] = Math.Min(across, down) == 0 || across + down == 2 ? Palette.Ink
                    : Math.Min(across, down) > 1 ? Palette.Stone1
                    : x == 1 || y == 1 ? Palette.Stone3 // lit from the top left
                    : Palette.Stone0;
            }
        }
        icon.Draw(PickupArt.CrystalArt().Outlined(Palette.Ink), 0, 0);
        return icon;
    }
}
