using System.Globalization;
using Runemaze.Game;
using Runemaze.Platform;
using Xunit.Abstractions;

namespace Runemaze.Desktop.Tests;

// The game's own scene in a real window with OpenAL Soft's wave writer as its device (one channel at
// the game's rate, limiter off), walked through each moment that has a sound by the test host's
// cue tour, and a real Tab key over the game-over panel for the menus' move. The test host writes
// every clip the game starts with its frame and how far the device had mixed then: each moment's
// clip must have been started within a few frames of it, and be heard in the recording where the
// device was, alone and at its volume, once the music and every other clip are taken out.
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

    // A clip starts at the first block the device mixes after it was handed over, a block being a
    // few hundred samples: however busy the machine, that is where it lies in the file. A little
    // before is allowed for the clock's rounding.
    private const int Early = 64, Late = 1500;

    // The frames between a moment and its clip: some clips start the frame after the moment the
    // tour writes down (a coin counted, then its sound), others on the frame the tour notices.
    private const int FramesAround = 3;

    private sealed record Heard(string Sound, double Moment, double DelayMs, double GameClockMs, double Match, double PeakDb, double OverMusicDb, double MixPeakDb);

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
        List<(string Sound, double Moment, long Frame)> moments = [.. log.Split('\n')
            .Select(l => l.Trim().Split(' '))
            .Where(p => p.Length == 4 && p[0] == "tour:")
            .Select(p => (p[1], double.Parse(p[2], CultureInfo.InvariantCulture), long.Parse(p[3], CultureInfo.InvariantCulture)))];
        List<PlayedClip> played = PlayedClip.Read(log);
        Assert.True(played.Count > 0, $"the test host wrote down no clip it played (could it not ask the device how far it had mixed?); stderr: {log}");
        Assert.True(moments.Any(m => m.Sound == "move"), $"the tour never heard the Tab key; stderr: {log}");

        // The theme from where the device started it until the boss track takes over, and the boss
        // track from there: both taken out, what is left is the effects.
        double[] theme = Clip("music/theme.wav", CueMix.MusicVolume), boss = Clip("music/boss.wav", CueMix.MusicVolume);
        PlayedClip themePlayed = played.First(p => p.Clip == "music/theme.wav");
        PlayedClip bossPlayed = Assert.Single(played, p => p.Clip == "music/boss.wav");
        (int themeAt, double themeMatch) = Find(recording, theme, themePlayed, 2 * Rate);
        // Not 1: the player's first footstep sounds over the theme's first bar.
        Assert.True(themeMatch > 0.95, $"the theme's opening matches the recording only to {themeMatch:0.000} {themeAt - themePlayed.From} samples after it was started");
        double[] effects = Without(recording, theme, themeAt, bossPlayed.To);
        (int bossAt, double bossMatch) = Find(effects, boss, bossPlayed, 2 * Rate);
        Assert.True(bossMatch > 0.9, $"the boss track is not heard where the golem's level started it: {bossMatch:0.000} {bossAt - bossPlayed.From} samples after");
        effects = Without(Without(recording, theme, themeAt, bossAt), boss, bossAt, recording.Length);
        var music = new (string Name, double Rms, double Peak)[]
        {
            ("theme", Rms(theme, bossAt - themeAt), MixMeasure.Peak(theme)),
            ("boss", Rms(boss, recording.Length - bossAt), MixMeasure.Peak(boss)),
        };

        Placed[] effectClips = Place(effects, [.. played.Where(p => !p.Clip.StartsWith("music/", StringComparison.Ordinal))]);
        var heard = new List<Heard>();
        var unplayed = new List<string>();
        foreach ((string sound, double moment, long frame) in moments.Where(m => m.Sound is not ("keys" or "music:boss")))
        {
            Placed? clip = effectClips.FirstOrDefault(c => c.Played.Clip == $"sounds/{sound}.wav" && Math.Abs(c.Played.Frame - frame) <= FramesAround);
            if (clip is null)
            {
                unplayed.Add($"{sound} (frame {frame})");
                continue;
            }
            double musicRms = clip.At < bossAt ? music[0].Rms : music[1].Rms;
            int end = Math.Min(clip.At + clip.Samples.Length, recording.Length);
            heard.Add(new Heard(sound, moment, (clip.At - clip.Played.From) * 1000.0 / Rate,
                (clip.At - themeAt - (moment * Rate)) * 1000.0 / Rate, clip.Match, clip.PeakDb,
                clip.RmsDb - MixMeasure.Decibels(musicRms),
                MixMeasure.Decibels(MixMeasure.Peak(recording.AsSpan(clip.At, end - clip.At)))));
        }

        foreach ((string name, double rms, double peak) in music)
            output.WriteLine($"{name}: rms {MixMeasure.Decibels(rms):0.0} dBFS, peak {MixMeasure.Decibels(peak):0.0} dBFS");
        output.WriteLine($"whole recording: peak {MixMeasure.Decibels(MixMeasure.Peak(recording)):0.0} dBFS, {written.Length:0.0} s");
        output.WriteLine("sound          moment  delay ms  by game clock ms  match  peak dBFS  rms over music dB  mix peak dBFS");
        foreach (Heard h in heard)
            output.WriteLine($"{h.Sound,-14} {h.Moment,6:0.00} {h.DelayMs,9:0} {h.GameClockMs,17:0} {h.Match,6:0.00} {h.PeakDb,10:0.0} {h.OverMusicDb,18:0.0} {h.MixPeakDb,14:0.0}");

        Assert.True(unplayed.Count == 0, $"no clip of its own started at these moments: {string.Join(", ", unplayed)}");
        string table = string.Join("; ", heard.Select(h => $"{h.Sound} {h.DelayMs:0} ms {h.Match:0.00} {h.OverMusicDb:+0.0;-0.0} dB"));
        string[] expectedSounds = ["coin", "crystal", "last-crystal", "door", "rage", "window", "refused", "buy", "ability", "ability-end",
            "altar", "victory", "click", "death", "spotted", "death", "game-over", "move", "lava-warning", "lava", "footstep"];
        Assert.Equal(expectedSounds.Order(), heard.Select(h => h.Sound).Order());
        Assert.All(heard, h => Assert.True(h.Match > 0.8, $"{h.Sound} not heard where the device was when the game started it: {table}"));
        // No clipping anywhere, music and effects together, and a little headroom left.
        Assert.True(MixMeasure.Peak(recording) < 0.9, $"the mix reaches {MixMeasure.Decibels(MixMeasure.Peak(recording)):0.0} dBFS");
        // Each effect stands out of the music without drowning it.
        Assert.All(heard, h => Assert.True(h.OverMusicDb is > -6 and < 10, $"{h.Sound} is out of balance with the music: {table}"));
    }

    // One effect the game started, as found in the recording: where, how well its start matches
    // there, and how loud it is there with every other clip taken out.
    private sealed class Placed(PlayedClip played, double[] samples)
    {
        public PlayedClip Played { get; } = played;

        public double[] Samples { get; } = samples;

        public int At { get; set; } = played.From;

        public double Match { get; set; }

        public double PeakDb { get; set; }

        public double RmsDb { get; set; }
    }

    // Each clip looked for just after where the device was when the game handed it over, in what is
    // left once every other clip is taken out where it was last found: twice over, so that clips
    // started together (the lava's ring burning as the next one warns) are each measured alone.
    private static Placed[] Place(double[] effects, IReadOnlyList<PlayedClip> played)
    {
        Placed[] clips = [.. played.Select(p => new Placed(p, Clip(p.Clip, p.Volume)))];
        double[] rest = (double[])effects.Clone();
        foreach (Placed clip in clips)
            Mix(rest, clip, -1);
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (Placed clip in clips)
            {
                Mix(rest, clip, +1);
                (clip.At, clip.Match) = Find(rest, clip.Samples, clip.Played, Rate / 2);
                int end = Math.Min(clip.At + clip.Samples.Length, rest.Length);
                clip.PeakDb = MixMeasure.Decibels(MixMeasure.Peak(rest.AsSpan(clip.At, end - clip.At)));
                clip.RmsDb = MixMeasure.Decibels(MixMeasure.Rms(rest.AsSpan(clip.At, end - clip.At)));
                Mix(rest, clip, -1);
            }
        }
        return clips;
    }

    // Where the start of a clip the game played lies in the recording, and how well it matches there.
    private static (int At, double Match) Find(double[] recording, double[] clip, PlayedClip played, int length) =>
        MixMeasure.Find(recording, clip, played.From - Early, played.To + Late, length);

    private static void Mix(double[] recording, Placed clip, int sign)
    {
        for (int i = Math.Max(clip.At, 0); i < Math.Min(clip.At + clip.Samples.Length, recording.Length); i++)
            recording[i] += sign * clip.Samples[i - clip.At];
    }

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
