/*
 * Checks the level countdown in two ways: TimerDisplay's conversions are called directly with
 * plain numbers, and a real Timer is stepped frame by frame in a headless world. The nested
 * Countdown wires a Timer to a Text and a RageCount and sets its time; a test then calls
 * StartTimer itself, steps frames and reads the time left, the shown text and the number of rage
 * calls. Expected values follow from frames times the fixed delta, so a changed delta or frame
 * count needs new expected times.
 */
using Runemaze.Platform;
using Runemaze.TestSupport;

namespace Runemaze.Game.Tests;

[Collection(AllocationCollection.Name)]
public sealed class TimerTests
{
    /// <summary>
    /// Minutes and remainder are rounded down separately, which explains the negative rows: -61 /
    /// 60 goes down to -2 and the remainder is -1, giving "-02:-01". Minutes never roll over into
    /// hours, so 6000 seconds read 100:00.
    /// </summary>
    [Theory]
    [InlineData(180f, "03:00")]
    [InlineData(179.5f, "02:59")]
    [InlineData(125.7f, "02:05")]
    [InlineData(59.9f, "00:59")]
    [InlineData(14.98f, "00:14")]
    [InlineData(600f, "10:00")]
    [InlineData(6000f, "100:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-0.5f, "-01:-01")]
    [InlineData(-61f, "-02:-01")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(float.PositiveInfinity, "-2147483648:00")]
    public void The_display_reads_whole_minutes_and_seconds_with_two_digits_at_least(float seconds, string shown) =>
        Assert.Equal(shown, TimerDisplay.Format(seconds));

    /// <summary>
    /// Positive infinity is expected at int.MinValue although the finite 3e9 stops at int.MaxValue;
    /// the infinity row of the display test rests on the same result.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MinValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(-7f, -7)]
    public void Whole_numbers_beyond_the_range_take_the_nearest_bound(float value, int expected) =>
        Assert.Equal(expected, TimerDisplay.ToInt32(value));

    [Fact]
    public void A_fresh_countdown_shows_its_full_time_and_waits_for_the_start()
    {
        var clock = new Countdown(180f);
        // Two seconds' worth of frames pass here, and none of it may be taken off before
        // StartTimer.
        clock.Step(120);
        Assert.Equal("03:00", clock.Text);
        Assert.Equal(180f, clock.Timer.TimeRemaining);

        clock.Timer.StartTimer();
        clock.Step(25);
        Assert.Equal("02:59", clock.Text);
    }

    [Fact]
    public void Expiry_comes_on_the_frame_after_the_time_reaches_zero_and_rages_once()
    {
        // The delta is twice the time, so the first frame goes from 0.01 to -0.01 with the timer
        // still running. The second finds no time left, sets it to zero, stops and calls the rage.
        var clock = new Countdown(0.01f, delta: 0.02f);
        clock.Timer.StartTimer();

        clock.Step();
        Assert.Equal(-0.01f, clock.Timer.TimeRemaining, 5);
        Assert.True(clock.Timer.timerIsRunning);
        Assert.Equal(0, clock.Rage.Calls);
        // Never a negative time on the HUD, even for the one frame before the expiry.
        Assert.Equal("00:00", clock.Text);

        clock.Step();
        Assert.Equal(0f, clock.Timer.TimeRemaining);
        Assert.False(clock.Timer.timerIsRunning);
        Assert.Equal(1, clock.Rage.Calls);
        Assert.Equal("00:00", clock.Text);

        clock.Step(300);
        Assert.Equal(1, clock.Rage.Calls);
    }

    [Fact]
    public void Added_time_while_running_shows_on_the_next_frame()
    {
        var clock = new Countdown(5f, delta: 0.02f);
        clock.Timer.StartTimer();
        // AddTime leaves the text alone; the next frame writes 5 + 10 - 0.02 = 14.98, shown as
        // 00:14.
        clock.Timer.AddTime(10f);
        Assert.Equal("00:05", clock.Text);
        clock.Step();
        Assert.Equal("00:14", clock.Text);
    }

    [Fact]
    public void Time_added_after_expiry_is_kept_but_the_countdown_stays_stopped()
    {
        var clock = new Countdown(0.5f);
        clock.Timer.StartTimer();
        // Sixty frames are one second, enough to use up the half second and expire.
        clock.Step(60);
        Assert.Equal(1, clock.Rage.Calls);

        clock.Timer.AddTime(10f);
        clock.Step(120);
        Assert.Equal(10f, clock.Timer.TimeRemaining);
        Assert.False(clock.Timer.timerIsRunning);
        Assert.Equal("00:00", clock.Text);
        Assert.Equal(1, clock.Rage.Calls);
    }

    [Fact]
    public void Time_added_before_the_start_is_more_time_for_the_level()
    {
        var clock = new Countdown(30f);
        clock.Timer.AddTime(10f);
        // The ten added seconds stay unseen until the timer runs: 40 minus one frame then reads
        // 00:39.
        clock.Step(10);
        Assert.Equal("00:30", clock.Text);
        clock.Timer.StartTimer();
        clock.Step();
        Assert.Equal("00:39", clock.Text);
    }

    [Fact]
    public void A_stopped_countdown_keeps_the_time_reached_and_a_new_level_resets_it()
    {
        var clock = new Countdown(90f);
        clock.Timer.StartTimer();
        // 90 - 6.5 leaves 83.5 seconds, hence 01:23 even after ten more seconds of stopped frames.
        clock.StepSeconds(6.5f);
        clock.Timer.TimerStop();
        clock.Step(600);
        Assert.Equal("01:23", clock.Text);

        // InitTimer writes the text at once, without a frame, and leaves the timer waiting for
        // StartTimer.
        clock.Timer.InitTimer(45f);
        Assert.Equal("00:45", clock.Text);
        Assert.False(clock.Timer.timerIsRunning);
    }

    [Fact]
    public void A_paused_game_stops_the_countdown()
    {
        var clock = new Countdown(20f);
        clock.Timer.StartTimer();
        clock.World.Time.TimeScale = 0f;
        clock.Step(600);
        Assert.Equal(20f, clock.Timer.TimeRemaining);
        Assert.Equal("00:20", clock.Text);
    }

    // Probes every tenth of a second over a 3-second countdown: the start, each second boundary, the
    // end and the frames after it.
    [Fact]
    public void A_countdown_reads_the_expected_time_across_its_whole_run()
    {
        var clock = new Countdown(3f, delta: 0.1f);
        clock.Timer.StartTimer();
        var seen = new List<string>();
        int stoppedAfter = 0;
        for (int frame = 1; frame <= 34; frame++)
        {
            clock.Step();
            seen.Add(clock.Text);
            // Zero means "not stopped yet", so only the first stopped frame is kept.
            if (stoppedAfter == 0 && !clock.Timer.timerIsRunning)
                stoppedAfter = frame;
        }

        // After frame k, 3 - 0.1 k seconds are left; float steps put the boundaries a frame either way.
        Assert.Equal("00:02", seen[0]);
        // Index 8 is frame 9 with about 2.1 seconds left; the probes keep clear of frames 10 and
        // 20, where float error could show either second.
        Assert.Equal("00:02", seen[8]);
        Assert.Equal("00:01", seen[11]);
        Assert.Equal("00:00", seen[21]);
        Assert.All(seen.Skip(21), s => Assert.Equal("00:00", s));
        // Thirty frames use up the time (give or take a float step); the next one expires.
        Assert.InRange(stoppedAfter, 31, 32);
        Assert.Equal(1, clock.Rage.Calls);
        Assert.Equal(0f, clock.Timer.TimeRemaining);
    }

    [Fact]
    public void Rewriting_the_display_every_frame_allocates_nothing()
    {
        var clock = new Countdown(170f);
        clock.Timer.StartTimer();
        // These frames run before the measurement, so one-time allocations of the first frames are
        // not counted.
        clock.Step(120);
        long before = ThreadBytes.Start();
        clock.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 720 frames are 12 seconds, and 170 - 12 = 158 seconds is 02:38; the text was really
        // being rewritten.
        Assert.Equal("02:38", clock.Text);
    }

    private sealed class Countdown
    {
        private readonly HeadlessRunner _runner;
        private readonly Text _text;

        public Countdown(float seconds, float delta = 1f / 60f)
        {
            World = new World(1, WorldServices.InMemory());
            _runner = new HeadlessRunner(World, delta);
            _text = World.CreateEntity("text").AddComponent<Text>();
            Rage = new RageCount();
            // The text must be attached before InitTimer, which already writes the starting time
            // to it.
            Timer = World.CreateEntity("timer").AddComponent(new Timer { timerText = _text, enemyController = Rage });
            Timer.InitTimer(seconds);
        }

        public World World { get; }

        public Timer Timer { get; }

        public RageCount Rage { get; }

        public string Text => _text.text;

        public void Step(int frames = 1) => _runner.Step(frames);

        public void StepSeconds(float seconds) => _runner.StepSeconds(seconds);
    }
}
