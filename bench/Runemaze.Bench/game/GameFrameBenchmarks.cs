using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>A frame of the whole game on the first level with the player walking: it must allocate nothing.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private World _world = null!;
    private PlayerController _player = null!;
    private Key _key = Key.Down;

    [GlobalSetup]
    public void Setup()
    {
        string root = LevelLoadBenchmark.FindContentRoot();
        _world = new World(seed: 1);
        _world.Prefs.SetInt(GameManager.TutorialKey, 1);
        SceneParts scene = MainScene.Build(_world, GameContentLoader.Load(root).Value!, GameAssets.Load(root));
        for (int i = 0; i < 120; i++)
            Frame();
        _player = scene.Get<GameManager>().CurrentPlayerController!;
    }

    [Benchmark]
    public void RunningFrame() => Frame();

    // Paces the spawn room up and down, turning at its walls, so the mover, animator, footsteps and
    // pickups all stay busy.
    private void Frame()
    {
        if (_player is not null && _player.GetComponent<Animator>() is { } animator && !animator.GetBool("move"))
        {
            _key = _key == Key.Down ? Key.Up : Key.Down;
            _world.Input.Devices.keysHeld.Clear();
            _world.Input.Devices.keysHeld.Add(_key);
        }
        _world.Tick(1f / 60f);
    }
}
