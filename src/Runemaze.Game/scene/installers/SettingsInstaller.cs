using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The settings screen declared in content/ui/settings.uxml, opened by F1 or the pause menu. Each
/// section of the document (sound, display) has a component that binds its toggles by name.
/// </summary>
public sealed class SettingsInstaller : SceneInstaller<SettingsParts>
{
    public const string DocumentPath = "ui/settings.uxml";
    // What fits the screen's width in the path's font.
    private const int DataFolderChars = 40;

    protected override SettingsParts Build(SceneBuild scene)
    {
        World world = scene.World;
        Entity root = world.CreateEntity("Settings");
        ToolkitPanelHost host = InterfaceScreen.Host(scene, root, "Settings screen", DocumentPath);
        ScreenLayers.Layer(host.Entity, ScreenOrder.Settings);
        Entity backdrop = InterfaceScreen.Backdrop(scene.Get<HudParts>().Canvas.Entity, "Settings backdrop");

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
            frameCapEntry = tree.Q<Label>("frame-cap"),
        });
        root.AddComponent<WindowMemory>();
        if (scene.Parts.Find<RecordsParts>() is { } records)
            GhostSetting.Bind(tree.Q<SlideToggle>("ghost"), records.Ghost);
        ControlsSection? controls = Controls(world, root, host);
        SettingsScreen screen = root.AddComponent(new SettingsScreen { screen = host, backdrop = backdrop, gameManager = scene.Get<GameManager>(), controls = controls });
        return new SettingsParts(screen, sound, display, host);
    }

    // The player's bindings are read before anything shows a key; the section is left out when the
    // document lacks it.
    private static ControlsSection? Controls(World world, Entity root, ToolkitPanelHost host)
    {
        ControlsFile.Load(world.Input.Bindings, world.Prefs.Folder, world.Prefs.Files, world.Log);
        VisualElement tree = host.panel.visualTree;
        if (tree.Q<VisualElement>("screen") is not { } main || tree.Q<VisualElement>("controls") is not { } page)
            return null;
        Entity capture = world.CreateEntity("Key capture", root);
        ScreenLayers.Layer(capture, ScreenOrder.KeyCapture);
        capture.SetActive(false);
        return root.AddComponent(new ControlsSection { screen = host, main = main, page = page, capture = capture });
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
}
