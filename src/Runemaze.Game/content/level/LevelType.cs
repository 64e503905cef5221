namespace Runemaze.Game.Content;

/// <summary>The map property "levelType", with the same values as the game's level type.</summary>
public enum LevelType
{
    Basic = 0,
    Boss = 1,
    Tutorial = 2,
}
