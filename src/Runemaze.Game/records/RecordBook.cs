using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Every level's record, kept in records.json in the data folder (prefs.json is left as it is). Read
/// once when made; every change is written at once, safely. A damaged file is set aside as
/// records.json.bad with one log line, and the entries that still read are kept and written back.
/// </summary>
public sealed class RecordBook
{
    private readonly Dictionary<string, LevelRecord> _levels = new(StringComparer.Ordinal);
    private readonly SavedFile _file;

    public RecordBook(SavedFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        _file = file;
        Load();
    }

    public static RecordBook Open(DataFiles files)
    {
        ArgumentNullException.ThrowIfNull(files);
        return new RecordBook(files.Open(RecordsFileFormat.FileName, RecordsFileFormat.MaxBytes));
    }

    public IReadOnlyDictionary<string, LevelRecord> Levels => _levels;

    /// <summary>The level's record; null when it has none yet.</summary>
    public LevelRecord? Find(string key) => _levels.GetValueOrDefault(key);

    public bool IsReached(string key) => Find(key) is { Reached: true };

    /// <summary>A level counts as reached once it has been started; written only the first time.</summary>
    public void MarkReached(string key)
    {
        LevelRecord record = Get(key);
        if (record.Reached)
            return;
        record.Reached = true;
        Save();
    }

    /// <summary>Counts one win and keeps what it bettered; the ghost follows the fastest run on this version of the level.</summary>
    public LevelWin RecordWin(string key, LevelRun run, GhostPath? path)
    {
        ArgumentNullException.ThrowIfNull(run);
        LevelRecord record = Get(key);
        float? bestBefore = record.BestSeconds;
        int coinsBefore = record.BestCoins;
        bool firstWin = record.Wins == 0;
        bool newBest = bestBefore is null || run.Seconds < bestBefore.Value;
        record.Reached = true;
        record.Wins++;
        if (newBest)
        {
            record.BestSeconds = run.Seconds;
            record.BestRunDeaths = run.Deaths;
            record.BestRunAbilitiesUsed = run.AbilitiesUsed;
        }
        if (firstWin || run.Coins > record.BestCoins)
            record.BestCoins = run.Coins;
        if (run.Deaths == 0)
            record.WonWithoutDeath = true;
        if (path is not null && KeepsGhost(record, path.Digest, path.Seconds))
            record.Ghost = path;
        Save();
        return new LevelWin(run, bestBefore, newBest, coinsBefore, record.BestCoins);
    }

    /// <summary>Whether a win of <paramref name="seconds"/> on this digest would become the level's ghost: asked before copying a long path out.</summary>
    public bool WouldKeepGhost(string key, string digest, float seconds) =>
        Find(key) is not { } record || KeepsGhost(record, digest, seconds);

    private static bool KeepsGhost(LevelRecord record, string digest, float seconds) =>
        record.Ghost is not { } ghost || ghost.Digest != digest || seconds < ghost.Seconds;

    private LevelRecord Get(string key)
    {
        if (!_levels.TryGetValue(key, out LevelRecord? record))
            _levels[key] = record = new LevelRecord();
        return record;
    }

    private void Save() => _file.Write(RecordsFileFormat.Format(_levels));

    private void Load()
    {
        if (_file.Read() is not { } text)
            return;
        (string? fault, List<string> dropped) = RecordsFileFormat.Read(text, _levels);
        if (fault is not null)
        {
            _file.SetAside(fault, "starting with no records");
            return;
        }
        if (dropped.Count == 0)
            return;
        string kept = string.Create(CultureInfo.InvariantCulture, $"kept the {_levels.Count} other record{(_levels.Count == 1 ? "" : "s")}");
        // What still read is written back at once: the next launch must not lose it too.
        if (_file.SetAside($"held entries that could not be read ({string.Join(", ", dropped.Take(8))})", kept))
            Save();
    }
}
