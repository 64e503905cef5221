/*
 * Turns the frame's pointer samples into enter, exit, down, drag, up and click calls on interface
 * components. Each reported pointer id has a PointerTrack in _tracks, which carries its hovered
 * entity, press state and chosen handlers from frame to frame. UpdatePointers needs Scan.Run to
 * have gone first, because Follow hit-tests through Scan. Follow updates the position, then the
 * hover, then calls at most one of Press, Drag and Release, depending on how the button state
 * changed.
 */
namespace Runemaze.Platform;

// Pointer routing: enter and exit follow the element under the pointer; a press goes to the
// element under it; drag and release go to the elements that took the press.
public sealed partial class EventSystem
{
    private readonly List<PointerTrack> _tracks = [];
    /// <summary>
    /// Tracks of departed pointers, kept for reuse; TrackOf resets one before handing it out again.
    /// </summary>
    private readonly List<PointerTrack> _spareTracks = [];

    private void UpdatePointers()
    {
        foreach (PointerTrack track in _tracks)
            track.seen = false;
        FollowAll(World.Input.Devices.pointers);
        FollowAll(World.Input.VirtualPointerList);
        // A pointer that is no longer reported (a lifted touch) is released where it was last seen and leaves.
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            PointerTrack track = _tracks[i];
            if (track.seen)
                continue;
            Follow(track, track.info.Position, false);
            Hover(track, null);
            // Walking backwards means this removal shifts only entries already visited.
            _tracks.RemoveAt(i);
            _spareTracks.Add(track);
        }
    }

    private void FollowAll(List<PointerSample> samples)
    {
        for (int i = 0; i < samples.Count; i++)
        {
            PointerSample sample = samples[i];
            PointerTrack track = TrackOf(sample.Id);
            track.seen = true;
            Follow(track, sample.Position, sample.Pressed);
        }
    }

    private PointerTrack TrackOf(int id)
    {
        foreach (PointerTrack known in _tracks)
        {
            if (known.info.PointerId == id)
                return known;
        }
        PointerTrack track;
        if (_spareTracks.Count > 0)
        {
            track = _spareTracks[^1];
            _spareTracks.RemoveAt(_spareTracks.Count - 1);
        }
        else
        {
            track = new PointerTrack();
        }
        track.Reset(id);
        _tracks.Add(track);
        return track;
    }

    private void Follow(PointerTrack track, Vec2 position, bool pressed)
    {
        PointerInfo info = track.info;
        // A pointer's first sample gives no movement, so a touch landing at (300, 200) doesn't
        // report a jump there.
        info.Delta = track.known ? position - info.Position : Vec2.Zero;
        info.Position = position;
        track.known = true;
        Entity? over = Scan.HitTest(position)?.Entity;
        // Hover goes before Press because a Selectable shows its pressed look only while also
        // hovered, and a new touch can arrive already pressed.
        Hover(track, over);
        if (pressed && !track.pressed)
            Press(track, over);
        else if (pressed)
            Drag(track, over);
        else if (track.pressed)
            Release(track, over);
    }

    private void Hover(PointerTrack track, Entity? over)
    {
        Entity? before = track.hovered;
        if (before == over)
            return;
        track.hovered = over;
        // Stops at the first ancestor that also holds the new element: moving from child B to
        // child C of A exits B and enters C, while A hears nothing. With nothing under the
        // pointer, the exits run up to the root.
        for (Entity? e = before; e is not null && !Contains(e, over); e = e.Parent)
            Notify<IPointerExitHandler>(e, track.info, static (h, p) => h.OnPointerExit(p));
        for (Entity? e = over; e is not null && !Contains(e, before); e = e.Parent)
            Notify<IPointerEnterHandler>(e, track.info, static (h, p) => h.OnPointerEnter(p));
    }

    private void Press(PointerTrack track, Entity? over)
    {
        PointerInfo info = track.info;
        track.pressed = true;
        info.IsPressed = true;
        info.PressPosition = info.Position;
        // Each search climbs separately, so a button can take the click while an ancestor takes
        // the drag.
        track.upHandler = FindHandler<IPointerUpHandler>(over);
        track.clickHandler = FindHandler<IPointerClickHandler>(over);
        track.dragHandler = FindHandler<IDragHandler>(over);
        Selectable? selectable = FindHandler<Selectable>(over);
        // Pressing empty space or a non-interactable selectable clears the focus.
        SetFocus(selectable is { IsInteractable: true } ? selectable : null, false);
        FindHandler<IPointerDownHandler>(over)?.OnPointerDown(info);
    }

    // A press that began where nothing takes drags hands them to the first element under the
    // pointer that does: a control shown under the finger by the press itself picks the drag up.
    private static void Drag(PointerTrack track, Entity? over)
    {
        // Also true when the handler was disabled mid-press, so the drag can change hands then
        // too.
        if (!IsLive(track.dragHandler))
            track.dragHandler = FindHandler<IDragHandler>(over);
        if (track.info.Delta != Vec2.Zero && IsLive(track.dragHandler))
            track.dragHandler!.OnDrag(track.info);
    }

    private void Release(PointerTrack track, Entity? over)
    {
        PointerInfo info = track.info;
        track.pressed = false;
        info.IsPressed = false;
        IPointerUpHandler? upHandler = track.upHandler;
        if (IsLive(upHandler))
            upHandler!.OnPointerUp(info);
        // A drag taker that isn't the up handler must still hear the end; the comparison keeps a
        // slider that is both from hearing it twice.
        if (track.dragHandler is IPointerUpHandler dragUp && dragUp != upHandler && IsLive(dragUp))
            dragUp.OnPointerUp(info);
        IPointerClickHandler? click = track.clickHandler;
        // Searching again from the release point lets a press on a button's label and a release on
        // its icon count as one click.
        if (click is not null && IsLive(click) && FindHandler<IPointerClickHandler>(over) == click)
        {
            if (click is Selectable pressedOne)
                pressed.Invoke(pressedOne);
            click.OnPointerClick(info);
        }
        track.ReleaseHandlers();
    }

    private static bool Contains(Entity ancestor, Entity? entity) =>
        entity is not null && (entity == ancestor || entity.IsDescendantOf(ancestor));

    /// <summary>
    /// Reaches each matching active component on the entity, whereas FindHandler stops at the
    /// first.
    /// </summary>
    private static void Notify<T>(Entity entity, PointerInfo info, Action<T, PointerInfo> send) where T : class
    {
        IReadOnlyList<Component> components = entity.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
                send(handler, info);
        }
    }
}
