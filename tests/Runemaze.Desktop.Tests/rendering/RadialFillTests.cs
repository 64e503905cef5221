namespace Runemaze.Desktop.Tests;

public sealed class RadialFillTests
{
    // From twelve o'clock (90°) clockwise, as an image's radial fill is shown.
    [Theory]
    [InlineData(0.1f, 1f, -90f, true)]    // just right of twelve o'clock
    [InlineData(-0.1f, 1f, -90f, false)]  // just left of it, the last part to fill
    [InlineData(1f, -0.1f, -90f, false)]  // just past three o'clock
    [InlineData(1f, 0.1f, -90f, true)]
    [InlineData(-0.1f, 1f, 90f, true)]    // reversed: counter-clockwise
    [InlineData(0f, -1f, -360f, true)]
    [InlineData(0f, -1f, -180f, false)]
    public void A_direction_is_inside_the_slice_it_has_swept(float x, float y, float sweep, bool inside) =>
        Assert.Equal(inside, RadialFill.Inside(x, y, 90f, sweep));
}
