using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The settings screen declared in content/ui/settings.uxml, opened by F1, the pad's Start or the HUD
/// button. A later section (sound, controls) adds its toggles to the document and a component like
/// <see cref="DisplaySettings"/> that binds them by name. Faults in the document are logged by line and
/// whatever loaded is shown.
/// </summary>
public sealed class SettingsInstaller : SceneInstaller<SettingsParts>
{
    public const string DocumentPath = "ui/settings.uxml";
    public const string OpenButtonText = "F1 Settings";
    // What fits the screen's width in the path's font.
    private const int DataFolderChars = 40;
    private static readonly Rgba Dim = new(0.03f, 0.02f, 0.05f, 0.6f);

    public override int Order => 1100;

    protected override SettingsParts Build(SceneBuild scene)
    {
        World world = scene.World;
        Entity root = world.CreateEntity("Settings");
        Entity panelEntity = world.CreateEntity("Settings screen", root);
        ToolkitPanelHost host = panelEntity.AddComponent<ToolkitPanelHost>();
        LoadDocument(world, scene.Inputs.Assets.Source, host.panel);
        panelEntity.SetActive(false);

        HudParts hud = scene.Get<HudParts>();
        Entity backdrop = Backdrop(hud.Canvas.Entity);
        Button open = OpenButton(hud.Canvas.Entity, scene.Inputs.Assets.Sprites);

        VisualElement tree = host.panel.visualTree;
        Settings sound = SoundSettings(tree, scene.Parts.Find<SoundManager>());
        root.AddComponent(sound);
        if (tree.Q<Label>("data-folder") is { } folder)
            folder.text = FolderPathText.Fit(world.Prefs.Folder.Path, DataFolderChars);
        DisplaySettings display = root.AddComponent(new DisplaySettings
        {
            fullscreenToggle = tree.Q<SlideToggle>("fullscreen"),
            verticalSyncToggle = tree.Q<SlideToggle>("vsync"),
            pixelPerfectToggle = tree.Q<SlideToggle>("pixel-perfect"),
        });
        SettingsScreen screen = root.AddComponent(new SettingsScreen { screen = host, backdrop = backdrop, gameManager = scene.Get<GameManager>() });
        open.onClick.AddAuthoredListener(screen.Open);
        return new SettingsParts(screen, sound, display, host, open);
    }

    // The switches call their actions from the start, so the stored choice restored on creation
    // reaches the sound manager the way a flip would.
    private static Settings SoundSettings(VisualElement tree, SoundManager? soundManager)
    {
        var settings = new Settings
        {
            musicToggle = tree.Q<SlideToggle>("music"),
            soundToggle = tree.Q<SlideToggle>("sound"),
            soundManager = soundManager,
        };
        settings.musicToggle?.RegisterValueChangedCallback(_ => settings.MusicMute());
        settings.soundToggle?.RegisterValueChangedCallback(_ => settings.SoundMute());
        return settings;
    }

    private static void LoadDocument(World world, ContentSource source, ToolkitPanel panel)
    {
        string? file = source.Find(DocumentPath);
        var problems = new ContentProblems();
        if (file is null)
            problems.Add("content/" + DocumentPath, "file", "file not found");
        else if (InterfaceFiles.ReadDocument(file, "content/" + DocumentPath, problems) is { } read)
        {
            foreach (VisualElement element in read.Document.Root.Children.ToList())
                panel.visualTree.Add(element);
            panel.styleSheets.AddRange(read.Sheets);
        }
        foreach (ContentProblem problem in problems.Items)
            world.Log.Write(problem.ToString());
    }

    private static Entity Backdrop(Entity canvas)
    {
        Entity backdrop = canvas.World.CreateEntity("Settings backdrop", canvas);
        backdrop.AddComponent<UiRectangle>().StretchToParent();
        backdrop.AddComponent<Image>().color = Dim;
        backdrop.AddComponent<Panel>().modal = true;
        backdrop.SetActive(false);
        return backdrop;
    }

    private static Button OpenButton(Entity canvas, SpriteAtlas sprites)
    {
        Entity entity = canvas.World.CreateEntity("Settings button", canvas);
        entity.AddComponent<UiRectangle>().Place(Vec2.One, Vec2.One, new Vec2(-16f, -120f), new Vec2(200f, 44f));
        Image image = entity.AddComponent<Image>();
        image.sprite = sprites["ui.button.normal"];
        image.sliceBorder = SliceBorder.All(8);
        Button button = entity.AddComponent<Button>();
        button.targetGraphic = image;
        button.looks = new SelectableLooks
        {
            normal = new SelectableLook(Rgba.White, sprites["ui.button.normal"]),
            focused = new SelectableLook(Rgba.White, sprites["ui.button.focused"]),
            pressed = new SelectableLook(Rgba.White, sprites["ui.button.pressed"]),
            disabled = new SelectableLook(Rgba.White, sprites["ui.button.disabled"]),
        };
        Text label = canvas.World.CreateEntity("Label", entity).AddComponent<Text>();
        label.text = OpenButtonText;
        label.fontScale = 2;
        label.Rectangle.StretchToParent();
        return button;
    }
}
