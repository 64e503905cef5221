/*
 * Assembles the pause menu from three pieces that live apart: the UXML document on its own root
 * entity, and the backdrop and gear button on the HUD's canvas. Build makes these first, then
 * hands them to one PauseMenu, which the gear's click opens. The host and the menu share a single
 * press layer. Other installers reach the menu through the returned parts, as the endless entry
 * does to bind or remove its label.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The pause menu declared in content/ui/pause.uxml and the small gear button on the HUD that opens it.</summary>
public sealed class PauseInstaller : SceneInstaller<PauseParts>
{
    public const string DocumentPath = "ui/pause.uxml";
    public const string GearSprite = "icon.gear";

    protected override PauseParts Build(SceneBuild scene)
    {
        Entity root = scene.World.CreateEntity("Pause");
        ToolkitPanelHost host = InterfaceScreen.Host(scene, root, "Pause menu", DocumentPath);
        Entity canvas = scene.Get<HudParts>().Canvas.Entity;
        Button gear = GearButton(canvas, scene.Inputs.Assets.Sprites);
        Entity backdrop = InterfaceScreen.Backdrop(canvas, "Pause backdrop");
        VisualElement tree = host.panel.visualTree;
        // The layer starts out claiming no actions. Host and menu get this same instance, so a
        // change to its claims through either is seen by both.
        PressLayer layer = ScreenLayers.Layer(root, ScreenOrder.PauseMenu);
        layer.claims = ActionSet.None;
        host.layer = layer;
        // Settings and level select are optional: Find leaves them null in a scene without them,
        // and also if their installers run after this one.
        PauseMenu menu = root.AddComponent(new PauseMenu
        {
            screen = host,
            backdrop = backdrop,
            settings = scene.Parts.Find<SettingsParts>()?.Screen,
            levelSelect = scene.Parts.Find<LevelSelectParts>()?.Screen,
            gameManager = scene.Get<GameManager>(),
            gearButton = gear.Entity,
            layer = layer,
            menu = tree.Q<VisualElement>("menu"),
            confirm = tree.Q<VisualElement>("confirm"),
        });
        gear.onClick.AddAuthoredListener(menu.Open);
        return new PauseParts(menu, host, gear);
    }

    // Top right, under the lives: a button the size of a HUD icon, which a click reaches over a
    // tutorial dialog too (the dialog holds the keys, not the way out).
    private static Button GearButton(Entity canvas, SpriteAtlas sprites)
    {
        Entity entity = canvas.World.CreateEntity("Pause button", canvas);
        // Anchor and pivot are both the top right corner, so the button spans 16 to 68 units in
        // from the right edge and 120 to 172 down.
        entity.AddComponent<UiRectangle>().Place(Vec2.One, Vec2.One, new Vec2(-16f, -120f), new Vec2(52f, 52f));
        Image image = entity.AddComponent<Image>();
        image.sprite = sprites["ui.button.normal"];
        image.sliceBorder = SliceBorder.All(8);
        entity.AddComponent(new Panel { modal = false, reachableOverModals = true });
        Button button = entity.AddComponent<Button>();
        button.targetGraphic = image;
        // The tint stays white in all four states; only the sprite tells them apart.
        button.looks = new SelectableLooks
        {
            normal = new SelectableLook(Rgba.White, sprites["ui.button.normal"]),
            focused = new SelectableLook(Rgba.White, sprites["ui.button.focused"]),
            pressed = new SelectableLook(Rgba.White, sprites["ui.button.pressed"]),
            disabled = new SelectableLook(Rgba.White, sprites["ui.button.disabled"]),
        };
        Entity icon = canvas.World.CreateEntity("Gear", entity);
        // Centred, 32 units in a 52 unit button, leaving a rim of 10. The icon handles no clicks
        // itself; as the button's child, it passes them up to it.
        icon.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(32f, 32f));
        icon.AddComponent<Image>().sprite = sprites[GearSprite];
        return button;
    }
}
