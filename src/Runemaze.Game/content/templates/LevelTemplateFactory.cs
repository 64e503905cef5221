using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Turns an authored level into the recipe the dungeon clones at every level start. The root carries
/// the <see cref="Level"/> and its painted <see cref="TileLayer"/> (cell (i, j) centred on (i + 0.5, j + 0.5));
/// below it "walkable" holds one <see cref="MovableTile"/> per walkable cell, "fixtures" the spawn,
/// start triggers (each with its doors below it), altar and tomb, and "collectables" what the author placed.
/// </summary>
public sealed class LevelTemplateFactory(SpriteAtlas atlas, LevelTileAssets tiles, CollectableTemplates collectables, LevelData data,
    IEnumerable<LevelObjectBuilder>? builders = null)
{
    public const string WalkableGroup = "walkable";
    public const string FixturesGroup = "fixtures";
    public const string CollectablesGroup = "collectables";

    private readonly LevelFixtureBuilder _fixtures = new(atlas, collectables, data, builders);

    /// <param name="data">The brain files and abilities the level's enemies and store are built from; none when left out.</param>
    /// <param name="builders">Builders that take the place of the game's own for their classes (a stand-in enemy, say).</param>
    public LevelTemplateFactory(SpriteAtlas atlas, LevelData? data = null, IEnumerable<LevelObjectBuilder>? builders = null)
        : this(atlas, new LevelTileAssets(atlas), new CollectableTemplates(atlas), data ?? LevelData.Empty, builders)
    {
    }

    public CollectableTemplates Collectables => collectables;

    /// <param name="tutorial">The level's tutorial script, for a level that tutorial.json gives steps.</param>
    public Template<Level> Build(LevelMap map, TutorialLevelData? tutorial = null)
    {
        ArgumentNullException.ThrowIfNull(map);
        string digest = LevelDigest.Of(map);
        return new(Path.GetFileNameWithoutExtension(map.File), root => Recipe(root, map, tutorial, digest));
    }

    private Level Recipe(Entity root, LevelMap map, TutorialLevelData? tutorial, string digest)
    {
        World world = root.World;
        TileLayer layer = root.AddComponent<TileLayer>();
        layer.sortingOrder = SortingOrders.Tiles;
        layer.Resize(new CellPos(0, 0, 0), map.Width, map.Height);

        Level level = root.AddComponent<Level>();
        level.levelIndex = map.LevelIndex;
        level.levelType = map.LevelType;
        level.timeForLevelInSeconds = map.TimeForLevelInSeconds;
        level.levelName = map.LevelName;
        level.contentDigest = digest;

        Entity walkable = world.CreateEntity(WalkableGroup, root);
        LevelShelves shelves = LevelShelves.Of(world);
        level.walkableMarkers = shelves.For(WalkableMarker);
        level.ledgeMarkers = shelves.For(LedgeMarker);
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                var cell = new LevelCell(x, y);
                if (map.TileAt(cell) is not { } tile)
                    continue;
                layer.SetTile(new CellPos(x, y, 0), tiles.For(tile), map.FlipAt(cell));
                if (layer.outside is null && string.Equals(tile.RuleTile, LevelTileAssets.WallFamily, StringComparison.Ordinal))
                {
                    // The wall's fully joined variant, darkened: the rock around the level.
                    layer.outside = atlas.Tile(tile.Tileset, LevelTileAssets.WallVariantBase + 15);
                    layer.outsideTint = OutsideTint;
                }
                if (tile.Walkable)
                    AddMarker(level, walkable, cell, tile.Ledge);
            }
        }

        Entity fixtures = world.CreateEntity(FixturesGroup, root);
        _fixtures.Build(root, fixtures, world.CreateEntity(CollectablesGroup, root), map);
        if (tutorial is not null)
            TutorialScenarioBuilder.Add(root, tutorial);
        return level;
    }

    private static readonly Rgba OutsideTint = new(0.55f, 0.55f, 0.6f);

    // A marker says who may walk on its cell; a level hands its markers back as it goes, and the
    // next level lays them again (see Level.LeaveLevel).
    private static readonly Template<MovableTile> WalkableMarker = new("cell", static marker => marker.AddComponent<MovableTile>());

    private static readonly Template<MovableTile> LedgeMarker = new("cell", static marker =>
    {
        marker.AddComponent<Ledge>();
        return marker.AddComponent<MovableTile>();
    });

    private static void AddMarker(Level level, Entity group, LevelCell cell, bool ledge)
    {
        var centre = new Vec3(cell.Centre, 0f);
        MovableTile tile = (ledge ? level.ledgeMarkers! : level.walkableMarkers!).Take(group, centre);
        tile.Entity.Name = CellNames.Of(cell.X, cell.Y);
        tile.Entity.LocalPosition = centre;
        level.laidMarkers.Add(tile);
    }
}
