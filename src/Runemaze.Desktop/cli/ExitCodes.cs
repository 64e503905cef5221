namespace Runemaze.Desktop;

internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The game ran but failed.</summary>
    public const int Failure = 1;

    /// <summary>It could not start as asked: a bad option, or no display to open a window on.</summary>
    public const int Usage = 2;
}
