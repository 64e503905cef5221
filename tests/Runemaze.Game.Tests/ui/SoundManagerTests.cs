/*
 * Tests SoundManager against a world with a recording audio backend, so what was played is read
 * from a list of voices and not heard. The runner advances the world in fixed frames, and each
 * voice keeps the real time at which it started, its current volume and whether it was stopped.
 * Music sources form one mute group, and footstep, death and window sounds form the other. Muting
 * has to act through volume alone: a source goes on playing, and so goes on blocking or timing
 * what follows.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class SoundManagerTests
{
    // Frames of 1/8 s and 16 kHz clips: every instant below is exact in binary.
    private const float Frame = 0.125f;
    /// <summary>
    /// A half-second clip at this rate has 8000 samples and lasts four frames.
    /// </summary>
    private const int Rate = 16000;

    private readonly World _world = new(seed: 1);
    private readonly HeadlessRunner _runner;
    private readonly RecordingSpeaker _speaker;
    private readonly SoundClip _step = Clip("step", 0.5);
    private readonly SoundManager _sounds;

    /// <summary>
    /// xUnit creates a new instance for each test, so no voices carry over. The speaker becomes the
    /// backend before any source exists, so no sound can start on another device. The sources are
    /// built in the initializer and are thus in place when the component is added.
    /// </summary>
    public SoundManagerTests()
    {
        _runner = new HeadlessRunner(_world, Frame);
        _speaker = new RecordingSpeaker(_world.Time);
        _world.Audio.Backend = _speaker;
        Entity e = _world.CreateEntity("sound");
        _sounds = e.AddComponent(new SoundManager
        {
            musicSourceList = [Source(e, "theme", loop: true), Source(e, "boss theme", loop: true)],
            footstep = Source(e, "footstep"),
            death = Source(e, "death"),
            windowOpen = Source(e, "window"),
        });
    }

    private static SoundClip Clip(string name, double seconds) => new(name, new short[(int)(seconds * Rate)], Rate);

    private SoundSource Source(Entity parent, string name, bool loop = false)
    {
        SoundSource source = _world.CreateEntity(name, parent).AddComponent<SoundSource>();
        source.clip = Clip(name, 1.0);
        source.loop = loop;
        return source;
    }

    private SoundSource[] Effects => [_sounds.footstep, _sounds.death, _sounds.windowOpen];

    private int StepsStarted => _speaker.Voices.Count(v => v.Clip == _step);

    [Fact]
    public void Creation_publishes_self_the_last_created_wins()
    {
        using World.RunningScope running = _world.Enter();
        Assert.Same(_sounds, SoundManager.self);
        SoundManager second = _world.CreateEntity("second").AddComponent<SoundManager>();
        Assert.Same(second, SoundManager.self);
    }

    [Fact]
    public void Footstep_starts_a_step_only_when_the_last_one_has_ended()
    {
        // Twelve frames cover 1.5 s, and a half-second step fits three times, at 0, 0.5 and 1. The
        // second call in each frame finds the step just started and must be ignored.
        for (int frame = 0; frame < 12; frame++)
        {
            _sounds.Footstep(_step);
            _sounds.Footstep(_step);
            _runner.Step();
        }

        Assert.Equal([0.0, 0.5, 1.0], _speaker.Voices.Select(v => v.StartedAt));
        Assert.All(_speaker.Voices, v => Assert.Equal(1f, v.Volume));
        // The step clip is played through the footstep source without replacing the source's own
        // clip.
        Assert.Equal("footstep", _sounds.footstep.clip!.Name);
    }

    [Fact]
    public void A_muted_footstep_still_starts_silently_and_blocks_the_next_until_it_ends()
    {
        _sounds.SetTheSound(true);
        _sounds.Footstep(_step);
        // Two frames are 0.25 s, half the step, so the next call is refused although nothing can
        // be heard.
        _runner.Step(2);
        _sounds.Footstep(_step);

        Assert.Equal(1, StepsStarted);
        Assert.Equal(0f, _speaker.Voices[0].Volume);
        Assert.True(_sounds.footstep.IsPlaying);

        _sounds.SetTheSound(false);
        Assert.Equal(1f, _speaker.Voices[0].Volume);
        Assert.False(_speaker.Voices[0].Stopped);
        // Two more frames bring the step to its full 0.5 s, which frees the source for a second
        // start.
        _runner.Step(2);
        _sounds.Footstep(_step);
        Assert.Equal(2, StepsStarted);
    }

    [Fact]
    public void The_two_groups_mute_apart_and_muting_never_stops_a_source()
    {
        foreach (SoundSource music in _sounds.musicSourceList)
            music.Play();
        _runner.Step();

        _sounds.SetTheMusic(true);
        Assert.All(_sounds.musicSourceList, s => Assert.True(s.mute && s.IsPlaying));
        Assert.All(Effects, s => Assert.False(s.mute));

        _sounds.SetTheSound(true);
        _sounds.SetTheMusic(false);
        Assert.All(_sounds.musicSourceList, s => Assert.False(s.mute));
        Assert.All(Effects, s => Assert.True(s.mute));
        Assert.All(_speaker.Voices, v => Assert.False(v.Stopped));
        // Only music was played, and it is unmuted again by now, so the recorded voices are back
        // at full volume without having been restarted.
        Assert.All(_speaker.Voices, v => Assert.Equal(1f, v.Volume));
    }

    [Fact]
    public void With_no_music_sources_set_the_music_does_nothing()
    {
        _sounds.musicSourceList = [];
        _sounds.SetTheMusic(true);
        Assert.All(Effects, s => Assert.False(s.mute));
    }

    [Fact]
    public void Death_restarts_the_death_sound_when_it_is_already_playing()
    {
        _sounds.Death();
        _runner.Step(2);
        // The death clip lasts 1 s and only 0.25 s has passed, so this call cuts off the first
        // voice and starts a second, unlike a footstep, which would wait.
        _sounds.Death();

        Assert.Equal(2, _speaker.Voices.Count);
        Assert.True(_speaker.Voices[0].Stopped);
        Assert.Equal(_sounds.death.clip, _speaker.Voices[1].Clip);
        Assert.Equal(Frame * 2, _speaker.Voices[1].StartedAt);
    }

    [Fact]
    public void Window_open_plays_its_own_clip_almost_at_once()
    {
        _sounds.WindowOpen();
        _runner.Step();

        Assert.True(_sounds.windowOpen.IsPlaying);
        Assert.Equal(_sounds.windowOpen.clip, Assert.Single(_speaker.Voices).Clip);
    }
}
