namespace Runemaze.Game;

/// <summary>
/// Chooses a level's analytics event names; a tutorial level costs no life on death. Levels author
/// it as the map property "levelType" by name.
/// </summary>
public enum LevelType
{
    Basic = 0,
    Boss = 1,
    Tutorial = 2,
}
