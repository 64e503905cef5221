using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// The mouse as pointer 0 and touches as pointers 1, 2, ..., positions turned to pixels from the
/// bottom-left corner. A touch keeps its pointer id while it lasts. The mouse button's presses and
/// releases come from <see cref="Presses"/>, so one shorter than a frame still reaches a button, and
/// while it is held its position comes from <see cref="Motion"/>, so a drag is followed.
/// </summary>
internal sealed class PointerReader
{
    private const int MaxTouches = 10;
    private readonly int[] _touchIdOfSlot = new int[MaxTouches];
    private readonly bool[] _slotUsed = new bool[MaxTouches];
    private readonly bool[] _slotSeen = new bool[MaxTouches];

    public PressQueue Presses { get; } = new();

    public DragPosition Motion { get; } = new();

    public void Read(DeviceState devices, int screenWidth, int screenHeight, bool windowActive)
    {
        devices.pointers.Clear();
        if (windowActive)
        {
            MouseState mouse = Mouse.GetState();
            bool pressed = Presses.Next(mouse.LeftButton == ButtonState.Pressed);
            (int x, int y) = pressed && Motion.Known ? (Motion.X, Motion.Y) : (mouse.X, mouse.Y);
            devices.pointers.Add(new PointerSample(0, FromTop(x, y, screenHeight), pressed));
        }
        else
        {
            Presses.Clear();
        }
        ReadTouches(devices, screenWidth, screenHeight);
    }

    /// <summary>A window pixel (origin top-left, y down) as a screen pixel with the origin at the bottom-left.</summary>
    public static Vec2 FromTop(float x, float y, int screenHeight) => new(x, screenHeight - 1 - y);

    private void ReadTouches(DeviceState devices, int screenWidth, int screenHeight)
    {
        TouchPanel.DisplayWidth = screenWidth;
        TouchPanel.DisplayHeight = screenHeight;
        Array.Clear(_slotSeen);
        TouchCollection touches = TouchPanel.GetState();
        foreach (TouchLocation touch in touches)
        {
            int slot = SlotOf(touch.Id);
            if (slot < 0)
                continue;
            _slotSeen[slot] = true;
            bool pressed = touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
            devices.pointers.Add(new PointerSample(1 + slot, FromTop(touch.Position.X, touch.Position.Y, screenHeight), pressed));
        }
        for (int i = 0; i < MaxTouches; i++)
        {
            if (!_slotSeen[i])
                _slotUsed[i] = false;
        }
    }

    private int SlotOf(int touchId)
    {
        int free = -1;
        for (int i = 0; i < MaxTouches; i++)
        {
            if (_slotUsed[i] && _touchIdOfSlot[i] == touchId)
                return i;
            if (!_slotUsed[i] && free < 0)
                free = i;
        }
        if (free >= 0)
        {
            _slotUsed[free] = true;
            _touchIdOfSlot[free] = touchId;
        }
        return free;
    }
}
