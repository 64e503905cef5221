/*
 * Ticks a world whose two components throw on every update, and checks that the attached reporter
 * counts each failure but logs repeats once.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

public sealed class HookErrorReporterTests
{
    private sealed class Faulty : Component
    {
        public string message = "broken";

        protected override void OnUpdate() => throw new InvalidOperationException(message);
    }

    [Fact]
    public void A_failing_hook_is_logged_once_per_type_and_message_and_the_frame_goes_on()
    {
        var sink = new MemoryLogSink();
        var world = new World(1);
        var reporter = new HookErrorReporter(new Log(sink));
        reporter.Attach(world);
        Faulty a = world.CreateEntity("a").AddComponent<Faulty>();
        world.CreateEntity("b").AddComponent<Faulty>();

        for (int i = 0; i < 5; i++)
            world.Tick(1f / 60f);
        a.message = "broken otherwise";
        world.Tick(1f / 60f);

        // Two components failing over 5 + 1 ticks make 12. Both first throw the same type and
        // message, giving one line, and a's changed message gives the second.
        Assert.Equal(12, reporter.Count);
        Assert.Equal(2, sink.Lines.Count);
        Assert.Contains("Faulty on 'a' failed", sink.Lines[0]);
        Assert.Contains("broken otherwise", sink.Lines[1]);
        Assert.Equal(6, world.Time.FrameCount);
    }
}
