using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Runemaze.Game.Content;

/// <summary>
/// A short fingerprint of what a level plays as: its size and time, every cell's tile and what it
/// means, and every object with its place and values. A ghost recorded on another fingerprint ran
/// through another maze, so it is not shown there.
/// </summary>
public static class LevelDigest
{
    public static string Of(LevelMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{map.Width}x{map.Height} {map.TimeForLevelInSeconds} {(int)map.LevelType}\n");
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                var cell = new LevelCell(x, y);
                if (map.TileAt(cell) is { } tile)
                    text.Append(CultureInfo.InvariantCulture, $"{tile.Tileset}#{tile.LocalId}{(tile.Walkable ? "w" : "")}{(tile.Ledge ? "l" : "")}{tile.Collision}");
                text.Append(CultureInfo.InvariantCulture, $"/{(int)map.FlipAt(cell)};");
            }
            text.Append('\n');
        }
        foreach (LevelObject item in map.Objects.OrderBy(static o => o.Id))
        {
            text.Append(CultureInfo.InvariantCulture, $"{item.Id} {item.Class} {item.Min.X} {item.Min.Y} {item.Max.X} {item.Max.Y}");
            foreach (KeyValuePair<string, LevelValue> value in item.Values.OrderBy(static v => v.Key, StringComparer.Ordinal))
                text.Append(CultureInfo.InvariantCulture, $" {value.Key}={value.Value.Kind}:{value.Value.Number:R}:{value.Value.Flag}:{value.Value.Text}");
            text.Append('\n');
        }
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexStringLower(hash.AsSpan(0, 12));
    }
}
