namespace Runemaze.Game.Content;

/// <summary>Reads each game data file and runs its own checks.</summary>
internal static class GameDataFiles
{
    public static DungeonsFile? ReadDungeons(ContentLayout layout, ContentProblems problems)
    {
        var file = layout.Show(layout.DungeonsFile);
        var data = GameDataReader.Read<DungeonsFile>(layout.DungeonsFile, file, problems);
        if (data is not null)
            DungeonChecks.Check(data, file, layout.Levels, problems);
        return data;
    }

    public static AbilitiesFile? ReadAbilities(ContentLayout layout, ContentProblems problems)
    {
        var file = layout.Show(layout.AbilitiesFile);
        var data = GameDataReader.Read<AbilitiesFile>(layout.AbilitiesFile, file, problems);
        if (data is not null)
            AbilityChecks.Check(data, file, problems);
        return data;
    }

    public static TutorialFile? ReadTutorial(ContentLayout layout, AbilitiesFile? abilities, ContentProblems problems)
    {
        var file = layout.Show(layout.TutorialFile);
        var data = GameDataReader.Read<TutorialFile>(layout.TutorialFile, file, problems);
        if (data is not null)
            TutorialChecks.Check(data, file, layout.Levels, abilities, problems);
        return data;
    }

    public static StateMachineFile? ReadStateMachine(string path, ContentLayout layout, ContentProblems problems)
    {
        var file = layout.Show(path);
        var data = GameDataReader.Read<StateMachineFile>(path, file, problems);
        if (data is not null)
            StateMachineChecks.Check(data, file, problems);
        return data;
    }
}
