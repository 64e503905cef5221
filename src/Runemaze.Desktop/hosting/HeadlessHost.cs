using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The same world and scene without a window or sound: fixed 60 Hz frames (or a recording's) until
/// --frames, the --until goal or the recording's end, then one JSON line summing up the run. Exit 0, or 1 when the frame cap came before the goal.
/// </summary>
internal sealed class HeadlessHost : IHostControl
{
    public const float Step = 1f / 60f;

    private bool _quit;

    public void Quit() => _quit = true;

    public static int Run(LaunchOptions options, IScene scene, DesktopServices services, RunJournal journal, TextWriter output)
    {
        var host = new HeadlessHost();
        var world = new World(options.Seed, services.World);
        new HookErrorReporter(services.Log).Attach(world);
        ContentSource content = ShippedContent.With(options.ContentOverlays);
        if (journal.Reader is { } replay)
            world.Screen.Set(replay.First.Width, replay.First.Height);
        else
            world.Screen.Set(options.Window.Width, options.Window.Height);
        scene.Build(new SceneContext(world, content, new SoundLibrary(content), options, host));

        LaunchDisplay.Choose(options, world.Display);

        var cost = new FrameCost();
        RunGoal? goal = options.Until;
        var step = new RunStep(world, journal, goal, services.Tally);
        bool reached = false;
        while (cost.Frames < options.Frames && !host._quit && !world.Lifetime.QuitRequested)
        {
            cost.BeginUpdate();
            RunStep.Outcome outcome = step.Run(Step, RecordingFormat.HostActions.None, cost.Frames + 1);
            if (outcome == RunStep.Outcome.RecordingPlayed)
                break;
            cost.EndUpdate();
            if (outcome == RunStep.Outcome.GoalReached)
            {
                reached = true;
                break;
            }
        }
        int coins = services.Tally.Wallet(services.World.Prefs.GetInt(CoinManager.CoinKey));
        output.WriteLine(RunSummary.Line(services.Tally, cost.Frames, journal.Clock.Seconds, coins, cost, goal, reached));
        return goal is null || reached ? ExitCodes.Ok : ExitCodes.Failure;
    }
}
