using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The built-in player's finger. It presses a button as a player's would: a virtual pointer laid on
/// the button's middle for a frame and lifted the next, so the event system delivers the click (or
/// does not, if the button went away in between). It only ever goes down on a button that is shown,
/// interactable and the topmost thing under that point, inside the open modal panel if there is one.
/// </summary>
internal sealed class PilotFinger
{
    /// <summary>Far above the devices' pointers (the mouse is 0, touches from 1).</summary>
    public const int PointerId = 1000;

    private enum Phase
    {
        Up,
        Down,
        Lifting,
    }

    private Phase _phase;
    private Vec2 _at;

    /// <summary>Between going down and being lifted away; a press takes three frames.</summary>
    public bool Busy => _phase != Phase.Up;

    /// <summary>Whether a pointer on the button's middle would press it now, and where that is.</summary>
    public static bool CanPress(EventSystem? events, Button? button, out Vec2 at)
    {
        at = default;
        if (events is null || button is null || !button.IsInteractable || !button.Entity.ActiveInHierarchy)
            return false;
        PixelRect rect = button.Rectangle.ScreenRect;
        at = new Vec2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        return ClickTarget(events.Scan.HitTest(at)?.Entity) == button;
    }

    /// <summary>Goes down on the button when nothing else is under way and it can be pressed.</summary>
    public bool TryPress(World world, EventSystem? events, Button? button)
    {
        if (Busy || !CanPress(events, button, out Vec2 at))
            return false;
        _at = at;
        _phase = Phase.Down;
        world.Input.WriteVirtualPointer(PointerId, at, pressed: true);
        return true;
    }

    /// <summary>Moves a press on by one frame: up the frame after it went down, away the frame after.</summary>
    public void Update(World world)
    {
        if (_phase == Phase.Down)
        {
            world.Input.WriteVirtualPointer(PointerId, _at, pressed: false);
            _phase = Phase.Lifting;
        }
        else if (_phase == Phase.Lifting)
        {
            Lift(world);
        }
    }

    public void Lift(World world)
    {
        world.Input.RemoveVirtualPointer(PointerId);
        _phase = Phase.Up;
    }

    // The element a click there goes to: the first active click handler from the hit upward.
    private static IPointerClickHandler? ClickTarget(Entity? hit)
    {
        for (Entity? e = hit; e is not null; e = e.Parent)
        {
            IReadOnlyList<Component> components = e.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerClickHandler handler && components[i].IsActiveAndEnabled)
                    return handler;
            }
        }
        return null;
    }
}
