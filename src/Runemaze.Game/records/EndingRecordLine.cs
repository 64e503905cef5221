using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The dungeon's ending's row of records: the level times of this pass through its levels against the sum of their best times.</summary>
public sealed class EndingRecordLine : Component
{
    public const string Label = "Level times";

    public Text text = null!;
    public RunRecorder recorder = null!;

    public static string Line(int levels, float seconds, float bestSeconds) =>
        levels == 0 ? "-" : $"{RecordTime.Format(seconds)} (best {RecordTime.Format(bestSeconds)})";

    // The ending's entity shows as the last level is won, before a new pass starts the sums over.
    protected override void OnEnable() => text.text = Line(recorder.PassLevels, recorder.PassSeconds, recorder.PassBestSeconds);
}
