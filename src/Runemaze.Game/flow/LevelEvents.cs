using Runemaze.Platform;

namespace Runemaze.Game;

// The analytics names of a level's start and win, by its type, and the one parameter they carry.
internal static class LevelEvents
{
    public const string LevelIndexParam = "LevelIndex";
    public const string Death = "Level_Death";

    public static string? StartName(LevelType type) => type switch
    {
        LevelType.Basic => "Level_Start",
        LevelType.Tutorial => "Level_Tutorial_Start",
        LevelType.Boss => "Level_BossFight_Start",
        _ => null,
    };

    public static string? WinName(LevelType type) => type switch
    {
        LevelType.Basic => "Level_Win",
        LevelType.Tutorial => "Level_Tutorial_Win",
        LevelType.Boss => "Level_BossFight_Win",
        _ => null,
    };

    // A type without a name (a value outside the enumeration) reports nothing.
    public static void Report(World world, string? name, Level level)
    {
        if (name is not null)
            world.Analytics.ReportEvent(name, AnalyticsParam.Int(LevelIndexParam, level.levelIndex));
    }
}
