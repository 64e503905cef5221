/*
 * Checks the state machine that drives enemies: in a frame the current state runs its actions,
 * then asks the decisions of its transitions, which may switch the state. Scripted actions and
 * decisions write their names to a shared log, so a test can compare the exact order of calls.
 * Machine places an initial state on an entity in a new world, and a HeadlessRunner steps the
 * frames. The last test instead builds the brain data held by EnemyArena and checks how the
 * resulting states are linked.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class BrainTests
{
    /// <summary>
    /// Gives a fixed answer whatever the machine's condition, and logs that it was asked, so a test
    /// can tell "answered false" from "not asked".
    /// </summary>
    private sealed class Answer(bool value, List<string> log) : Decision
    {
        public override bool Decide(BaseStateMachine state)
        {
            log.Add("decide " + name);
            return value;
        }
    }

    private sealed class Note(List<string> log) : FSMAction
    {
        public override void Execute(BaseStateMachine stateMachine) => log.Add("act " + name);
    }

    /// <summary>
    /// Has no behaviour; it is a type that the enemy entity lacks until the test adds it.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    /// <summary>
    /// Nothing of the brain runs here. The caller steps the world, so the log stays empty until
    /// then.
    /// </summary>
    private static (World, BaseStateMachine) Machine(BaseState initial)
    {
        var world = new World(seed: 1);
        BaseStateMachine machine = world.CreateEntity("enemy").AddComponent(new BaseStateMachine(initial));
        return (world, machine);
    }

    /// <summary>
    /// A true answer takes TrueState unless that is the remain marker; in every other case
    /// FalseState is taken, unless it is the marker too, and then the state stays.
    /// </summary>
    public static TheoryData<bool, string, string, string> Rules() => new()
    {
        // answer, TrueState, FalseState → state after
        { true, "other", "remain", "other" },
        { false, "other", "remain", "start" },
        { true, "remain", "other", "other" },    // a true answer with the remain marker falls through
        { false, "remain", "other", "other" },
        { true, "remain", "remain", "start" },
        { false, "remain", "remain", "start" },
        { true, "start", "other", "start" },     // the current state named as its own true state stays
        { false, "start", "other", "other" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void ATransition_SwitchesByItsAnswerAndTheRemainMarker(bool answer, string trueState, string falseState, string expected)
    {
        var log = new List<string>();
        var state = new State { name = "start" };
        var other = new State { name = "other" };
        // Turns a row's words into state objects, which are made anew for each case. The marker
        // has to be the registry's own object.
        BaseState Pick(string n) => n switch { "remain" => BrainRegistry.Remain, "start" => state, _ => other };
        state.Transitions.Add(new Transition { Decision = new Answer(answer, log) { name = "d" }, TrueState = Pick(trueState), FalseState = Pick(falseState) });
        (World world, BaseStateMachine machine) = Machine(state);

        new HeadlessRunner(world).Step();

        Assert.Equal(expected, machine.CurrentState.name);
        // The decision is asked once even when both targets are the marker and its answer cannot
        // matter.
        Assert.Equal(["decide d"], log);
    }

    [Fact]
    public void ActionsRunBeforeTransitions_EveryTransitionIsAskedAndTheLastSwitchStands()
    {
        var log = new List<string>();
        var state = new State { name = "start" };
        var first = new State { name = "first" };
        var second = new State { name = "second" };
        state.Action.Add(new Note(log) { name = "a1" });
        state.Action.Add(new Note(log) { name = "a2" });
        state.Transitions.Add(new Transition { Decision = new Answer(true, log) { name = "d1" }, TrueState = first, FalseState = BrainRegistry.Remain });
        state.Transitions.Add(new Transition { Decision = new Answer(true, log) { name = "d2" }, TrueState = second, FalseState = BrainRegistry.Remain });
        // Shows when a new state begins: this action is missing from the log of the frame that
        // switches and appears in the next one.
        second.Action.Add(new Note(log) { name = "second's" });
        (World world, BaseStateMachine machine) = Machine(state);
        var runner = new HeadlessRunner(world);

        runner.Step();
        Assert.Equal(["act a1", "act a2", "decide d1", "decide d2"], log);
        // d1 had already chosen first, yet d2 was still asked and its switch replaced that choice.
        // The order of the transitions therefore matters, with later ones winning.
        Assert.Same(second, machine.CurrentState);

        runner.Step();
        Assert.Equal("act second's", log[^1]);
    }

    [Fact]
    public void EmptyLists_DoNothing()
    {
        var log = new List<string>();
        var idle = new State { name = "idle" };
        var onlyTransitions = new State { name = "only transitions" };
        onlyTransitions.Transitions.Add(new Transition { Decision = new Answer(true, log) { name = "d" }, TrueState = idle, FalseState = BrainRegistry.Remain });
        (World world, BaseStateMachine machine) = Machine(onlyTransitions);
        var runner = new HeadlessRunner(world);

        // The first frame switches to idle; the other two run a state with no actions and no
        // transitions, so the decision is logged once.
        runner.Step(3);

        Assert.Same(idle, machine.CurrentState);
        Assert.Equal(["decide d"], log);
    }

    [Fact]
    public void TheComponentCache_KeepsHitsAndLooksAgainAfterAMiss()
    {
        (World world, BaseStateMachine machine) = Machine(new State { name = "start" });
        // This miss must not be remembered, or the component added next would stay invisible to
        // the machine.
        Assert.Null(machine.GetComponent<Marker>());

        Marker marker = machine.Entity.AddComponent<Marker>();
        Assert.Same(marker, machine.GetComponent<Marker>());

        world.Destroy(machine.Entity);
        new HeadlessRunner(world).Step();
        // A cached hit outlives its entity, so a non-null result does not prove that the component
        // is still in the world.
        Assert.Same(marker, machine.GetComponent<Marker>());
    }

    [Fact]
    public void TheShippedBrain_BuildsFromItsFileWithSharedActions()
    {
        BaseState initial = BrainBuilder.Build(EnemyArena.Brain);

        var wander = Assert.IsType<State>(initial);
        Assert.Equal("wander", wander.name);
        // The state holds the registry's own action object, not a new one. Anything an action
        // stored in itself would therefore be shared between the brains that use it.
        Assert.Same(BrainRegistry.Actions[BrainRegistry.FreeMove], Assert.Single(wander.Action));
        Transition toChase = Assert.Single(wander.Transitions);
        Assert.Same(BrainRegistry.Remain, toChase.FalseState);
        var chase = Assert.IsType<State>(toChase.TrueState);
        Transition keep = Assert.Single(chase.Transitions);
        // Chase names itself and wander names chase and is named by it, so the builder has to
        // resolve names to one object per state; building a state anew at each mention would break
        // these identity checks.
        Assert.Same(chase, keep.TrueState);
        Assert.Same(wander, keep.FalseState);
    }
}
