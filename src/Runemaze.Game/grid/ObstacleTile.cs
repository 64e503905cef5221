namespace Runemaze.Game;

/// <summary>The auto-tile of obstacles; its rules are authored per tileset.</summary>
public sealed class ObstacleTile : PresenceRuleTile
{
}
