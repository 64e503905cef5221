using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

// The music switch flipped by a player in the real window, heard through OpenAL Soft's wave writer:
// the theme sounds, falls silent while the switch is off and sounds again once it is back on. The
// player never moves, so no effect plays over it.
public sealed class MusicSwitchTests
{
    private const string Script = KeyedGame.Start + """
        press F1
        look=$(mktemp --suffix .png)
        showing "$look" "#c9b8a0" || exit 1
        press Return
        sleep 2
        press Return
        # On until the file has held the theme again for two seconds in a row, however late a busy
        # machine answers the press: loud samples in its last third of a second, four looks running.
        loud=0
        for i in $(seq 600); do sleep 0.5
          n=$(tail -c 64000 "$WAV" | od -An -v -td2 -w2 | awk '$1 > 1000 || $1 < -1000 { n++ } END { print n + 0 }')
          if [ "$n" -gt 100 ]; then loud=$((loud + 1)); else loud=0; fi
          [ "$loud" -ge 4 ] && break; done
        press Escape Escape Up Return Down Return
        for i in $(seq 1500); do kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        kill "$game" 2>/dev/null
        wait "$game"
        """;

    // Loudest sample in each tenth of a second.
    private static int[] Peaks(SoundClip clip)
    {
        int perTenth = clip.SampleRate / 10 * clip.Channels;
        var peaks = new int[clip.Samples.Length / perTenth];
        for (int i = 0; i < peaks.Length; i++)
        {
            for (int j = i * perTenth; j < (i + 1) * perTenth; j++)
                peaks[i] = Math.Max(peaks[i], Math.Abs((int)clip.Samples[j]));
        }
        return peaks;
    }

    [Fact]
    public void The_theme_falls_silent_while_the_switch_is_off_and_sounds_again_after()
    {
        using var folder = new TempFolder();
        string output = folder.File("out.wav");
        string conf = WaveDevice.Conf(folder, output);
        OwnScreen.Run(Script, "1280x720", new Dictionary<string, string> { ["DATA"] = folder.File("data"), ["ALSOFT_CONF"] = conf, ["WAV"] = output });

        Assert.True(File.Exists(output), "the wave writer made no file");
        int[] peaks = Peaks(WavReader.Read(File.ReadAllBytes(output), "out.wav"));
        // The longest run of silent tenths once the theme has begun (the game may take a while to
        // start it on a busy machine): the switch was off for about two seconds.
        int begun = Array.FindIndex(peaks, p => p > 1000);
        Assert.True(begun >= 0, "the theme never sounded");
        int bestStart = begun, bestLength = 0;
        for (int i = begun, run = 0; i < peaks.Length; i++)
        {
            run = peaks[i] < 50 ? run + 1 : 0;
            if (run > bestLength)
                (bestLength, bestStart) = (run, i - run + 1);
        }
        string shape = string.Join(' ', peaks.Select(p => p < 50 ? "." : "#"));
        // At least the two seconds the script waits; on a busy machine the game may answer the second
        // press late, so the silence may run longer.
        Assert.True(bestLength is >= 12 and <= 100, $"silent for {bestLength} tenths: {shape}");
        Assert.True(peaks.Take(bestStart).Count(p => p > 1000) >= 10, $"no theme before the switch: {shape}");
        Assert.True(peaks.Skip(bestStart + bestLength).Count(p => p > 1000) >= 10, $"no theme after the switch: {shape}");
    }
}
