/*
 * Guards the two Tiled files in two steps. One test compares the committed copies with freshly
 * made text, character for character; the other parses the fresh text and checks it against
 * LevelSchema and LevelObjectClasses. A change to the schema therefore has to reach both the
 * tool's output and the committed files.
 */
using System.Text.Json;
using System.Xml.Linq;
using Runemaze.Game.Content;
using Runemaze.Tools.Tiled;

namespace Runemaze.Tools.Tests;

// The editor's project and object types file are made from the classes the validator checks; the
// committed copies must be what the tool writes now, so a new class or property never leaves the
// editor behind.
public sealed class TiledProjectTests
{
    private static readonly string Content = RepositoryPaths.ContentDir();

    [Fact]
    public void The_committed_project_files_are_what_the_tool_writes()
    {
        const string fix = "Run `dotnet run --project tools/Runemaze.Tools -- tiled-project`";
        // A plain comparison with a message is used so that a failure names the command to run and
        // the file that differs.
        Assert.True(File.ReadAllText(Path.Combine(Content, TiledProjectFiles.ProjectFile)) == TiledProjectFiles.Project(), $"{fix}: {TiledProjectFiles.ProjectFile} differs");
        Assert.True(File.ReadAllText(Path.Combine(Content, TiledProjectFiles.ObjectTypesFile)) == TiledProjectFiles.ObjectTypes(), $"{fix}: {TiledProjectFiles.ObjectTypesFile} differs");
    }

    [Fact]
    public void Both_files_name_every_class_with_every_property_the_validator_knows()
    {
        XElement types = XDocument.Parse(TiledProjectFiles.ObjectTypes()).Root!;
        using JsonDocument project = JsonDocument.Parse(TiledProjectFiles.Project());
        Assert.Equal(TiledProjectFiles.ObjectTypesFile, project.RootElement.GetProperty("objectTypesFile").GetString());
        // Only entries of type "class" are kept, so another kind of property type in the project
        // does not count as a level object.
        var classes = project.RootElement.GetProperty("propertyTypes").EnumerateArray().Where(t => t.GetProperty("type").GetString() == "class").ToList();

        // The schema and the class list must name the same classes, or the loop below would miss
        // one that only the schema knows.
        Assert.Equal(LevelSchema.Objects.Keys.Order(StringComparer.Ordinal), LevelObjectClasses.All.Order(StringComparer.Ordinal));
        foreach (string cls in LevelObjectClasses.All)
        {
            string[] wanted = [.. LevelSchema.Objects[cls].Select(r => r.Name)];
            XElement type = Assert.Single(types.Elements("objecttype"), t => (string?)t.Attribute("name") == cls);
            // The order counts as well as the names: both files must list the properties as the
            // schema does.
            Assert.Equal(wanted, type.Elements("property").Select(p => (string)p.Attribute("name")!));
            JsonElement member = Assert.Single(classes, c => c.GetProperty("name").GetString() == cls);
            Assert.Equal(wanted, member.GetProperty("members").EnumerateArray().Select(m => m.GetProperty("name").GetString()));
            Assert.Equal((string?)type.Attribute("color"), member.GetProperty("color").GetString());
        }
        // Two classes sharing a colour would make the distinct count smaller than the number of
        // classes.
        Assert.Equal(LevelObjectClasses.All.Count, types.Elements("objecttype").Select(t => (string?)t.Attribute("color")).Distinct().Count());
    }
}
