namespace Runemaze.Tools;

/// <summary>The comment lines between which the difficulty command writes its tables, and the writing.</summary>
public static class DifficultyMarkers
{
    public const string Begin = "<!-- difficulty table: written by the difficulty command -->";
    public const string End = "<!-- end of difficulty table -->";
    public const string EndlessBegin = "<!-- endless difficulty table: written by the difficulty command with --endless -->";
    public const string EndlessEnd = "<!-- end of endless difficulty table -->";

    /// <summary>Puts the table between the markers of the page; false, writing nothing, when they are missing.</summary>
    public static bool Write(string page, string begin, string end, string table)
    {
        string text = File.ReadAllText(page);
        int from = text.IndexOf(begin, StringComparison.Ordinal);
        int to = text.IndexOf(end, StringComparison.Ordinal);
        if (from < 0 || to < from)
        {
            Console.Error.WriteLine($"{page}: the markers \"{begin}\" and \"{end}\" are missing; the table was not written");
            return false;
        }
        File.WriteAllText(page, text[..(from + begin.Length)] + "\n" + table + text[to..]);
        Console.WriteLine($"written to {page}");
        return true;
    }
}
