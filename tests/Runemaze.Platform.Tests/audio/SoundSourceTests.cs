/*
 * Pins down how a SoundSource keeps time and handles its voices. Each test steps a World by hand
 * in fixed frames and compares IsPlaying, sampled after each frame, with the voices that the
 * RecordingAudioBackend collected. Real time drives both sides: the source measures clip length by
 * it, and the backend stamps each voice with it. NewSource must run before the first play call,
 * because it connects the recording backend and gives the source its clip.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Platform.Tests;

public class SoundSourceTests
{
    // Frames of 1/8 s and a 16 kHz clip of half a second: every instant below is exact in binary.
    private const float Frame = 0.125f;
    private const int Rate = 16000;

    /// <summary>
    /// The test runner builds a new instance of the class for each test, so the world's clock
    /// starts at zero and the voice list starts empty.
    /// </summary>
    private readonly World _world = new(seed: 1);
    private readonly RecordingAudioBackend _device;
    private readonly SoundClip _halfSecond = Clip("step", 0.5);

    public SoundSourceTests()
    {
        _device = new RecordingAudioBackend(_world.Time);
    }

    /// <summary>
    /// The samples are all silent, as only their count matters: 0.5 s at 16000 per second gives
    /// 8000 samples, which the source turns back into half a second.
    /// </summary>
    private static SoundClip Clip(string name, double seconds) => new(name, new short[(int)(seconds * Rate)], Rate);

    /// <summary>
    /// Without a device the world keeps the backend it was made with, and nothing reaches _device.
    /// Calling this twice gives two sources that share the one recording device.
    /// </summary>
    private SoundSource NewSource(bool withDevice = true, bool muted = false)
    {
        if (withDevice)
            _world.Audio.Backend = _device;
        SoundSource source = _world.CreateEntity("speaker").AddComponent<SoundSource>();
        source.clip = _halfSecond;
        source.mute = muted;
        return source;
    }

    // IsPlaying sampled after each of `frames` frames.
    private bool[] PlayingOver(SoundSource source, int frames)
    {
        var seen = new bool[frames];
        for (int i = 0; i < frames; i++)
        {
            _world.Tick(Frame);
            seen[i] = source.IsPlaying;
        }
        return seen;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Play_sounds_for_exactly_the_clip_length_of_real_time_with_or_without_device_or_mute(bool withDevice, bool muted)
    {
        SoundSource source = NewSource(withDevice, muted);
        _world.Tick(Frame);
        source.Play();
        Assert.True(source.IsPlaying);
        // Played at 0.125 s: still sounding at 0.5 s, over at exactly 0.625 s.
        Assert.Equal([true, true, true, false, false], PlayingOver(source, 5));
    }

    [Fact]
    public void Play_keeps_its_real_length_when_game_time_is_frozen()
    {
        SoundSource source = NewSource();
        // Only game time stops at scale zero; the real time that a tick adds still counts, so the
        // clip started at 0 s is over at 0.5 s, on the fourth frame.
        _world.Time.TimeScale = 0f;
        source.Play();
        Assert.Equal([true, true, true, false], PlayingOver(source, 4));
    }

    [Fact]
    public void Play_delayed_counts_samples_at_the_clip_rate_and_starts_the_device_when_due()
    {
        SoundSource source = NewSource();
        // The delay is a number of samples, not seconds: 16000 / 4 = 4000 samples, or 0.25 s. The
        // device gets no voice until the delay has run out, which the empty list below confirms.
        source.PlayDelayed(Rate / 4);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Voices);

        // Due at 0.25 s, sounding until 0.75 s.
        Assert.Equal([false, true, true, true, true, false], PlayingOver(source, 6));
        RecordingAudioBackend.Voice voice = Assert.Single(_device.Voices);
        Assert.Equal(0.25, voice.StartedAt);
    }

    [Fact]
    public void Play_delayed_by_one_sample_starts_at_the_end_of_the_next_frame()
    {
        SoundSource source = NewSource();
        _world.Tick(Frame);
        // One sample lasts 1/16000 s, so the sound is due just after 0.125 s. Due sounds are
        // started only when a frame is stepped, hence the start at 0.25 s.
        source.PlayDelayed(1);
        Assert.False(source.IsPlaying);
        _world.Tick(Frame);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25, Assert.Single(_device.Voices).StartedAt);
    }

    [Fact]
    public void Play_while_playing_restarts_from_the_beginning()
    {
        SoundSource source = NewSource();
        source.Play();
        // At 0.375 s the first run has one frame left. The restart moves the end from 0.5 s to
        // 0.875 s, so three more frames still report playing.
        PlayingOver(source, 3);
        source.Play();
        Assert.Equal([true, true, true, false], PlayingOver(source, 4));
        Assert.Equal(2, _device.Voices.Count);
        Assert.True(_device.Voices[0].Stopped);
        Assert.False(_device.Voices[1].Stopped);
    }

    [Fact]
    public void One_shot_counts_as_playing_overlaps_others_and_leaves_the_own_clip_alone()
    {
        SoundSource source = NewSource();
        SoundClip quarter = Clip("tick", 0.25);
        source.PlayOneShot(quarter);
        _world.Tick(Frame);
        source.PlayOneShot(quarter, 0.5f);

        Assert.Same(_halfSecond, source.clip);
        Assert.Equal(2, _device.Voices.Count);
        // The list holds every volume the voice was given, so a single entry also proves that the
        // second shot did not adjust the first.
        Assert.Equal([1f], _device.Voices[0].Volumes);
        Assert.Equal([0.5f], _device.Voices[1].Volumes);
        // The second shot, fired at 0.125 s, holds the source until 0.375 s.
        Assert.True(source.IsPlaying);
        Assert.Equal([true, false], PlayingOver(source, 2));
        Assert.DoesNotContain(_device.Voices, v => v.Stopped);
    }

    [Fact]
    public void Mute_silences_every_voice_without_stopping_it_and_unmute_restores_the_volume()
    {
        SoundSource source = NewSource();
        source.volume = 0.8f;
        source.Play();
        source.PlayOneShot(Clip("tick", 0.25), 0.5f);

        source.mute = true;
        Assert.All(_device.Voices, v => Assert.Equal(0f, v.CurrentVolume));
        _world.Tick(Frame);
        Assert.True(source.IsPlaying);

        source.mute = false;
        // A one-shot's volume is the source's volume times its own scale: 0.8 * 0.5 = 0.4.
        // Unmuting has to work out this product for each voice, not give both the source's volume.
        Assert.Equal(0.8f, _device.Voices[0].CurrentVolume);
        Assert.Equal(0.4f, _device.Voices[1].CurrentVolume);
        Assert.DoesNotContain(_device.Voices, v => v.Stopped);
    }

    [Fact]
    public void Muted_source_starts_its_voices_at_volume_zero()
    {
        SoundSource source = NewSource(muted: true);
        source.Play();
        source.PlayOneShot(_halfSecond);
        // Comparing the whole list, not just the latest volume, rules out a voice that starts
        // audible and is silenced a moment later.
        Assert.All(_device.Voices, v => Assert.Equal([0f], v.Volumes));
    }

    [Fact]
    public void Looping_plays_until_stopped()
    {
        SoundSource source = NewSource();
        source.loop = true;
        source.Play();
        // Twelve frames are 1.5 s, three times the clip length, so a source that ignored the loop
        // flag would fail on the fourth frame.
        Assert.All(PlayingOver(source, 12), Assert.True);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.True(Assert.Single(_device.Voices).Loop);
        Assert.True(_device.Voices[0].Stopped);
    }

    [Fact]
    public void Disabling_or_destroying_stops_every_voice()
    {
        SoundSource disabled = NewSource();
        SoundSource destroyed = NewSource();
        disabled.Play();
        destroyed.PlayOneShot(_halfSecond);

        disabled.Enabled = false;
        destroyed.Entity.Destroy();
        // Destruction takes effect when the frame ends, so a tick is needed before the destroyed
        // source's voice is checked. Disabling needs none.
        _world.Tick(Frame);

        Assert.False(disabled.IsPlaying);
        Assert.All(_device.Voices, v => Assert.True(v.Stopped));
        // A disabled source leaves the world's list as well as a destroyed one, although its
        // entity still exists.
        Assert.Empty(_world.Audio.Sources);
    }

    // Each way a source is done with a voice; a backend may play another sound on a released voice,
    // so a voice is released only once it is over, exactly once, and touched no more after.
    [Theory]
    [InlineData("one-shot ends")]
    [InlineData("own clip ends")]
    [InlineData("own clip replaced")]
    [InlineData("stopped")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void Every_voice_is_released_once_when_the_source_is_done_with_it_and_touched_no_more(string ending)
    {
        SoundSource source = NewSource();
        switch (ending)
        {
            case "one-shot ends":
                source.PlayOneShot(_halfSecond);
                // Three frames reach 0.375 s, where the voice is still sounding and must not be
                // released; the fourth reaches 0.5 s and ends it.
                PlayingOver(source, 3);
                Assert.Equal(0, _device.Voices[0].Releases);
                PlayingOver(source, 1);
                break;
            case "own clip ends":
                source.Play();
                PlayingOver(source, 3);
                Assert.Equal(0, _device.Voices[0].Releases);
                PlayingOver(source, 1);
                break;
            case "own clip replaced":
                source.Play();
                _world.Tick(Frame);
                // The old voice is given up at the call itself, not when the delayed sound is due.
                // That sound waits 2000 samples (0.125 s), starts at 0.25 s and ends at 0.75 s,
                // which the five frames below just reach.
                source.PlayDelayed(Rate / 8);
                Assert.Equal(1, _device.Voices[0].Releases);
                PlayingOver(source, 5);
                Assert.Equal(2, _device.Voices.Count);
                break;
            case "stopped":
                // Looping keeps the own clip from ending by itself, so only Stop can account for
                // its release, and the same call must end the one-shot too.
                source.loop = true;
                source.Play();
                source.PlayOneShot(_halfSecond);
                _world.Tick(Frame);
                source.Stop();
                break;
            case "disabled":
                source.Play();
                source.PlayOneShot(_halfSecond);
                source.Enabled = false;
                break;
            case "destroyed":
                source.Play();
                source.PlayOneShot(_halfSecond);
                source.Entity.Destroy();
                _world.Tick(Frame);
                break;
        }
        // Volume and mute changes are passed on to the voices a source still holds. Making them
        // after the ending, and then stepping two frames, would show up in CallsAfterRelease if a
        // finished voice were still referenced.
        source.volume = 0.3f;
        source.mute = true;
        PlayingOver(source, 2);

        Assert.NotEmpty(_device.Voices);
        Assert.All(_device.Voices, v => Assert.Equal((1, 0), (v.Releases, v.CallsAfterRelease)));
    }

    [Fact]
    public void Disabled_source_plays_nothing()
    {
        SoundSource source = NewSource();
        source.Enabled = false;
        source.Play();
        // A delay of one sample would be due by the tick below, so this also shows that the
        // request is dropped rather than kept waiting.
        source.PlayDelayed(1);
        source.PlayOneShot(_halfSecond);
        _world.Tick(Frame);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void Play_on_enable_starts_the_own_clip_each_time_the_source_is_enabled()
    {
        _world.Audio.Backend = _device;
        Entity speaker = _world.CreateEntity("music");
        // The entity is inactive while the component is added, so the first enable happens only
        // after the clip and playOnEnable are set. The two activations below then give exactly two
        // voices.
        speaker.SetActive(false);
        SoundSource source = speaker.AddComponent<SoundSource>();
        source.clip = _halfSecond;
        source.playOnEnable = true;

        speaker.SetActive(true);
        speaker.SetActive(false);
        speaker.SetActive(true);

        Assert.Equal(2, _device.Voices.Count);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Frames_with_playing_sources_allocate_nothing()
    {
        SoundSource source = NewSource();
        source.loop = true;
        source.Play();
        source.PlayOneShot(_halfSecond);
        // One frame runs before the measurement, to keep first-use allocations out of it. The
        // hundred measured frames last 12.5 s, so they include the end of the one-shot and many
        // rounds of the looping clip.
        _world.Tick(Frame);
        long before = ThreadBytes.Start();
        for (int i = 0; i < 100; i++)
        {
            _world.Tick(Frame);
            _ = source.IsPlaying;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void One_shots_gated_on_is_playing_follow_one_another_without_overlap_also_when_muted()
    {
        SoundSource steps = NewSource(muted: true);
        // Asked every frame for two seconds: a half-second step starts every four frames.
        for (int i = 0; i < 16; i++)
        {
            // The gate relies on a muted source reporting the same playing time as an audible one.
            // If muting made IsPlaying false, a new step would start on each of the 16 frames
            // instead of at four instants.
            if (!steps.IsPlaying)
                steps.PlayOneShot(_halfSecond);
            _world.Tick(Frame);
        }
        Assert.Equal([0.0, 0.5, 1.0, 1.5], _device.Voices.Select(v => v.StartedAt));
    }
}
