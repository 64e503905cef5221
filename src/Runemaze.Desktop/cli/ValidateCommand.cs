using System.CommandLine;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>
/// `runemaze validate [FILES] [--content-overlay DIR]`: checks every content file, shipped and in the
/// overlay folders (or only the files named), the way the game loads them, prints one line per problem and a summary, and exits 1 when anything is wrong.
/// </summary>
internal static class ValidateCommand
{
    public static Command Create(TextWriter output)
    {
        var files = new Argument<string[]>("FILES")
        {
            Description = "Level (.tmj), tileset (.tsj) or data (.json) files to check; all of content/ when none are given",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var overlays = new Option<string[]>("--content-overlay")
        {
            Description = "A folder of your own content, checked together with the shipped content as the game would read it; may be given more than once",
            HelpName = "DIR",
            Arity = ArgumentArity.ZeroOrMore,
            CustomParser = OptionValues.Folders("--content-overlay", "a content folder"),
        };
        var command = new Command("validate", "Check levels, tilesets and game data and report every problem");
        command.Arguments.Add(files);
        command.Options.Add(overlays);
        command.SetAction(result =>
        {
            string[] named = result.GetValue(files) ?? [];
            IReadOnlyList<string> folders = result.GetValue(overlays) ?? [];
            // A level in an overlay's levels/ folder is checked with its overlay, as --level plays it.
            foreach (string level in named.Where(IsLevelInLevelsFolder))
                folders = LevelLaunch.Overlays(level, folders, ShippedContent.Root);
            return Run(ShippedContent.With(folders), named, output);
        });
        return command;
    }

    private static bool IsLevelInLevelsFolder(string file)
    {
        try
        {
            return file.Length > 0 && !file.Contains('\0') && Path.GetExtension(file) == ".tmj" && File.Exists(file)
                && Path.GetFileName(Path.GetDirectoryName(Path.GetFullPath(file))) == ContentLayout.LevelsFolder;
        }
        catch (Exception error) when (error is ArgumentException or PathTooLongException or NotSupportedException)
        {
            return false;
        }
    }

    public static int Run(string contentRoot, IReadOnlyList<string> files, TextWriter output) =>
        Run(new ContentSource(contentRoot), files, output);

    public static int Run(ContentSource content, IReadOnlyList<string> files, TextWriter output)
    {
        ContentReport report = files.Count == 0
            ? LaunchChecks.Run(content, shippedSounds: true, out _)
            : ContentValidator.Validate(content, files);
        foreach (ContentProblem problem in report.Problems)
            output.WriteLine(problem);
        output.WriteLine(report.Summary);
        return report.IsClean ? ExitCodes.Ok : ExitCodes.Failure;
    }
}
