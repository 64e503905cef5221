using Microsoft.Xna.Framework.Graphics;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// Flipped cells are drawn as the Tiled editor shows them. Its own renderer (tmxrasterizer) draws a
/// row of one floor tile in all eight flips; each cell must match the tile as the sprite batch would
/// draw it with the game's turn and mirror: mirrored first, then turned clockwise.
/// </summary>
public sealed class TileFlipDrawTests
{
    private const int Size = 16;
    // A floor tile of the shipped sheet that looks different in each of the eight flips.
    private const int Tile = 1;

    private static readonly TileFlip[] Flips =
    [
        TileFlip.None, TileFlip.Horizontal, TileFlip.Vertical, TileFlip.Horizontal | TileFlip.Vertical,
        TileFlip.Diagonal, TileFlip.Diagonal | TileFlip.Horizontal, TileFlip.Diagonal | TileFlip.Vertical,
        TileFlip.Diagonal | TileFlip.Horizontal | TileFlip.Vertical,
    ];

    [Fact]
    public void Every_flip_draws_as_the_editor_renders_it()
    {
        using var folder = new TempFolder();
        string content = Path.Combine(AppContext.BaseDirectory, "content", "tilesets");
        Directory.CreateDirectory(folder.File("tilesets"));
        Directory.CreateDirectory(folder.File("levels"));
        foreach (string file in new[] { "dungeon.tsj", "dungeon.png" })
            File.Copy(Path.Combine(content, file), Path.Combine(folder.File("tilesets"), file));
        string map = Path.Combine(folder.File("levels"), "flips.tmj");
        File.WriteAllText(map, MapOfOneRow(Flips.Select(f => (uint)(Tile + 1) | Bits(f))));
        string rendered = folder.File("flips.png");

        TiledRasterizer.Rasterize(map, rendered);

        PngImage sheet = PngImage.Load(Path.Combine(content, "dungeon.png"));
        PngImage row = PngImage.Load(rendered);
        int columns = sheet.Width / Size;
        uint Source(int x, int y) => sheet.Rgba((Tile % columns * Size) + x, (Tile / columns * Size) + y);
        var pictures = new HashSet<string>();
        for (int i = 0; i < Flips.Length; i++)
        {
            (int turns, SpriteEffects effects) = TileFlipDraw.For(Flips[i]);
            var picture = new System.Text.StringBuilder();
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    uint expected = Drawn(Source, turns, effects, x, y);
                    uint actual = row.Rgba((i * Size) + x, y);
                    // Only opaque pixels are compared: the colour of a clear pixel means nothing.
                    if ((expected & 0xFF) == 0xFF || (actual & 0xFF) == 0xFF)
                        Assert.True(expected == actual, $"{Flips[i]}: pixel ({x}, {y}) is {actual:X8} in the editor, {expected:X8} in the game");
                    picture.Append(expected.ToString("X8", System.Globalization.CultureInfo.InvariantCulture));
                }
            }
            pictures.Add(picture.ToString());
        }
        Assert.Equal(Flips.Length, pictures.Count);
    }

    // The sprite batch mirrors the source picture, then turns it a quarter clockwise per turn.
    private static uint Drawn(Func<int, int, uint> source, int turns, SpriteEffects effects, int x, int y)
    {
        for (int t = 0; t < turns; t++)
            (x, y) = (y, Size - 1 - x);
        if (effects.HasFlag(SpriteEffects.FlipHorizontally))
            x = Size - 1 - x;
        if (effects.HasFlag(SpriteEffects.FlipVertically))
            y = Size - 1 - y;
        return source(x, y);
    }

    private static uint Bits(TileFlip flip) =>
        (flip.HasFlag(TileFlip.Horizontal) ? 0x80000000u : 0u) | (flip.HasFlag(TileFlip.Vertical) ? 0x40000000u : 0u) | (flip.HasFlag(TileFlip.Diagonal) ? 0x20000000u : 0u);

    private static string MapOfOneRow(IEnumerable<uint> gids)
    {
        string data = string.Join(", ", gids);
        int width = gids.Count();
        return $$"""
            { "type": "map", "version": "1.8", "orientation": "orthogonal", "renderorder": "right-down",
              "width": {{width}}, "height": 1, "tilewidth": 16, "tileheight": 16, "infinite": false,
              "nextlayerid": 2, "nextobjectid": 1,
              "layers": [ { "type": "tilelayer", "id": 1, "name": "tiles", "width": {{width}}, "height": 1, "x": 0, "y": 0,
                            "opacity": 1, "visible": true, "data": [{{data}}] } ],
              "tilesets": [ { "firstgid": 1, "source": "../tilesets/dungeon.tsj" } ] }
            """;
    }
}
