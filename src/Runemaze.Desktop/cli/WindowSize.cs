using System.Globalization;

namespace Runemaze.Desktop;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    // Smaller than this and the maze is no longer readable; larger than any screen is a typo.
    public const int MinSide = 320;
    public const int MaxSide = 16384;

    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        string[] parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            error = $"--window expects WIDTHxHEIGHT in pixels, for example 1280x720, not {ArgumentEcho.Of(text)}";
            return false;
        }
        if (width < MinSide || height < MinSide || width > MaxSide || height > MaxSide)
        {
            error = $"--window {text}: each side must be between {MinSide} and {MaxSide} pixels";
            return false;
        }
        size = new WindowSize(width, height);
        error = "";
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
