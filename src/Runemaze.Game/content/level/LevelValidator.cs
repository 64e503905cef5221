/*
 * Runs a fixed series of checks over a finished LevelMap, each adding its findings to the shared
 * ContentProblems list and none changing the level. No check stops the ones after it, so later
 * checks meet levels that earlier ones have already faulted. They therefore skip objects whose
 * position or footing is already reported, which keeps one mistake from producing several lines.
 * The checks go from object counts and door links through placement and enclosure to what the
 * player can reach from the spawn, then hand over to PlayabilityChecks and SpawnRoomCheck.
 */
namespace Runemaze.Game.Content;

/// <summary>Checks that a level can be played as authored, reporting every fault it finds.</summary>
public static class LevelValidator
{
    public static void Validate(LevelMap level, GridBounds grid, ContentProblems problems)
    {
        CheckCounts(level, problems);
        CheckDoors(level, problems);
        CheckPlacement(level, problems);
        CheckSharedCells(level, problems);
        CheckEnclosure(level, problems);
        CheckGrid(level, grid, problems);
        CheckReach(level, problems);
        PlayabilityChecks.Check(level, problems);
        SpawnRoomCheck.Check(level, problems);
    }

    private static void CheckCounts(LevelMap level, ContentProblems problems)
    {
        Exactly(level, LevelObjectClasses.Spawn, 1, problems);
        Exactly(level, LevelObjectClasses.Altar, 1, problems);
        Exactly(level, LevelObjectClasses.StartTrigger, 1, problems);
        var tombs = level.Of(LevelObjectClasses.Tomb);
        if (tombs.Count > 1)
            problems.Add(level.File, tombs[1].Place, $"a level has at most one tomb, this is the second (first: {tombs[0].Place})");
        // A tomb from x 2 to 5 has its centre at 3.5, the middle of cell 3; one from 2 to 6 has it
        // at 4, on a line between cells. A tomb off the cell edges is left to CheckPlacement.
        if (tombs.Count > 0 && tombs[0].IsOnCellEdges && !tombs[0].IsOnCellCentre)
            problems.Add(level.File, tombs[0].Place, "a tomb needs an odd width and height: the enemies are parked on its centre, which must be a cell centre");
        if (level.LevelType == LevelType.Boss && level.Of(LevelObjectClasses.Golem).Count == 0)
            problems.Add(level.File, "map", "a Boss level needs a golem");
    }

    /// <summary>
    /// None at all is reported once against the map, as there is no object to name. Otherwise each
    /// object past the wanted number gets its own line: with 1 wanted and 3 found, the second and
    /// third are reported and both point to the first.
    /// </summary>
    private static void Exactly(LevelMap level, string cls, int wanted, ContentProblems problems)
    {
        var found = level.Of(cls);
        if (found.Count == 0)
            problems.Add(level.File, "map", $"the level has no {cls}; it needs exactly {wanted}");
        for (var k = wanted; k < found.Count; k++)
            problems.Add(level.File, found[k].Place, $"a level has exactly {wanted} {cls}, this is another (first: {found[0].Place})");
    }

    // A door closes when its own start trigger fires, so it must say which one unless there is only one.
    private static void CheckDoors(LevelMap level, ContentProblems problems)
    {
        var triggers = level.Of(LevelObjectClasses.StartTrigger);
        foreach (var door in level.Of(LevelObjectClasses.SpawnDoor))
        {
            if (door.Values.TryGetValue("trigger", out var link))
            {
                if (!triggers.Any(t => t.Id == (int)link.Number))
                    problems.Add(level.File, door.Place, $"property \"trigger\" names object {(int)link.Number}, which is no start-trigger");
            }
            else if (triggers.Count > 1)
            {
                // With a single trigger the link may be left out; with none, CheckCounts has
                // already reported the lack.
                problems.Add(level.File, door.Place, "the level has several start triggers; set \"trigger\" to the one that closes this door");
            }
        }
    }

    private static void CheckPlacement(LevelMap level, ContentProblems problems)
    {
        foreach (var item in level.Objects)
        {
            if (LevelObjectClasses.IsArea(item.Class))
            {
                if (!item.IsOnCellEdges)
                {
                    problems.Add(level.File, item.Place, $"{LevelObjectClasses.WithArticle(item.Class)} must be a rectangle on cell edges (x, y, width and height multiples of 16 pixels)");
                    // A misplaced object skips the cell check: its Cells list holds just the cell
                    // under its centre, so faults found there could mislead.
                    continue;
                }
            }
            else if (!item.IsOnCellCentre)
            {
                problems.Add(level.File, item.Place, OffCentre(level, item));
                continue;
            }

            CheckCells(level, item, problems);
        }
    }

    // Said as Tiled shows it: pixels from the map's top-left corner and the column/row of the cell it is in.
    private static string OffCentre(LevelMap level, LevelObject item)
    {
        // Worked case in a map 10 cells high: centre (3.25, 2.5) is pixel (52, 120), in cell (3,
        // 2), which Tiled shows as (3, 7); the advice is to move to pixel (56, 120).
        const double tile = TiledMapReader.TileSize;
        var x = item.Centre.X * tile;
        var y = (level.Height - item.Centre.Y) * tile;
        var cell = new LevelCell((int)Math.Floor(item.Centre.X), (int)Math.Floor(item.Centre.Y));
        return $"{LevelObjectClasses.WithArticle(item.Class)} must stand on a cell centre, but its centre is at pixel ({x:0.###}, {y:0.###}), "
            + $"in cell {level.TiledCell(cell)}; move it to that cell's centre, pixel ({(cell.X + 0.5) * tile:0.###}, {(level.Height - cell.Y - 0.5) * tile:0.###})";
    }

