/*
 * Checks that the table of level object builders is keyed correctly, so that a lookup by class
 * name gives the builder made for that class.
 */
using Runemaze.Game.Content;

namespace Runemaze.Game.Tests.Content;

public sealed class LevelObjectBuildersTests
{
    [Theory]
    [InlineData(LevelObjectClasses.Spawn, typeof(SpawnBuilder))]
    [InlineData(LevelObjectClasses.StartTrigger, typeof(StartTriggerBuilder))]
    [InlineData(LevelObjectClasses.SpawnDoor, typeof(SpawnDoorBuilder))]
    [InlineData(LevelObjectClasses.Altar, typeof(AltarBuilder))]
    [InlineData(LevelObjectClasses.Tomb, typeof(TombBuilder))]
    [InlineData(LevelObjectClasses.Crystal, typeof(CrystalBuilder))]
    [InlineData(LevelObjectClasses.Coin, typeof(CoinBuilder))]
    public void Each_class_is_built_by_the_builder_that_names_it(string cls, Type builder)
    {
        IReadOnlyDictionary<string, LevelObjectBuilder> builders = LevelObjectBuilders.Create();

        Assert.IsType(builder, builders[cls]);
        // A builder filed under another class's name would build the wrong object.
        Assert.All(builders, pair => Assert.Equal(pair.Key, pair.Value.ObjectClass));
        // Each key must be a known class, but a known class may lack a builder.
        Assert.All(builders.Keys, key => Assert.Contains(key, LevelObjectClasses.All));
    }

}
