namespace Runemaze.Platform;

// The name of a temporary file of this writer's own, beside the file it will replace: two writers
// (two games, or a game and a tool) never write into one and move the other's half into place.
public static class TemporaryName
{
    public static string For(string fileName) => $"{fileName}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";

    /// <summary>Matches every temporary file <see cref="For"/> names for <paramref name="fileName"/>.</summary>
    public static string PatternFor(string fileName) => $"{fileName}.*.tmp";
}
