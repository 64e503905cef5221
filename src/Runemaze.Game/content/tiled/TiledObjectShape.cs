/*
 * Names the kinds TiledObjectReader tells apart, with Rectangle as fallback.
 */
namespace Runemaze.Game.Content;

public enum TiledObjectShape
{
    Rectangle,
    Point,
    Ellipse,
    Tile,
    Polygon,
    Polyline,
    Text,
}
