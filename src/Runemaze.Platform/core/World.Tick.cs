namespace Runemaze.Platform;

// One frame: clocks, physics steps, start hooks, frame updates, routines, removals.
public sealed partial class World
{
    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Tick(float realDelta)
    {
        using RunningScope running = Enter();
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        RunPendingStarts();

        int steps = _physicsClock.Advance(Time.DeltaTime);
        for (int i = 0; i < steps; i++)
            PhysicsStep();

        RunPendingStarts();
        RunUpdates();
        Routines.ResumeAfterUpdates();
        Audio.Update();
        EndOfFrame();
    }

    private void PhysicsStep()
    {
        Time.inPhysicsStep = true;
        try
        {
            RunPendingStarts();
            int count = _steppers.Count;
            for (int i = 0; i < count; i++)
            {
                Component c = _steppers[i];
                if (!c.started || !c.IsActiveAndEnabled)
                    continue;
                try
                {
                    c.OnPhysicsStep();
                }
                catch (Exception e) when (HandleHookException(e, c))
                {
                }
            }
            Physics.Step();
            Routines.ResumeAfterPhysicsStep();
        }
        finally
        {
            Time.inPhysicsStep = false;
        }
    }

    private void RunUpdates()
    {
        // Sorted here, between frames' updates, never while the list is being walked.
        if (_updatersUnsorted)
        {
            _updaters.Sort(UpdateSequence);
            _updatersUnsorted = false;
        }
        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = _updaters[i];
            if (!c.started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.OnUpdate();
            }
            catch (Exception e) when (HandleHookException(e, c))
            {
            }
        }
    }

    // Start hooks run outside the call that created the component; those created by a start hook
    // get theirs later in the same pass. A component that is disabled keeps waiting.
    private void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0)
            return;
        int write = 0;
        int read = 0;
        try
        {
            for (; read < _pendingStarts.Count; read++)
            {
                Component c = _pendingStarts[read];
                if (c.removed)
                {
                    c.startQueued = false;
                    continue;
                }
                if (!c.IsActiveAndEnabled)
                {
                    _pendingStarts[write++] = c;
                    continue;
                }
                c.startQueued = false;
                c.started = true;
                Call(c, static x => x.OnStart());
            }
        }
        finally
        {
            // A start hook that threw with no handler leaves the rest waiting; it has had its start.
            for (; read < _pendingStarts.Count; read++)
            {
                if (_pendingStarts[read].startQueued)
                    _pendingStarts[write++] = _pendingStarts[read];
            }
            _pendingStarts.RemoveRange(write, _pendingStarts.Count - write);
        }
    }

    private void EndOfFrame()
    {
        if (_destroyQueue.Count == 0 && !_componentsRemoved)
            return;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            Entity entity = _destroyQueue[i];
            if (entity.removed)
                continue;
            entity.DetachFromParent();
            Remove(entity);
        }
        _destroyQueue.Clear();
        _components.RemoveAll(static c => c.removed);
        _updaters.RemoveAll(static c => c.removed);
        _steppers.RemoveAll(static c => c.removed);
        DropRemovedFromTracked();
        _componentsRemoved = false;
    }

    // Children first leave the active hierarchy with their parent; destroy hooks run for components
    // whose creation hook ran, and from then on every reference reads as gone.
    private void Remove(Entity entity)
    {
        entity.activeInHierarchy = false;
        // Index loops: a disable or destroy hook may add a component to this entity, and it goes too.
        List<Component> components = entity.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.enableFired)
            {
                c.enableFired = false;
                Call(c, static x => x.OnDisable());
            }
            Routines.StopAllOf(c);
        }
        for (int i = 0; i < entity.ChildList.Count; i++)
            Remove(entity.ChildList[i]);
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.created)
                Call(c, static x => x.OnDestroy());
            Routines.StopAllOf(c);
            c.removed = true;
        }
        entity.removed = true;
        _componentsRemoved = true;
    }
}
