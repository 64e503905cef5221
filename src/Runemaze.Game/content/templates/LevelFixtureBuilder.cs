using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// Builds a level's fixtures under its "fixtures" entity, so every start trigger sits two levels below
/// the level's root with its spawn doors among its children.
/// </summary>
internal sealed class LevelFixtureBuilder(SpriteAtlas atlas)
{
    // Triggers fire on the cells they cover, not on a neighbour standing at the edge.
    private const float TriggerInset = 0.2f;
    // The player has to come almost onto the altar, so whatever lies on its cell is picked up first.
    private const float AltarSize = 0.2f;

    private readonly Sprite _doorOpen = atlas["door.open"];
    private readonly Sprite _doorClosed = atlas["door.closed"];
    private readonly Sprite _altar = atlas["altar.idle"];
    private readonly Sprite _runes = atlas["altar.runes"];
    private readonly Sprite _tomb = atlas["tomb.open"];

    public void Build(Entity fixtures, LevelMap map)
    {
        foreach (LevelObject spawn in map.Of(LevelObjectClasses.Spawn))
            Place(fixtures, spawn).AddComponent<SpawnPlayerPoint>();

        IReadOnlyList<LevelObject> triggers = map.Of(LevelObjectClasses.StartTrigger);
        foreach (LevelObject trigger in triggers)
        {
            Entity entity = Place(fixtures, trigger);
            entity.Layer = Layers.Trigger;
            AddBox(entity, trigger.Max - trigger.Min - new Vec2(TriggerInset));
            entity.AddComponent<StartTrigger>();
            foreach (LevelObject door in map.Of(LevelObjectClasses.SpawnDoor))
            {
                if (OpensWith(door, trigger, triggers.Count))
                    AddDoor(Place(entity, door));
            }
        }

        foreach (LevelObject altar in map.Of(LevelObjectClasses.Altar))
            AddAltar(Place(fixtures, altar), altar.Bool("toNextLevel"));
        foreach (LevelObject tomb in map.Of(LevelObjectClasses.Tomb))
            AddTomb(Place(fixtures, tomb), tomb);

        // The store, tutorial triggers, enemies and the golem are built by their own factories once
        // the game has them; until then those objects are left out of the level.
    }

    // A door names its trigger; with only one trigger in the level the name may be left out.
    private static bool OpensWith(LevelObject door, LevelObject trigger, int triggerCount) =>
        door.Values.TryGetValue("trigger", out LevelValue named) ? (int)named.Number == trigger.Id : triggerCount == 1;

    private void AddDoor(Entity entity)
    {
        SpriteRenderer renderer = entity.AddComponent<SpriteRenderer>();
        renderer.sprite = _doorOpen;
        renderer.sortingOrder = SortingOrders.Fixtures;
        SpawnDoor door = entity.AddComponent<SpawnDoor>();
        door.openedSprite = _doorOpen;
        door.closedSprite = _doorClosed;
        door.spriteRenderer = renderer;
    }

    private void AddAltar(Entity entity, bool toNextLevel)
    {
        entity.Layer = Layers.Trigger;
        SpriteRenderer stone = entity.AddComponent<SpriteRenderer>();
        stone.sprite = _altar;
        stone.sortingOrder = SortingOrders.Fixtures;
        AddBox(entity, new Vec2(AltarSize));

        // The runes glow in over the stone when the level is won.
        Entity runes = entity.World.CreateEntity("runes", entity);
        SpriteRenderer glow = runes.AddComponent<SpriteRenderer>();
        glow.sprite = _runes;
        glow.color = new Rgba(1f, 1f, 1f, 0f);
        glow.sortingOrder = SortingOrders.FixtureGlow;

        Altar altar = entity.AddComponent<Altar>();
        altar.shineRunesSprite = glow;
        altar.toNextLevel = toNextLevel;
    }

    // One renderer per covered cell: closing the tomb takes exactly those cells off the register. The
    // picture sits on the centre cell; the others only mark their cells.
    private void AddTomb(Entity entity, LevelObject tomb)
    {
        entity.AddComponent<TombController>();
        foreach (LevelCell cell in tomb.Cells)
        {
            Vec2 centre = cell.Centre;
            bool middle = centre == tomb.Centre;
            Entity part = middle ? entity : entity.World.CreateEntity($"tomb cell {cell.X},{cell.Y}", entity);
            if (!middle)
                part.Position = new Vec3(centre, 0f);
            SpriteRenderer renderer = part.AddComponent<SpriteRenderer>();
            renderer.sprite = middle ? _tomb : null;
            renderer.sortingOrder = SortingOrders.Fixtures;
        }
    }

    private static void AddBox(Entity entity, Vec2 size)
    {
        BoxCollider box = entity.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = Vec2.Max(size, new Vec2(0.1f));
    }

    // Objects stand at their world position whatever entity they hang under.
    internal static Entity Place(Entity parent, LevelObject item)
    {
        Entity entity = parent.World.CreateEntity(item.Name.Length > 0 ? item.Name : item.Class, parent);
        entity.Position = new Vec3(item.Centre, 0f);
        return entity;
    }
}
