using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The dungeon's ending after its last level, with the tally of the run it counts.</summary>
public sealed class DungeonEndingInstaller : SceneInstaller<DungeonEnding>
{
    public const string Title = "Dungeon complete!";
    public const string PlayAgain = "Play again";
    public const string Endless = "Endless";

    protected override DungeonEnding Build(SceneBuild scene)
    {
        World world = scene.World;
        GameManager manager = scene.Get<GameManager>();
        DungeonRun run = world.CreateEntity("Dungeon run").AddComponent<DungeonRun>();

        Entity root = world.CreateEntity("Dungeon ending", scene.Get<HudParts>().Canvas.Entity);
        root.AddComponent<UiRectangle>().StretchToParent();
        root.AddComponent<Image>().color = PanelStyle.Backdrop;
        root.AddComponent<Panel>().modal = true;
        var screen = new EndingScreen(root, Title, scene.Inputs.Assets.Sprites);
        DungeonEnding ending = root.AddComponent(new DungeonEnding
        {
            coinManager = scene.Get<CoinManager>(),
            run = run,
            gameManager = manager,
            screen = screen,
        });
        ending.AddRows();
        screen.AddButton(PlayAgain, ending.PlayAgain);
        // After the last level, the way on into the endless dungeon (today's), where the game has one.
        if (scene.Parts.Find<EndlessParts>()?.Run is { } endless)
        {
            ending.endless = endless;
            screen.AddButton(Endless, ending.GoEndless);
        }
        root.SetActive(false);
        manager.levelListeners.Add(run);
        manager.levelListeners.Add(ending);
        return ending;
    }
}
