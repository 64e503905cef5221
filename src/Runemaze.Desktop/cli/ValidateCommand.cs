using System.CommandLine;
using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>
/// `runemaze validate [FILES]`: checks every shipped content file (or only the files named) the way the
/// game loads them, prints one line per problem and a summary, and exits 1 when anything is wrong.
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
        var command = new Command("validate", "Check levels, tilesets and game data and report every problem");
        command.Arguments.Add(files);
        command.SetAction(result => Run(ContentFiles.ShippedRoot, result.GetValue(files) ?? [], output));
        return command;
    }

    public static int Run(string contentRoot, IReadOnlyList<string> files, TextWriter output)
    {
        ContentReport report = ContentValidator.Validate(contentRoot, files.Count == 0 ? null : files);
        foreach (ContentProblem problem in report.Problems)
            output.WriteLine(problem);
        output.WriteLine(report.Summary);
        return report.IsClean ? ExitCodes.Ok : ExitCodes.Failure;
    }
}
