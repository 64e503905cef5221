namespace Runemaze.Platform;

/// <summary>
/// Rules that pick a sprite by which of the four side neighbours join the tile, ignoring the corners:
/// the side mask adds North = 1, East = 2, South = 4, West = 8 for each joined side (0–15).
/// </summary>
public static class SideRules
{
    public const int North = 1;
    public const int East = 2;
    public const int South = 4;
    public const int West = 8;

    public const int VariantCount = 16;

    /// <summary>The rule for one side mask: a joined side must match <paramref name="joined"/>, an open side <paramref name="open"/>.</summary>
    public static TileRule For(int sides, Sprite? sprite, int joined = RuleTileBase.Neighbor.This, int open = RuleTileBase.Neighbor.NotThis)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sides);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(sides, VariantCount);
        int Side(int bit) => (sides & bit) != 0 ? joined : open;
        const int any = RuleTileBase.Neighbor.DontCare;
        return new TileRule(sprite,
            any, Side(North), any,
            Side(West), Side(East),
            any, Side(South), any);
    }

    /// <summary>All sixteen rules, mask 0 to 15, the sprite of each from <paramref name="spriteOf"/>(mask).</summary>
    public static List<TileRule> All(Func<int, Sprite?> spriteOf, int joined = RuleTileBase.Neighbor.This, int open = RuleTileBase.Neighbor.NotThis)
    {
        ArgumentNullException.ThrowIfNull(spriteOf);
        var rules = new List<TileRule>(VariantCount);
        for (int sides = 0; sides < VariantCount; sides++)
            rules.Add(For(sides, spriteOf(sides), joined, open));
        return rules;
    }
}
