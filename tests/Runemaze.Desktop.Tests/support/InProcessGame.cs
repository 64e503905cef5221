using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop.Tests;

/// <summary>The game as --headless --autoplay builds it, but in the test's own process, so a test can look inside while it runs.</summary>
internal sealed class InProcessGame
{
    private sealed class NoHost : IHostControl
    {
        public void Quit()
        {
        }
    }

    public InProcessGame(DesktopServices services, int seed)
    {
        var options = new LaunchOptions { Headless = true, Autoplay = true, Seed = seed };
        World = new World(seed, services.World);
        Errors = new HookErrorReporter(Log.Null);
        Errors.Attach(World);
        ContentSource content = ShippedContent.With([]);
        World.Screen.Set(options.Window.Width, options.Window.Height);
        new GameScene().Build(new SceneContext(World, content, new SoundLibrary(content), options, new NoHost()));
        Runner = new HeadlessRunner(World, HeadlessHost.Step);
    }

    public World World { get; }

    /// <summary>Counts every hook that failed.</summary>
    public HookErrorReporter Errors { get; }

    public HeadlessRunner Runner { get; }
}
