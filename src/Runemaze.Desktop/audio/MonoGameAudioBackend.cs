using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Plays clips through MonoGame's sound output: one SoundEffect per clip, one instance per voice.
/// A voice the game has released plays its clip again once silent, so a coin or a footstep costs
/// no new instance in play. When the device fails or goes away mid-run, it says so once and plays
/// silently from then on.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<SoundClip, SoundEffect> _effects = [];
    // Voices playing, or silent but not yet released by the game.
    private readonly List<MonoGameVoice> _voices = [];
    // Released and silent: ready to play their clip again.
    private readonly Dictionary<SoundClip, Stack<MonoGameVoice>> _idle = [];
    // About twice a second at 60 frames: soon enough that no sound is lost unnoticed for long.
    private const int FramesBetweenDeviceChecks = 30;
    // The game releases a one-shot when its length has passed on the game's clock, which may come a
    // little after the device fell silent; a voice silent this long unreleased is never coming back.
    private const int SilentFramesBeforeDisposal = 120;

    private readonly Log _log;
    private readonly SoundDeviceWatch _device;
    private bool _failed;
    private int _framesToDeviceCheck = FramesBetweenDeviceChecks;

    private MonoGameAudioBackend(Log log, SoundDeviceWatch device)
    {
        _log = log;
        _device = device;
    }

    /// <summary>The device's backend, or the silent one (with a line in the log) when no device can be opened.</summary>
    public static IAudioBackend Open(Log log)
    {
        try
        {
            // The first effect opens the device; a tiny silent one finds out whether there is one.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioBackend(log, SoundDeviceWatch.Open());
        }
        catch (Exception error)
        {
            log.Write($"audio: no sound device could be opened, playing silently ({OneLine(error)})");
            return SilentAudioBackend.Instance;
        }
    }

    /// <summary>Voices playing or not yet released.</summary>
    public int PlayingVoices => _voices.Count;

    /// <summary>Voices released and silent, kept to play their clip again.</summary>
    public int IdleVoices
    {
        get
        {
            int count = 0;
            foreach (Stack<MonoGameVoice> idle in _idle.Values)
                count += idle.Count;
            return count;
        }
    }

    public IAudioVoice Play(SoundClip clip, float volume, bool loop)
    {
        if (_failed || clip.Samples.Length == 0)
            return SilentAudioBackend.Instance.Play(clip, volume, loop);
        MonoGameVoice? voice = null;
        try
        {
            if (!_idle.TryGetValue(clip, out Stack<MonoGameVoice>? idle) || !idle.TryPop(out voice))
                voice = new MonoGameVoice(clip, EffectOf(clip).CreateInstance());
            voice.Start(volume, loop);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception error)
        {
            voice?.Dispose();
            _failed = true;
            _log.Write($"audio: the sound device failed, playing silently from now on ({OneLine(error)})");
            return SilentAudioBackend.Instance.Play(clip, volume, loop);
        }
    }

    /// <summary>Called once a frame: lets go of voices that have finished, and notices a device gone.</summary>
    public void Update()
    {
        if (!_failed && --_framesToDeviceCheck <= 0)
        {
            _framesToDeviceCheck = FramesBetweenDeviceChecks;
            if (_device.Lost)
            {
                _failed = true;
                _log.Write("audio: the sound device was lost, playing silently from now on");
                DisposeVoices();
                return;
            }
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            MonoGameVoice voice = _voices[i];
            if (!voice.Stopped)
                continue;
            if (voice.Released)
                IdleOf(voice.Clip).Push(voice);
            else if (++voice.SilentFrames >= SilentFramesBeforeDisposal)
                voice.Dispose();
            else
                continue;
            // Order does not matter here: the last voice takes the place of the one leaving.
            _voices[i] = _voices[^1];
            _voices.RemoveAt(_voices.Count - 1);
        }
    }

    public void Dispose()
    {
        DisposeVoices();
        foreach (SoundEffect effect in _effects.Values)
            effect.Dispose();
        _effects.Clear();
    }

    private void DisposeVoices()
    {
        foreach (MonoGameVoice voice in _voices)
            voice.Dispose();
        _voices.Clear();
        foreach (Stack<MonoGameVoice> idle in _idle.Values)
        {
            foreach (MonoGameVoice voice in idle)
                voice.Dispose();
        }
        _idle.Clear();
    }

    private Stack<MonoGameVoice> IdleOf(SoundClip clip)
    {
        if (!_idle.TryGetValue(clip, out Stack<MonoGameVoice>? idle))
        {
            idle = new Stack<MonoGameVoice>();
            _idle[clip] = idle;
        }
        return idle;
    }

    private SoundEffect EffectOf(SoundClip clip)
    {
        if (!_effects.TryGetValue(clip, out SoundEffect? effect))
        {
            // PCM is little-endian 16-bit, which is how the samples already lie in memory here.
            byte[] bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
            if (!BitConverter.IsLittleEndian)
                throw new PlatformNotSupportedException("sound needs a little-endian machine");
            effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
            _effects[clip] = effect;
        }
        return effect;
    }

    private static string OneLine(Exception error) => error.Message.ReplaceLineEndings(" ");
}
