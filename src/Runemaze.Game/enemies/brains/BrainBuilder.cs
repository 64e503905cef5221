using Runemaze.Game.Content;

namespace Runemaze.Game;

/// <summary>Turns a checked brain file into its state assets, built once and shared by every enemy that uses it.</summary>
public static class BrainBuilder
{
    /// <summary>The initial state; the others hang off it through the transitions.</summary>
    public static BaseState Build(StateMachineFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        var states = new Dictionary<string, State>();
        foreach (StateData data in file.states)
            states[data.name] = new State { name = data.name };
        foreach (StateData data in file.states)
        {
            State state = states[data.name];
            foreach (string action in data.actions)
                state.Action.Add(Lookup(BrainRegistry.Actions, action, "action"));
            foreach (TransitionData t in data.transitions)
            {
                state.Transitions.Add(new Transition
                {
                    Decision = Lookup(BrainRegistry.Decisions, t.decision, "decision"),
                    TrueState = StateNamed(states, t.trueState),
                    FalseState = StateNamed(states, t.falseState),
                });
            }
        }
        return StateNamed(states, file.initialState);
    }

    private static BaseState StateNamed(Dictionary<string, State> states, string name) =>
        name == BrainRegistry.RemainInState ? BrainRegistry.Remain : Lookup(states, name, "state");

    // The content checks have refused unknown names already; this guards a file built in code.
    private static T Lookup<T>(IReadOnlyDictionary<string, T> table, string name, string what) =>
        table.TryGetValue(name, out T? value) ? value : throw new InvalidOperationException($"An enemy brain names an unknown {what} \"{name}\".");
}
