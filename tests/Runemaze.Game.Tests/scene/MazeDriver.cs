using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>
/// Plays the player through the real input: holds the arrow key toward the next cell of a route and
/// steps the world frame by frame. The wish for the turn after a cell is held while walking to it,
/// as a player presses early, so the mover takes it on arrival. Routes are searched breadth-first
/// over the grid map's register, so only walkable cells are used and nothing is placed by hand.
/// With <see cref="Pad"/> set it holds the gamepad's D-pad instead of the arrow keys.
/// </summary>
internal sealed class MazeDriver(World world, Func<PlayerController> player)
{
    private readonly HeadlessRunner _runner = new(world);

    public bool Pad { get; init; }

    public List<Vec2> CentresReached { get; } = [];

    public int Frames { get; private set; }

    public Vec2 Position => player().Entity.Position2D;

    public static Vec2 CellOf(Vec2 p) => new(MathF.Floor(p.X) + 0.5f, MathF.Floor(p.Y) + 0.5f);

    /// <summary>Shortest way over registered cells from <paramref name="from"/> to the nearest goal, both ends included; null when none is reachable.</summary>
    public List<Vec2>? Route(Vec2 from, Func<Vec2, bool> goal, Func<Vec2, bool>? avoid = null)
    {
        GridMap map = world.Singletons.Get<GridMap>()!;
        var previous = new Dictionary<Vec2, Vec2> { [from] = from };
        var queue = new Queue<Vec2>([from]);
        Vec2[] sides = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
        while (queue.Count > 0)
        {
            Vec2 at = queue.Dequeue();
            if (goal(at))
            {
                var route = new List<Vec2> { at };
                while (route[^1] != from)
                    route.Add(previous[route[^1]]);
                route.Reverse();
                return route;
            }
            foreach (Vec2 side in sides)
            {
                Vec2 next = at + side;
                if (!previous.ContainsKey(next) && map.TileIsMovable(next, MovableType.Player) && !(avoid?.Invoke(next) ?? false))
                {
                    previous[next] = at;
                    queue.Enqueue(next);
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Walks <paramref name="route"/> (starting on the player's cell) and returns once its last centre
    /// is reached, or as soon as <paramref name="until"/> holds; keys are released then.
    /// </summary>
    public void Walk(IReadOnlyList<Vec2> route, Func<bool>? until = null, int maxFrames = 3000)
    {
        int j = 0;
        bool onJ = Position == route[0];
        int limit = Frames + maxFrames;
        while (!(j == route.Count - 1 && Position == route[j]) && !(until?.Invoke() ?? false))
        {
            if (onJ && Position != route[j])
            {
                j++;
                onJ = false;
            }
            if (Position == route[j])
                onJ = true;
            HoldToward(j + 1 < route.Count ? route[j + 1] - route[j] : Vec2.Zero);
            Step();
            Assert.True(Frames < limit, $"stuck at {Position} on the way to {route[^1]} (route step {j} of {route.Count - 1})");
        }
        HoldToward(Vec2.Zero);
    }

    private void HoldToward(Vec2 d)
    {
        if (!Pad)
        {
            Hold(d == Vec2.Zero ? Key.None : KeyToward(d, world.Input.Bindings));
            return;
        }
        world.Input.Devices.gamepadConnected = true;
        world.Input.Devices.gamepadButtons = d == Vec2.Zero ? GamepadButton.None : (d.X, d.Y) switch
        {
            (> 0, _) => GamepadButton.DPadRight,
            (< 0, _) => GamepadButton.DPadLeft,
            (_, > 0) => GamepadButton.DPadUp,
            _ => GamepadButton.DPadDown,
        };
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _runner.Step();
            Frames++;
            Vec2 p = Position;
            if (p == CellOf(p) && (CentresReached.Count == 0 || CentresReached[^1] != p))
                CentresReached.Add(p);
        }
    }

    public void Hold(Key key)
    {
        List<Key> keys = world.Input.Devices.keysHeld;
        if (key == Key.None)
        {
            keys.Clear();
            return;
        }
        if (keys.Count == 1 && keys[0] == key)
            return;
        keys.Clear();
        keys.Add(key);
    }

    // The player's first key for the move: W, A, S, D as shipped, whatever they were rebound to.
    private static Key KeyToward(Vec2 d, ControlBindings bindings) => bindings.KeyAt((d.X, d.Y) switch
    {
        (> 0, _) => GameAction.MoveRight,
        (< 0, _) => GameAction.MoveLeft,
        (_, > 0) => GameAction.MoveUp,
        _ => GameAction.MoveDown,
    }, 0);
}
