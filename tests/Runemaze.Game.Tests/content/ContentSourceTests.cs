/*
 * Checks how ContentSource layers folders: a name is looked up in the overlays in the order given
 * and in the shipped folder last, and single files, listings, sounds and game content all follow
 * that rule. The constructor spreads small text files over three temporary roots, and each text
 * names its root, so a test reads a file to see which folder won. The later tests lay an overlay
 * over the real shipped content instead.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests.Content;

// Two overlays over a shipped folder, each a throw-away TempContent root.
public sealed class ContentSourceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so files and links added by one
    /// test are not seen by another.
    /// </summary>
    private readonly TempContent _shipped = new();
    private readonly TempContent _first = new();
    private readonly TempContent _second = new();

    public ContentSourceTests()
    {
        // The overlaps set up the cases: a is in shipped and second, b only in shipped, c in both
        // overlays and d only in first.
        _shipped.Write("sounds/a.txt", "shipped a");
        _shipped.Write("sounds/b.txt", "shipped b");
        _second.Write("sounds/a.txt", "second a");
        _second.Write("sounds/c.txt", "second c");
        _first.Write("sounds/c.txt", "first c");
        _first.Write("sounds/d.txt", "first d");
    }

    /// <summary>
    /// Each read builds a new source. A test that looks at LinkProblems must keep one in a local,
    /// so that the lookups and the problem list belong to the same instance.
    /// </summary>
    private ContentSource Source => new(_shipped.Root, [_first.Root, _second.Root]);

    public void Dispose()
    {
        _shipped.Dispose();
        _first.Dispose();
        _second.Dispose();
    }

    [Theory]
    [InlineData("sounds/a.txt", "second a")]
    [InlineData("sounds/b.txt", "shipped b")]
    [InlineData("sounds/c.txt", "first c")]
    [InlineData("sounds/d.txt", "first d")]
    public void A_file_comes_from_the_first_folder_that_has_it(string relative, string expected)
    {
        // Find and Open have to agree on the folder, so both are read and compared with the same
        // text.
        Assert.Equal(expected, File.ReadAllText(Source.Find(relative)!));
        using var reader = new StreamReader(Source.Open(relative));
        Assert.Equal(expected, reader.ReadToEnd());
    }

    // A link in an overlay is read only when it leads to a file inside the content folders; one that
    // leads elsewhere is one problem line, and the file beneath it is read as if the link were not there.
    [Fact]
    public void A_link_in_an_overlay_that_leads_out_of_the_content_is_refused_in_one_line()
    {
        using var outside = new TempContent();
        outside.Write("secret.txt", "outside");
        outside.Write("levels/a.txt", "outside level");
        // This link leads outside, so the lookup must pass over it and go on to the second
        // overlay.
        File.CreateSymbolicLink(_first.PathOf("sounds/a.txt"), outside.PathOf("secret.txt"));
        // These two links stay inside the content folders, one within its own overlay and one into
        // the shipped folder, so both are followed.
        File.CreateSymbolicLink(_first.PathOf("sounds/b.txt"), _first.PathOf("sounds/d.txt"));
        File.CreateSymbolicLink(_first.PathOf("sounds/e.txt"), _shipped.PathOf("sounds/b.txt"));
        // Here the folder itself is the link. A file below it must be refused too, although that
        // file is no link.
        Directory.CreateSymbolicLink(Path.Combine(_first.Root, "levels"), outside.PathOf("levels"));
        // A link to itself has no end. It must not stop the source from working, and it adds no
        // line to the problems expected below.
        File.CreateSymbolicLink(_first.PathOf("sounds/loop.txt"), _first.PathOf("sounds/loop.txt"));

        ContentSource source = Source;

        Assert.Equal("second a", File.ReadAllText(source.Find("sounds/a.txt")!));
        Assert.Equal("first d", File.ReadAllText(source.Find("sounds/b.txt")!));
        Assert.Equal("shipped b", File.ReadAllText(source.Find("sounds/e.txt")!));
        Assert.Null(source.Find("levels/a.txt"));
        Assert.DoesNotContain(source.FilesIn("levels", "*.txt"), f => f.StartsWith(_first.Root, StringComparison.Ordinal));
        // The levels link is met by both Find and FilesIn but is listed once, under the link's own
        // path. Sorting makes the order independent of which lookup came first: "levels" sorts
        // before "sounds".
        Assert.Equal(
            [$"{_first.PathOf("levels")}: link: leads out of the content folders, to {outside.PathOf("levels")}; the game does not read it",
             $"{_first.PathOf("sounds/a.txt")}: link: leads out of the content folders, to {outside.PathOf("secret.txt")}; the game does not read it"],
            source.LinkProblems.Select(p => p.ToString()).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_missing_file_is_not_found_and_a_rooted_path_stands_for_itself()
    {
        Assert.Null(Source.Find("sounds/none.txt"));
        // PathOf gives a path even for a missing file, and it then points into the shipped folder.
        Assert.Equal(Path.Combine(_shipped.Root, "sounds/none.txt"), Source.PathOf("sounds/none.txt"));
        Assert.Throws<FileNotFoundException>(() => Source.Open("sounds/none.txt"));

        string rooted = _first.PathOf("sounds/d.txt");
        Assert.Equal(rooted, Source.Find(rooted));
    }

    [Fact]
    public void A_folder_lists_every_name_once_from_its_first_folder_in_name_order()
    {
        string[] files = [.. Source.FilesIn("sounds", "*.txt")];

        // The folders hold six files under four names. The name a.txt is listed from the second
        // overlay, and c.txt from the first because that overlay comes before the second.
        Assert.Equal(["a.txt", "b.txt", "c.txt", "d.txt"], files.Select(Path.GetFileName));
        Assert.Equal(["second a", "shipped b", "first c", "first d"], files.Select(File.ReadAllText));
        // A folder that none of the roots has gives an empty list, not an exception.
        Assert.Empty(Source.FilesIn("music", "*.wav"));
    }

    [Fact]
    public void Problem_lines_name_a_file_below_the_folder_that_holds_it()
    {
        Assert.Equal("sounds/c.txt", Source.Show(_first.PathOf("sounds/c.txt")));
        Assert.Equal("sounds/b.txt", Source.Show(_shipped.PathOf("sounds/b.txt")));
        // A path outside the content folders has no root to cut off and is shown whole.
        Assert.Equal("/elsewhere/x.tmj", Source.Show("/elsewhere/x.tmj"));
    }

    [Fact]
    public void The_sound_cache_reads_a_clip_once_from_the_first_folder_that_has_it()
    {
        // The overlay's footstep is the shipped click, so its length tells which file was read.
        var shipped = new ContentSource(ShippedContent.Root);
        // The empty file already exists when the copy runs, so the copy needs overwrite to put the
        // click's bytes in its place.
        _first.Write("sounds/footstep.wav", "");
        File.Copy(shipped.PathOf("sounds/click.wav"), _first.PathOf("sounds/footstep.wav"), overwrite: true);
        var sounds = new SoundLibrary(new ContentSource(ShippedContent.Root, [_first.Root]));

        SoundClip footstep = sounds.Sound("footstep");
        // The short name and the relative path lead to the same cached clip object.
        Assert.Same(footstep, sounds.Get("sounds/footstep.wav"));
        Assert.Equal(new SoundLibrary(shipped).Sound("click").Length, footstep.Length);
        // This proves that the two shipped clips differ in length. Without it, the check above
        // could pass even if the shipped footstep had been read.
        Assert.NotEqual(new SoundLibrary(shipped).Sound("footstep").Length, footstep.Length);
        Assert.Throws<FileNotFoundException>(() => sounds.Sound("none"));
    }

    [Fact]
    public void An_overlay_adds_levels_and_replaces_data_and_its_levels_draw_with_the_shipped_tilesets()
    {
        string overlay = Path.Combine(Path.GetTempPath(), "runemaze-overlay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(overlay, "levels"));
            Directory.CreateDirectory(Path.Combine(overlay, "data"));
            // The copied level gets index 77, so the assertion on LevelIndex can tell it from the
            // shipped level it was made from.
            File.WriteAllText(Path.Combine(overlay, "levels", "author-1.tmj"), WithLevelIndex(Path.Combine(ShippedContent.Root, "levels", "level-1.tmj"), 77));
            // The dungeon mixes a level of the overlay with level-2.tmj, which only the shipped
            // folder has.
            File.WriteAllText(Path.Combine(overlay, "data", "dungeons.json"),
                """{ "dungeons": [ { "dungeonIndex": 70, "name": "Author", "levels": ["author-1.tmj", "level-2.tmj"] } ] }""");

            ContentLoad<GameContent> load = GameContentLoader.Load(new ContentSource(ShippedContent.Root, [overlay]));

            Assert.Empty(load.Problems);
            GameContent content = load.Value!;
            // The overlay's dungeons.json replaces the shipped one as a whole: its single dungeon
            // is the only one left. Levels are merged instead, so level-1.tmj is still there
            // though no dungeon names it.
            Assert.Equal(70, Assert.Single(content.Dungeons.dungeons).dungeonIndex);
            Assert.Equal(77, content.Levels["author-1.tmj"].LevelIndex);
            Assert.Equal("levels/author-1.tmj", content.Levels["author-1.tmj"].File);
            Assert.Contains("level-1.tmj", content.Levels.Keys);
            Assert.NotEmpty(content.Tutorial.levels);
        }
        finally
        {
            Directory.Delete(overlay, recursive: true);
        }
    }

    [Fact]
    public void A_dungeon_naming_a_level_no_folder_has_says_which()
    {
        _first.Write("data/dungeons.json", """{ "dungeons": [ { "dungeonIndex": 70, "name": "Author", "levels": ["gone.tmj"] } ] }""");

        ContentLoad<GameContent> load = GameContentLoader.Load(new ContentSource(ShippedContent.Root, [_first.Root]));

        // One line must hold both parts. Other problems in the list do not fail the test.
        Assert.Contains(load.Problems, p => p.ToString().Contains("data/dungeons.json", StringComparison.Ordinal)
            && p.ToString().Contains("level file \"levels/gone.tmj\" not found", StringComparison.Ordinal));
    }

    /// <summary>
    /// Changes only a levelIndex property that the map already has; a map without one comes back
    /// with its values unchanged.
    /// </summary>
    private static string WithLevelIndex(string levelFile, int index)
    {
        JsonNode map = JsonNode.Parse(File.ReadAllText(levelFile))!;
        foreach (JsonNode? property in map["properties"]!.AsArray())
        {
            if ((string?)property!["name"] == "levelIndex")
                property["value"] = index;
        }
        return map.ToJsonString();
    }
}
