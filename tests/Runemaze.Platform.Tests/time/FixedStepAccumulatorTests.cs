/*
 * Checks that frame times become whole fixed steps with the remainder carried over: frames of 0.05
 * at step 0.02 give 2, leaving 0.01, then 3.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class FixedStepAccumulatorTests
{
    [Theory]
    [InlineData(0.02, new[] { 1, 1, 1, 1 })]
    [InlineData(1.0 / 60, new[] { 0, 1, 1, 1, 1, 1 })]
    [InlineData(0.05, new[] { 2, 3, 2, 3 })]
    [InlineData(0.0, new[] { 0, 0 })]
    public void Gives_whole_steps_and_carries_the_rest(double frame, int[] expected)
    {
        var acc = new FixedStepAccumulator(0.02);
        int[] steps = expected.Select(_ => acc.Advance(frame)).ToArray();
        Assert.Equal(expected, steps);
    }
}
