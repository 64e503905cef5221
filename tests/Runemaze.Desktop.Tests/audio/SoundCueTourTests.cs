using System.Globalization;
using Runemaze.Game;
using Runemaze.Platform;
using Xunit.Abstractions;

namespace Runemaze.Desktop.Tests;

// The game's own scene in a real window with OpenAL Soft's wave writer as its device (one channel at
// the game's rate, limiter off), walked through each moment that has a sound by the test host's
// cue tour, and a real Tab key over the game-over panel for the menus' move. The theme the game
// plays is taken out of the recording; what is left holds the effects, each found at its moment.
public sealed class SoundCueTourTests(ITestOutputHelper output)
{
    private const int Rate = 22050;

    private const string Script = """
        mkdir -p "$DATA" && echo '{"tutorial": 1}' > "$DATA/prefs.json"
        dotnet "$TESTHOST" --data-dir "$DATA" --seed 3 --window 1280x720 --cue-tour 2>"$ERR" &
        game=$!
        for i in $(seq 900); do grep -q "tour: keys" "$ERR" && break; kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
        window=$(xdotool search --onlyvisible --pid "$game" | head -1)
        xdotool windowfocus --sync "$window"
        xdotool keydown Tab; sleep 0.1; xdotool keyup Tab
        wait "$game"
        """;

    private sealed record Heard(string Sound, double Moment, double DelayMs, double Match, double PeakDb, double OverMusicDb, double MixPeakDb);

    [Fact]
    public void Every_sound_is_heard_at_its_moment_over_the_music_none_clips_and_none_drowns_it()
    {
        using var folder = new TempFolder();
        string wave = folder.File("out.wav"), errors = folder.File("stderr.txt");
        OwnScreen.Run(Script, "1280x720", new Dictionary<string, string>
        {
            ["DATA"] = folder.File("data"),
            ["ERR"] = errors,
            ["TESTHOST"] = Executable.TestScenePath,
            ["ALSOFT_CONF"] = WaveDevice.MeasuringConf(folder, wave),
        }, timeoutSeconds: 240);
        string log = File.Exists(errors) ? File.ReadAllText(errors) : "";
        Assert.True(File.Exists(wave), $"the wave writer made no file; stderr: {log}");
        SoundClip written = WavReader.Read(File.ReadAllBytes(wave), "out.wav");
        Assert.Equal((Rate, 1), (written.SampleRate, written.Channels));
        double[] recording = [.. written.Samples.Select(s => s / 32768.0)];
        List<(string Sound, double Moment)> moments = [.. log.Split('\n')
            .Where(l => l.StartsWith("tour: ", StringComparison.Ordinal) && l.Split(' ').Length == 3)
            .Select(l => l.Split(' ')).Select(p => (p[1], double.Parse(p[2], CultureInfo.InvariantCulture)))];
        Assert.True(moments.Any(m => m.Sound == "move"), $"the tour never heard the Tab key; stderr: {log}");

        // The theme as the game plays it, lined up with its first note, and the boss track from where
        // it takes over, both taken out: what is left is the effects.
        double[] theme = Clip("music/theme.wav", CueMix.MusicVolume), boss = Clip("music/boss.wav", CueMix.MusicVolume);
        int first = Array.FindIndex(recording, s => Math.Abs(s) > 0.003);
        Assert.True(first >= 0, "the recording is silent");
        // Not 1: the player's first footstep sounds over the theme's first bar.
        (int themeAt, double themeMatch) = MixMeasure.Find(recording, theme, Math.Max(0, first - 2000), first + 200, 2 * Rate);
        Assert.True(themeMatch > 0.95, $"the theme's opening matches the recording only to {themeMatch:0.000}");
        double bossMoment = moments.Single(m => m.Sound == "music:boss").Moment;
        int bossExpected = themeAt + (int)(bossMoment * Rate);
        double[] effects = Without(recording, theme, themeAt, bossExpected - Rate);
        // The frame that builds the levels up to the golem's can be long on a busy machine.
        (int bossAt, double bossMatch) = MixMeasure.Find(effects, boss, bossExpected - (Rate / 2), bossExpected + (3 * Rate / 2), 2 * Rate);
        Assert.True(bossMatch > 0.9, $"the boss track is not heard where the golem's level starts: {bossMatch:0.000} at {(bossAt - bossExpected) * 1000 / Rate} ms");
        effects = Without(Without(recording, theme, themeAt, bossAt), boss, bossAt, recording.Length);
        var music = new (string Name, double Rms, double Peak)[]
        {
            ("theme", Rms(theme, bossAt - themeAt), MixMeasure.Peak(theme)),
            ("boss", Rms(boss, recording.Length - bossAt), MixMeasure.Peak(boss)),
        };

        var heard = new List<Heard>();
        // The game's clock and the device's drift apart a little on a busy machine (a slow frame is
        // counted short), so each moment is looked for where the last one was found to lie.
        int drift = 0;
        foreach ((string sound, double moment) in moments.Where(m => m.Sound is not ("keys" or "music:boss")))
        {
            double[] clip = Clip($"sounds/{sound}.wav", Volume(sound));
            int expected = themeAt + (int)(moment * Rate) + drift;
            CancelBackground(effects, sound, expected);
            (int at, double match) = MixMeasure.Find(effects, clip, expected - Early, expected + Late, Rate / 2);
            int end = Math.Min(at + clip.Length, recording.Length);
            double musicRms = at < bossAt ? music[0].Rms : music[1].Rms;
            heard.Add(new Heard(sound, moment, (at - expected) * 1000.0 / Rate, match,
                MixMeasure.Decibels(MixMeasure.Peak(effects.AsSpan(at, end - at))),
                MixMeasure.Decibels(MixMeasure.Rms(effects.AsSpan(at, end - at))) - MixMeasure.Decibels(musicRms),
                MixMeasure.Decibels(MixMeasure.Peak(recording.AsSpan(at, end - at)))));
            // Found, it is taken out too, so that a sound over it is measured alone.
            for (int i = at; i < end; i++)
                effects[i] -= clip[i - at];
            if (match > 0.8)
                drift = at - (themeAt + (int)(moment * Rate));
        }

        foreach ((string name, double rms, double peak) in music)
            output.WriteLine($"{name}: rms {MixMeasure.Decibels(rms):0.0} dBFS, peak {MixMeasure.Decibels(peak):0.0} dBFS");
        output.WriteLine($"whole recording: peak {MixMeasure.Decibels(MixMeasure.Peak(recording)):0.0} dBFS, {written.Length:0.0} s");
        output.WriteLine("sound          moment  delay ms  match  peak dBFS  rms over music dB  mix peak dBFS");
        foreach (Heard h in heard)
            output.WriteLine($"{h.Sound,-14} {h.Moment,6:0.00} {h.DelayMs,9:0} {h.Match,6:0.00} {h.PeakDb,10:0.0} {h.OverMusicDb,18:0.0} {h.MixPeakDb,14:0.0}");

        string table = string.Join("; ", heard.Select(h => $"{h.Sound} {h.DelayMs:0} ms {h.Match:0.00} {h.OverMusicDb:+0.0;-0.0} dB"));
        string[] expectedSounds = ["coin", "crystal", "last-crystal", "door", "rage", "window", "refused", "buy", "ability", "ability-end",
            "altar", "victory", "click", "death", "spotted", "death", "game-over", "move", "lava-warning", "lava", "footstep"];
        Assert.Equal(expectedSounds.Order(), heard.Select(h => h.Sound).Order());
        Assert.All(heard, h => Assert.True(h.Match > 0.8, $"{h.Sound} not heard at its moment: {table}"));
        // No clipping anywhere, music and effects together, and a little headroom left.
        Assert.True(MixMeasure.Peak(recording) < 0.9, $"the mix reaches {MixMeasure.Decibels(MixMeasure.Peak(recording)):0.0} dBFS");
        // Each effect stands out of the music without drowning it.
        Assert.All(heard, h => Assert.True(h.OverMusicDb is > -6 and < 10, $"{h.Sound} is out of balance with the music: {table}"));
    }

