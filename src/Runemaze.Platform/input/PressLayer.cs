namespace Runemaze.Platform;

/// <summary>
/// Marks a screen in the order presses go down: while its entity is active, the actions it
/// <see cref="claims"/> reach no screen of a lower <see cref="rank"/>, whatever order the screens
/// update in. A screen asks for a press with <see cref="InputSystem.Take(GameAction, int)"/> at its
/// own rank; the first to take it spends it, so the same press does nothing more this frame.
/// </summary>
public sealed class PressLayer : Component
{
    /// <summary>Higher is nearer the top; the game keeps its screens' ranks in one list.</summary>
    public int rank;

    /// <summary>What this screen keeps from the ones under it while it is open (a modal one keeps all).</summary>
    public ActionSet claims = ActionSet.All;
}
