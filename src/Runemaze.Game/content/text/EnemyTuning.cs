using System.Text.Json.Nodes;

namespace Runemaze.Game.Content;

/// <summary>
/// The enemies' authored values as level object properties. Speeds are in cells per second (the
/// player walks 5); view radii in cells.
/// </summary>
public static class EnemyTuning
{
    public static IEnumerable<JsonObject> Animal(double speed, double burst, double burstRadius) =>
        [TiledJson.Property("speed", speed), TiledJson.Property("risedSpeed", burst), TiledJson.Property("riseRadius", burstRadius)];

    public static IEnumerable<JsonObject> Ghost(double speed, double longStepChance, double viewRadius) =>
        [TiledJson.Property("speed", speed), TiledJson.Property("fromWallPercent", longStepChance), TiledJson.Property("viewRadius", viewRadius)];

    public static IEnumerable<JsonObject> Zombie(double speed, double viewRadius) =>
        [TiledJson.Property("speed", speed), TiledJson.Property("viewRadius", viewRadius), TiledJson.Property("freeMovement", true)];

    /// <summary>Seconds the golem rests between floods.</summary>
    public static IEnumerable<JsonObject> Golem(int rest) => [TiledJson.Property("attackStartTime", rest)];

    /// <summary>The same enemy, running the given times faster once the countdown has run out.</summary>
    public static IEnumerable<JsonObject> Raging(IEnumerable<JsonObject> enemy, double factor) =>
        [.. enemy, TiledJson.Property("rageSpeedPower", factor)];
}
