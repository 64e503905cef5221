using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// The interface documents under content/ui (.uxml markup, .uss style sheets): read with the game's own
/// controls, every fault a "file: line N: what" problem. A document with faults still gives what loaded.
/// </summary>
public static class InterfaceFiles
{
    public const string Folder = "ui";
    private const long MaxBytes = 1 << 20;

    public static MarkupLoader NewLoader() => new MarkupLoader().Register(new SlideToggle.Factory());

    /// <summary>A document and its style sheets, or none when the document cannot be read at all.</summary>
    public static (MarkupDocument Document, List<StyleSheet> Sheets)? ReadDocument(string path, string shown, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (ReadText(path, shown, problems) is not { } text)
            return null;
        var found = new List<ToolkitProblem>();
        MarkupDocument document = NewLoader().Load(text, found);
        Report(shown, found, problems);

        var sheets = new List<StyleSheet>();
        foreach (string name in document.StyleSheets)
        {
            string sheetPath = Path.Combine(Path.GetDirectoryName(path) ?? ".", name);
            string sheetShown = Path.Combine(Path.GetDirectoryName(shown) ?? "", name);
            if (ReadStyleSheet(sheetPath, sheetShown, problems) is { } sheet)
                sheets.Add(sheet);
        }
        return (document, sheets);
    }

    public static StyleSheet? ReadStyleSheet(string path, string shown, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        if (ReadText(path, shown, problems) is not { } text)
            return null;
        var found = new List<ToolkitProblem>();
        StyleSheet sheet = StyleSheetParser.Parse(text, found);
        Report(shown, found, problems);
        return sheet;
    }

    /// <summary>Checks every document and style sheet the game would read (an overlay's over the shipped one); returns how many files it read.</summary>
    public static int CheckAll(ContentLayout layout, ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(layout);
        int count = 0;
        foreach (string file in layout.Source.FilesIn(Folder, "*.uxml"))
        {
            count++;
            ReadDocument(file, layout.Show(file), problems);
        }
        foreach (string file in layout.Source.FilesIn(Folder, "*.uss"))
        {
            count++;
            ReadStyleSheet(file, layout.Show(file), problems);
        }
        return count;
    }

    private static string? ReadText(string path, string shown, ContentProblems problems)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problems.Add(shown, "file", "file not found");
                return null;
            }
            if (info.Length > MaxBytes)
            {
                problems.Add(shown, "file", $"is larger than {MaxBytes} bytes");
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problems.Add(shown, "file", "cannot be read: " + error.Message);
            return null;
        }
    }

    private static void Report(string shown, List<ToolkitProblem> found, ContentProblems problems)
    {
        foreach (ToolkitProblem p in found)
            problems.Add(shown, $"line {p.Line}", p.What);
    }
}
