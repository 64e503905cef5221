using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>Levels for a dungeon past the ones it lists: the endless dungeon's, made as play goes.</summary>
public interface ILevelSupply
{
    /// <summary>The level at that list position (0 the first), or null when the dungeon ends there.</summary>
    Template<Level>? LevelAt(int position);
}
