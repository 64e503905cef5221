namespace Runemaze.Game;

/// <summary>Named in a transition to mean "keep the current state"; never the current state itself.</summary>
public sealed class RemainInState : BaseState
{
    public RemainInState() => name = nameof(RemainInState);
}
