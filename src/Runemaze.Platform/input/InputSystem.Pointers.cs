namespace Runemaze.Platform;

// Pointers with no device behind them: a finger the built-in player lays on the screen. The event
// system reads them after the devices' own, the same way, so they press only what a real pointer
// at that place would press.
public sealed partial class InputSystem
{
    private readonly List<PointerSample> _virtualPointers = [];

    /// <summary>The virtual pointers laid on the screen now.</summary>
    public IReadOnlyList<PointerSample> VirtualPointers => _virtualPointers;

    internal List<PointerSample> VirtualPointerList => _virtualPointers;

    /// <summary>Puts virtual pointer <paramref name="id"/> at a screen point (pixels from the bottom-left), pressed or not.</summary>
    public void WriteVirtualPointer(int id, Vec2 position, bool pressed)
    {
        RemoveVirtualPointer(id);
        _virtualPointers.Add(new PointerSample(id, position, pressed));
    }

    /// <summary>Lifts the pointer away: the event system releases it where it was and forgets it.</summary>
    public void RemoveVirtualPointer(int id)
    {
        for (int i = _virtualPointers.Count - 1; i >= 0; i--)
        {
            if (_virtualPointers[i].Id == id)
                _virtualPointers.RemoveAt(i);
        }
    }
}
