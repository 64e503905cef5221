using Runemaze.Game;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>Checks --practice N against the main dungeon the run will play (overlays included), so a level it lacks is one clear line before any window opens.</summary>
internal static class PracticeLevel
{
    public static string? Problem(LaunchOptions options)
    {
        if (options.Practice is not { } level)
            return null;
        ContentLoad<GameContent> load = GameContentLoader.Load(ShippedContent.With(options.ContentOverlays));
        // Content that cannot be read is the scene's to report, as on any launch.
        if (load.Value is not { } content)
            return null;
        int levels = content.Dungeons.dungeons.Count > GameManager.MainDungeonPosition
            ? content.Dungeons.dungeons[GameManager.MainDungeonPosition].levels.Count
            : 0;
        if (levels == 0)
            return $"--practice {level}: the content has no main dungeon to practise";
        return level > levels ? $"--practice {level}: the main dungeon has levels 1 to {levels}" : null;
    }
}
