using System.Diagnostics;

namespace Runemaze.Desktop.Tests;

public class FramePacerTests
{
    // Only a lower bound: a busy machine may make the frames slower, never faster than the cap. The
    // clock starts before the first frame: a late wake-up there is made up by the frames after it,
    // so timing from its end could find the rest shorter.
    [Fact]
    public void Frames_that_cost_nothing_are_held_to_the_cap()
    {
        var pacer = new FramePacer();
        long start = Stopwatch.GetTimestamp();
        pacer.Wait(60);
        for (int frame = 0; frame < 30; frame++)
            pacer.Wait(60);

        Assert.True(Stopwatch.GetElapsedTime(start).TotalSeconds >= 0.49, $"30 frames at 60 a second took {Stopwatch.GetElapsedTime(start).TotalSeconds:0.000} s");
    }
}
