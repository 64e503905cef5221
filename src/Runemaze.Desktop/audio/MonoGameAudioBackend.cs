using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// Plays clips through MonoGame's sound output: one SoundEffect per clip, one instance per voice.
/// When the device fails or goes away mid-run, it says so once and plays silently from then on.
/// </summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<SoundClip, SoundEffect> _effects = [];
    private readonly List<MonoGameVoice> _voices = [];
    // About twice a second at 60 frames: soon enough that no sound is lost unnoticed for long.
    private const int FramesBetweenDeviceChecks = 30;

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

    public int PlayingVoices => _voices.Count;

    public IAudioVoice Play(SoundClip clip, float volume, bool loop)
    {
        if (_failed || clip.Samples.Length == 0)
            return SilentAudioBackend.Instance.Play(clip, volume, loop);
        try
        {
            SoundEffectInstance instance = EffectOf(clip).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var voice = new MonoGameVoice(instance);
            _voices.Add(voice);
            return voice;
        }
        catch (Exception error)
        {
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
                foreach (MonoGameVoice voice in _voices)
                    voice.Release();
                _voices.Clear();
                return;
            }
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].ReleaseIfStopped())
                _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (MonoGameVoice voice in _voices)
            voice.Release();
        _voices.Clear();
        foreach (SoundEffect effect in _effects.Values)
            effect.Dispose();
        _effects.Clear();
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
