/*
 * Checks ContentValidator.Validate, which takes a content root and a list of files and gives back
 * problems and a one-line summary. Each test fills a throw-away TempContent folder, some with
 * damaged files, and compares the full list of problem lines, so an extra or repeated report fails
 * as well. Paths below the root are shown relative to it, others as given. The last two tests
 * cover the grid size that a level has to fit.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

public sealed class ContentValidatorTests
{
    [Fact]
    public void Given_files_are_checked_each_by_its_kind_and_summed_up()
    {
        using var content = new TempContent("levels/base.tmj", "levels/no-altar.tmj");

        var report = ContentValidator.Validate(
            content.Root, [content.PathOf("levels/base.tmj"), content.PathOf("levels/no-altar.tmj"), content.PathOf("tilesets/dungeon.tsj")]);

        // Three files go in and only one is faulty, so this also shows that the good level and the
        // tileset add no lines.
        Assert.Equal(["levels/no-altar.tmj: map: the level has no altar; it needs exactly 1"], report.Problems.Select(p => p.ToString()));
        Assert.Equal("checked 3 files: 1 problem", report.Summary);
    }

    [Fact]
    public void A_clean_run_says_so_in_one_line()
    {
        using var content = new TempContent("levels/base.tmj");

        var report = ContentValidator.Validate(content.Root, [content.PathOf("levels/base.tmj")]);

        // The wording changes with the count: "1 file" here, "3 files" above, and "no problems" in
        // place of a zero.
        Assert.Equal("checked 1 file: no problems", report.Summary);
    }

    [Fact]
    public void A_file_of_no_known_kind_missing_or_a_folder_is_a_problem()
    {
        using var content = new TempContent();
        content.Write("notes.txt", "hello");

        // The four inputs fail in different ways: an unknown kind, a missing map, a missing data
        // file and a folder. Problems come back in the order the files were given.
        var report = ContentValidator.Validate(
            content.Root, [content.PathOf("notes.txt"), content.PathOf("levels/gone.tmj"), content.PathOf("data/gone.json"), content.PathOf("tilesets")]);

        Assert.Equal(
            [
                "notes.txt: file: not a kind of content the game reads (.tmj, .tsj, ui/*.uxml, ui/*.uss, data/*.json, data/enemies/*.json)",
                "levels/gone.tmj: map: file not found",
                "data/gone.json: file: file not found",
                "tilesets: file: is a folder; name the files in it, or none to check all content",
            ],
            report.Problems.Select(p => p.ToString()));
        Assert.Equal("checked 4 files: 4 problems", report.Summary);
    }

    [Fact]
    public void A_data_file_outside_the_content_root_is_checked_where_it_is_and_named_as_given()
    {
        using var content = new TempContent();
        using var elsewhere = new TempContent();
        // An empty object is enough for this level: the dungeon file is checked only for whether
        // the level exists, so here.tmj brings no problem of its own.
        elsewhere.Write("some/levels/here.tmj", "{}");
        elsewhere.Write("some/where/dungeons.json", """
            { "dungeons": [
              { "dungeonIndex": 0, "name": "A", "levels": ["here.tmj"], "fill": { "coinFillPercent": 2 } },
              { "dungeonIndex": 1, "name": "B", "levels": ["gone.tmj"] } ] }
            """);
        var named = elsewhere.PathOf("some/where/dungeons.json");

        var report = ContentValidator.Validate(content.Root, [named]);

        // Levels are looked for in the levels folder beside the data file's own folder, so
        // some/where/dungeons.json leads to some/levels, not to the content root. The value 2
        // fails because it lies outside 0 to 1.
        Assert.Equal(
            [
                $"{named}: $.dungeons[0].fill.coinFillPercent: coinFillPercent 2 must lie between 0 and 1",
                $"{named}: $.dungeons[1].levels[0]: level file \"{elsewhere.PathOf("some/levels")}/gone.tmj\" not found",
            ],
            report.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void Tile_properties_outside_the_contract_are_reported_at_the_tileset_once()
    {
        using var content = new TempContent("levels/base.tmj", "levels/two-spawns.tmj");
        // Changes the collision value in the tileset's text to one outside the allowed set.
        var tileset = File.ReadAllText(content.PathOf("tilesets/dungeon.tsj"))
            .Replace("\"value\": \"Hedge\"", "\"value\": \"Glass\"", StringComparison.Ordinal);
        content.Write("tilesets/dungeon.tsj", tileset);

        // The level uses the tileset that is also checked by itself, so the fault is met by two
        // routes and must still give one line.
        var report = ContentValidator.Validate(
            content.Root, [content.PathOf("levels/base.tmj"), content.PathOf("tilesets/dungeon.tsj")]);

        Assert.Equal(["tilesets/dungeon.tsj: tile 4: property \"collision\" is \"Glass\", but must be one of Wall, Hedge"], report.Problems.Select(p => p.ToString()));
    }

    [Theory]
    [InlineData("missing.png")]
    [InlineData("../sprites/altar.png")]
    [InlineData("")]
    public void A_tileset_whose_picture_is_not_beside_it_is_reported_once(string image)
    {
        using var content = new TempContent("levels/base.tmj", "levels/two-spawns.tmj");
        // This picture does exist, so the "../sprites/altar.png" case fails because of where the
        // file is, not because it is missing.
        content.Write("sprites/altar.png", "");
        var tileset = File.ReadAllText(content.PathOf("tilesets/dungeon.tsj"))
            .Replace("\"image\": \"dungeon.png\"", $"\"image\": \"{image}\"", StringComparison.Ordinal);
        content.Write("tilesets/dungeon.tsj", tileset);

        var report = ContentValidator.Validate(
            content.Root, [content.PathOf("levels/base.tmj"), content.PathOf("tilesets/dungeon.tsj")]);

        Assert.Equal([$"tilesets/dungeon.tsj: tileset: image \"{image}\" not found in the tileset's folder"], report.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// The grid is centred on the origin, so only half of each side is open to a level that starts
    /// there. A 20x12 grid leaves exactly the 10x6 needed; 18 wide leaves 9, and 10 high leaves 5,
    /// so both are too small.
    /// </summary>
    [Theory]
    [InlineData(32, 32, true)]
    [InlineData(64, 64, true)]
    [InlineData(20, 12, true)]
    [InlineData(18, 64, false)]
    [InlineData(20, 10, false)]
    public void A_level_must_fit_the_grid_map_centred_on_the_origin(int gridWidth, int gridHeight, bool fits)
    {
        using var content = new TempContent("levels/base.tmj");

        var report = ContentValidator.Validate(content.Root, [content.PathOf("levels/base.tmj")], new GridBounds(gridWidth, gridHeight));

        if (fits)
            Assert.Empty(report.Problems);
        else
            Assert.Equal([$"levels/base.tmj: map: the level is 10x6 cells from the origin and does not fit inside the {gridWidth}x{gridHeight} grid map centred on it"], report.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void An_odd_grid_size_is_refused()
    {
        // An odd size cannot be split into two equal halves around the origin, so the constructor
        // throws before a level is checked.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GridBounds(63, 64));
    }
}
