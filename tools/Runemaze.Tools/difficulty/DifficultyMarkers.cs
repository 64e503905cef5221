namespace Runemaze.Tools;

/// <summary>The two comment lines between which the difficulty command writes its table.</summary>
public static class DifficultyMarkers
{
    public const string Begin = "<!-- difficulty table: written by the difficulty command -->";
    public const string End = "<!-- end of difficulty table -->";
}
