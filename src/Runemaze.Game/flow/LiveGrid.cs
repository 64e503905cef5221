namespace Runemaze.Game;

// The fixtures that close cells reach the scene's one grid map through this.
internal static class LiveGrid
{
    public static GridMap Map =>
        GridMap.self ?? throw new InvalidOperationException("Closing a cell needs the scene's grid map: call it inside a frame or a World.Enter() block of a world with one.");
}
