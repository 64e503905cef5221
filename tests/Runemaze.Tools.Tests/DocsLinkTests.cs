/*
 * Reads the README and the pages directly under docs/, pulls out their links with regular
 * expressions, and checks that each relative one leads to an existing file or folder and, where it
 * has an anchor, to a heading. LinkTargets and Anchors do the Markdown reading and have a test of
 * their own on a small sample. Another test guards the markers in the difficulty page.
 */
using System.Text.RegularExpressions;

namespace Runemaze.Tools.Tests;

// The README is a front page that sends readers to docs/: a page moved or a heading renamed must not
// leave a link pointing nowhere. Links to other sites are not followed (there is no network here).
public sealed partial class DocsLinkTests
{
    private static readonly string Root = RepositoryPaths.Root();

    public static TheoryData<string> Pages()
    {
        var pages = new TheoryData<string> { "README.md" };
        // Sorting and forward slashes give the test cases the same order and names on every
        // system.
        foreach (string page in Directory.GetFiles(Path.Combine(Root, "docs"), "*.md").Order(StringComparer.Ordinal))
            pages.Add(Path.GetRelativePath(Root, page).Replace('\\', '/'));
        return pages;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_relative_link_resolves_to_a_file_and_heading(string page)
    {
        string path = Path.Combine(Root, page);
        // Broken links are gathered rather than asserted one by one, so a single failure lists all
        // of the page's.
        var broken = new List<string>();
        foreach (string target in LinkTargets(File.ReadAllText(path)))
        {
            if (target.Contains("://", StringComparison.Ordinal) || target.StartsWith("mailto:", StringComparison.Ordinal))
                continue;
            int hash = target.IndexOf('#');
            string file = hash < 0 ? target : target[..hash];
            string anchor = hash < 0 ? "" : target[(hash + 1)..];
            // "#top" has no file part and means the page itself. Other targets are taken from the
            // page's own folder, not the root, and are unescaped first, so "%20" matches a space
            // in a file name.
            string resolved = file.Length == 0 ? path : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(path)!, Uri.UnescapeDataString(file)));
            if (!File.Exists(resolved) && !Directory.Exists(resolved))
                broken.Add($"{target}: no such file");
            else if (anchor.Length > 0 && (!resolved.EndsWith(".md", StringComparison.Ordinal) || !Anchors(File.ReadAllText(resolved)).Contains(anchor)))
                broken.Add($"{target}: no such heading");
        }
        Assert.True(broken.Count == 0, $"{page}: " + string.Join("; ", broken));
    }

    [Fact]
    public void The_difficulty_page_holds_the_markers_its_command_rewrites()
    {
        string text = File.ReadAllText(RepositoryPaths.DifficultyPage());
        int begin = text.IndexOf(DifficultyMarkers.Begin, StringComparison.Ordinal);
        // The end marker is searched for from the begin marker onwards, so a page with the two in
        // reverse order fails. The first check must come first, because IndexOf throws on a start
        // of -1.
        Assert.True(begin >= 0 && text.IndexOf(DifficultyMarkers.End, begin, StringComparison.Ordinal) > begin);
    }

    [Fact]
    public void Links_in_code_are_not_links_and_headings_slug_as_rendered()
    {
        const string text = "# The .NET 10 SDK\n## Settings, and the data folder\n```\n[a](nowhere.md)\n```\nsee `[b](nowhere.md)` and [c](docs/x.md#top) ![d](d.png)\n";
        Assert.Equal(["docs/x.md#top", "d.png"], LinkTargets(text));
        Assert.Equal(["the-net-10-sdk", "settings-and-the-data-folder"], Anchors(text));
    }

    // Inline links and images, outside fenced blocks and code spans.
    private static List<string> LinkTargets(string markdown)
    {
        // Fenced blocks must go first: the code span pattern would take two of a fence's three
        // backticks as an empty span, and the block would no longer be recognised.
        string prose = CodeSpan().Replace(FencedBlock().Replace(markdown, ""), "");
        return Link().Matches(prose).Select(m => m.Groups[1].Value).ToList();
    }

    // Headings as the rendered page names them: lower case, punctuation dropped, spaces to hyphens.
    private static List<string> Anchors(string markdown) =>
        Heading().Matches(FencedBlock().Replace(markdown, ""))
            .Select(m => Punctuation().Replace(m.Groups[1].Value.Trim().ToLowerInvariant(), "").Replace(' ', '-'))
            .ToList();

    /// <summary>
    /// The lazy match stops at the nearest closing fence, so prose between two blocks survives. A
    /// fence that is never closed matches nothing and its text stays.
    /// </summary>
    [GeneratedRegex(@"^[ \t]*```.*?^[ \t]*```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex FencedBlock();

    [GeneratedRegex(@"`[^`\n]*`")]
    private static partial Regex CodeSpan();

    /// <summary>
    /// Matching starts at the closing bracket, which covers links and images alike. The group stops
    /// at a space or parenthesis, leaving out an optional quoted title.
    /// </summary>
    [GeneratedRegex(@"\]\(([^)\s]+)(?:\s+""[^""]*"")?\)")]
    private static partial Regex Link();

    [GeneratedRegex(@"^#{1,6}\s+(.+)$", RegexOptions.Multiline)]
    private static partial Regex Heading();

    /// <summary>
    /// Letters, digits, white space, underscores and hyphens stay. Each space later becomes its own
    /// hyphen, so "a &amp; b" gives "a--b".
    /// </summary>
    [GeneratedRegex(@"[^\p{L}\p{Nd}\s_-]")]
    private static partial Regex Punctuation();
}
