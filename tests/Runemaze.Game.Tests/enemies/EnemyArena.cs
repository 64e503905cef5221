using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A small level for enemies, drawn in the game's text format for levels and built by the game's
/// level factory (see <see cref="TestLevels"/>), stepped at 60 frames a second. Rows are given top
/// first; cell (column, row from the bottom) has its centre at (column + 0.5, row + 0.5). '.' floor
/// for every walker, 'L' a ledge (player only), '#' a wall and 'h' a hedge (both block walking;
/// walls block sight on the wall layer, hedges on the hedge layer), ' ' nothing.
/// </summary>
internal sealed class EnemyArena
{
    // The shipped brain: wander until the player is seen, chase while it is seen.
    public static readonly StateMachineFile Brain = new()
    {
        initialState = "wander",
        states =
        [
            new StateData
            {
                name = "wander",
                actions = [BrainRegistry.FreeMove],
                transitions = [new TransitionData { decision = BrainRegistry.InLineOfSight, trueState = "chase", falseState = BrainRegistry.RemainInState }],
            },
            new StateData
            {
                name = "chase",
                actions = [BrainRegistry.Chase],
                transitions = [new TransitionData { decision = BrainRegistry.InLineOfSight, trueState = "chase", falseState = "wander" }],
            },
        ],
    };

    private static readonly Sprite Blank = new("sprites/none.png", 0, 0, 16, 16);

    // Any pictures do; the chase mark is what the tests look at.
    public static readonly EnemyLook Look = new(new AnimationClip("idle", [Blank]), new AnimationClip("walk", [Blank]), Blank);

    private EnemyArena(World world, GridMap map)
    {
        World = world;
        Map = map;
        Runner = new HeadlessRunner(world);
    }

    public World World { get; }

    public GridMap Map { get; }

    public HeadlessRunner Runner { get; }

    public float Clock => World.Time.Time;

    public static EnemyArena Build(params string[] rows) => Build(seed: 1, rows);

    public static EnemyArena Build(int seed, params string[] rows)
    {
        var world = new World(seed);
        Entity gridEntity = world.CreateEntity("grid");
        var map = gridEntity.AddComponent(new GridMap { gridWorldSize = new Vec3(32f, 32f, 0f), nodeRadius = 0.5f });
        map.tilemap = world.Clone(TestLevels.Level(0, LevelType.Basic, rows), gridEntity).GetComponent<TileLayer>();
        map.Starter();
        return new EnemyArena(world, map);
    }

    public static Vec2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>Something on the player's layer that can be seen; it does not die.</summary>
    public Entity Target(Vec2 at, string name = "target")
    {
        Entity e = World.CreateEntity(name);
        e.Layer = Layers.Player;
        e.Position = new Vec3(at, 0f);
        CircleCollider body = e.AddComponent<CircleCollider>();
        body.isTrigger = true;
        body.radius = 0.35f;
        return e;
    }

    public LineOfSight Eye(Vec2 at, float radius = 5f)
    {
        Entity e = World.CreateEntity("eye");
        e.Position = new Vec3(at, 0f);
        return e.AddComponent(new LineOfSight
        {
            viewRadius = radius,
            targetMask = EnemySetup.Targets,
            obstacleMask = EnemySetup.Obstacles,
        });
    }

    /// <summary>An enemy as the level builds it, with the shipped brain unless another is given.</summary>
    public T Enemy<T>(Vec2 at, float speed = 2f, float viewRadius = 5f, float rageSpeedPower = 1f, BaseState? brain = null)
        where T : EnemyBase, new()
    {
        Entity e = World.CreateEntity(typeof(T).Name);
        e.Position = new Vec3(at, 0f);
        return EnemyAssembly.Assemble<T>(e, new EnemySetup(speed, viewRadius, RageSpeedPower: rageSpeedPower), brain ?? BrainBuilder.Build(Brain), Look);
    }

    /// <summary>For calls into game code between frames that reach the scene's grid map.</summary>
    public World.RunningScope Enter() => World.Enter();

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Steps until the clock has passed <paramref name="seconds"/>.</summary>
    public void RunUntil(float seconds)
    {
        while (Clock <= seconds)
            Step();
    }
}
