using Runemaze.Desktop;
using Runemaze.Game.Content;

namespace Runemaze.Fuzz;

// A launch's words as the game reads them: the answer must be an exit code of 0, 1 or 2, a refusal
// exactly one line, and every line short and clean. What a launch then plays is not run here.
internal static class CommandLineCheck
{
    // A report of validate names files as typed, and a path may be as long as the system allows.
    private const int MaxReportLine = ContentProblem.MaxPathCharacters + CaseOutcome.MaxLineLength;

    public static string? Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = new LaunchCommand(_ => ExitCodes.Ok, output).Invoke(args, error);
        string[] errors = Lines(error);
        if (code is not (ExitCodes.Ok or ExitCodes.Failure or ExitCodes.Usage))
            return $"exit code {code}";
        if (code == ExitCodes.Usage && errors.Length != 1)
            return $"exit code 2 with {errors.Length} lines";
        return CaseCheck.FirstBrokenLine(errors) ?? CaseCheck.FirstBrokenLine(Lines(output), MaxReportLine);
    }

    private static string[] Lines(StringWriter writer) => writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
