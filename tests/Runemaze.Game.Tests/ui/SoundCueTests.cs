/*
 * Runs a table of cases, each naming a sound, its gain and the steps that bring its moment about.
 * A RecordingSpeaker replaces the audio backend and stamps each clip with the real time it was
 * asked for, so the test can compare when the sound came with when the moment came. The stage step
 * prepares, the act step triggers, and sounds from before the act are left out by their index. Two
 * further tests cover the silence of a restarted level and the change of music between level
 * types.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Each moment of play that has a sound, staged in a small level as play reaches it, and the sound
// heard within a frame or two of the moment, at its level in the mix.
public sealed class SoundCueTests
{
    /// <summary>
    /// Converts between frames and seconds in the loop limit and the timing margins, so it must
    /// match the rate at which the scene steps.
    /// </summary>
    private const int Frames = 60;

    // A spawn, its door and trigger, two crystals, an altar and a store; an animal far down the corridor.
    private static readonly string[] Hall =
    [
        "##############",
        "#SDs.*..*...$#",
        "#...........A#",
        "##############",
    ];

    private static readonly string[] Corridor =
    [
        "##########",
        "#SDs....a#",
        "##########",
    ];

    private static readonly string[] Arena =
    [
        "#########",
        "#S......#",
        "#.......#",
        "#...G...#",
        "#.......#",
        "#########",
    ];

    /// <summary>
    /// Stage runs first and its sounds are ignored; Act sets off the moment; Reached tells from the
    /// scene's state when the moment has come, which may be many frames after the act.
    /// </summary>
    private sealed record Case(string Moment, string Sound, float Gain, string[] Rows, LevelType Type, Action<TestScene> Stage, Action<TestScene> Act, Func<TestScene, bool> Reached);

    /// <summary>
    /// For moments that are the act itself: they hold at once, so the sound is timed from the act.
    /// </summary>
    private static bool Always(TestScene _) => true;

    private static void Nothing(TestScene _) { }

    /// <summary>
    /// Takes the clip name and the gain from CueMix, so a change to the mix moves the expectation
    /// with it. Sounds outside the mix are built by hand in the table.
    /// </summary>
    private static Case Cue(SoundCue cue, Action<TestScene> stage, Action<TestScene> act, Func<TestScene, bool>? moment = null, string[]? rows = null, LevelType type = LevelType.Basic) =>
        new(cue.ToString(), $"sounds/{CueMix.File(cue)}.wav", CueMix.Gain(cue), rows ?? Hall, type, stage, act, moment ?? Always);

    private static Store Store(TestScene s) => s.Parts.Get<StoreParts>().Store.Store;

    private static AbilitySystem Abilities(TestScene s) => s.Manager.Entity.GetComponent<AbilitySystem>()!;

    private static Vec2 Centre(Component c)
    {
        PixelRect r = c.GetComponent<UiRectangle>()!.ScreenRect;
        return new Vec2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    /// <summary>
    /// The hall holds two crystals, so this completes the set that the altar cases start from.
    /// </summary>
    private static void TakeBoth(TestScene s)
    {
        s.Player.CristallCounter.TakeCristall();
        s.Player.CristallCounter.TakeCristall();
    }

    /// <summary>
    /// The extra frame comes before anyone asks for the buy button's place on the screen.
    /// </summary>
    private static void ShowFirstItem(TestScene s)
    {
        Store(s).OpenStore();
        Store(s).OpenItemInfo(Store(s).storeItemsList[0].ability);
        s.Step();
    }

    /// <summary>
    /// Needs a level with a golem, so only cases on the arena may use it.
    /// </summary>
    private static bool AnyLava(TestScene s, Func<Lava, bool> state) =>
        s.Level.GetComponentInChildren<GolemBoss>()!.lavaList.Values.Any(state);

    /// <summary>
    /// Pairs of rows differ by their staging alone: MenuPress and Refused click the same buy
    /// button, but Refused has first spent the whole balance. AbilityEnded activates in its stage
    /// and then just waits until no use is under way. Rage shortens the timer to one second so that
    /// its end comes within the test's limit.
    /// </summary>
    private static readonly Case[] Table =
    [
        Cue(SoundCue.Coin, Nothing, s => s.Player.CoinCounter.TakeCoin()),
        Cue(SoundCue.Crystal, Nothing, s => s.Player.CristallCounter.TakeCristall()),
        Cue(SoundCue.LastCrystal, s => s.Player.CristallCounter.TakeCristall(), s => s.Player.CristallCounter.TakeCristall()),
        Cue(SoundCue.Altar, TakeBoth, s => s.Level.altar!.Arrive(s.Player.Entity)),
        Cue(SoundCue.Victory, TakeBoth, s => s.Level.altar!.Arrive(s.Player.Entity), s => s.Victory.Entity.ActiveSelf),
        Cue(SoundCue.Door, Nothing, s => s.Level.GetComponentInChildren<SpawnDoor>()!.CloseDoor()),
        Cue(SoundCue.StoreBuy, Nothing, s => Store(s).BuyItem(Store(s).storeItemsList[0].ability)),
        Cue(SoundCue.MenuPress, ShowFirstItem, s => s.Runner.Click(Centre(Store(s).shopItemUIDescription.buyButton))),
        Cue(SoundCue.Refused, s => { s.Wallet.Spend(s.Wallet.CoinAllCount); ShowFirstItem(s); },
            s => s.Runner.Click(Centre(Store(s).shopItemUIDescription.buyButton))),
        Cue(SoundCue.MenuMove, s => { s.Victory.OpenVictoryPanel(); s.Step(2); }, s => s.Press(Key.Tab)),
        Cue(SoundCue.AbilityUsed, Nothing, s => Abilities(s).ActivateAbility(Store(s).abilityList[0])),
        Cue(SoundCue.AbilityEnded, s => Abilities(s).ActivateAbility(Store(s).abilityList[0]), Nothing, s => Abilities(s).UsesUnderWay == 0),
        Cue(SoundCue.Spotted, Nothing, s => s.Level.ActivateLevel(), s => s.Enemies.enemyList.Any(e => e.IsChasing), Corridor),
        Cue(SoundCue.Rage, s => s.Timer.InitTimer(1f), s => s.Level.ActivateLevel(), s => !s.Timer.timerIsRunning),
        Cue(SoundCue.LavaWarning, s => s.Player.invincable = true, s => s.Level.ActivateLevel(), s => AnyLava(s, l => l.IsWarning), Arena, LevelType.Boss),
        Cue(SoundCue.LavaBurning, s => s.Player.invincable = true, s => s.Level.ActivateLevel(), s => AnyLava(s, l => l.IsLit), Arena, LevelType.Boss),
        Cue(SoundCue.GameOver, s => s.Player.LifeCounter.lifeCount = 1, s => s.Player.Death(), s => s.GameOver.Entity.ActiveSelf),
        // The pause menu is drawn by the interface toolkit, with a focus of its own.
        new("PauseMenuMove", "sounds/move.wav", CueMix.Gain(SoundCue.MenuMove), Hall, LevelType.Basic, s => s.Press(Key.Escape), s => s.Press(Key.Down), Always),
        new("PauseMenuPress", "sounds/click.wav", CueMix.Gain(SoundCue.MenuPress), Hall, LevelType.Basic, s => s.Press(Key.Escape), s => s.Press(Key.Enter), Always),
        new("StoreOpen", "sounds/window.wav", 1f, Hall, LevelType.Basic, Nothing, s => Store(s).OpenStore(), Always),
        new("Death", "sounds/death.wav", 1f, Hall, LevelType.Basic, Nothing, s => s.Player.Death(), Always),
    ];

    /// <summary>
    /// Only the names are handed to the runner, and the test looks the case up again with Single,
    /// so a name used twice in the table would throw.
    /// </summary>
    public static TheoryData<string> Moments => [.. Table.Select(c => c.Moment)];

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_sounds_its_cue_at_once_at_its_level(string moment)
    {
        Case c = Table.Single(t => t.Moment == moment);
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(7, c.Type, c.Rows)), balance: 1000);
        var speaker = new RecordingSpeaker(scene.World.Time);
        // Replaced before the first step, so sounds from the start of the level are recorded and
        // counted as earlier ones.
        scene.World.Audio.Backend = speaker;
        scene.Step(2);
        using (scene.World.Enter())
            c.Stage(scene);
        scene.Step(2);
        // Voices below this index came from the start or the stage. In the LastCrystal case that
        // includes whatever the first crystal played.
        int before = speaker.Voices.Count;

        // A moment that holds as soon as the act is done came with the act.
        double actedAt = scene.World.Time.RealTime;
        using (scene.World.Enter())
            c.Act(scene);
        // Null means the moment is still to come, and the loop then looks for it after each frame.
        double? at = c.Reached(scene) ? actedAt : null;
        double? heard = null;
        for (int frame = 0; frame < 40 * Frames && heard is null; frame++)
        {
            scene.Step();
            // The moment is read before the sound. The loop ends once the sound is heard, so one
            // that comes before its moment leaves this null and fails the test.
            at ??= c.Reached(scene) ? scene.World.Time.RealTime : null;
            heard = speaker.Voices.Skip(before).FirstOrDefault(v => v.Clip.Name == c.Sound)?.StartedAt;
        }

        string played = string.Join(", ", speaker.Voices.Skip(before).Select(v => v.Clip.Name).Distinct());
        Assert.True(heard is not null, $"{c.Sound} never sounded; heard: {played}");
        // At 60 frames a second the sound may come up to 2.5 frames late, about 0.042 s: two
        // frames (0.033 s) pass and three (0.05 s) fail. One frame early is accepted as well.
        Assert.True(at is not null && heard - at <= 2.5 / Frames && heard >= at - 1.0 / Frames,
            $"{c.Sound} sounded at {heard:0.000} s, the moment came at {at:0.000} s");
        RecordingSpeaker.Voice voice = speaker.Voices.Skip(before).First(v => v.Clip.Name == c.Sound);
        // A gain of 1 accepts any volume, so the level is compared only for cues whose gain is
        // something else.
        Assert.True(Math.Abs(voice.Volume - c.Gain) < 1e-4 || c.Gain == 1f, $"{c.Sound} at volume {voice.Volume}, its level is {c.Gain}");
    }

    [Fact]
    public void A_restart_sounds_the_death_and_nothing_of_the_fresh_levels_setting_up()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(7, LevelType.Basic, Hall)), balance: 1000);
        var speaker = new RecordingSpeaker(scene.World.Time);
        scene.World.Audio.Backend = speaker;
        scene.Step(2);
        using (scene.World.Enter())
        {
            // Gives the level a coin, a crystal and a running state to lose, so the restart has
            // something to set back.
            scene.Player.CoinCounter.TakeCoin();
            scene.Player.CristallCounter.TakeCristall();
            scene.Level.ActivateLevel();
        }
        scene.Step(2);
        int before = speaker.Voices.Count;

        using (scene.World.Enter())
            scene.Player.Death();
        scene.Step(30);

        // The whole list is compared, so a door, pickup or other cue within these 30 frames would
        // fail, as would a second death sound.
        Assert.Equal(["sounds/death.wav"], speaker.Voices.Skip(before).Select(v => v.Clip.Name));
    }

    [Fact]
    public void The_golems_levels_play_the_boss_track_and_the_others_the_theme()
    {
        Template<Level> basic = TestLevels.Level(7, LevelType.Basic, Hall);
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, basic, TestLevels.Level(8, LevelType.Boss, Arena), basic));
        scene.Step(2);
        SoundSource theme = scene.Sound.musicSourceList[0], boss = scene.Sound.musicSourceList[1];
        // Starts with the first level's state and gains one entry per level launched: basic, boss,
        // basic. The third shows that the theme comes back and the boss track stops.
        var heard = new List<(bool Theme, bool Boss)> { (theme.IsPlaying, boss.IsPlaying) };
        for (int level = 0; level < 2; level++)
        {
            using (scene.World.Enter())
                scene.Manager.NextLevelLaunch();
            scene.Step(2);
            heard.Add((theme.IsPlaying, boss.IsPlaying));
        }

        Assert.Equal([(true, false), (false, true), (true, false)], heard);
    }
}
