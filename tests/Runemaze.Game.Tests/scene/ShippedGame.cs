/*
 * Loads the shipped content and art on first use and hands the same instances to later callers, so
 * a change made to them would reach other tests.
 */
using Runemaze.Game.Content;
using Runemaze.Game.Tests.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>The shipped content and art, loaded once for every test of the scene.</summary>
internal static class ShippedGame
{
    /// <summary>
    /// Lazy keeps a thrown exception, so one failed load fails later reads alike.
    /// </summary>
    private static readonly Lazy<GameContent> LoadedContent = new(() =>
    {
        ContentLoad<GameContent> load = GameContentLoader.Load(ShippedContent.Root);
        Assert.True(load.IsClean, string.Join("\n", load.Problems));
        return load.Value!;
    });

    private static readonly Lazy<GameAssets> LoadedAssets = new(() => GameAssets.Load(ShippedContent.Root));

    public static GameContent Content => LoadedContent.Value;

    public static GameAssets Assets => LoadedAssets.Value;

    /// <summary>
    /// Ordinal sorting keeps the cases in one order whatever the file system returns.
    /// </summary>
    public static TheoryData<string> LevelFiles() =>
        new(Directory.GetFiles(Path.Combine(ShippedContent.Root, "levels"), "*.tmj").Select(Path.GetFileName).Order(StringComparer.Ordinal)!);
}
