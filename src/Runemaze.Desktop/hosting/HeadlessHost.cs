using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>The same world and scene without a window or sound: fixed 60 Hz frames, then a line with the frame cost.</summary>
internal sealed class HeadlessHost : IHostControl
{
    public const float Step = 1f / 60f;

    private bool _quit;

    public void Quit() => _quit = true;

    public static int Run(LaunchOptions options, IScene scene, DesktopServices services, TextWriter output)
    {
        var host = new HeadlessHost();
        var world = new World(options.Seed, services.World);
        new HookErrorReporter(services.Log).Attach(world);
        ContentSource content = ShippedContent.With(options.ContentOverlays);
        world.Screen.Set(options.Window.Width, options.Window.Height);
        scene.Build(new SceneContext(world, content, new SoundLibrary(content), options, host));

        var runner = new HeadlessRunner(world, Step);
        var cost = new FrameCost();
        for (int i = 0; i < options.Frames && !host._quit; i++)
        {
            cost.BeginUpdate();
            runner.Step();
            cost.EndUpdate();
        }
        output.WriteLine(cost.Summary("headless at 60 Hz"));
        return ExitCodes.Ok;
    }
}
