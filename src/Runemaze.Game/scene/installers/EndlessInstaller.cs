using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The endless dungeon: a dungeon with no levels of its own, after the ones of data/dungeons.json in
/// the game manager's list, with the main dungeon's fill, handed its levels by the <see cref="EndlessRun"/>.
/// A scene built without <see cref="SceneInputs.Endless"/> (a trial of one level) has none.
/// </summary>
public sealed class EndlessInstaller : SceneInstaller<EndlessParts>
{
    public const string DungeonName = "Endless";
    // Reported as the dungeon's index: past any the data files may name.
    public const int DungeonIndex = 100;

    protected override EndlessParts Build(SceneBuild scene)
    {
        if (scene.Inputs.Endless is not { } inputs)
            return new EndlessParts(null);
        GameContent content = scene.Inputs.Content;
        GameManager manager = scene.Get<GameManager>();
        var levels = new LevelTemplateFactory(scene.Inputs.Assets.Sprites, LevelData.From(content));
        var data = new DungeonData
        {
            dungeonIndex = DungeonIndex,
            name = DungeonName,
            levels = [],
            fill = content.Dungeons.dungeons[EndlessForge.FillPosition(content)].fill,
        };
        var forge = new EndlessForge(content, scene.Inputs.Assets, inputs.Source);
        var run = new EndlessRun
        {
            gameManager = manager,
            worker = new EndlessWorker(forge.Make),
            templates = made => levels.Build(made.Map),
            dungeonPosition = manager.dungeonsPrefList.Count,
            dailySeed = EndlessRun.DailySeedOf(inputs.Today),
        };
        manager.dungeonsPrefList.Add(new DungeonTemplateFactory(levels).Build(data, content, run));
        if (inputs.StartSeed is { } seed)
            manager.launchEndless = () => run.Launch(seed);
        scene.World.CreateEntity("Endless dungeon").AddComponent(run);
        manager.levelListeners.Add(run);
        return new EndlessParts(run);
    }
}
