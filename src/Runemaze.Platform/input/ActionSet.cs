namespace Runemaze.Platform;

/// <summary>A set of game actions, as bits: what an open screen keeps from the screens under it.</summary>
public readonly record struct ActionSet(uint Bits)
{
    public static ActionSet None => default;

    public static ActionSet All => new((1u << GameActions.All.Length) - 1u);

    public static ActionSet Of(params GameAction[] actions)
    {
        uint bits = 0;
        foreach (GameAction action in actions)
            bits |= Bit(action);
        return new ActionSet(bits);
    }

    public bool Contains(GameAction action) => (Bits & Bit(action)) != 0;

    public ActionSet Except(params GameAction[] actions) => new(Bits & ~Of(actions).Bits);

    private static uint Bit(GameAction action) => 1u << (int)action;
}
