namespace Runemaze.Game.Content;

/// <summary>
/// Reads a JSON content file as bytes, refusing missing, unreadable and oversized files with a problem.
/// The UTF-8 byte order mark some editors write is dropped: the JSON parser would refuse it.
/// </summary>
internal static class ContentFile
{
    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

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

            return WithoutBom(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problems.Add(shownName, place, $"cannot read the file: {e.Message}");
            return null;
        }
    }

    public static byte[] WithoutBom(byte[] bytes) => bytes.AsSpan().StartsWith(Utf8Bom) ? bytes[Utf8Bom.Length..] : bytes;
}
