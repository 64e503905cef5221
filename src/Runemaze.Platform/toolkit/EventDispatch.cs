/*
 * Sends an event from the root down to its target and back up: Dispatch records the target and its
 * ancestors, then has Invoke run each element's callbacks for that direction until propagation
 * stops. The path is fixed before the first callback, so reparenting inside one does not change
 * who is visited.
 */
namespace Runemaze.Platform;

internal static class EventDispatch
{
    [ThreadStatic]
    private static List<VisualElement>? t_path;

    public static void Dispatch(VisualElement target, EventBase evt)
    {
        // Events may be sent from inside a callback, so each dispatch takes its own path list.
        List<VisualElement> path = t_path ?? [];
        t_path = null;
        path.Clear();
        for (VisualElement? e = target; e is not null; e = e.parent)
            path.Add(e);

        evt.target = target;
        for (int i = path.Count - 1; i >= 0 && !evt.isPropagationStopped; i--)
            Invoke(path[i], evt, TrickleDown.TrickleDown, i == 0 ? PropagationPhase.AtTarget : PropagationPhase.TrickleDown);
        for (int i = 0; i < path.Count && !evt.isPropagationStopped; i++)
            Invoke(path[i], evt, TrickleDown.NoTrickleDown, i == 0 ? PropagationPhase.AtTarget : PropagationPhase.BubbleUp);
        evt.currentTarget = null;
        evt.propagationPhase = PropagationPhase.None;

        // Emptied before it is kept for reuse, so the thread's cached list does not hold on to
        // elements.
        path.Clear();
        t_path = path;
    }

    private static void Invoke(VisualElement element, EventBase evt, TrickleDown phase, PropagationPhase at)
    {
        evt.currentTarget = element;
        evt.propagationPhase = at;
        element.InvokeCallbacks(evt, phase);
    }
}
