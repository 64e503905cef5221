namespace Runemaze.Game.Content;

/// <summary>
/// The floor looks of the dungeon's levels, shipped and endless (tile ids of dungeon.png: floors 0 slab, 1 halves,
/// 2 stones, 6 cracked, 7 mossy; details 26 bones, 27 torch-lit, 28 rune circle, 29 rubble, 30 puddle,
/// 31 drain). The seed moves the scatter, so two levels of one look still differ.
/// </summary>
public static class LevelLooks
{
    public static LevelLook Slabs(int seed) => new(seed, [0, 0, 0, 1], [27, 30], 3);

    public static LevelLook Stones(int seed) => new(seed, [2, 2, 1], [29, 31], 4);

    public static LevelLook Crypt(int seed) => new(seed, [0, 6, 6, 2], [26, 26, 29], 6);

    public static LevelLook Moss(int seed) => new(seed, [7, 7, 0, 1], [30, 31], 5);

    public static LevelLook Torches(int seed) => new(seed, [1, 1, 0], [27], 6);

    public static LevelLook Vault(int seed) => new(seed, [2, 1, 0], [28, 31, 27], 5);

    public static LevelLook Rubble(int seed) => new(seed, [6, 2, 6, 0], [29, 29, 26], 7);

    /// <summary>Every look, for a level that draws one.</summary>
    public static IReadOnlyList<Func<int, LevelLook>> All { get; } = [Slabs, Stones, Crypt, Moss, Torches, Vault, Rubble];
}
