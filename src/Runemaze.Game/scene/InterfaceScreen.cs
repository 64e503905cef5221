using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// What a screen declared in content/ui needs in the scene: a hidden panel host holding the document,
/// and a dimmed modal backdrop on the HUD canvas that keeps presses off everything under it. Faults in
/// the document are logged by line and whatever loaded is shown.
/// </summary>
public static class InterfaceScreen
{
    public static ToolkitPanelHost Host(SceneBuild scene, Entity parent, string name, string documentPath)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Entity entity = scene.World.CreateEntity(name, parent);
        ToolkitPanelHost host = entity.AddComponent<ToolkitPanelHost>();
        // The panel style's band and art, shared with the panels on the HUD's canvas.
        host.insetTop = PanelStyle.TopClearance;
        host.insetBottom = PanelStyle.BottomClearance;
        SpriteAtlas atlas = scene.Inputs.Assets.Sprites;
        host.images = name => atlas.Has(name) ? atlas[name] : null;
        LoadDocument(scene.World, scene.Inputs.Assets.Source, documentPath, host.panel);
        entity.SetActive(false);
        return host;
    }

    public static Entity Backdrop(Entity canvas, string name)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Entity backdrop = canvas.World.CreateEntity(name, canvas);
        backdrop.AddComponent<UiRectangle>().StretchToParent();
        backdrop.AddComponent<Image>().color = PanelStyle.Backdrop;
        backdrop.AddComponent<Panel>().modal = true;
        backdrop.SetActive(false);
        return backdrop;
    }

    private static void LoadDocument(World world, ContentSource source, string documentPath, ToolkitPanel panel)
    {
        string? file = source.Find(documentPath);
        var problems = new ContentProblems();
        if (file is null)
            problems.Add("content/" + documentPath, "file", "file not found");
        else if (InterfaceFiles.ReadDocument(file, "content/" + documentPath, problems) is { } read)
        {
            foreach (VisualElement element in read.Document.Root.Children.ToList())
                panel.visualTree.Add(element);
            panel.styleSheets.AddRange(read.Sheets);
        }
        foreach (ContentProblem problem in problems.Items)
            world.Log.Write(problem.ToString());
    }
}
