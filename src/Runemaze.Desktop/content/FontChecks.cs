using Runemaze.Game.Content;

namespace Runemaze.Desktop;

/// <summary>The pixel font's metrics read and its picture a PNG; the font comes back for the text checks.</summary>
internal static class FontChecks
{
    public static PixelFont? Check(ContentSource source, ContentProblems problems)
    {
        string picture = source.PathOf(PixelFontRenderer.TexturePath);
        if (!File.Exists(picture))
            problems.Add(source.Show(picture), "file", "file not found; the game draws every text with it");
        else if (!PngFile.Is(picture))
            problems.Add(source.Show(picture), "file", "is not a PNG picture");

        string metrics = source.PathOf(PixelFontRenderer.MetricsPath);
        string shown = source.Show(metrics);
        try
        {
            return PixelFont.Parse(File.ReadAllText(metrics), shown);
        }
        catch (InvalidDataException error)
        {
            // The parser's message starts with the file's name.
            problems.Add(shown, "file", error.Message.StartsWith(shown + ": ", StringComparison.Ordinal) ? error.Message[(shown.Length + 2)..] : error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problems.Add(shown, "file", File.Exists(metrics) ? $"cannot be read: {error.Message}" : "file not found; the game draws every text with it");
        }
        return null;
    }
}
