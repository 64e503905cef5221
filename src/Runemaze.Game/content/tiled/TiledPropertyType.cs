namespace Runemaze.Game.Content;

/// <summary>The custom property types the game understands, as the Tiled editor names them.</summary>
public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    File,
    Object,
}
