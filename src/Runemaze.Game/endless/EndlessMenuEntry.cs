using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The pause menu's way into the endless dungeon: the day's dungeon, or back to the main dungeon
/// while the endless one is played. Opening the menu starts making the day's first level, so it is
/// ready, or nearly, when chosen. The entry says the best depth reached. It does nothing over an end
/// panel, whose buttons go on from there.
/// </summary>
public sealed class EndlessMenuEntry : Component, ILevelListener
{
    public const string EntryName = "endless";
    public const string Enter = "Endless dungeon";
    public const string EnterWithBest = "Endless dungeon (best: {0})";
    public const string Leave = "Leave the endless dungeon";

    public PauseMenu menu = null!;
    public EndlessRun run = null!;
    public Label? label;
    private bool wasPaused;

    public void Choose()
    {
        // Over a won level's panel, the game-over panel or the ending, the panel's own buttons lead on.
        GameManager game = run.gameManager;
        if (!menu.IsPaused || game.LevelWon || game.gameOverManager.Entity.ActiveSelf)
            return;
        menu.Resume();
        if (run.IsPlaying)
            run.gameManager.DungeonLaunch(World.Prefs.HasKey(GameManager.TutorialKey) ? 1 : 0);
        else
            run.Launch(run.dailySeed);
        Refresh();
    }

    public void NextLevelLaunched(GameManager gameManager) => Refresh();

    public void GameWentOver(GameManager gameManager) => Refresh();

    protected override void OnCreate() => Refresh();

    protected override void OnUpdate()
    {
        bool paused = menu.IsPaused;
        if (paused && !wasPaused && !run.IsPlaying)
            run.Prepare(run.dailySeed);
        wasPaused = paused;
    }

    private void Refresh()
    {
        if (label is null)
            return;
        int best = run.BestDepth;
        label.text = run.IsPlaying ? Leave
            : best > 0 ? string.Format(CultureInfo.InvariantCulture, EnterWithBest, best)
            : Enter;
    }
}
