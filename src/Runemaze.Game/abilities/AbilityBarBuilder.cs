using Runemaze.Platform;

namespace Runemaze.Game;

// The ability bar at the bottom centre of the HUD: a centred row of up to three dark plates, each
// holding the button of an owned ability. A button shows the ability's icon, its key in the top-left corner and,
// while a use lasts, a gold veil over the icon that drains downwards.
internal static class AbilityBarBuilder
{
    public const float ButtonSize = 72f;
    public const float SlotPitch = ButtonSize + 16f;
    private const float BottomMargin = 20f;
    private static readonly Rgba Veil = new(1f, 0.86f, 0.45f, 0.4f);
    private static readonly Rgba KeyShadow = new(0.02f, 0.01f, 0.04f, 0.9f);
    private static readonly SelectableLooks Looks = new()
    {
        normal = new SelectableLook(Rgba.White, null),
        focused = new SelectableLook(Rgba.White, null),
        pressed = new SelectableLook(new Rgba(0.8f, 0.8f, 0.8f), null),
        disabled = new SelectableLook(new Rgba(0.6f, 0.6f, 0.65f), null),
    };

    public static AbilityUIController Build(Entity hud, AbilitySystem system, HudSprites sprites)
    {
        World world = hud.World;
        Entity bar = world.CreateEntity("Ability bar", hud);
        bar.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 0f), new Vec2(0.5f, 0f), new Vec2(0f, BottomMargin),
            new Vec2(SlotPitch * AbilitySystem.MaxOwned, ButtonSize));
        var plates = new List<Entity>();
        for (int k = 0; k < AbilitySystem.MaxOwned; k++)
        {
            Entity plate = world.CreateEntity("Slot" + (k + 1), bar);
            plate.AddComponent<UiRectangle>().Place(new Vec2(0.5f), new Vec2(0.5f), SlotPosition(k, AbilitySystem.MaxOwned), new Vec2(ButtonSize + 12f));
            Image image = plate.AddComponent<Image>();
            image.sprite = sprites.Plate;
            image.sliceBorder = HudSprites.PlateBorder;
            image.raycastTarget = false;
            // Shown under a button only, so an empty bar hides nothing of the maze.
            plate.SetActive(false);
            plates.Add(plate);
        }
        return bar.AddComponent(new AbilityUIController { abilitySystem = system, abilityButtonPref = ButtonTemplate(), slotPlates = plates });
    }

    /// <summary>Where slot k (0 the leftmost) of n filled slots sits in the bar, from the bar's centre: the row stays centred.</summary>
    public static Vec2 SlotPosition(int k, int n) => new((k - (n - 1) / 2f) * SlotPitch, 0f);

    private static Template<AbilityButton> ButtonTemplate() => new("Ability button", root =>
    {
        root.AddComponent<UiRectangle>().sizeDelta = new Vec2(ButtonSize);
        Image icon = root.AddComponent<Image>();
        Button button = root.AddComponent<Button>();
        button.targetGraphic = icon;
        button.looks = Looks;

        Entity veil = root.World.CreateEntity("Drain", root);
        veil.AddComponent<UiRectangle>().StretchToParent();
        Image fill = veil.AddComponent<Image>();
        fill.color = Veil;
        fill.fillMethod = ImageFillMethod.Vertical;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;

        return root.AddComponent(new AbilityButton
        {
            button = button,
            abilityTimerImage = fill,
            keyText = CornerLabel(root, "Key", TextAlign.Left),
            padText = CornerLabel(root, "PadButton", TextAlign.Right),
        });
    });

    private static Text CornerLabel(Entity button, string name, TextAlign side)
    {
        Entity entity = button.World.CreateEntity(name, button);
        entity.AddComponent<UiRectangle>().Place(new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(4f, -2f), new Vec2(ButtonSize - 8f, 20f));
        Text label = entity.AddComponent<Text>();
        label.alignment = side;
        label.verticalAlignment = TextVerticalAlign.Top;
        label.wordWrap = false;
        label.fontScale = 2;
        label.outlineColor = KeyShadow;
        return label;
    }
}
