/*
 * Tests how Tiled map files become layers, properties and level objects. Some tests stop at
 * TiledMapReader, which reports the raw map and its problems; others go through LevelLoader, which
 * yields game cells and tiles. Most start from the base.tmj fixture, either copied as it is or
 * parsed by Base, edited as JSON and written into a TempContent folder. Expected problems are
 * compared as complete lists, so an extra message fails a test too.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests.Content;

public sealed class TiledMapReaderTests
{
    // The flipped fixture is the base map with every cell turned a quarter clockwise (diagonal and
    // horizontal flip bits set).
    [Theory]
    [InlineData("base64-plain.tmj", TileFlip.None)]
    [InlineData("base64-zlib.tmj", TileFlip.None)]
    [InlineData("base64-gzip.tmj", TileFlip.None)]
    [InlineData("flipped.tmj", TileFlip.Diagonal | TileFlip.Horizontal)]
    public void Encoded_or_flipped_layers_read_as_the_plain_array_with_their_flips(string fixture, TileFlip flip)
    {
        using var content = new TempContent("levels/base.tmj", "levels/" + fixture);
        var reader = new TiledMapReader(content.Root);

        var plain = reader.Read(content.PathOf("levels/base.tmj")).Value!.TileLayers[0];
        var other = reader.Read(content.PathOf("levels/" + fixture));
        var layer = other.Value!.TileLayers[0];

        Assert.Empty(other.Problems);
        // Lists the cells row by row; in a layer 10 wide, k = 13 is column 3, row 1.
        var cells = Enumerable.Range(0, layer.Width * layer.Height).Select(k => (Column: k % layer.Width, Row: k / layer.Width)).ToList();
        // The ids must match even for the flipped fixture, so GidAt has to give the tile id
        // without flip bits, which FlipAt reports separately.
        Assert.Equal(cells.Select(c => plain.GidAt(c.Column, c.Row)), cells.Select(c => layer.GidAt(c.Column, c.Row)));
        Assert.All(cells, c => Assert.Equal(flip, layer.FlipAt(c.Column, c.Row)));
    }

    [Fact]
    public void A_layer_that_inflates_far_beyond_its_size_is_refused()
    {
        using var content = new TempContent();
        // Eight mebibytes of zeros compress to a tiny fraction of that, so the map file stays far
        // below the file size limit and the layer's own size check is what gets tested.
        var packed = new MemoryStream();
        // The compressor must be disposed before packed is read, since that writes the end of the
        // stream; leaveOpen keeps packed usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(new byte[8 * 1024 * 1024]);
        var map = Base();
        var layer = map["layers"]![0]!.AsObject();
        layer["data"] = Convert.ToBase64String(packed.ToArray());
        layer["encoding"] = "base64";
        layer["compression"] = "zlib";
        content.Write("levels/bomb.tmj", map.ToJsonString());

        var load = new TiledMapReader(content.Root).Read(content.PathOf("levels/bomb.tmj"));

        // A layer takes 4 bytes per cell, so 240 bytes are the 60 cells of the 10 by 6 map.
        Assert.Equal(["levels/bomb.tmj: layer \"floor\": \"data\" holds more than the 240 bytes the layer needs"], load.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_file_larger_than_the_limit_is_refused_unread()
    {
        using var content = new TempContent();
        // A space is one byte in UTF-8, so the file is exactly one byte over the limit. Spaces
        // alone are not valid JSON either, so a lone size problem shows that parsing was never
        // tried.
        content.Write("levels/big.tmj", new string(' ', (int)ContentLimits.MaxFileBytes + 1));

        var load = new TiledMapReader(content.Root).Read(content.PathOf("levels/big.tmj"));

        Assert.Equal(["levels/big.tmj: map: file is 4194305 bytes, more than the limit of 4194304"], load.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void An_embedded_tileset_reads_like_the_external_one()
    {
        using var content = new TempContent();
        var map = Base();
        var tileset = JsonNode.Parse(File.ReadAllText(content.PathOf("tilesets/dungeon.tsj")))!.AsObject();
        // With an external tileset the map's reference carries firstgid; an embedded one has to
        // carry it itself.
        tileset["firstgid"] = 1;
        map["tilesets"] = new JsonArray(tileset);
        content.Write("levels/embedded.tmj", map.ToJsonString());

        var load = LevelLoader.Load(content.PathOf("levels/embedded.tmj"), content.Root);

        Assert.True(load.IsClean, string.Join("\n", load.Problems));
        // Cell (1, 4) is plain floor without a rule tile, while (0, 0), the bottom left corner, is
        // wall. Checking both shows that tile properties survive embedding.
        Assert.Null(load.Value!.TileAt(new LevelCell(1, 4))!.RuleTile);
        Assert.Equal("wall", load.Value.TileAt(new LevelCell(0, 0))!.RuleTile);
    }

    [Fact]
    public void Tiles_of_an_external_tileset_are_known_by_its_file_name_not_the_name_inside()
    {
        using var content = new TempContent("levels/base.tmj");
        // Only the name inside the tileset changes; the file name stays dungeon.tsj. The search
        // text must match the fixture exactly, spacing included.
        content.Write("tilesets/dungeon.tsj", File.ReadAllText(content.PathOf("tilesets/dungeon.tsj"))
            .Replace("\"name\": \"dungeon\"", "\"name\": \"Dungeon tiles\"", StringComparison.Ordinal));

        var level = LevelLoader.Load(content.PathOf("levels/base.tmj"), content.Root).Value!;

        Assert.Equal("dungeon", level.TileAt(new LevelCell(1, 4))!.Tileset);
    }

    [Fact]
    public void Custom_properties_keep_their_types()
    {
        using var content = new TempContent();
        var map = Base();
        // Property "s" leaves out its type, which has to read as a string.
        map["properties"] = JsonNode.Parse("""
            [{"name":"b","type":"bool","value":true},{"name":"i","type":"int","value":7},{"name":"f","type":"float","value":2.5},
             {"name":"s","value":"text"},{"name":"c","type":"color","value":"#ff102030"},{"name":"p","type":"file","value":"x.png"},
             {"name":"o","type":"object","value":4}]
            """);
        content.Write("levels/props.tmj", map.ToJsonString());

        var read = new TiledMapReader(content.Root).Read(content.PathOf("levels/props.tmj"));

        Assert.Empty(read.Problems);
        // The value is taken from Flag, Number or Text according to the type; ints, floats and
        // object ids share Number.
        Assert.Equal(
            ["b Bool True", "i Int 7", "f Float 2.5", "s String text", "c Color #ff102030", "p File x.png", "o Object 4"],
            read.Value!.Properties.Select(p => $"{p.Name} {p.Type} {(p.Type is TiledPropertyType.Bool ? p.Flag : p.Type is TiledPropertyType.Int or TiledPropertyType.Float or TiledPropertyType.Object ? p.Number : p.Text)}"));
    }

    [Fact]
    public void A_property_value_that_does_not_match_its_type_is_reported()
    {
        using var content = new TempContent();
        var map = Base();
        map["properties"] = JsonNode.Parse("""[{"name":"levelIndex","type":"int","value":"two"}]""");
        content.Write("levels/bad-prop.tmj", map.ToJsonString());

        var read = new TiledMapReader(content.Root).Read(content.PathOf("levels/bad-prop.tmj"));

        Assert.Equal(["levels/bad-prop.tmj: map: property \"levelIndex\" of type int has the value the string \"two\""], read.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void Tiled_rows_become_game_rows_counted_from_the_bottom()
    {
        using var content = new TempContent("levels/base.tmj");

        var level = LevelLoader.Load(content.PathOf("levels/base.tmj"), content.Root).Value!;

        // Spawn: Tiled column 1, row 1 of a 6-row map; the door is a tile object hanging from its bottom edge.
        var spawn = level.Of(LevelObjectClasses.Spawn)[0];
        // Rows flip as height - 1 - row, here 6 - 1 - 1 = 4, and the centre lies half a cell
        // further on each axis.
        Assert.Equal(new LevelCell(1, 4), spawn.Cell);
        Assert.Equal(new Vec2(1.5f, 4.5f), spawn.Centre);
        // Tiled gives a tile object's y at its bottom edge, unlike a rectangle's. Taken as a top
        // edge, the same y would put the door one cell lower, in row 2.
        Assert.Equal(new LevelCell(2, 3), level.Of(LevelObjectClasses.SpawnDoor)[0].Cell);
        Assert.Equal(new Vec2(2.5f, 3.5f), level.Of(LevelObjectClasses.SpawnDoor)[0].Centre);
        // A cell outside the map gives null instead of throwing.
        Assert.Null(level.TileAt(new LevelCell(-1, 0)));
        Assert.Equal(TileCollision.Wall, level.TileAt(new LevelCell(2, 4))!.Collision);
        Assert.True(level.TileAt(new LevelCell(1, 4))!.Walkable);
    }

    [Fact]
    public void A_point_object_sits_where_it_is_and_a_rectangle_at_its_middle()
    {
        using var content = new TempContent();
        var map = Base();
        // Relies on the fixture's layer order: the tile layer first, the objects second.
        var objects = map["layers"]![1]!["objects"]!.AsArray();
        objects.Add(JsonNode.Parse("""{"id":20,"name":"p","type":"coin","point":true,"x":104,"y":72,"width":0,"height":0,"rotation":0,"visible":true}"""));
        objects.Add(JsonNode.Parse("""{"id":21,"name":"t","type":"tomb","x":48,"y":64,"width":48,"height":16,"rotation":0,"visible":true}"""));
        content.Write("levels/shapes.tmj", map.ToJsonString());

        var level = LevelLoader.Load(content.PathOf("levels/shapes.tmj"), content.Root).Value!;

        var point = level.Objects.Single(o => o.Id == 20);
        // In 16-pixel cells, 104 / 16 = 6.5 across and 72 / 16 = 4.5 down, which is 6 - 4.5 = 1.5
        // from the bottom.
        Assert.Equal(new Vec2(6.5f, 1.5f), point.Centre);
        Assert.True(point.IsOnCellCentre);
        var tomb = level.Objects.Single(o => o.Id == 21);
        // The rectangle spans pixels 48 to 96 across, columns 3 to 5, and 64 to 80 down, Tiled row
        // 4 or game row 1. Its middle (72, 72) becomes (4.5, 1.5).
        Assert.Equal([new LevelCell(3, 1), new LevelCell(4, 1), new LevelCell(5, 1)], tomb.Cells);
        Assert.Equal(new Vec2(4.5f, 1.5f), tomb.Centre);
    }

    /// <summary>
    /// Parses the fixture anew on each call, so a test can edit its map without affecting the
    /// others.
    /// </summary>
    private static JsonObject Base() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(TempContent.Fixtures, "levels/base.tmj")))!.AsObject();
}
