namespace Runemaze.Platform;

/// <summary>Rounding used by the grid: to the nearest integer, an exact half going to the even neighbour.</summary>
public static class GridRound
{
    public static int ToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int ToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
