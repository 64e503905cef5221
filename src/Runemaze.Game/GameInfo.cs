/*
 * Holds the title as a constant, which referencing assemblies copy when compiled.
 */
namespace Runemaze.Game;

public static class GameInfo
{
    public const string Title = "Runemaze";
}
