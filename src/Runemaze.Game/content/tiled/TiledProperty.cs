using System.Globalization;

namespace Runemaze.Game.Content;

/// <summary>
/// One custom property with its typed value: Text for string, color ("#AARRGGBB") and file;
/// Number for int, float and object (an object id); Flag for bool.
/// </summary>
public sealed record TiledProperty(string Name, TiledPropertyType Type, string Text, double Number, bool Flag)
{
    public string TypeName => Type.ToString().ToLowerInvariant();

    public string ValueText => Type switch
    {
        TiledPropertyType.Bool => Flag ? "true" : "false",
        TiledPropertyType.Int or TiledPropertyType.Float or TiledPropertyType.Object => Number.ToString(CultureInfo.InvariantCulture),
        _ => $"\"{Text}\"",
    };
}
