using System.CommandLine;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// The game's host and command line running the platform test scene instead of the game, for the
/// window and sound tests. It adds --test-sound FILE (played once, then the run ends), --mute, and --cue-tour (the game's
/// scene walked through its sounding moments).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var sound = new Option<string?>("--test-sound") { Description = "A WAV file played once, after which the run ends", HelpName = "FILE" };
        var mute = new Option<bool>("--mute") { Description = "Play --test-sound muted" };
        var tour = new Option<bool>("--cue-tour") { Description = "The game's scene, walked through every moment that has a sound" };
        var command = new LaunchCommand((options, result) =>
        {
            string? clip = result.GetValue(sound);
            if (result.GetValue(mute) && clip is null)
            {
                Console.Error.WriteLine("runemaze: --mute goes with --test-sound (see --help)");
                return ExitCodes.Usage;
            }
            if (result.GetValue(tour))
                return Launcher.Run(options, new CueTourScene());
            return Launcher.Run(options, new PlatformTestScene(clip, result.GetValue(mute)));
        }, [sound, mute, tour]);
        return command.Invoke(args, Console.Error);
    }
}
