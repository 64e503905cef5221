namespace Runemaze.Game.Tests;

/// <summary>An enemy of the plain kind that lets the tests read its wander clock.</summary>
internal sealed class WanderProbe : EnemyBase
{
    public float LatestDirectionChangeTime => latestDirectionChangeTime;

    public float DirectionChangeTime => directionChangeTime;
}
