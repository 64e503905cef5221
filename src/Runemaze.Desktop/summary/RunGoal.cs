using System.CommandLine.Parsing;
using System.Globalization;

namespace Runemaze.Desktop;

/// <summary>Where a run stops of itself (--until): after N levels won, on reaching dungeon D, or after N frames.</summary>
internal sealed record RunGoal(string Kind, int Value)
{
    public const string Won = "won";
    public const string Dungeon = "dungeon";
    public const string Frames = "frames";

    /// <summary>Frames a run with a goal may take when --frames does not say: an hour of play at 60 Hz.</summary>
    public const int DefaultFrameCap = 216_000;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Kind}:{Value}");

    public bool IsReached(RunTally tally, int frames) => Kind switch
    {
        Won => tally.Won >= Value,
        Dungeon => tally.Dungeon == Value,
        _ => frames >= Value,
    };

    public static RunGoal? Parse(ArgumentResult result)
    {
        const string expected = "--until expects won:N, dungeon:D or frames:N (N from 1, D from 0)";
        if (result.Tokens.Count == 0)
        {
            result.AddError($"{expected}, and no value was given");
            return null;
        }
        string text = result.Tokens[0].Value;
        if (TryParse(text) is { } goal)
            return goal;
        result.AddError($"{expected}, not {ArgumentEcho.Of(text)}");
        return null;
    }

    public static RunGoal? TryParse(string text)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        string kind = colon < 0 ? "" : text[..colon];
        int least = kind == Dungeon ? 0 : 1;
        if (kind is Won or Dungeon or Frames
            && int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            && value >= least)
        {
            return new RunGoal(kind, value);
        }
        return null;
    }
}
