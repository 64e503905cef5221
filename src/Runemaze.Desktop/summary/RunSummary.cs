using System.Text.Json;

namespace Runemaze.Desktop;

/// <summary>
/// The one JSON line a headless run prints at its end: how far play got, what it cost, and whether
/// its goal was reached. Every field but the three costs is the same on every run of the same seed and input.
/// </summary>
internal static class RunSummary
{
    public static string Line(RunTally tally, int frames, double seconds, int coins, FrameCost cost, RunGoal? goal, bool reached)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteNumber("frames", frames);
            json.WriteNumber("seconds", Math.Round(seconds, 3));
            json.WriteNumber("dungeon", tally.Dungeon);
            json.WriteNumber("level", tally.Level);
            json.WriteNumber("levelsWon", tally.Won);
            json.WriteNumber("deaths", tally.Deaths);
            json.WriteNumber("gameOvers", tally.GameOvers);
            json.WriteNumber("coins", coins);
            json.WriteNumber("abilitiesBought", tally.AbilitiesBought);
            json.WriteNumber("abilitiesUsed", tally.AbilitiesUsed);
            json.WriteStartArray("levelTimes");
            foreach ((string level, float levelSeconds) in tally.LevelTimes)
            {
                json.WriteStartObject();
                json.WriteString("level", level);
                json.WriteNumber("seconds", Math.Round(levelSeconds, 3));
                json.WriteEndObject();
            }
            json.WriteEndArray();
            if (goal is not null)
            {
                json.WriteString("until", goal.ToString());
                json.WriteBoolean("reached", reached);
            }
            json.WriteNumber("updateMsPerFrame", Math.Round(cost.UpdateMillisecondsPerFrame, 4));
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(cost.AllocatedBytesPerFrame, 1));
            json.WriteNumber("collections", cost.Collections);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(text.ToArray());
    }
}
