using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The dungeon's ending, a screen of its own after its last level: over the stilled world of that
/// level it shows the run's tally (levels cleared, time, deaths, coins found, the wallet) and waits for
/// "Play again", which starts the dungeon over from its first level. The tutorial has none. Rows and
/// buttons are added through <see cref="EndingScreen"/>, so more of either fit without a new layout.
/// </summary>
public sealed class DungeonEnding : Component, ILevelListener
{
    public const string LevelsRow = "Levels cleared";
    public const string TimeRow = "Time";
    public const string DeathsRow = "Deaths";
    public const string CoinsRow = "Coins found";
    public const string WalletRow = "Wallet";

    public CoinManager coinManager = null!;
    public DungeonRun run = null!;
    public GameManager gameManager = null!;
    public EndingScreen screen = null!;
    // The endless dungeon its second button leads into; none in a scene without one.
    public EndlessRun? endless;
    private Text _levels = null!;
    private Text _time = null!;
    private Text _deaths = null!;
    private Text _coins = null!;
    private Text _wallet = null!;

    public bool IsShown => Entity.ActiveSelf;

    /// <summary>Adds the five rows of the tally; called once by the installer.</summary>
    public void AddRows()
    {
        _levels = screen.AddRow(LevelsRow);
        _time = screen.AddRow(TimeRow);
        _deaths = screen.AddRow(DeathsRow);
        _coins = screen.AddRow(CoinsRow);
        _wallet = screen.AddRow(WalletRow);
    }

    /// <summary>The value shown in a row, by its label; for the tests and the built-in player.</summary>
    public string? RowValue(string label) => screen.Value(label);

    // It takes over: the world stays on the won level, stilled, until "Play again".
    public bool DungeonCompleted(GameManager manager)
    {
        // The tutorial's end leads on to the main dungeon, not to an ending.
        if (manager.CurrentLevel.levelType == LevelType.Tutorial)
            return false;
        CultureInfo c = CultureInfo.InvariantCulture;
        _levels.text = run.LevelsWon.ToString(c);
        _time.text = PlayTime(run.PlaySeconds);
        _deaths.text = run.Deaths.ToString(c);
        _coins.text = run.CoinsFound.ToString(c);
        _wallet.text = coinManager.CoinAllCount.ToString(c);
        run.Clear();
        // The endless dungeon's first level is made while the ending is read.
        endless?.Prepare(endless.dailySeed);
        PanelPause.Open(this);
        return true;
    }

    public void PlayAgain()
    {
        if (!IsShown)
            return;
        PanelPause.Close(this);
        gameManager.GameOver();
    }

    /// <summary>Into today's endless dungeon at depth 1, keeping the player's lives and wallet.</summary>
    public void GoEndless()
    {
        if (!IsShown || endless is null)
            return;
        PanelPause.Close(this);
        endless.Launch(endless.dailySeed);
    }

    /// <summary>"m:ss", or "h:mm:ss" from an hour on.</summary>
    public static string PlayTime(float seconds)
    {
        int total = (int)MathF.Max(0f, MathF.Floor(seconds));
        var span = TimeSpan.FromSeconds(total);
        return total >= 3600
            ? span.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture)
            : span.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }
}
