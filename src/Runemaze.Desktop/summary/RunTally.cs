using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Passes every analytics event on to the real reporter and keeps the run's score from them: the
/// dungeon and level last started, levels won, deaths, abilities bought and used. Game overs have
/// no event of their own; the scene reports them through <see cref="CountGameOver"/>.
/// </summary>
internal sealed class RunTally(AnalyticsReporter inner) : AnalyticsReporter
{
    public int Dungeon { get; private set; } = -1;

    public int Level { get; private set; } = -1;

    public int Won { get; private set; }

    public int Deaths { get; private set; }

    public int GameOvers { get; private set; }

    public int AbilitiesBought { get; private set; }

    public int AbilitiesUsed { get; private set; }

    public override void ReportEvent(string name, params AnalyticsParam[] parameters)
    {
        Count(name, parameters);
        inner.ReportEvent(name, parameters);
    }

    public void CountGameOver() => GameOvers++;

    /// <summary>Every level won in the run, in order: its record key ("1:3") and its level time from the start trigger to the altar.</summary>
    public IReadOnlyList<(string Level, float Seconds)> LevelTimes => _levelTimes;

    public void AddLevelTime(string level, float seconds) => _levelTimes.Add((level, seconds));

    private readonly List<(string Level, float Seconds)> _levelTimes = [];

    /// <summary>The coins of a won level not yet paid in: a run stopped at its goal stops before the victory panel banks them.</summary>
    public Func<int> CoinsAwaitingBank { get; set; } = static () => 0;

    /// <summary>The wallet as it stands once the last won level is banked (its plain reward, not doubled).</summary>
    public int Wallet(int stored)
    {
        long sum = (long)stored + CoinsAwaitingBank();
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    private void Count(string name, AnalyticsParam[] parameters)
    {
        switch (name)
        {
            case "Dungeon_Start":
                Dungeon = IntOf(parameters, "DungeonIndex", Dungeon);
                break;
            case "Level_Start" or "Level_Tutorial_Start" or "Level_BossFight_Start":
                Level = IntOf(parameters, "LevelIndex", Level);
                break;
            case "Level_Win" or "Level_Tutorial_Win" or "Level_BossFight_Win":
                Won++;
                break;
            case "Level_Death":
                Deaths++;
                break;
            case "Level_ShopBuyItem":
                AbilitiesBought++;
                break;
            case "Level_ItemUse":
                AbilitiesUsed++;
                break;
        }
    }

    private static int IntOf(AnalyticsParam[] parameters, string key, int otherwise)
    {
        foreach (AnalyticsParam parameter in parameters)
        {
            if (parameter.Name == key && !parameter.IsText)
                return parameter.IntValue;
        }
        return otherwise;
    }
}
