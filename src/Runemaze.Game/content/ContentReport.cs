namespace Runemaze.Game.Content;

/// <summary>The outcome of a validation run: every problem and a one-line summary.</summary>
public sealed record ContentReport(int FilesChecked, IReadOnlyList<ContentProblem> Problems)
{
    public bool IsClean => Problems.Count == 0;

    public string Summary => Problems.Count switch
    {
        0 => $"checked {FilesChecked} {Files}: no problems",
        1 => $"checked {FilesChecked} {Files}: 1 problem",
        _ => $"checked {FilesChecked} {Files}: {Problems.Count} problems",
    };

    private string Files => FilesChecked == 1 ? "file" : "files";
}
