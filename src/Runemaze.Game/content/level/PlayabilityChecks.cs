namespace Runemaze.Game.Content;

/// <summary>
/// Ways a level that reads well still plays badly. The spawn door closes behind the player at the start
/// trigger: walking round the trigger leaves the level asleep, and coins or crystals the level start
/// scatters behind the door are lost once it shuts (a crystal there makes the level unwinnable). A crystal
/// filled onto the altar's own cell is touched together with the altar.
/// </summary>
internal static class PlayabilityChecks
{
    public static void Check(LevelMap level, ContentProblems problems)
    {
        var spawns = level.Of(LevelObjectClasses.Spawn);
        var triggers = level.Of(LevelObjectClasses.StartTrigger);
        if (spawns.Count != 1 || triggers.Count != 1 || !spawns[0].IsOnCellCentre || !triggers[0].IsOnCellEdges)
            return;
        var trigger = triggers[0];
        var triggerCells = trigger.Cells.ToHashSet();
        var beforeTrigger = PlayerReach.From(level, [spawns[0].Cell], triggerCells.Contains);

        foreach (var altar in level.Of(LevelObjectClasses.Altar))
        {
            if (altar.IsOnCellCentre && level.TileAt(altar.Cell) is { WalkableForEnemies: true })
                problems.Add(level.File, altar.Place, "the altar stands on a cell the level start fills with a coin or crystal, touched together with the altar; stand it on a ledge");
            // An altar off its cell centre is reported on its own; the cells it touches still tell whether the trigger is skipped.
            if (altar.Cells.Any(c => level.Contains(c) && beforeTrigger[PlayerReach.Index(level, c)]))
                problems.Add(level.File, trigger.Place, $"the player can walk from the spawn to the altar without crossing this start trigger; it must fill the way out of the spawn area");
        }

        var doorCells = level.Of(LevelObjectClasses.SpawnDoor).Where(d => d.IsOnCellCentre).Select(d => d.Cell).ToHashSet();
        var afterDoorCloses = PlayerReach.From(level, triggerCells, doorCells.Contains);
        var lost = new List<LevelCell>();
        for (var y = level.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < level.Width; x++)
            {
                var cell = new LevelCell(x, y);
                var i = PlayerReach.Index(level, cell);
                if (beforeTrigger[i] && !afterDoorCloses[i] && !doorCells.Contains(cell) && level.TileAt(cell) is { WalkableForEnemies: true })
                    lost.Add(cell);
            }
        }

        if (lost.Count > 0)
            problems.Add(level.File, level.CellPlace(lost[0]),
                $"{lost.Count} cell(s) behind the spawn door get a coin or crystal at every level start that the player cannot come back for once the door shuts; make them ledges");
    }
}
