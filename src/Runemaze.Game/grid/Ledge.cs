using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Marks a movable tile as a ledge: the player's alone, and left dry by lava.</summary>
public sealed class Ledge : Component
{
}
