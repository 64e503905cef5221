using System.Diagnostics;
using Microsoft.Xna.Framework;
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Desktop.Tests;

// The real sound output in this process, on OpenAL Soft's wave writer: a clip played over and over,
// as coins and footsteps are, plays on voices released earlier instead of new ones.
public sealed class VoiceReuseTests
{
    private const int Rate = 22050;
    private const int Overlapping = 4;

    [Fact]
    public void The_same_clip_played_again_and_again_allocates_nothing_once_warm_and_still_reaches_the_device()
    {
        using var folder = new TempFolder();
        string output = folder.File("out.wav");
        string conf = WaveDevice.Conf(folder, output);
        NativeEnvironment.Set("ALSOFT_CONF", conf);
        NativeEnvironment.Set("ALSOFT_DRIVERS", null);
        var backend = Assert.IsType<MonoGameAudioBackend>(MonoGameAudioBackend.Open(Log.Null));
        using (backend)
        {
            var blip = new SoundClip("blip", WaveWriter.Sine(0.04, Rate, 440, 0.5), Rate);
            var voices = new IAudioVoice[Overlapping];
            for (int round = 0; round < 3; round++)
                PlayRound(backend, blip, voices);

            long before = ThreadBytes.Start();
            for (int round = 0; round < 20; round++)
                PlayRound(backend, blip, voices);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal((0, Overlapping), (backend.PlayingVoices, backend.IdleVoices));

            // A voice the game never releases is not kept for ever, nor played again: it is disposed a while after it falls silent.
            var kept = (MonoGameVoice)backend.Play(blip, 1f, loop: false);
            long deadline = Stopwatch.GetTimestamp() + 10 * Stopwatch.Frequency;
            while (backend.PlayingVoices > 0 && Stopwatch.GetTimestamp() < deadline)
            {
                Thread.Sleep(1);
                backend.Update();
            }
            Assert.True(kept.Disposed, "a voice never released was kept after it fell silent");
            Assert.Equal(Overlapping - 1, backend.IdleVoices);
        }

        SoundClip written = WavReader.Read(File.ReadAllBytes(output), "out.wav");
        int loudest = written.Samples.Max(s => Math.Abs((int)s));
        Assert.True(loudest > 4000, $"the loudest sample is {loudest}; the blips did not reach the device");
    }

    // Overlapping plays of one clip, run frame by frame as the game does until each is over and released;
    // the last is cut short (stopped and released at once), as a source stopping does.
    private static void PlayRound(MonoGameAudioBackend backend, SoundClip clip, IAudioVoice[] voices)
    {
        for (int i = 0; i < voices.Length; i++)
            voices[i] = backend.Play(clip, 1f, loop: false);
        voices[^1].Stop();
        voices[^1].Release();
        long deadline = Stopwatch.GetTimestamp() + 5 * Stopwatch.Frequency;
        int released = 1;
        while (released < voices.Length || backend.PlayingVoices > 0)
        {
            Assert.True(Stopwatch.GetTimestamp() < deadline, "the voices never fell silent");
            Thread.Sleep(5);
            FrameworkDispatcher.Update();
            for (int i = 0; i < voices.Length - 1; i++)
            {
                var voice = (MonoGameVoice)voices[i];
                if (voice.Stopped && !voice.Released)
                {
                    voice.Release();
                    released++;
                }
            }
            backend.Update();
        }
    }
}
