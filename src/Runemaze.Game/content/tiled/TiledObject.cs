namespace Runemaze.Game.Content;

/// <summary>
/// An object as Tiled stores it, in pixels with y down. For rectangles (X, Y) is the top-left corner;
/// for tile objects it is the bottom-left corner; for points it is the point.
/// </summary>
public sealed record TiledObject(
    int Id,
    string Name,
    string Class,
    double X,
    double Y,
    double Width,
    double Height,
    TiledObjectShape Shape,
    uint Gid,
    IReadOnlyList<TiledProperty> Properties)
{
    public string Place => $"object {Id} \"{Name}\"";
}
