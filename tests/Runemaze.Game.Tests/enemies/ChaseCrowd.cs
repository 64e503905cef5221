using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// A crowd of chasers in an <see cref="EnemyArena"/> after a target walked along a route at four
/// cells a second, standing where a leg says so. Every fourth chaser is a zombie, the rest animals.
/// </summary>
internal sealed class ChaseCrowd
{
    private const float TargetSpeed = 4f;

    private readonly (int X, int Y, int Wait)[] _route;
    private readonly Entity _target;
    private int _leg;
    private int _waited;

    public ChaseCrowd(int seed, string[] rows, (int X, int Y, int Count)[] packs, (int X, int Y, int Wait)[] route, bool unshared = false)
    {
        Arena = EnemyArena.Build(seed, rows);
        _route = route;
        using World.RunningScope scope = Arena.Enter();
        Arena.Map.SharedPaths.Unshared = unshared;
        foreach ((int x, int y, int count) in packs)
        {
            for (int i = 0; i < count; i++)
            {
                EnemyBase enemy = Enemies.Count % 4 == 3
                    ? Arena.Enemy<ZombiEnemy>(EnemyArena.Centre(x, y), speed: 3f, viewRadius: 8f)
                    : Arena.Enemy<AnimalEnemy>(EnemyArena.Centre(x, y), speed: 3f, viewRadius: 8f);
                if (enemy is AnimalEnemy animal)
                    animal.speed = animal.risedSpeed = 3f;
                Enemies.Add(enemy);
            }
        }
        Arena.Step();
        foreach (EnemyBase enemy in Enemies)
            enemy.ActivateEnemy();
        _target = Arena.Target(EnemyArena.Centre(route[0].X, route[0].Y));
    }

    public EnemyArena Arena { get; }

    public List<EnemyBase> Enemies { get; } = [];

    /// <summary>Moves the target on along its route, then steps a frame.</summary>
    public void Step()
    {
        (int x, int y, int wait) = _route[_leg];
        Vec2 goal = EnemyArena.Centre(x, y);
        Vec2 at = _target.Position2D;
        float step = TargetSpeed / 60f;
        if (Vec2.Distance(at, goal) > step)
            _target.Position = new Vec3(at + (Vec2.Normalize(goal - at) * step), 0f);
        else
        {
            _target.Position = new Vec3(goal, 0f);
            if (++_waited > wait)
            {
                _waited = 0;
                _leg = (_leg + 1) % _route.Length;
            }
        }
        Arena.Step();
    }
}
