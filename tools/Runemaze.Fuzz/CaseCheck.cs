/*
 * Feeds one damaged input to the reader for its kind and returns what happened as a CaseOutcome:
 * time, memory, any exception that got out and the first unfit line. Prepare fills the work folder
 * and puts a second copy of each content target under ".original"; Run then writes the damage over
 * the working file, reads it, and has Restore copy the kept file back. Successive runs share that
 * folder, so one instance must finish a case before it starts the next.
 */
using System.Text;
using Runemaze.Desktop;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Fuzz;

// Runs one case in a worker's own copy of the content: the damaged file replaces the shipped one,
// is checked alone and with everything else (as the game does at launch), and is put back.
internal sealed class CaseCheck
{
    private readonly string root;

    public CaseCheck(string root) => this.root = root;

    public CaseOutcome Run(FuzzCase fuzzCase)
    {
        string? escaped = null;
        string? broken = null;
        // This counter covers the current thread alone and only grows, so the case's share is the
        // difference of two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = ThreadClock.NowMilliseconds();
        try
        {
            broken = fuzzCase.Target.Kind switch
            {
                TargetKind.Prefs => CheckPrefs(fuzzCase.Bytes),
                TargetKind.Recording => CheckRecording(fuzzCase.Bytes),
                TargetKind.CommandLine => CommandLineCheck.Run(ArgumentMutations.Decode(fuzzCase.Bytes)),
                _ => CheckContent(fuzzCase),
            };
        }
        catch (Exception error)
        {
            // An exception becomes a result instead of ending the campaign; broken is still null
            // here because its assignment never completed.
            escaped = Describe(error);
        }
        // Both readings are taken before Restore, so putting the file back is not charged to the
        // case.
        var milliseconds = ThreadClock.NowMilliseconds() - start;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (fuzzCase.Target.Kind is not (TargetKind.Prefs or TargetKind.Recording or TargetKind.CommandLine))
            Restore(fuzzCase.Target);
        return new CaseOutcome(fuzzCase, milliseconds, allocated, escaped, broken);
    }

    /// <summary>
    /// Content comes from the kept copy, not the working file, so damage lying in the work folder
    /// cannot leak into the next case.
    /// </summary>
    public byte[] Original(FuzzTarget target) => target.Kind switch
    {
        TargetKind.Prefs => Encoding.UTF8.GetBytes(FuzzTarget.OriginalPrefs),
        TargetKind.Recording => RecordingSample.Original,
        TargetKind.CommandLine => ArgumentMutations.Original,
        _ => File.ReadAllBytes(OriginalPath(target)),
    };

    private string? CheckContent(FuzzCase fuzzCase)
    {
        var path = Path.Combine(root, fuzzCase.Target.RelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, fuzzCase.Bytes);
        // Problems found in the file alone are listed first, so they win over those of the whole
        // content when both have an unfit line.
        var alone = ContentValidator.Validate(root, [path]);
        var whole = ContentValidator.Validate(root);
        return FirstBrokenLine(alone.Problems.Select(p => p.ToString()).Concat(whole.Problems.Select(p => p.ToString())));
    }

    // The player's prefs.json, decoded as the disk reader decodes it.
    private static string? CheckPrefs(byte[] bytes)
    {
        var files = new MemoryFileSystem();
        var folder = new DataFolder("/memory/runemaze");
        // GetString turns invalid UTF-8 into U+FFFD instead of throwing, so such bytes still reach
        // the store as text.
        files.WriteAllText(folder.FileIn(PrefStore.FileName), new UTF8Encoding(false).GetString(bytes));
        var lines = new MemoryLogSink();
        var store = new PrefStore(folder, files, new Log(lines));
        // One read and one write exercise the store; the value is ignored and only the logged
        // lines are judged.
        store.GetInt("coin", 0, 0, int.MaxValue);
        store.SetInt("coin", 1);
        return FirstBrokenLine(lines.Lines);
    }

    // A recording as --replay reads it: refused in one line, or played to its last frame.
    private string? CheckRecording(byte[] bytes)
    {
        var path = Path.Combine(root, FuzzTarget.RecordingPath);
        File.WriteAllBytes(path, bytes);
        using (var reader = RecordingReader.Open(path, RecordingSample.Version, out var problem))
        {
            if (reader is null)
                return FirstBrokenLine([problem ?? "refused without a reason"]);
            var devices = new DeviceState();
            // The body is empty because decoding each frame is itself the test; an exception from
            // Next is caught in Run.
            while (reader.Next(devices, out _))
            {
            }
        }
        return null;
    }

    /// <summary>
    /// A line of exactly maxLength passes, one character more does not. Gives null when every line
    /// is fit, or when there are none.
    /// </summary>
    internal static string? FirstBrokenLine(IEnumerable<string> lines, int maxLength = CaseOutcome.MaxLineLength)
    {
        foreach (var line in lines)
        {
            if (line.Length > maxLength || HasUnsafeCharacter(line))
                return QuotedText.Of(line, 120);
        }
        return null;
    }

    // A well-formed surrogate pair (an emoji in a typed word) is text; a lone half is not.
    private static bool HasUnsafeCharacter(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            // A whole pair moves i on by two, counting the loop's own step. A high half at the end
            // of the line fails the bounds test and is caught below as a lone surrogate.
            if (char.IsHighSurrogate(c) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
                i++;
            else if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                return true;
        }
        return false;
    }

    /// <summary>
    /// This text becomes part of the fault's signature, so it holds the exception's type and place
    /// but not its message, which could differ from case to case.
    /// </summary>
    private static string Describe(Exception error)
    {
        // Stack lines run from the innermost call outward, so the first match is the deepest frame
        // in the program's own code, even when a library threw.
        var site = error.StackTrace?.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains("Runemaze.", StringComparison.Ordinal)) ?? "?";
        var cut = site.IndexOf(" in ", StringComparison.Ordinal);
        return $"{error.GetType().Name} {(cut < 0 ? site : site[..cut])}";
    }

    private string OriginalPath(FuzzTarget target) => Path.Combine(root, ".original", target.RelativePath);

    // A case for a file the content no longer ships is removed again.
    private void Restore(FuzzTarget target)
    {
        var path = Path.Combine(root, target.RelativePath);
        if (File.Exists(OriginalPath(target)))
            File.Copy(OriginalPath(target), path, overwrite: true);
        else
            File.Delete(path);
    }

    // A worker's copy: the readable content, with the originals kept aside for putting back.
    public static CaseCheck Prepare(string contentRoot, string workRoot, IReadOnlyList<FuzzTarget> targets)
    {
        foreach (var folder in new[] { "levels", "tilesets", "data", "sprites", "ui" })
            CopyFolder(Path.Combine(contentRoot, folder), Path.Combine(workRoot, folder));
        // A content target left out of this list has no kept copy, and Restore would then delete
        // its working file after a case.
        foreach (var target in targets.Where(t => t.Kind is not (TargetKind.Prefs or TargetKind.Recording or TargetKind.CommandLine)))
        {
            var kept = Path.Combine(workRoot, ".original", target.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(Path.Combine(contentRoot, target.RelativePath), kept, overwrite: true);
        }
        return new CaseCheck(workRoot);
    }

    private static void CopyFolder(string from, string to)
    {
        // A content folder that does not exist is skipped, so content without one of the named
        // folders can still be prepared.
        if (!Directory.Exists(from))
            return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.EnumerateDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
