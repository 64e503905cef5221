namespace Runemaze.Platform;

/// <summary>Which button made a press; touches count as the left button.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
