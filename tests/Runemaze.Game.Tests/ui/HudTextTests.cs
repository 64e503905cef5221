/*
 * Checks the plain text formatting behind the HUD's counters, apart from any scene.
 */
namespace Runemaze.Game.Tests;

public class HudTextTests
{
    [Theory]
    [InlineData(120, 3, "120+(3)")]
    [InlineData(1234567, 0, "1234567+(0)")]
    [InlineData(-5, 2, "-5+(2)")]
    public void Coins_with_level(int wallet, int level, string expected) => Assert.Equal(expected, HudText.CoinsWithLevel(wallet, level));

    /// <summary>
    /// The maximum is a float, but whole values print without decimals and 2.5 keeps its fraction.
    /// The case of 16777216 shows that large values are written out in full, with no exponent.
    /// </summary>
    [Theory]
    [InlineData(2, 5f, "2/5")]
    [InlineData(0, 0f, "0/0")]
    [InlineData(7, 5f, "7/5")]
    [InlineData(1, 2.5f, "1/2.5")]
    [InlineData(0, 16777216f, "0/16777216")]
    public void Progress(int value, float maximum, string expected) => Assert.Equal(expected, HudText.Progress(value, maximum));

    [Theory]
    [InlineData(3, "x3")]
    [InlineData(0, "x0")]
    [InlineData(12000, "x12000")]
    public void Lives(int count, string expected) => Assert.Equal(expected, HudText.Lives(count));

    [Fact]
    public void Numbers_have_no_grouping() => Assert.Equal("-1000000", HudText.Number(-1000000));
}
