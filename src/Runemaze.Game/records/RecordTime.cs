using System.Globalization;

namespace Runemaze.Game;

/// <summary>A level time as the records show it: minutes, seconds and hundredths ("1:05.40").</summary>
public static class RecordTime
{
    public static string Format(float seconds)
    {
        long hundredths = (long)Math.Round(Math.Clamp(seconds, 0f, 359_999f) * 100f, MidpointRounding.AwayFromZero);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }
}
