using System.Security.Cryptography;
using System.Text;

namespace Runemaze.Game.Content;

/// <summary>
/// A SHA-256 over the content a run plays on, as the game reads it (each file from the first folder
/// that has it), so a recording can tell that it is replayed on other levels, data or interface
/// files. Only the folders that shape play count: sounds, music, the authors' notes and anything
/// else kept beside them cannot change what happens, so a new tune does not turn old recordings away.
/// </summary>
public static class ContentDigest
{
    private static readonly string[] Counted = ["levels", "tilesets", "templates", "data", "ui", "sprites", "fonts"];

    public static string Of(ContentSource source)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 8, AttributesToSkip = 0 };
        foreach (var root in source.Roots)
        {
            foreach (var folder in Counted)
            {
                var full = Path.Combine(root, folder);
                if (!Directory.Exists(full))
                    continue;
                foreach (var file in Directory.EnumerateFiles(full, "*", options))
                {
                    var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
                    if (!relative.EndsWith(".md", StringComparison.Ordinal))
                        files.TryAdd(relative, file);
                }
            }
        }

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[8];
        foreach (var (relative, file) in files)
        {
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file that cannot be read counts as empty: the loader reports it in its own words.
                bytes = [];
            }
            hash.AppendData(Encoding.UTF8.GetBytes(relative + "\0"));
            BitConverter.TryWriteBytes(length, (long)bytes.Length);
            hash.AppendData(length);
            hash.AppendData(bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
