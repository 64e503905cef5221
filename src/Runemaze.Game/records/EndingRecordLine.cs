using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The dungeon's ending's line of records: the time of this pass through its levels against the sum of their best times.</summary>
public sealed class EndingRecordLine : Component
{
    public Text text = null!;
    public RunRecorder recorder = null!;

    public static string Line(int levels, float seconds, float bestSeconds) =>
        levels == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $"Total time {RecordTime.Format(seconds)} for {levels} level{(levels == 1 ? "" : "s")}, best {RecordTime.Format(bestSeconds)}");

    protected override void OnEnable() => text.text = Line(recorder.PassLevels, recorder.PassSeconds, recorder.PassBestSeconds);
}
