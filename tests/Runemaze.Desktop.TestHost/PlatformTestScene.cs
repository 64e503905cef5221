using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// A small scene that uses every drawing path: a walled tile room with pools and a chequered row, a
/// walking animated sprite, two tinted sprites whose sorting order overrides their creation order,
/// and an interface canvas with texts, a sliced panel, a filled bar, a button, a toggle and a slider. Esc quits.
/// </summary>
internal sealed class PlatformTestScene(string? sound, bool mute) : IScene
{
    public const string Sheet = "platform-test/sheet.png";

    // Any layer will do: the scene only shows that painted walls carry one.
    private const int WallLayer = 10;

    // The room spans cells x -10..9 and y -5..4 around the origin.
    public static readonly CellPos RoomMin = new(-10, -5, 0);
    public const int RoomWidth = 20;
    public const int RoomHeight = 10;

    public static readonly Vec2 FrontBlob = new(6.5f, -2.5f);
    public static readonly Vec2 BackBlob = new(6.9f, -2.5f);
    public const float WalkY = 0.5f;
    public const float WalkFromX = -6.5f;
    public const float WalkToX = 6.5f;

    private static Sprite Cell(int column, int row, string name) => new(Sheet, column * 16, row * 16, 16, 16) { Name = name };

    public void Build(SceneContext context)
    {
        World world = context.World;

        Entity camera = world.CreateEntity("Camera");
        camera.AddComponent<Camera>().orthographicSize = 6f;
        camera.AddComponent<CameraPan>();

        BuildRoom(world);
        BuildWalker(world);
        AddBlob(world, "Front blob", FrontBlob, new Rgba(0.3f, 0.9f, 1f), sortingOrder: 5);
        AddBlob(world, "Back blob", BackBlob, new Rgba(1f, 0.85f, 0.2f), sortingOrder: 4);
        PlatformTestCanvas.Build(world, Cell(1, 0, "panel"), Cell(2, 1, "knob"));

        Entity host = world.CreateEntity("Host");
        host.AddComponent<QuitOnEscape>().host = context.Host;
        if (sound is not null)
        {
            SoundSource source = host.AddComponent<SoundSource>();
            source.clip = context.Sounds.Get(sound);
            source.mute = mute;
            host.AddComponent<TestSoundPlayer>().host = context.Host;
        }
    }

    private static void BuildRoom(World world)
    {
        var floor = new TileAsset { name = "floor", sprite = Cell(0, 0, "floor") };
        var wall = new TileAsset { name = "wall", sprite = Cell(1, 0, "wall"), collisionLayer = WallLayer };
        var water = new TileAsset { name = "water", sprite = Cell(2, 0, "water") };
        var lava = new TileAsset { name = "lava", sprite = Cell(3, 0, "lava") };
        var chequer = new AlternatingTile { name = "chequer", sprite = water.sprite, other = lava.sprite };

        TileLayer layer = world.CreateEntity("Room").AddComponent<TileLayer>();
        layer.Resize(RoomMin, RoomWidth, RoomHeight);
        for (int y = RoomMin.Y; y < RoomMin.Y + RoomHeight; y++)
        {
            for (int x = RoomMin.X; x < RoomMin.X + RoomWidth; x++)
            {
                bool edge = x == RoomMin.X || y == RoomMin.Y || x == RoomMin.X + RoomWidth - 1 || y == RoomMin.Y + RoomHeight - 1;
                layer.SetTile(new CellPos(x, y, 0), edge ? wall : TileAt(x, y, floor, water, lava, chequer));
            }
        }
    }

    /// <summary>What the inside of the room holds: a pool of water, one of lava, a chequered row.</summary>
    public static string KindAt(int x, int y) => (x, y) switch
    {
        ( >= -7 and <= -5, >= -3 and <= -2) => "water",
        ( >= 4 and <= 5, >= 2 and <= 3) => "lava",
        ( >= -2 and <= 1, -4) => "chequer",
        _ => "floor",
    };

    private static TileAsset TileAt(int x, int y, TileAsset floor, TileAsset water, TileAsset lava, TileAsset chequer) => KindAt(x, y) switch
    {
        "water" => water,
        "lava" => lava,
        "chequer" => chequer,
        _ => floor,
    };

    private static void BuildWalker(World world)
    {
        Entity walker = world.CreateEntity("Walker");
        walker.Position = new Vec3(WalkFromX, WalkY, 0f);
        SpriteRenderer renderer = walker.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = 10;
        renderer.sprite = Cell(0, 1, "walker 1");
        walker.AddComponent<Animator>().defaultClip = new AnimationClip("walk", [Cell(0, 1, "walker 1"), Cell(1, 1, "walker 2")], fps: 6f);
        Patrol patrol = walker.AddComponent<Patrol>();
        patrol.fromX = WalkFromX;
        patrol.toX = WalkToX;
    }

    private static void AddBlob(World world, string name, Vec2 position, Rgba tint, int sortingOrder)
    {
        Entity blob = world.CreateEntity(name);
        blob.Position = new Vec3(position, 0f);
        SpriteRenderer renderer = blob.AddComponent<SpriteRenderer>();
        renderer.sprite = Cell(2, 1, "blob");
        renderer.color = tint;
        renderer.sortingOrder = sortingOrder;
    }
}
