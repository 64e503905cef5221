using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// Tiny levels built in code in the shape the content loader gives them. Rows are given top first;
/// cell (column, row from the bottom) has its centre at (column + 0.5, row + 0.5). Every letter but
/// '#' and ' ' is floor with a movable-tile marker:
/// '.' floor, 'L' ledge (player only), 'S' spawn point, 'T' start trigger, 'D' spawn door under it,
/// 'A' altar (on a ledge, so the fill leaves its cell bare and the last crystal is never under it), 'M' a cell drawn by the tomb (the first one is the tomb's own entity), 'C' an authored
/// crystal, '$' an authored coin, 'G' the golem (a child of the level, with the shipped lava), 'E' an animal without a brain (it stands
/// until something moves it), 's' and 'k' the spawn and the golem on a ledge; '#' wall, ' ' nothing.
/// </summary>
internal static class TestLevels
{
    public static readonly TileAsset Floor = new() { name = "floor" };
    public static readonly TileAsset Wall = new() { name = "wall" };
    public static readonly Sprite ClosedDoor = new("sprites/door.png", 0, 0, 16, 16) { Name = "closed" };
    public static readonly Sprite OpenDoor = new("sprites/door.png", 16, 0, 16, 16) { Name = "open" };

    private const float FixtureSize = 0.8f;

    private static readonly Runemaze.Game.Content.GolemTemplates Golems = new(ShippedGame.Assets.Sprites);

    public static Template<Level> Level(int levelIndex, LevelType type, params string[] rows) =>
        Level(levelIndex, type, toNextLevel: true, rows);

    public static Template<Level> Level(int levelIndex, LevelType type, bool toNextLevel, params string[] rows) =>
        new($"level {levelIndex}", root =>
        {
            Level level = root.AddComponent<Level>();
            level.levelIndex = levelIndex;
            level.levelType = type;
            TileLayer layer = root.AddComponent<TileLayer>();
            int height = rows.Length;
            layer.Resize(new CellPos(0, 0), rows.Max(r => r.Length), height);
            var builder = new FixtureBuilder(root, toNextLevel);
            for (int r = 0; r < height; r++)
            {
                for (int x = 0; x < rows[r].Length; x++)
                    builder.Paint(layer, x, height - 1 - r, rows[r][x]);
            }
            builder.Finish();
            return level;
        });

    public static Template<Dungeon> Dungeon(int dungeonIndex, float? coinFillPercent, params Template<Level>[] levels) =>
        new($"dungeon {dungeonIndex}", root =>
        {
            Dungeon dungeon = root.AddComponent<Dungeon>();
            dungeon.dungeonIndex = dungeonIndex;
            dungeon.levels.AddRange(levels);
            if (coinFillPercent is { } percent)
            {
                CollectableFillManager fill = root.AddComponent<CollectableFillManager>();
                fill.cristallPref = TestActors.Cristall;
                fill.coinPref = TestActors.Coin;
                fill.coinFillPercent = percent;
                dungeon.fillManager = fill;
            }
            return dungeon;
        });

    public static Vec2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    // Fixtures are laid down while painting; the door goes under the trigger at the end.
    private sealed class FixtureBuilder(Entity root, bool toNextLevel)
    {
        private readonly Entity _fixtures = root.World.CreateEntity("fixtures", root);
        private Vec2? _door;
        private Entity? _trigger;
        private Entity? _tomb;

        public void Paint(TileLayer layer, int x, int y, char c)
        {
            var cell = new CellPos(x, y);
            if (c == ' ')
                return;
            if (c == '#')
            {
                layer.SetTile(cell, Wall);
                return;
            }
            layer.SetTile(cell, Floor);
            Vec2 at = Centre(x, y);
            Entity marker = Child(root, $"tile {x},{y}", at);
            marker.AddComponent<MovableTile>();
            switch (c)
            {
                case 'L':
                    marker.AddComponent<Ledge>();
                    break;
                case 's':
                    marker.AddComponent<Ledge>();
                    Child(_fixtures, "spawn", at).AddComponent<SpawnPlayerPoint>();
                    break;
                case 'k':
                    marker.AddComponent<Ledge>();
                    Golems.BuildGolem(Child(root, "golem", at), GolemBoss.DefaultRest, GolemBoss.DefaultPutOutDelay);
                    break;
                case 'A':
                    marker.AddComponent<Ledge>();
                    Altar(at);
                    break;
                case 'S':
                    Child(_fixtures, "spawn", at).AddComponent<SpawnPlayerPoint>();
                    break;
                case 'T':
                    _trigger = Child(_fixtures, "start trigger", at);
                    Box(_trigger);
                    _trigger.AddComponent<StartTrigger>();
                    break;
                case 'D':
                    _door = at;
                    break;
                case 'M':
                    Entity drawn = _tomb is null ? (_tomb = Child(_fixtures, "tomb", at)) : Child(_tomb, $"tomb {x},{y}", at);
                    drawn.AddComponent<SpriteRenderer>();
                    break;
                case 'C':
                    root.World.Clone(TestActors.Cristall, root, at.WithZ(0f));
                    break;
                case '$':
                    root.World.Clone(TestActors.Coin, root, at.WithZ(0f));
                    break;
                case 'G':
                    Golems.BuildGolem(Child(root, "golem", at), GolemBoss.DefaultRest, GolemBoss.DefaultPutOutDelay);
                    break;
                case 'E':
                    Entity enemy = Child(root, "enemy", at);
                    enemy.AddComponent<MovementController>().movableType = MovableType.All;
                    enemy.AddComponent<LineOfSight>();
                    enemy.AddComponent<AnimalEnemy>();
                    break;
                default:
                    break;
            }
        }

        public void Finish()
        {
            _tomb?.AddComponent<TombController>();
            if (_door is not { } at)
                return;
            Entity door = Child(_trigger ?? _fixtures, "spawn door", at);
            door.AddComponent<SpriteRenderer>();
            SpawnDoor spawnDoor = door.AddComponent<SpawnDoor>();
            spawnDoor.closedSprite = ClosedDoor;
            spawnDoor.openedSprite = OpenDoor;
        }

        private void Altar(Vec2 at)
        {
            Entity altar = Child(_fixtures, "altar", at);
            Box(altar);
            Entity runes = Child(altar, "runes", at);
            SpriteRenderer glow = runes.AddComponent<SpriteRenderer>();
            glow.color = Rgba.Clear;
            Altar component = altar.AddComponent<Altar>();
            component.shineRunesSprite = glow;
            component.toNextLevel = toNextLevel;
        }

        private static void Box(Entity e)
        {
            e.Layer = Layers.Trigger;
            BoxCollider box = e.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vec2(FixtureSize, FixtureSize);
        }

        private static Entity Child(Entity parent, string name, Vec2 at)
        {
            Entity e = parent.World.CreateEntity(name, parent);
            e.Position = at.WithZ(0f);
            return e;
        }
    }
}
