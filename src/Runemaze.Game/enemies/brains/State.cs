namespace Runemaze.Game;

/// <summary>
/// Runs all its actions, then all its transitions, each in list order. Every transition is asked even
/// after an earlier one switched, so the last switch wins; a state entered now acts from the next frame.
/// </summary>
public sealed class State : BaseState
{
    public readonly List<FSMAction> Action = [];
    public readonly List<Transition> Transitions = [];

    public override void Execute(BaseStateMachine machine)
    {
        foreach (FSMAction action in Action)
            action.Execute(machine);
        foreach (Transition transition in Transitions)
            transition.Execute(machine);
    }
}
