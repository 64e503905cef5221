/*
 * Builds the practice screen from its UXML document, with a backdrop on the HUD's canvas, and
 * fills a LevelSelect with the main dungeon's index and level names. HUD, game manager and record
 * parts are taken from the scene, so their installers come first. The pause menu and the dungeon
 * ending look for the returned parts to offer a way in.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The practice screen declared in content/ui/levels.uxml: the main dungeon's levels reached, from the records.</summary>
public sealed class LevelSelectInstaller : SceneInstaller<LevelSelectParts>
{
    public const string DocumentPath = "ui/levels.uxml";

    protected override LevelSelectParts Build(SceneBuild scene)
    {
        World world = scene.World;
        Entity root = world.CreateEntity("Level select");
        ToolkitPanelHost host = InterfaceScreen.Host(scene, root, "Level select screen", DocumentPath);
        // Over everything while it is open, the pause menu included: it takes that menu's place.
        ScreenLayers.Layer(host.Entity, ScreenOrder.LevelSelect);
        Entity backdrop = InterfaceScreen.Backdrop(scene.Get<HudParts>().Canvas.Entity, "Level select backdrop");
        GameContent content = scene.Inputs.Content;
        // Null when the content lists too few dungeons; the screen then gets the position as its
        // index and no names.
        DungeonData? main = content.Dungeons.dungeons.Count > GameManager.MainDungeonPosition
            ? content.Dungeons.dungeons[GameManager.MainDungeonPosition]
            : null;
        // A level file absent from the content still yields an empty name, so names stay in step
        // with the dungeon's list.
        LevelSelect select = root.AddComponent(new LevelSelect
        {
            screen = host,
            backdrop = backdrop,
            gameManager = scene.Get<GameManager>(),
            book = scene.Get<RecordsParts>().Book,
            dungeonIndex = main?.dungeonIndex ?? GameManager.MainDungeonPosition,
            levelNames = main is null ? [] : [.. main.levels.Select(file => content.Levels.TryGetValue(file, out LevelMap? map) ? map.LevelName : "")],
        });
        return new LevelSelectParts(select, host);
    }
}
