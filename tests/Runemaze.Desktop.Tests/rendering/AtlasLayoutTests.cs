namespace Runemaze.Desktop.Tests;

// Every image gets its own place in the atlas with a gutter round it, inside the smallest square
// that holds them all; art too large for the largest texture is reported as not fitting.
public sealed class AtlasLayoutTests
{
    public static TheoryData<(int Width, int Height)[], int> Sets => new()
    {
        { [(1, 1)], 64 },
        // The shipped art's sizes and the white pixel.
        { [(1, 1), (128, 64), (128, 48), (64, 16), (64, 48), (64, 264), (32, 64), (16, 128), (16, 32), (128, 64), (64, 32), (64, 32), (64, 32), (64, 16), (64, 32), (16, 16), (64, 48)], 512 },
        { [(62, 62), (62, 62), (62, 62), (62, 62)], 128 },
        { [(63, 1)], 128 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Images_never_overlap_even_with_their_gutters_and_the_side_is_the_smallest_power_of_two(
        (int Width, int Height)[] sizes, int expectedSide)
    {
        var at = new (int X, int Y)[sizes.Length];
        int side = AtlasLayout.Place(sizes, at, 4096);
        Assert.Equal(expectedSide, side);
        int g = AtlasLayout.Gutter;
        for (int i = 0; i < sizes.Length; i++)
        {
            Assert.InRange(at[i].X - g, 0, side - sizes[i].Width - 2 * g);
            Assert.InRange(at[i].Y - g, 0, side - sizes[i].Height - 2 * g);
            for (int j = i + 1; j < sizes.Length; j++)
            {
                bool apart = at[i].X + sizes[i].Width + g <= at[j].X - g || at[j].X + sizes[j].Width + g <= at[i].X - g
                    || at[i].Y + sizes[i].Height + g <= at[j].Y - g || at[j].Y + sizes[j].Height + g <= at[i].Y - g;
                Assert.True(apart, $"images {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Art_larger_than_the_largest_texture_does_not_fit()
    {
        var at = new (int X, int Y)[1];
        Assert.Equal(0, AtlasLayout.Place([(4095, 10)], at, 4096));
    }
}
