using BenchmarkDotNet.Attributes;
using Runemaze.Game;
using Runemaze.Game.Tests;
using Runemaze.Platform;

namespace Runemaze.Bench;

/// <summary>
/// One enemy's path search corner to corner, ours beside the plain list version, on a carved maze
/// (with a few loops) and on an open arena. Both give the same path; the setup checks it. Ours keeps
/// the path of a search repeated between the same two cells, so it is told to forget it each time.
/// </summary>
[MemoryDiagnoser]
public class PathSearchBenchmarks
{
    private GridMap _map = null!;
    private Pathfinding2D _ours = null!;
    private PlainPathSearch _plain = null!;
    private Vec3 _from;
    private Vec3 _to;

    [Params(16, 64, 128)]
    public int Size { get; set; }

    [Params("maze", "arena")]
    public string Grid { get; set; } = "maze";

    [GlobalSetup]
    public void Setup()
    {
        bool[,] obstacles = Grid == "maze" ? SearchGrids.Maze(Size, seed: 4) : SearchGrids.Open(Size);
        _map = SearchGrids.Use(obstacles);
        (int x0, int y0, int x1, int y1) = Grid == "maze"
            ? (1, 1, SearchGrids.FarCorner(obstacles).X, SearchGrids.FarCorner(obstacles).Y)
            : (0, 0, Size - 1, Size - 1);
        _from = SearchGrids.Centre(_map, x0, y0);
        _to = SearchGrids.Centre(_map, x1, y1);
        _ours = new Pathfinding2D();
        _plain = new PlainPathSearch();
        Ours();
        Plain();
        if (_ours.mainPath.Count == 0 || !_ours.mainPath.Select(n => (n.GridX, n.GridY)).SequenceEqual(_plain.mainPath.Select(n => (n.GridX, n.GridY))))
            throw new InvalidOperationException("The two searches disagree; the comparison would mean nothing.");
    }

    [Benchmark(Baseline = true)]
    public Vec3 Plain()
    {
        using World.RunningScope scope = _map.World.Enter();
        _plain.FindPath(_from, _to);
        return _plain.GetNextMove();
    }

    [Benchmark]
    public Vec3 Ours()
    {
        using World.RunningScope scope = _map.World.Enter();
        _ours.ForgetLastSearch();
        _ours.FindPath(_from, _to);
        return _ours.GetNextMove();
    }
}
