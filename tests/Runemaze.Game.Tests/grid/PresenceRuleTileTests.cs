/*
 * Checks that WallTile and ObstacleTile pick a rule's sprite by the neighbour above, for the
 * presence codes as well as for This and NotThis. Each case gives a fresh tile one rule, paints it
 * below a chosen neighbour in a small layer and asks for its sprite.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class PresenceRuleTileTests
{
    private const int DontCare = RuleTileBase.Neighbor.DontCare;
    private static readonly TileAsset Floor = new() { name = "floor" };
    private static readonly Sprite Edge = new("sprites/tiles.png", 0, 0, 16, 16) { Name = "edge" };

    /// <summary>
    /// Both kinds get the same table, since they must agree. The same tile above counts as present
    /// for NotNull and as a match for This, while floor satisfies NotNull but not This.
    /// </summary>
    public static TheoryData<string, int, char, bool> Cases()
    {
        var cases = new TheoryData<string, int, char, bool>();
        foreach (string kind in new[] { "obstacle", "wall" })
        {
            cases.Add(kind, PresenceRuleTile.Neighbor.Null, ' ', true);
            cases.Add(kind, PresenceRuleTile.Neighbor.Null, 'o', false);
            cases.Add(kind, PresenceRuleTile.Neighbor.Null, 'T', false);
            cases.Add(kind, PresenceRuleTile.Neighbor.NotNull, ' ', false);
            cases.Add(kind, PresenceRuleTile.Neighbor.NotNull, 'o', true);
            cases.Add(kind, PresenceRuleTile.Neighbor.NotNull, 'T', true);
            cases.Add(kind, RuleTileBase.Neighbor.This, 'T', true);
            cases.Add(kind, RuleTileBase.Neighbor.This, 'o', false);
            cases.Add(kind, RuleTileBase.Neighbor.NotThis, ' ', true);
        }
        return cases;
    }

    // The rule asks only about the neighbour above: ' ' leaves it empty, 'o' paints floor, 'T' the same tile.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rule_on_the_neighbour_above_matches_by_its_code(string kind, int code, char above, bool matches)
    {
        PresenceRuleTile tile = kind == "wall" ? new WallTile() : new ObstacleTile();
        // Of the eight neighbour codes only the second, the cell above, asks anything; the others
        // are DontCare, so the cells outside the small layer cannot sway the result.
        tile.rules = [new TileRule(Edge, DontCare, code, DontCare, DontCare, DontCare, DontCare, DontCare, DontCare)];
        var layer = new World(seed: 1).CreateEntity("tiles").AddComponent<TileLayer>();
        layer.Resize(new CellPos(0, 0), 1, 2);
        layer.SetTile(new CellPos(0, 0), tile);
        layer.SetTile(new CellPos(0, 1), above switch { 'o' => Floor, 'T' => tile, _ => null });

        // Edge is the sprite of the only rule, so getting it back means that the rule matched.
        Assert.Equal(matches, tile.GetSprite(layer, new CellPos(0, 0)) == Edge);
    }
}
