using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// The game's sound output with every clip it starts written on the standard error as
/// "played: CLIP FRAME FROM TO VOLUME": the frame that played it and the device's sample count just
/// before and just after the device was given it (the first clip of its kind is loaded onto the
/// device then, which takes a while), so that a test finds each clip in the device's recording
/// where the device put it.
/// </summary>
internal sealed class ClockedAudioBackend(IAudioBackend inner, DeviceClock clock, World world) : IAudioBackend
{
    public IAudioVoice Play(SoundClip clip, float volume, bool loop)
    {
        long from = clock.Samples;
        IAudioVoice voice = inner.Play(clip, volume, loop);
        long to = clock.Samples;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"played: {clip.Name} {world.Time.FrameCount} {from} {to} {volume:0.####}"));
        return voice;
    }
}
