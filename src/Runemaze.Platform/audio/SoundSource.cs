namespace Runemaze.Platform;

/// <summary>
/// Plays its own <see cref="clip"/> and any number of one-shots on top. Whether it is playing follows
/// the clips' lengths on the real clock, so the answer is the same with or without a sound device.
/// A muted source keeps playing silently; its position runs on and unmuting makes the rest audible.
/// </summary>
public sealed partial class SoundSource : Component
{
    public SoundClip? clip;
    public bool loop;

    /// <summary>Starts the own clip from the beginning each time the source is enabled (music does).</summary>
    public bool playOnEnable;

    private bool _mute;
    private float _volume = 1f;
    private readonly List<OneShotVoice> _oneShots = [];

    // The own clip as last played: what, from when (real seconds) and whether the device has it yet.
    private SoundClip? _ownClip;
    private bool _ownLoops;
    private double _ownStartsAt;
    private IAudioVoice? _ownVoice;

    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute == value)
                return;
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0–1; applies at once to every voice of this source.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyVolume();
        }
    }

    /// <summary>True while the own clip (after any start delay) or a one-shot is still within its length.</summary>
    public bool IsPlaying => OwnClipSounding(Now) || OneShotSounding(Now);

    private double Now => World.Time.RealTime;

    private IAudioBackend Backend => World.Audio.Backend;

    private float AudibleVolume => _mute ? 0f : _volume;

    /// <summary>Plays the own clip from its start, restarting it if it is playing. Does nothing while the source is disabled.</summary>
    public void Play() => StartOwnClip(0d);

    /// <summary>Like <see cref="Play"/>, starting after <paramref name="delaySamples"/> samples at the clip's own rate.</summary>
    public void PlayDelayed(ulong delaySamples) =>
        StartOwnClip(clip is null ? 0d : delaySamples / (double)clip.SampleRate);

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays; several may overlap.</summary>
    public void PlayOneShot(SoundClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!IsActiveAndEnabled)
            return;
        IAudioVoice voice = Backend.Play(oneShot, AudibleVolume * volumeScale, loop: false);
        _oneShots.Add(new OneShotVoice(voice, volumeScale, Now + oneShot.Length));
    }

    /// <summary>Silences the own clip and every one-shot at once.</summary>
    public void Stop()
    {
        StopOwnClip();
        foreach (OneShotVoice shot in _oneShots)
        {
            shot.Voice.Stop();
            shot.Voice.Release();
        }
        _oneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    private void StartOwnClip(double delaySeconds)
    {
        StopOwnClip();
        if (clip is null || !IsActiveAndEnabled)
            return;
        _ownClip = clip;
        _ownLoops = loop;
        _ownStartsAt = Now + delaySeconds;
        if (delaySeconds <= 0d)
            _ownVoice = Backend.Play(clip, AudibleVolume, loop);
    }

    private void StopOwnClip()
    {
        if (_ownVoice is not null)
        {
            _ownVoice.Stop();
            _ownVoice.Release();
            _ownVoice = null;
        }
        _ownClip = null;
    }

    private void ApplyVolume()
    {
        float audible = AudibleVolume;
        if (_ownVoice is not null)
            _ownVoice.Volume = audible;
        foreach (OneShotVoice shot in _oneShots)
            shot.Voice.Volume = audible * shot.VolumeScale;
    }
}
