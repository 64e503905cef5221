using System.IO.Compression;

namespace Runemaze.Fuzz;

// Every fault the campaign ever found, one file per kind of fault, kept so the same input is
// checked on every test run: FOLDER/<shipped file's path>/<seed>-<case>-<mutation>.case.gz
// (compressed: some are maps blown up to megabytes).
internal static class RegressionStore
{
    public const string Extension = ".case.gz";

    public static IReadOnlyList<FuzzCase> Load(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        var cases = new List<FuzzCase>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace('\\', '/');
            var target = FuzzTarget.FromPath(relative);
            var name = Path.GetFileName(file)[..^Extension.Length];
            cases.Add(new FuzzCase(0, cases.Count, target, name, Unpacked(file)));
        }
        return cases;
    }

    // One new file per fault signature; returns the paths written.
    public static IReadOnlyList<string> Keep(string folder, IEnumerable<CaseOutcome> faults)
    {
        var written = new List<string>();
        foreach (var group in faults.GroupBy(f => f.Signature))
        {
            var first = group.OrderBy(f => f.Case.Bytes.Length).First().Case;
            var path = Path.Combine(folder, first.Target.RelativePath, first.Name + Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var packed = new GZipStream(File.Create(path), CompressionLevel.SmallestSize))
                packed.Write(first.Bytes);
            written.Add(path);
        }
        return written;
    }

    private static byte[] Unpacked(string file)
    {
        using var packed = new GZipStream(File.OpenRead(file), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        packed.CopyTo(bytes);
        return bytes.ToArray();
    }
}
