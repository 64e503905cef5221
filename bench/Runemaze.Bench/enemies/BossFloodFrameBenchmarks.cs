using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// A frame of the whole game on a 64 × 64 boss arena while the golem's flood spreads: twenty animals
/// chasing the player (every one sees it), or none, to show the flood's own share; the lava disc
/// growing, the built scene's HUD and countdown running. Each iteration restarts the arena and
/// plays eight seconds into the flood, so every measured frame falls in the middle of it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class BossFloodFrameBenchmarks
{
    private const int FramesPerIteration = 960;
    private const int Size = 64;
    private const int Enemies = 20;

    [Params(0, Enemies)]
    public int Chasers { get; set; }

    // On a floor cell the chasers' searches reach the player; on a ledge (where a player waits out a
    // flood) no search can, and each one expands every open cell of the arena, every frame.
    [Params("floor", "ledge")]
    public string PlayerOn { get; set; } = "floor";

    private static readonly Lazy<(GameContent Content, GameAssets Assets)> Loaded = new(() =>
    {
        string root = LevelLoadBenchmark.FindContentRoot();
        return (GameContentLoader.Load(root).Value!, GameAssets.Load(root));
    });

    private World _world = null!;
    private GameManager _manager = null!;
    private GolemBoss _golem = null!;

    // One world for the whole run, as in a player's session: each iteration restarts the level, so the
    // world's buffers are the size a first flood grew them to, and only the level itself is fresh.
    [GlobalSetup]
    public void Build()
    {
        (GameContent content, GameAssets assets) = Loaded.Value;
        LevelMap map = AsciiLevelReader.Read(Arena(), LevelLoadBenchmark.FindContentRoot(), new GridBounds(128, 128)).Value
            ?? throw new InvalidOperationException("The bench arena does not load.");
        Template<Level> level = new LevelTemplateFactory(assets.Sprites, LevelData.From(content)).Build(map);
        var dungeon = new Template<Dungeon>("bench", root =>
        {
            Dungeon d = root.AddComponent<Dungeon>();
            d.levels.Add(level);
            return d;
        });
        _world = new World(seed: 1);
        _world.Prefs.SetInt(GameManager.TutorialKey, 1);
        SceneParts scene = MainScene.Build(_world, new SceneInputs(content, assets) { Dungeons = [dungeon, dungeon], Grid = new GridBounds(128, 128) });
        _manager = scene.Get<GameManager>();
    }

    [IterationSetup]
    public void FreshFlood()
    {
        if (_golem is not null)
        {
            using (_world.Enter())
                _manager.RestartLevel();
        }
        _world.Tick(1f / 60f);

        Level live = _manager.CurrentLevel;
        PlayerController player = _manager.CurrentPlayerController!;
        player.invincable = true;
        if (PlayerOn == "floor")
            player.Entity.Position = new Vec3(10.5f, 10.5f, 0f);
        _golem = live.GetComponentInChildren<GolemBoss>() ?? throw new InvalidOperationException("The bench arena has no golem.");
        if (live.enemiesList.Count < Chasers)
            throw new InvalidOperationException($"The bench arena holds {live.enemiesList.Count} enemies, not {Chasers}: are the enemy builders in the game?");
        using (_world.Enter())
        {
            live.ActivateLevel();
            for (int i = 0; i < live.enemiesList.Count; i++)
            {
                EnemyBase enemy = live.enemiesList[i];
                enemy.lineOfSight.viewRadius = 2 * Size;
                if (i >= Chasers)
                    enemy.Entity.SetActive(false);
            }
        }
        for (int i = 0; i < 8 * 60; i++)
            _world.Tick(1f / 60f);
        if (_golem.circleRadius < 8f)
            throw new InvalidOperationException($"The flood is at radius {_golem.circleRadius}, not yet under way.");
    }

    [Benchmark]
    public void FloodingFrame() => _world.Tick(1f / 60f);

    // Walls round the edge, a ledge every eighth cell, the golem in the middle and the animals on a
    // ring round it; the spawn, door, trigger and altar in the bottom-left corner.
    private static AsciiLevel Arena()
    {
        var rows = new char[Size][];
        for (int y = 0; y < Size; y++)
        {
            rows[y] = new char[Size];
            for (int x = 0; x < Size; x++)
            {
                bool edge = x == 0 || y == 0 || x == Size - 1 || y == Size - 1;
                rows[y][x] = edge ? '#' : x % 8 == 4 && y % 8 == 4 ? 'L' : '.';
            }
        }
        rows[Size - 2][1] = 'S';
        rows[Size - 2][2] = 'D';
        rows[Size - 2][3] = 's';
        rows[Size - 2][6] = 'A';
        rows[Size / 2][Size / 2] = 'G';
        for (int i = 0; i < Enemies; i++)
        {
            double angle = 2 * Math.PI * i / Enemies;
            int x = (Size / 2) + (int)Math.Round(20 * Math.Cos(angle));
            int y = (Size / 2) + (int)Math.Round(20 * Math.Sin(angle));
            rows[y][x] = 'a';
        }
        return new AsciiLevel("bench-arena.tmj", 90, "Boss", 999, [.. rows.Select(r => new string(r))]);
    }
}
