using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class GameTimeTests
{
    private readonly World _world = new(seed: 1);

    // A broken frame time from the host (a clock gone wrong) must not spread into the clocks,
    // and through them into every position and timed wait.
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0.5f)]
    public void Broken_frame_time_counts_as_an_empty_frame(float delta)
    {
        _world.Tick(0.1f);

        _world.Tick(delta);

        Assert.Equal(0f, _world.Time.DeltaTime);
        Assert.Equal(0f, _world.Time.UnscaledDeltaTime);
        Assert.Equal(0.1f, _world.Time.Time, 1e-6f);
        Assert.Equal(0.1, _world.Time.RealTime, 1e-6);
        Assert.Equal(2, _world.Time.FrameCount);

        _world.Tick(0.1f);
        Assert.Equal(0.2f, _world.Time.Time, 1e-6f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void Time_scale_takes_only_a_finite_positive_factor_and_anything_else_freezes(float asked, float kept)
    {
        _world.Time.TimeScale = asked;

        _world.Tick(0.1f);

        Assert.Equal(kept, _world.Time.TimeScale);
        Assert.Equal(0.1f * kept, _world.Time.Time, 1e-6f);
    }
}
