using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>An empty marker kept on the levels' grid entities.</summary>
public sealed class Grid2D : Component
{
}
