namespace Runemaze.Game.Content;

/// <summary>Reads a content file as bytes, refusing missing, unreadable and oversized files with a problem.</summary>
internal static class ContentFile
{
    public static byte[]? Read(string path, string shownName, string place, ContentProblems problems)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problems.Add(shownName, place, "file not found");
                return null;
            }

            if (info.Length > ContentLimits.MaxFileBytes)
            {
                problems.Add(shownName, place, $"file is {info.Length} bytes, more than the limit of {ContentLimits.MaxFileBytes}");
                return null;
            }

            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problems.Add(shownName, place, $"cannot read the file: {e.Message}");
            return null;
        }
    }
}
