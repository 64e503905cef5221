namespace Runemaze.Platform;

/// <summary>Runs the world's <see cref="TimedRoutine"/>s: some resume after physics steps, the rest after frame updates.</summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<TimedRoutine> _frameWaiters = [];
    private readonly List<TimedRoutine> _physicsWaiters = [];
    private readonly Stack<TimedRoutine> _pool = new();

    internal RoutineScheduler(World world) => _world = world;

    public int RunningCount { get; private set; }

    /// <summary>Starts a routine and runs it up to its first wait. Refused (null) on an inactive or destroyed entity.</summary>
    public TimedRoutine? Start(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.removed || !owner.Entity.activeInHierarchy)
            return null;
        // Its first stretch runs now, as part of the owner's world even when called between frames.
        using World.RunningScope running = _world.Enter();
        return Launch(new TimedRoutine(owner, body));
    }

    /// <summary>
    /// Starts a routine as <see cref="Start"/> does but gives out no handle, so its record can be
    /// reused once it ends. A body stopped before its end (its owner went inactive) or refused is
    /// disposed, so a reusable body such as <see cref="DelayedCall"/> knows it is free again. Nothing
    /// is allocated once the pool holds as many records as ever ran at once.
    /// </summary>
    public void Run(Component owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.removed || !owner.Entity.activeInHierarchy)
        {
            body.Dispose();
            return;
        }
        using World.RunningScope running = _world.Enter();
        TimedRoutine routine;
        if (_pool.TryPop(out TimedRoutine? free))
        {
            routine = free;
            routine.Owner = owner;
            routine.Body = body;
            routine.IsRunning = true;
        }
        else
        {
            routine = new TimedRoutine(owner, body) { pooled = true };
        }
        Launch(routine);
    }

    /// <summary>
    /// Makes room, ahead of play, for this many more routines started with <see cref="Run"/> at once
    /// (a golem's flood ending on every cell in one frame), so that frame allocates nothing. The pool
    /// is the world's and outlives the level: a later level that needs as many reserves nothing.
    /// </summary>
    public void Reserve(int count)
    {
        for (int i = _pool.Count; i < count; i++)
            _pool.Push(new TimedRoutine(null!, DelayedCall.Done) { pooled = true, IsRunning = false });
        _frameWaiters.EnsureCapacity(_frameWaiters.Count + count);
        _physicsWaiters.EnsureCapacity(_physicsWaiters.Count + count);
    }

    private TimedRoutine Launch(TimedRoutine routine)
    {
        routine.Owner.routineCount++;
        RunningCount++;
        if (Advance(routine))
            (routine.waitKind == WaitKind.PhysicsStep ? _physicsWaiters : _frameWaiters).Add(routine);
        else
            Release(routine, abandoned: false);
        return routine;
    }

    // A routine leaves its list for good: a pooled one's record is free again. Only a body stopped
    // before its end is disposed: one that ended may already have been armed again by what it called.
    private void Release(TimedRoutine routine, bool abandoned)
    {
        if (!routine.pooled)
            return;
        IEnumerator<Wait> body = routine.Body;
        routine.Body = DelayedCall.Done;
        // Lets a destroyed owner go while the record waits in the pool.
        routine.Owner = null!;
        _pool.Push(routine);
        if (abandoned)
            body.Dispose();
    }

    public void Stop(TimedRoutine? routine)
    {
        if (routine is null || !routine.IsRunning)
            return;
        routine.IsRunning = false;
        routine.Owner.routineCount--;
        RunningCount--;
    }

    public void StopAllOf(Component owner)
    {
        if (owner.routineCount == 0)
            return;
        StopOwned(_frameWaiters, owner);
        StopOwned(_physicsWaiters, owner);
    }

    private void StopOwned(List<TimedRoutine> list, Component owner)
    {
        foreach (TimedRoutine r in list)
        {
            if (r.Owner == owner)
                Stop(r);
        }
    }

    internal void ResumeAfterPhysicsStep() => Resume(_physicsWaiters, physics: true);

    internal void ResumeAfterUpdates() => Resume(_frameWaiters, physics: false);

    // Compacts the list in place while resuming, so nothing is allocated per frame. Routines added
    // while resuming (started, or moved from the other list) are kept after the ones visited.
    private void Resume(List<TimedRoutine> list, bool physics)
    {
        List<TimedRoutine> other = physics ? _frameWaiters : _physicsWaiters;
        int count = list.Count;
        int write = 0;
        int read = 0;
        try
        {
            for (; read < count; read++)
            {
                TimedRoutine r = list[read];
                if (r.IsRunning && IsDue(r, physics))
                {
                    if (!Advance(r))
                    {
                        Release(r, abandoned: false);
                        continue;
                    }
                    if ((r.waitKind == WaitKind.PhysicsStep) != physics)
                    {
                        other.Add(r);
                        continue;
                    }
                }
                if (r.IsRunning)
                    list[write++] = r;
                else
                    Release(r, abandoned: true);
            }
        }
        finally
        {
            // A body that threw with no handler leaves the rest unvisited: keep it, without doubles.
            for (; read < count; read++)
                list[write++] = list[read];
            Compact(list, count, write);
        }
    }

    private static void Compact(List<TimedRoutine> list, int count, int write)
    {
        int added = list.Count - count;
        for (int i = 0; i < added; i++)
            list[write + i] = list[count + i];
        list.RemoveRange(write + added, list.Count - write - added);
    }

    private bool IsDue(TimedRoutine r, bool physics)
    {
        Entity owner = r.Owner.Entity;
        if (r.Owner.removed || !owner.activeInHierarchy)
        {
            Stop(r);
            return false;
        }
        if (physics)
            return true;
        GameTime time = _world.Time;
        if (time.FrameCount < r.readyFrame)
            return false;
        return r.waitKind == WaitKind.NextFrame || time.Clock + 1e-6 >= r.readyTime;
    }

    // Runs the body to its next wait; false when it has finished (or was stopped inside).
    private bool Advance(TimedRoutine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (_world.HandleHookException(e, r.Owner))
        {
            more = false;
        }
        catch
        {
            // Unhandled, it ends the routine on its way out.
            Stop(r);
            throw;
        }
        if (!r.IsRunning)
            return false;
        if (!more)
        {
            Stop(r);
            return false;
        }
        Wait wait = r.Body.Current;
        r.waitKind = wait.Kind;
        r.readyFrame = _world.Time.FrameCount + 1;
        r.readyTime = _world.Time.Clock + wait.Seconds;
        return true;
    }
}
