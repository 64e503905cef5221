/*
 * Runs routines on a World that the tests tick by hand, and checks in which frame or physics step
 * each kind of wait lets them go on. Scripted iterators write into lists when they resume, so the
 * entries and their frame numbers are the evidence. xUnit builds a new instance for each test
 * case, so the world's frame count and the log start from zero every time.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class RoutineTests
{
    private sealed class Owner : Component
    {
        public int PhysicsSteps;

        protected internal override void OnPhysicsStep() => PhysicsSteps++;
    }

    private readonly World _world = new(seed: 1);
    private readonly List<string> _log = [];

    private Owner NewOwner(string name = "owner") => _world.CreateEntity(name).AddComponent<Owner>();

    /// <summary>
    /// Writes begin when first advanced and after{i} when wait i is over, each with the frame count
    /// of that moment: after0@2 means the first wait ended in frame 2.
    /// </summary>
    private IEnumerator<Wait> Script(params Wait[] waits)
    {
        _log.Add($"begin@{_world.Time.FrameCount}");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _log.Add($"after{i}@{_world.Time.FrameCount}");
        }
    }

    [Fact]
    public void Next_frame_wait_runs_at_once_to_the_first_wait_then_once_per_frame()
    {
        Owner owner = NewOwner();
        _world.Tick(0.01f);
        owner.StartRoutine(Script(Wait.NextFrame, Wait.NextFrame));
        // The entry is there without another tick, because StartRoutine itself runs the script up
        // to its first yield.
        Assert.Equal(["begin@1"], _log);
        _world.Tick(0.01f);
        _world.Tick(0.01f);
        // By now the script has run out; this extra tick shows that a finished routine adds
        // nothing.
        _world.Tick(0.01f);
        Assert.Equal(["begin@1", "after0@2", "after1@3"], _log);
    }

    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.1f, 10)]
    [InlineData(0.02f, 50)]
    public void Seconds_wait_resumes_in_the_first_frame_whose_clock_has_reached_it(float delta, int expectedFrame)
    {
        // The wait starts at clock 0, so 0.25 s frames reach it in frame 4. Neither 0.1 nor 0.02
        // has an exact binary form, so those rows also check that rounding in the summed clock
        // costs no extra frame.
        NewOwner().StartRoutine(Script(Wait.ForSeconds(1f)));
        for (int i = 0; i < expectedFrame - 1; i++)
            _world.Tick(delta);
        Assert.Equal(["begin@0"], _log);
        _world.Tick(delta);
        Assert.Equal(["begin@0", $"after0@{expectedFrame}"], _log);
    }

    [Fact]
    public void Time_scale_zero_freezes_timed_waits_and_physics_but_next_frame_waits_and_updates_go_on()
    {
        Owner owner = NewOwner();
        _world.Tick(0.02f);
        int stepsBefore = owner.PhysicsSteps;
        owner.StartRoutine(Script(Wait.ForSeconds(0.1f)));
        var frames = new List<string>();
        owner.StartRoutine(Counter(frames));
        // Set after both routines have started, so the timed wait is already pending when the
        // clock stops.
        _world.Time.TimeScale = 0f;
        for (int i = 0; i < 30; i++)
            _world.Tick(0.02f);
        Assert.Equal(stepsBefore, owner.PhysicsSteps);
        // Only the begin entry: 30 frames of 0.02 s are 0.6 s of host time, six times the wait,
        // yet it has not ended.
        Assert.Single(_log);
        Assert.Equal(30, frames.Count);
        Assert.Equal(0f, _world.Time.DeltaTime);

        _world.Time.TimeScale = 1f;
        // Five frames of 0.02 s give the 0.1 s the wait still needs, and one physics step each.
        for (int i = 0; i < 5; i++)
            _world.Tick(0.02f);
        Assert.Equal(2, _log.Count);
        Assert.Equal(stepsBefore + 5, owner.PhysicsSteps);
    }

    /// <summary>
    /// Yields before it adds, so starting it leaves the list empty and each later entry stands for
    /// one resume. It never ends by itself; only the world can drop it.
    /// </summary>
    private static IEnumerator<Wait> Counter(List<string> frames)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            frames.Add("tick");
        }
    }

    [Fact]
    public void Physics_step_wait_resumes_after_each_step_and_sees_the_step_length_while_the_frame_delta_stays_the_frames()
    {
        Owner owner = NewOwner();
        var deltas = new List<float>();
        var frameDeltas = new List<float>();
        owner.StartRoutine(StepWatcher(deltas, frameDeltas));
        // A 0.05 s frame holds two steps of 0.02 s and leaves 0.01 s over. DeltaTime reads 0.02
        // inside a step and is back at 0.05 once Tick returns, while FrameDeltaTime stays 0.05
        // throughout.
        _world.Tick(0.05f);
        Assert.Equal([0.02f, 0.02f], deltas);
        Assert.Equal([0.05f, 0.05f], frameDeltas);
        Assert.Equal(0.05f, _world.Time.DeltaTime, 5);
    }

    private IEnumerator<Wait> StepWatcher(List<float> deltas, List<float> frameDeltas)
    {
        while (true)
        {
            yield return Wait.PhysicsStep;
            deltas.Add(_world.Time.DeltaTime);
            frameDeltas.Add(_world.Time.FrameDeltaTime);
        }
    }

    [Fact]
    public void Routines_end_with_their_owner_deactivated_or_destroyed_and_never_start_on_an_inactive_one()
    {
        Owner a = NewOwner("a");
        Owner b = NewOwner("b");
        var aFrames = new List<string>();
        var bFrames = new List<string>();
        a.StartRoutine(Counter(aFrames));
        b.StartRoutine(Counter(bFrames));
        _world.Tick(0.01f);
        a.Entity.SetActive(false);
        b.Entity.Destroy();
        _world.Tick(0.01f);
        // Switching the owner on again must not revive the routine that ended when it was switched
        // off, so aFrames keeps its single entry.
        a.Entity.SetActive(true);
        _world.Tick(0.01f);
        _world.Tick(0.01f);
        Assert.Single(aFrames);
        // A destroyed owner is still there for the rest of its frame, so its routine ran once more.
        Assert.Equal(2, bFrames.Count);

        a.Entity.SetActive(false);
        Assert.Null(a.StartRoutine(Counter(aFrames)));
    }

    [Fact]
    public void Stop_all_routines_stops_only_the_owners_routines()
    {
        Owner a = NewOwner("a");
        Owner b = NewOwner("b");
        var aFrames = new List<string>();
        var bFrames = new List<string>();
        TimedRoutine? first = a.StartRoutine(Counter(aFrames));
        a.StartRoutine(Counter(aFrames));
        b.StartRoutine(Counter(bFrames));
        a.StopAllRoutines();
        _world.Tick(0.01f);
        Assert.Empty(aFrames);
        Assert.Single(bFrames);
        Assert.False(first!.IsRunning);
        // Only the routine of b is left, out of three started.
        Assert.Equal(1, _world.Routines.RunningCount);
    }

    [Fact]
    public void Long_frame_is_capped_so_physics_catches_up_at_most_that_much()
    {
        Owner owner = NewOwner();
        _world.Tick(5f);
        Assert.Equal(_world.Time.MaxDeltaTime, _world.Time.DeltaTime);
        // Sixteen steps of 0.02 s cover 0.32 s; an uncapped 5 s frame would need 250.
        Assert.Equal(16, owner.PhysicsSteps);
    }

    /// <summary>
    /// Gets through StartRoutine unharmed and throws at its first resume, so the exception comes
    /// out of Tick.
    /// </summary>
    private static IEnumerator<Wait> Failing()
    {
        yield return Wait.PhysicsStep;
        throw new InvalidOperationException("broken routine");
    }

    [Fact]
    public void Routine_that_throws_without_a_handler_leaves_the_others_resuming_once_per_step()
    {
        Owner owner = NewOwner();
        owner.StartRoutine(Script(Wait.PhysicsStep));
        owner.StartRoutine(Script(Wait.PhysicsStep, Wait.PhysicsStep, Wait.PhysicsStep));
        owner.StartRoutine(Failing());
        // Drops the begin entries that the two scripts wrote while starting.
        _log.Clear();

        Assert.Throws<InvalidOperationException>(() => _world.Tick(GameTime.FixedDeltaTime));
        _world.Tick(GameTime.FixedDeltaTime);
        _world.Tick(GameTime.FixedDeltaTime);

        // Both scripts resumed in the frame that threw, and the longer one then goes on once per
        // step, with no step doubled or lost.
        Assert.Equal(["after0@1", "after0@1", "after1@2", "after2@3"], _log);
        Assert.Equal(0, _world.Routines.RunningCount);
    }
}
