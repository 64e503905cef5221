/*
 * Checks how a rule tile picks its sprite from the eight cells around it. Each test builds a tile
 * with rules, paints it into the middle of a small block drawn as three strings, and asks for the
 * sprite at the centre. Sprites carry names only so that the result can be told apart. Rules are
 * tried in list order, and the tile's own sprite is used when none matches.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class RuleTileTests
{
    /// <summary>
    /// Block puts its middle character at this cell.
    /// </summary>
    private static readonly CellPos Centre = new(0, 0);

    private static Sprite Named(string name) => new("sprites/tiles.png", 0, 0, 16, 16) { Name = name };

    private static readonly TileAsset Other = new() { name = "floor" };

    // Walls joined by their four sides, one sprite per side mask.
    private static RuleTileBase SideWall() => new()
    {
        name = "wall",
        sprite = Named("lonely"),
        rules = SideRules.All(sides => Named($"wall{sides}")),
    };

    // Codes from 3 up are the tile's own: here 3 = empty cell, 4 = any tile at all.
    private sealed class EdgeTile : RuleTileBase
    {
        public const int Empty = 3;
        public const int Painted = 4;

        /// <summary>
        /// Codes not handled here must go on to the base class, or the ordinary ones would stop
        /// working.
        /// </summary>
        protected override bool RuleMatch(int code, TileAsset? neighbour) => code switch
        {
            Painted => neighbour is not null,
            Empty => neighbour is null,
            _ => base.RuleMatch(code, neighbour),
        };
    }

    // A 3 x 3 block, top row first, the rule tile in the middle: 'W' the same tile, 'o' another tile, '.' empty.
    private static TileLayer Block(RuleTileBase tile, string top, string middle, string bottom)
    {
        var world = new World(seed: 1);
        var layer = world.CreateEntity("tiles").AddComponent<TileLayer>();
        layer.Resize(new CellPos(-1, -1), 3, 3);
        string[] rows = [top, middle, bottom];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                TileAsset? t = rows[row][col] switch { 'W' => tile, 'o' => Other, _ => null };
                // Rows run downwards but y grows upwards: row 0, column 0 lands at (-1, 1), and
                // row 2, column 2 at (1, -1).
                layer.SetTile(new CellPos(col - 1, 1 - row), t);
            }
        }
        return layer;
    }

    /// <summary>
    /// The number adds 1 for north, 2 for east, 4 for south and 8 for west, so "WWW", "WW.", "W.W"
    /// gives 1 + 8 = 9. Corners and other tiles add nothing. A wall without neighbours gives wall0,
    /// not the default "lonely", so mask 0 has a rule too.
    /// </summary>
    [Theory]
    [InlineData("...", ".W.", "...", "wall0")]
    [InlineData(".W.", ".W.", "...", "wall1")]
    [InlineData("...", ".WW", "...", "wall2")]
    [InlineData("...", ".W.", ".W.", "wall4")]
    [InlineData("...", "WW.", "...", "wall8")]
    [InlineData(".W.", "WWW", ".W.", "wall15")]
    [InlineData("W.W", ".W.", "W.W", "wall0")]
    [InlineData(".o.", "oWW", ".o.", "wall2")]
    [InlineData("WWW", "WW.", "W.W", "wall9")]
    public void Side_wall_chooses_the_sprite_of_its_joined_sides(string top, string middle, string bottom, string expected)
    {
        RuleTileBase wall = SideWall();
        Assert.Equal(expected, wall.GetSprite(Block(wall, top, middle, bottom), Centre)!.Name);
    }

    [Fact]
    public void No_matching_rule_gives_the_default_sprite_and_the_first_match_wins()
    {
        // The eight codes follow the neighbour order checked in the last test: 0 accepts anything,
        // 1 wants the same tile, 2 refuses it. "north only" thus needs the tile above and none to
        // the west, east or south.
        var tile = new RuleTileBase
        {
            sprite = Named("default"),
            rules =
            [
                new TileRule(Named("north only"), 0, 1, 0, 2, 2, 0, 2, 0),
                new TileRule(Named("north"), 0, 1, 0, 0, 0, 0, 0, 0),
                new TileRule(Named("anything"), 0, 0, 0, 0, 0, 0, 0, 0),
            ],
        };
        // The tile to the west rules out "north only", and "north" comes before "anything", which
        // would match as well.
        Assert.Equal("north", tile.GetSprite(Block(tile, ".W.", "WW.", "..."), Centre)!.Name);
        Assert.Equal("north only", tile.GetSprite(Block(tile, ".W.", ".W.", "..."), Centre)!.Name);
        Assert.Equal("anything", tile.GetSprite(Block(tile, "...", ".W.", "..."), Centre)!.Name);

        // Without the catch-all rule, a lone tile matches nothing.
        tile.rules.RemoveAt(2);
        Assert.Equal("default", tile.GetSprite(Block(tile, "...", ".W.", "..."), Centre)!.Name);
    }

    /// <summary>
    /// Both rules look only at the cell above, so the last row is "open" although every other
    /// neighbour is painted.
    /// </summary>
    [Theory]
    [InlineData("...", ".W.", "...", "open")]
    [InlineData(".o.", ".W.", "...", "covered")]
    [InlineData(".W.", ".W.", "...", "covered")]
    [InlineData("o.o", "oWo", "ooo", "open")]
    public void Game_codes_come_from_the_tiles_own_matching(string top, string middle, string bottom, string expected)
    {
        var tile = new EdgeTile
        {
            rules =
            [
                new TileRule(Named("open"), 0, EdgeTile.Empty, 0, 0, 0, 0, 0, 0),
                new TileRule(Named("covered"), 0, EdgeTile.Painted, 0, 0, 0, 0, 0, 0),
            ],
        };
        Assert.Equal(expected, tile.GetSprite(Block(tile, top, middle, bottom), Centre)!.Name);
    }

    [Fact]
    public void Neighbours_are_listed_row_by_row_from_the_top_left()
    {
        // The centre is left out, so index 3 is the cell to its west and index 4 the one to its
        // east.
        CellPos[] expected = [new(-1, 1), new(0, 1), new(1, 1), new(-1, 0), new(1, 0), new(-1, -1), new(0, -1), new(1, -1)];
        Assert.Equal(expected, Enumerable.Range(0, 8).Select(i => TileRule.NeighbourOf(Centre, i)));
        // A rule needs all eight codes; three are refused.
        Assert.Throws<ArgumentException>(() => new TileRule(null, 1, 2, 0));
    }
}