    // One line per kind of fault and object, naming its first cell: an area laid over a wall
    // would otherwise give a line for each of its cells.
    private static void CheckCells(LevelMap level, LevelObject item, ContentProblems problems)
    {
        LevelCell? outside = null, blocked = null, ledge = null;
        int outsideCount = 0, blockedCount = 0, ledgeCount = 0;
        // IsEnemy does not include the golem, so it is named here to be kept off ledges too.
        var keepsOffLedges = LevelObjectClasses.IsEnemy(item.Class) || item.Class == LevelObjectClasses.Golem;
        foreach (var cell in item.Cells)
        {
            var tile = level.TileAt(cell);
            // This test must come first: TileAt also gives null outside the map, so such a cell
            // would otherwise count as not walkable. Each cell counts towards one kind of fault at
            // most.
            if (!level.Contains(cell))
                Count(ref outside, ref outsideCount, cell);
            else if (tile is not { Walkable: true })
                Count(ref blocked, ref blockedCount, cell);
            else if (tile.Ledge && keepsOffLedges)
                Count(ref ledge, ref ledgeCount, cell);
        }

        if (outside is { } o)
            problems.Add(level.File, item.Place, $"cell {o} lies outside the map{More(outsideCount)}");
        if (blocked is { } b)
            problems.Add(level.File, item.Place, $"stands on {level.CellPlace(b)}, which is not walkable{More(blockedCount)}");
        if (ledge is { } l)
            problems.Add(level.File, item.Place, $"stands on a ledge at {level.CellPlace(l)}, which enemies may not enter{More(ledgeCount)}");
    }

    private static void Count(ref LevelCell? first, ref int count, LevelCell cell)
    {
        first ??= cell;
        count++;
    }

    /// <summary>
    /// The first cell is already named in the message, so 3 blocked cells read as "and 2 more".
    /// </summary>
    private static string More(int count) => count > 1 ? $" (and {count - 1} more of its cells)" : "";

    // Two movers or fixtures in one cell would fight over its register entry.
    private static void CheckSharedCells(LevelMap level, ContentProblems problems)
    {
        // Two separate registers let a crystal or coin lie in the same cell as an enemy or
        // fixture, while two collectables, or two of the others, may not share one.
        var occupied = new Dictionary<LevelCell, LevelObject>();
        var collected = new Dictionary<LevelCell, LevelObject>();
        foreach (var item in level.Objects)
        {
            if (LevelObjectClasses.IsArea(item.Class) || !item.IsOnCellCentre)
                continue;
            var cells = LevelObjectClasses.IsCollectable(item.Class) ? collected : occupied;
            if (cells.TryGetValue(item.Cell, out var first))
                problems.Add(level.File, item.Place, $"shares its cell with {first.Place}");
            else
                cells[item.Cell] = item;
        }
    }

    /// <summary>
    /// A walkable cell is closed in when each neighbour is inside the map and painted; a painted
    /// tile that is not walkable serves as a wall. Rows run from the top down, so problems come in
    /// the order the editor shows the cells.
    /// </summary>
    private static void CheckEnclosure(LevelMap level, ContentProblems problems)
    {
        for (var y = level.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < level.Width; x++)
            {
                var cell = new LevelCell(x, y);
                if (level.TileAt(cell) is not { Walkable: true })
                    continue;
                foreach (var next in PlayerReach.Neighbours(cell))
                {
                    // Tested before the tile look-up, since both cases give a null tile but need
                    // different messages. The break leaves one line per leaking cell, however many
                    // sides are open.
                    if (!level.Contains(next))
                    {
                        problems.Add(level.File, level.CellPlace(cell), "walkable cell on the edge of the map leaks out of the level");
                        break;
                    }

                    if (level.TileAt(next) is null)
                    {
                        problems.Add(level.File, level.CellPlace(cell), $"walkable cell leaks into the unpainted cell {level.TiledCell(next)}");
                        break;
                    }
                }
            }
        }
    }

    private static void CheckGrid(LevelMap level, GridBounds grid, ContentProblems problems)
    {
        // The far corner is enough: cell (0, 0) fits any valid grid. A 64-wide grid holds x from
        // -32 to 31, so a level 32 cells wide fits and one of 33 does not.
        if (!grid.Holds(new LevelCell(level.Width - 1, level.Height - 1)))
            problems.Add(level.File, "map",
                $"the level is {level.Width}x{level.Height} cells from the origin and does not fit inside the {grid.Width}x{grid.Height} grid map centred on it");
    }

    private static void CheckReach(LevelMap level, ContentProblems problems)
    {
        var spawns = level.Of(LevelObjectClasses.Spawn);
        // Without a usable spawn each target would seem out of reach, burying the real fault,
        // which the count and placement checks have already reported.
        if (spawns.Count == 0 || !spawns[0].IsOnCellCentre || level.TileAt(spawns[0].Cell) is not { Walkable: true })
            return;
        var reached = PlayerReach.From(level, spawns[0].Cell);
        foreach (var item in level.Objects)
        {
            if (item.Class is not (LevelObjectClasses.Crystal or LevelObjectClasses.Coin or LevelObjectClasses.Altar
                or LevelObjectClasses.Store or LevelObjectClasses.StartTrigger or LevelObjectClasses.TutorialTrigger))
                continue;
            // One reached cell is enough for an area. Contains guards the index, because an area
            // may stick out of the map.
            var anyReached = item.Cells.Any(c => level.Contains(c) && reached[PlayerReach.Index(level, c)]);
            var anyWalkable = item.Cells.Any(c => level.TileAt(c) is { Walkable: true });
            // An object with no walkable cell is left out here, as its placement is already
            // reported.
            if (!anyReached && anyWalkable)
                problems.Add(level.File, item.Place, $"the player cannot reach this {item.Class} from {spawns[0].Place}");
        }
    }
}
