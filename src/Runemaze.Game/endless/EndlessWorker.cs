namespace Runemaze.Game;

/// <summary>
/// Makes the endless dungeon's levels on a thread of its own, one depth ahead of play, so the next
/// level is ready when the altar is reached. The frame thread only says which depths it wants and
/// takes what is made; should it need a level not yet made it waits for it, so what is played never
/// depends on how fast the thread ran. Asking for another seed forgets the old one's levels.
/// </summary>
public sealed class EndlessWorker(Func<int, int, EndlessLevel> make) : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<int, EndlessLevel> _made = [];
    private Thread? _thread;
    private int _seed;
    private int _wanted;
    private bool _stopped;
    private Exception? _failure;

    /// <summary>Starts making every depth of <paramref name="seed"/> up to <paramref name="depth"/> that is not made yet.</summary>
    public void Want(int seed, int depth)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopped, this);
            if (seed != _seed || _wanted == 0)
            {
                _seed = seed;
                _made.Clear();
                _wanted = 0;
                _failure = null;
            }
            _wanted = Math.Max(_wanted, depth);
            if (_thread is null)
            {
                // At the normal priority: a busy machine would starve a lower one until the altar, a longer wait than sharing.
                _thread = new Thread(Work) { IsBackground = true, Name = "Endless levels" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Whether the level is made, without waiting.</summary>
    public bool IsReady(int seed, int depth)
    {
        lock (_gate)
            return seed == _seed && _made.ContainsKey(depth);
    }

    /// <summary>The level of that seed and depth, waiting for it if it is still being made.</summary>
    public EndlessLevel Take(int seed, int depth)
    {
        Want(seed, depth);
        lock (_gate)
        {
            while (true)
            {
                if (_made.TryGetValue(depth, out EndlessLevel? level))
                    return level;
                if (_failure is { } failure)
                    throw new InvalidOperationException($"the endless dungeon's level of depth {depth} could not be made", failure);
                Monitor.Wait(_gate);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Work()
    {
        while (true)
        {
            int seed, depth;
            lock (_gate)
            {
                while (!_stopped && (_failure is not null || NextMissing() is 0))
                    Monitor.Wait(_gate);
                if (_stopped)
                    return;
                (seed, depth) = (_seed, NextMissing());
            }
            EndlessLevel? level = null;
            Exception? failure = null;
            try
            {
                level = make(seed, depth);
            }
            catch (Exception error)
            {
                failure = error;
            }
            lock (_gate)
            {
                // A level of a seed given up meanwhile is dropped.
                if (seed == _seed)
                {
                    if (level is not null)
                        _made[depth] = level;
                    else
                        _failure = failure;
                }
                Monitor.PulseAll(_gate);
            }
        }
    }

    // The shallowest wanted depth not made yet; 0 when there is none. Called holding the gate.
    private int NextMissing()
    {
        for (int depth = 1; depth <= _wanted; depth++)
        {
            if (!_made.ContainsKey(depth))
                return depth;
        }
        return 0;
    }
}
