using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Marks where the player is placed at every start of its level; only its position matters.</summary>
public sealed class SpawnPlayerPoint : Component
{
}
