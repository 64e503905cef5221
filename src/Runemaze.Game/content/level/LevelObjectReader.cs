/*
 * Turns one editor object into a LevelObject in three stages: refuse what cannot be placed, check
 * its properties, then work out its rectangle and cells. A missing class, an unknown class or an
 * unsupported shape adds a problem and yields null. Property faults go to the same problem list
 * but do not stop the object from being returned. Misplaced objects are also returned, with
 * IsOnCellCentre and IsOnCellEdges recording how they lie, so that LevelValidator can report them.
 */
namespace Runemaze.Game.Content;

/// <summary>
/// Turns a Tiled object into a level object. Pixels become world units (16 per cell) and y is flipped:
/// world x = x / 16, world y = mapHeight - y / 16. Tile objects hang from their bottom-left corner, as Tiled draws them.
/// </summary>
internal static class LevelObjectReader
{
    private const double Tile = TiledMapReader.TileSize;

    public static LevelObject? Read(TiledObject item, int mapHeight, string file, ContentProblems problems)
    {
        if (item.Class.Length == 0)
        {
            problems.Add(file, item.Place, "object has no class; give it one of " + string.Join(", ", LevelObjectClasses.All));
            return null;
        }

        if (!LevelSchema.Objects.TryGetValue(item.Class, out var rules))
        {
            problems.Add(file, item.Place, $"unknown class \"{item.Class}\"; known: " + string.Join(", ", LevelObjectClasses.All));
            return null;
        }

        if (item.Shape is TiledObjectShape.Polygon or TiledObjectShape.Polyline or TiledObjectShape.Text)
        {
            problems.Add(file, item.Place, $"{LevelObjectClasses.WithArticle(item.Class)} must be a rectangle, point or tile object, not a {item.Shape.ToString().ToLowerInvariant()}");
            return null;
        }

        var values = LevelProperties.Check(item.Properties, rules, $"class \"{item.Class}\"", file, item.Place, problems);

        // A 16-pixel tile object at y 32 has its top at 16; in a map 10 cells high that gives minY
        // 8, maxY 9 and cell row 8.
        var top = item.Shape == TiledObjectShape.Tile ? item.Y - item.Height : item.Y;
        var width = item.Shape == TiledObjectShape.Point ? 0 : item.Width;
        var height = item.Shape == TiledObjectShape.Point ? 0 : item.Height;
        var minX = item.X / Tile;
        var maxX = (item.X + width) / Tile;
        var minY = mapHeight - ((top + height) / Tile);
        var maxY = mapHeight - (top / Tile);
        var centreX = (minX + maxX) / 2;
        var centreY = (minY + maxY) / 2;
        // Floor rather than a bare cast, which rounds towards zero: a centre at -0.5 lies in cell
        // -1, not 0.
        var cell = new LevelCell((int)Math.Floor(centreX), (int)Math.Floor(centreY));
        // Exact comparison works because dividing by 16 only shifts a double's exponent.
        var onCentre = centreX == cell.X + 0.5 && centreY == cell.Y + 0.5;
        var onEdges = width > 0 && height > 0 && IsWhole(minX) && IsWhole(maxX) && IsWhole(minY) && IsWhole(maxY);

        var cells = new List<LevelCell>();
        // The size is tested before the loops so that a huge rectangle cannot fill the list; such
        // an area, like one off the cell edges, keeps only its centre cell.
        if (LevelObjectClasses.IsArea(item.Class) && onEdges && (maxX - minX) * (maxY - minY) <= ContentLimits.MaxMapCells)
        {
            for (var y = (int)minY; y < (int)maxY; y++)
            {
                for (var x = (int)minX; x < (int)maxX; x++)
                    cells.Add(new LevelCell(x, y));
            }
        }
        else
        {
            cells.Add(cell);
        }

        return new LevelObject(
            item.Id, item.Name, item.Class,
            new Vec2((float)centreX, (float)centreY), new Vec2((float)minX, (float)minY), new Vec2((float)maxX, (float)maxY),
            cell, cells, onCentre, onEdges, values);
    }

    private static bool IsWhole(double value) => value == Math.Floor(value);
}
