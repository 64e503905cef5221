/*
 * Builds the text of two files for the Tiled map editor; TiledProjectCommand writes them to disk.
 * ObjectTypes returns XML and Project returns JSON, and both walk LevelObjectClasses.All with the
 * rules of LevelSchema. Both ask ObjectClassLook for colours, type names and defaults, so the two
 * files agree. Text and Json then put a default value into the form each file needs. A class
 * without a colour in ObjectClassLook makes both throw, so a new class needs one there.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Runemaze.Game.Content;

namespace Runemaze.Tools.Tiled;

/// <summary>
/// The editor's knowledge of the game, made from the class list the validator checks against: a
/// project file whose property types hold every class (for Tiled 1.9 and later, which read classes
/// with their colour from there) and the object types file it names (for Tiled 1.8, which reads
/// named, coloured types with their defaults from that file). A "Play this map" command runs the
/// map in the game.
/// </summary>
public static class TiledProjectFiles
{
    public const string ProjectFile = "runemaze.tiled-project";
    public const string ObjectTypesFile = "objecttypes.xml";

    public static string ObjectTypes()
    {
        var root = new XElement("objecttypes");
        foreach (string cls in LevelObjectClasses.All)
        {
            var type = new XElement("objecttype", new XAttribute("name", cls), new XAttribute("color", ObjectClassLook.Colour(cls)));
            foreach (LevelPropertyRule rule in LevelSchema.Objects[cls])
            {
                type.Add(new XElement("property",
                    new XAttribute("name", rule.Name),
                    new XAttribute("type", ObjectClassLook.TiledType(rule.Kind)),
                    new XAttribute("default", Text(ObjectClassLook.Default(cls, rule)))));
            }
            root.Add(type);
        }
        var document = new XDocument(new XDeclaration("1.0", "UTF-8", null), root);
        using var writer = new Utf8StringWriter();
        document.Save(writer);
        // The XML writer uses the platform's line breaks and ends without one, so they are made
        // uniform and a last one is added.
        return writer.ToString().ReplaceLineEndings("\n") + "\n";
    }

    public static string Project()
    {
        var types = new JsonArray();
        // The enum takes id 1 and the classes follow from 2 in the order of
        // LevelObjectClasses.All, so a class inserted in the middle shifts the ids after it.
        int id = 1;
        types.Add(new JsonObject
        {
            ["id"] = id++,
            ["name"] = "levelType",
            ["type"] = "enum",
            ["storageType"] = "string",
            ["values"] = new JsonArray([.. LevelSchema.LevelTypeNames.Select(n => (JsonNode)n)]),
            ["valuesAsFlags"] = false,
        });
        foreach (string cls in LevelObjectClasses.All)
        {
            var members = new JsonArray();
            foreach (LevelPropertyRule rule in LevelSchema.Objects[cls])
            {
                members.Add(new JsonObject
                {
                    ["name"] = rule.Name,
                    ["type"] = ObjectClassLook.TiledType(rule.Kind),
                    ["value"] = Json(ObjectClassLook.Default(cls, rule)),
                });
            }
            types.Add(new JsonObject
            {
                ["id"] = id++,
                ["name"] = cls,
                ["type"] = "class",
                ["color"] = ObjectClassLook.Colour(cls),
                ["useAs"] = new JsonArray("object"),
                ["members"] = members,
            });
        }
        // Tiled puts the path of the open map in place of %mapfile. Saving before the command runs
        // matters because the game reads the map from disk and would otherwise play the last saved
        // state. The object types file is named without a folder, so it has to lie beside the
        // project file.
        var project = new JsonObject
        {
            ["automappingRulesFile"] = "",
            ["commands"] = new JsonArray(new JsonObject
            {
                ["arguments"] = "--level %mapfile",
                ["command"] = "runemaze",
                ["enabled"] = true,
                ["name"] = "Play this map",
                ["saveBeforeExecute"] = true,
                ["shortcut"] = "F5",
                ["showOutput"] = true,
                ["workingDirectory"] = "",
            }),
            ["extensionsPath"] = "extensions",
            ["folders"] = new JsonArray("."),
            ["objectTypesFile"] = ObjectTypesFile,
            ["propertyTypes"] = types,
        };
        return project.ToJsonString(new JsonSerializerOptions { WriteIndented = true }).ReplaceLineEndings("\n") + "\n";
    }

    /// <summary>
    /// Gives the attribute text for the XML. Integers, floats and object references all come from
    /// Number, and the invariant culture keeps 1.5 from becoming "1,5" on some systems.
    /// </summary>
    private static string Text(LevelValue value) => value.Kind switch
    {
        LevelValueKind.Bool => value.Flag ? "true" : "false",
        LevelValueKind.Text => value.Text,
        _ => value.Number.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Keeps the JSON type of the value, so a flag becomes true rather than the string "true" that
    /// Text gives. Integers and object references are stored as doubles in Number and cast back to
    /// whole numbers.
    /// </summary>
    private static JsonNode Json(LevelValue value) => value.Kind switch
    {
        LevelValueKind.Bool => value.Flag,
        LevelValueKind.Text => value.Text,
        LevelValueKind.Int or LevelValueKind.ObjectRef => (int)value.Number,
        _ => value.Number,
    };

    /// <summary>
    /// XDocument.Save takes the encoding named in the XML declaration from the writer, and a plain
    /// StringWriter would make it utf-16.
    /// </summary>
    private sealed class Utf8StringWriter : StringWriter
    {
        public override Encoding Encoding => new UTF8Encoding(false);
    }
}
