using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>An animal without a brain, directly under the level: it stands until something moves it.</summary>
internal sealed class StandingAnimalBuilder : LevelObjectBuilder
{
    public override string ObjectClass => LevelObjectClasses.Animal;

    public override void Build(LevelBuild level, LevelObject item)
    {
        Entity enemy = level.Place(level.Root, item);
        enemy.AddComponent<MovementController>().movableType = MovableType.All;
        enemy.AddComponent<LineOfSight>();
        enemy.AddComponent<AnimalEnemy>();
    }
}
