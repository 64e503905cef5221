using Runemaze.Platform;

namespace Runemaze.Game.Content;

/// <summary>
/// What every enemy is built with: speed in cells a second, vision, and how rage changes it. An
/// author may set each value on the level object; what is left out comes from the kind's defaults.
/// </summary>
public sealed record EnemySetup(float Speed, float ViewRadius, float ViewAngle = 360f, float RageSpeedPower = 1f)
{
    // Walls and hedges hide the player; in rage the enemy sees over hedges, never through walls.
    public static readonly LayerSet Obstacles = LayerSet.Of(Layers.Wall, Layers.Hedge);
    public static readonly LayerSet RageObstacles = LayerSet.Of(Layers.Wall);
    public static readonly LayerSet Targets = LayerSet.Of(Layers.Player);

    /// <summary>The kind's defaults, overridden by what the author set on the object.</summary>
    public EnemySetup With(LevelObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new EnemySetup(
            item.FloatOrNull("speed") ?? Speed,
            item.FloatOrNull("viewRadius") ?? ViewRadius,
            item.FloatOrNull("viewAngle") ?? ViewAngle,
            item.Float("rageSpeedPower"));
    }
}
