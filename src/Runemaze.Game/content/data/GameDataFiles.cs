/*
 * Pairs the strict JSON reader with the rules each kind of file must meet beyond its shape. The
 * overloads taking a layout only work out path and display name, then hand over to the ones that
 * read. A null result means reading failed, while data that broke a rule is still returned, so
 * callers must look at problems too.
 */
namespace Runemaze.Game.Content;

/// <summary>
/// Reads each game data file and runs its own checks. Each takes the file's path and the name problem
/// lines give it, and a file naming levels the folder they are looked up in and the name it is shown by.
/// </summary>
internal static class GameDataFiles
{
    public static DungeonsFile? ReadDungeons(ContentLayout layout, ContentProblems problems) =>
        ReadDungeons(layout.DungeonsFile, layout.Show(layout.DungeonsFile), layout.LevelFolders, problems);

    public static DungeonsFile? ReadDungeons(string path, string file, LevelFolders levels, ContentProblems problems)
    {
        var data = GameDataReader.Read(path, file, GameDataJson.Default.DungeonsFile, problems);
        // The checks walk the lists directly, so they run only on data that was read.
        if (data is not null)
            DungeonChecks.Check(data, file, levels, problems);
        return data;
    }

    public static AbilitiesFile? ReadAbilities(ContentLayout layout, ContentProblems problems) =>
        ReadAbilities(layout.AbilitiesFile, layout.Show(layout.AbilitiesFile), problems);

    public static AbilitiesFile? ReadAbilities(string path, string file, ContentProblems problems)
    {
        var data = GameDataReader.Read(path, file, GameDataJson.Default.AbilitiesFile, problems);
        if (data is not null)
            AbilityChecks.Check(data, file, problems);
        return data;
    }

    /// <summary>
    /// Abilities should be read first, since the tutorial refers to them by name; null is accepted
    /// and leaves those references unchecked.
    /// </summary>
    public static TutorialFile? ReadTutorial(ContentLayout layout, AbilitiesFile? abilities, ContentProblems problems) =>
        ReadTutorial(layout.TutorialFile, layout.Show(layout.TutorialFile), layout.LevelFolders, abilities, problems);

    public static TutorialFile? ReadTutorial(string path, string file, LevelFolders levels, AbilitiesFile? abilities, ContentProblems problems)
    {
        var data = GameDataReader.Read(path, file, GameDataJson.Default.TutorialFile, problems);
        if (data is not null)
            TutorialChecks.Check(data, file, levels, abilities, problems);
        return data;
    }

    /// <summary>
    /// The path comes from the caller because each enemy state machine has its own file; the layout
    /// supplies just the name to show.
    /// </summary>
    public static StateMachineFile? ReadStateMachine(string path, ContentLayout layout, ContentProblems problems) =>
        ReadStateMachine(path, layout.Show(path), problems);

    public static StateMachineFile? ReadStateMachine(string path, string file, ContentProblems problems)
    {
        var data = GameDataReader.Read(path, file, GameDataJson.Default.StateMachineFile, problems);
        if (data is not null)
            StateMachineChecks.Check(data, file, problems);
        return data;
    }
}
