/*
 * Adds the faults of one state machine file to the shared problem list and carries on after each,
 * so one run can show several. Check gathers the state names first, then tests the initial state,
 * then walks the actions and transitions of each state and hands every transition to
 * CheckTransition. The name set must be complete before that walk, because a transition may point
 * to a state defined further down the list.
 */
namespace Runemaze.Game.Content;

/// <summary>Checks an enemy state machine: known actions and decisions, and every named state exists.</summary>
internal static class StateMachineChecks
{
    public static void Check(StateMachineFile data, string file, ContentProblems problems)
    {
        // The comparison is by exact characters, so "Chase" and "chase" count as two states.
        var names = new HashSet<string>();
        for (var s = 0; s < data.states.Count; s++)
        {
            // A blank name or the marker stays out of the set, so naming a blank state as a target
            // is reported too.
            if (data.states[s].name == StateMachineNames.RemainInState || string.IsNullOrWhiteSpace(data.states[s].name))
                problems.Add(file, $"$.states[{s}].name", $"\"{data.states[s].name}\" cannot name a state");
            else if (!names.Add(data.states[s].name))
                problems.Add(file, $"$.states[{s}].name", $"state \"{data.states[s].name}\" is defined twice");
        }

        // An empty list gets this one message; the else keeps it from also blaming initialState,
        // which could match nothing.
        if (data.states.Count == 0)
            problems.Add(file, "$.states", "a state machine needs at least one state");
        else if (!names.Contains(data.initialState))
            problems.Add(file, "$.initialState", $"initial state \"{data.initialState}\" is not defined");

        for (var s = 0; s < data.states.Count; s++)
        {
            var state = data.states[s];
            for (var a = 0; a < state.actions.Count; a++)
            {
                if (!StateMachineNames.Actions.Contains(state.actions[a]))
                    problems.Add(file, $"$.states[{s}].actions[{a}]", $"unknown action \"{state.actions[a]}\" (known: {string.Join(", ", StateMachineNames.Actions)})");
            }

            for (var t = 0; t < state.transitions.Count; t++)
                CheckTransition(state.transitions[t], names, file, $"$.states[{s}].transitions[{t}]", problems);
        }
    }

    private static void CheckTransition(TransitionData transition, HashSet<string> names, string file, string place, ContentProblems problems)
    {
        if (!StateMachineNames.Decisions.Contains(transition.decision))
            problems.Add(file, place + ".decision", $"unknown decision \"{transition.decision}\" (known: {string.Join(", ", StateMachineNames.Decisions)})");
        foreach (var (member, target) in new[] { ("trueState", transition.trueState), ("falseState", transition.falseState) })
        {
            // The marker passes by this comparison alone, since it is never in the set.
            if (target != StateMachineNames.RemainInState && !names.Contains(target))
                problems.Add(file, $"{place}.{member}", $"state \"{target}\" is not defined");
        }

        // With a true answer and RemainInState, the machine still takes falseState: a common authoring trap.
        if (transition.trueState == StateMachineNames.RemainInState && transition.falseState != StateMachineNames.RemainInState)
            problems.Add(file, place + ".trueState",
                "RemainInState here means the transition always goes to falseState; name the state itself to stay in it");
    }
}
