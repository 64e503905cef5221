namespace Runemaze.Game;

/// <summary>The auto-tile of walls; its rules are authored per tileset.</summary>
public sealed class WallTile : PresenceRuleTile
{
}
