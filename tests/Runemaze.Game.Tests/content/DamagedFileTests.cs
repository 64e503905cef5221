/*
 * Feeds cut, randomly altered and wrongly typed JSON to the level loader and the content
 * validator; a test fails as soon as one of them throws. The input comes from sound fixtures, and
 * each damaged text is written to a temporary content root before it is loaded. The wrong-kind
 * test finds the places to damage through Leaves, which walks equal texts in equal order.
 */
using System.Text.Json.Nodes;
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

/// <summary>Whatever a damaged file holds, loading ends with problems, never with an exception.</summary>
public sealed class DamagedFileTests
{
    [Fact]
    public void Every_truncation_of_a_level_loads_without_throwing()
    {
        using var content = new TempContent();
        Directory.CreateDirectory(content.PathOf("levels"));
        var bytes = File.ReadAllBytes(Path.Combine(TempContent.Fixtures, "levels/base.tmj"));
        // Length 0 gives an empty file and the full length is left out, so each cut loses at least
        // one byte.
        for (var length = 0; length < bytes.Length; length += 13)
        {
            File.WriteAllBytes(content.PathOf("levels/cut.tmj"), bytes[..length]);

            var load = LevelLoader.Load(content.PathOf("levels/cut.tmj"), content.Root);

            Assert.NotEmpty(load.Problems);
        }
    }

    [Fact]
    public void Corrupted_bytes_in_a_level_load_without_throwing()
    {
        using var content = new TempContent();
        Directory.CreateDirectory(content.PathOf("levels"));
        var original = File.ReadAllBytes(Path.Combine(TempContent.Fixtures, "levels/base.tmj"));
        // The fixed seed repeats the same damage on each run, so a failing round can be
        // reproduced.
        var random = new Random(1234);
        const string noise = "\"0-9.e{}[],: tx\\";
        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])original.Clone();
            for (var k = 0; k < 3; k++)
                bytes[random.Next(bytes.Length)] = (byte)noise[random.Next(noise.Length)];
            File.WriteAllBytes(content.PathOf("levels/noise.tmj"), bytes);

            var load = LevelLoader.Load(content.PathOf("levels/noise.tmj"), content.Root);

            // The three writes may hit one position twice or put back the byte already there, so a
            // round can leave the level sound; a value without problems is accepted too.
            Assert.True(load.Value is not null || load.Problems.Count > 0);
        }
    }

    [Theory]
    [InlineData("levels/base.tmj")]
    [InlineData("tilesets/dungeon.tsj")]
    public void Every_value_of_the_wrong_kind_loads_without_throwing(string file)
    {
        using var content = new TempContent("levels/base.tmj");
        var original = File.ReadAllText(Path.Combine(TempContent.Fixtures, file));
        JsonNode[] replacements = [JsonValue.Create("x"), JsonValue.Create(-1e300), new JsonArray(), new JsonObject(), JsonValue.Create(true)];
        var count = Leaves(JsonNode.Parse(original)!).Count;
        for (var leaf = 0; leaf < count; leaf++)
        {
            foreach (var replacement in replacements)
            {
                // A fresh parse drops the previous damage, and the index still finds the same
                // place because the walk order is fixed.
                var map = JsonNode.Parse(original)!;
                var (parent, key) = Leaves(map)[leaf];
                // A JsonNode can have just one parent, so the shared replacement must be cloned
                // before it is put into a tree.
                if (parent is JsonObject o)
                    o[(string)key] = replacement.DeepClone();
                else
                    ((JsonArray)parent)[(int)key] = replacement.DeepClone();
                content.Write(file, map.ToJsonString());

                _ = ContentValidator.Validate(content.Root, [content.PathOf("levels/base.tmj"), content.PathOf(file)]);
            }
        }
    }

    /// <summary>
    /// Lists scalars as parent and key, since a value is replaced through its parent.
    /// {"a":1,"b":[2,null]} gives (root, "a") and (b, 0); nulls are skipped.
    /// </summary>
    private static List<(JsonNode Parent, object Key)> Leaves(JsonNode node)
    {
        var result = new List<(JsonNode, object)>();
        void Walk(JsonNode current)
        {
            if (current is JsonObject o)
            {
                foreach (var (key, value) in o.ToList())
                {
                    if (value is JsonValue)
                        result.Add((o, key));
                    else if (value is not null)
                        Walk(value);
                }
            }
            else if (current is JsonArray a)
            {
                // Long arrays count with their first 12 entries, because each leaf costs five
                // validations.
                for (var i = 0; i < a.Count && i < 12; i++)
                {
                    if (a[i] is JsonValue)
                        result.Add((a, i));
                    else if (a[i] is { } child)
                        Walk(child);
                }
            }
        }

        Walk(node);
        return result;
    }
}
