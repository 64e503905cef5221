using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The two neighbour conditions our auto-tiles add for the level painter: the neighbouring cell is
/// empty, or it holds any tile at all.
/// </summary>
internal static class PresenceRule
{
    public const int Null = 3;
    public const int NotNull = 4;

    /// <summary>The answer for one of our codes; null for any other code, which the tile's own matching decides.</summary>
    public static bool? Match(int code, TileAsset? neighbour) => code switch
    {
        NotNull => neighbour is not null,
        Null => neighbour is null,
        _ => null,
    };
}
