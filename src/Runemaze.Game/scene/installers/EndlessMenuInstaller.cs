using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The pause menu's endless entry, bound to the run; the entry is taken out of a scene without an endless dungeon.</summary>
public sealed class EndlessMenuInstaller : SceneInstaller<EndlessMenuParts>
{
    protected override EndlessMenuParts Build(SceneBuild scene)
    {
        PauseParts pause = scene.Get<PauseParts>();
        VisualElement tree = pause.Panel.panel.visualTree;
        if (scene.Get<EndlessParts>().Run is not { } run)
        {
            tree.Q<Label>(EndlessMenuEntry.EntryName)?.RemoveFromHierarchy();
            return new EndlessMenuParts(null);
        }
        var entry = new EndlessMenuEntry { menu = pause.Menu, run = run };
        entry.label = MenuEntry.Bind(tree, EndlessMenuEntry.EntryName, entry.Choose);
        scene.World.CreateEntity("Endless menu entry").AddComponent(entry);
        scene.Get<GameManager>().levelListeners.Add(entry);
        return new EndlessMenuParts(entry);
    }
}
