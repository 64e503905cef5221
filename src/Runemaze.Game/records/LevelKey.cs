using System.Globalization;

namespace Runemaze.Game;

/// <summary>How the records name a level: its dungeon's authored index and its position in that dungeon, from 1 ("1:3").</summary>
public static class LevelKey
{
    public static string Of(int dungeonIndex, int position) =>
        string.Create(CultureInfo.InvariantCulture, $"{dungeonIndex}:{position}");

    /// <summary>The two numbers of a key the game writes; false for anything else.</summary>
    public static bool TryParse(string key, out int dungeonIndex, out int position)
    {
        dungeonIndex = 0;
        position = 0;
        int colon = key.IndexOf(':', StringComparison.Ordinal);
        return colon > 0
            && int.TryParse(key.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out dungeonIndex)
            && int.TryParse(key.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out position)
            && position >= 1;
    }
}
