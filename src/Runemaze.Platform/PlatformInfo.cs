/*
 * Gives the game's name as a constant, copied into calling assemblies when they compile.
 */
namespace Runemaze.Platform;

public static class PlatformInfo
{
    public const string GameName = "Runemaze";
}