    // Where a sound is looked for around its moment: the device starts it a little after the frame
    // that played it (longer on a busy machine), and the moment is written a little after the frame
    // began. The moments lie a second apart or more, and each is looked for as its own sound.
    private const int Early = Rate / 12, Late = Rate * 6 / 10;

    // Sounds that come by themselves about a moment: the lava's next ring warning as the first
    // burns, enemies seeing the player on the golem's level, a coin picked up where the player is
    // put down. Each one found clearly near the moment is taken out before the moment's own sound
    // is looked for.
    private static readonly string[] Background = ["lava-warning", "spotted", "coin"];

    private static void CancelBackground(double[] effects, string sound, int expected)
    {
        foreach (string other in Background.Where(b => b != sound))
        {
            double[] clip = Clip($"sounds/{other}.wav", Volume(other));
            for (int n = 0; n < 3; n++)
            {
                // Its first tenth of a second finds it, even under the moment's own sound.
                (int at, double match) = MixMeasure.Find(effects, clip, expected - (Rate / 5), expected + Late, Rate / 10);
                if (match < 0.75)
                    break;
                for (int i = at; i < Math.Min(at + clip.Length, effects.Length); i++)
                    effects[i] -= clip[i - at];
            }
        }
    }

    private static double Volume(string sound) => sound switch
    {
        "footstep" => CueMix.FootstepVolume,
        "death" => CueMix.DeathVolume,
        "window" => CueMix.WindowVolume,
        _ => CueMix.Gain(Enum.GetValues<SoundCue>().Single(c => CueMix.File(c) == sound)),
    };

    // The recording with a looping tune taken out from where it starts until where it stops.
    private static double[] Without(double[] recording, double[] tune, int from, int to)
    {
        double[] rest = (double[])recording.Clone();
        for (int i = Math.Max(from, 0); i < Math.Min(to, rest.Length); i++)
            rest[i] -= tune[(i - from) % tune.Length];
        return rest;
    }

    private static double Rms(double[] tune, int length) =>
        MixMeasure.Rms(Enumerable.Range(0, Math.Max(length, 1)).Select(i => tune[i % tune.Length]).ToArray());

    private static double[] Clip(string path, double volume)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "content", path);
        SoundClip clip = WavReader.ReadFile(file, path);
        return [.. clip.Samples.Select(s => s / 32768.0 * volume)];
    }
}
