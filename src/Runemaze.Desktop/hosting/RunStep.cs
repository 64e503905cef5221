using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>
/// One frame of a run, the same in the window and without one: the journal feeds the frame (a
/// replay's recorded input and time, or records this one), what the host did is applied, the world
/// ticks, and the goal is checked. The host reads its devices before and draws after.
/// </summary>
internal sealed class RunStep(World world, RunJournal journal, RunGoal? goal, RunTally tally)
{
    public enum Outcome
    {
        /// <summary>The frame ran; the run goes on.</summary>
        Ran,

        /// <summary>A replay had no frame left: nothing ran.</summary>
        RecordingPlayed,

        /// <summary>The frame ran and the game asked to quit.</summary>
        QuitRequested,

        /// <summary>The frame ran and reached the run's goal.</summary>
        GoalReached,
    }

    /// <summary>Runs frame number <paramref name="frame"/> (counted from 1) of <paramref name="delta"/> seconds.</summary>
    public Outcome Run(float delta, RecordingFormat.HostActions actions, int frame)
    {
        if (!journal.Feed(world, ref delta, ref actions))
            return Outcome.RecordingPlayed;
        RunJournal.Apply(actions, world);
        world.Tick(delta);
        if (goal is not null && goal.IsReached(tally, frame))
            return Outcome.GoalReached;
        return world.Lifetime.QuitRequested ? Outcome.QuitRequested : Outcome.Ran;
    }
}
