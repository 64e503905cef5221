using System.Globalization;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// A clip the test host's game started, as it writes it on the standard error: "played: CLIP FRAME
/// FROM TO VOLUME", from and to being how far the sound device had mixed just before the game
/// handed it the clip and just after. The clip starts on the first block the device mixes after.
/// </summary>
internal sealed record PlayedClip(string Clip, long Frame, int From, int To, double Volume)
{
    public static List<PlayedClip> Read(string log) => [.. log.Split('\n')
        .Select(line => line.Trim().Split(' '))
        .Where(p => p.Length == 6 && p[0] == "played:")
        .Select(p => new PlayedClip(p[1], long.Parse(p[2], CultureInfo.InvariantCulture), int.Parse(p[3], CultureInfo.InvariantCulture),
            int.Parse(p[4], CultureInfo.InvariantCulture), double.Parse(p[5], CultureInfo.InvariantCulture)))];
}
