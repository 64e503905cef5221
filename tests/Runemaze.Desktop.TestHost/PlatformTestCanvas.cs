/*
 * Builds a fixed interface tree into a given world: an event system, a canvas, two texts on the
 * canvas, and a panel whose children are the controls. Build runs top to bottom, and each control
 * follows one pattern: a helper creates a coloured child entity, a component is added for
 * behaviour, the rectangle is placed, and the parts are linked by reference. Nothing is kept
 * between calls, so a second call on the same world would add a second set of entities.
 */
using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>The test scene's interface: a title, a hint, and a sliced panel holding a bar, a button, a toggle, a slider and a radial cooldown.</summary>
internal static class PlatformTestCanvas
{
    public const string Title = "RUNEMAZE PLATFORM TEST";
    public const string Hint = "Arrow keys move the view. F11 or Alt+Enter switches fullscreen. Esc quits.";

    public static readonly Rgba ButtonColor = new(0.2f, 0.45f, 0.85f);
    public static readonly Rgba BarColor = new(0.95f, 0.3f, 0.3f);

    /// <summary>
    /// The panel sprite goes to the panel alone and the knob sprite to the cooldown alone; the
    /// other images get a colour and no sprite.
    /// </summary>
    public static void Build(World world, Sprite panelSprite, Sprite knobSprite)
    {
        world.CreateEntity("Event system").AddComponent<EventSystem>();
        Entity canvasEntity = world.CreateEntity("Canvas");
        Canvas canvas = canvasEntity.AddComponent<Canvas>();
        canvas.referenceResolution = new Vec2(640f, 360f);
        canvas.integerScale = true;

        Text title = AddText(canvasEntity, "Title", Title, Rgba.White);
        title.Rectangle.Place(new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(8f, -8f), new Vec2(400f, 12f));
        title.alignment = TextAlign.Left;

        Text hint = AddText(canvasEntity, "Hint", Hint, new Rgba(1f, 0.9f, 0.5f));
        hint.Rectangle.Place(new Vec2(0.5f, 0f), new Vec2(0.5f, 0f), new Vec2(0f, 6f), new Vec2(300f, 24f));
        hint.fontScale = 1;

        Entity panel = world.CreateEntity("Panel", canvasEntity);
        Image panelImage = panel.AddComponent<Image>();
        panelImage.sprite = panelSprite;
        panelImage.sliceBorder = SliceBorder.All(3);
        // The children must fit this 96 unit height. Their offsets and heights stack as bar 10 to
        // 18, button 24 to 44, toggle 50 to 64 and slider 72 to 82, with the cooldown at 48 to 64
        // beside the toggle.
        panelImage.Rectangle.Place(new Vec2(1f, 1f), new Vec2(1f, 1f), new Vec2(-8f, -8f), new Vec2(120f, 96f));

        Image barImage = AddImage(panel, "Bar", BarColor);
        barImage.fillMethod = ImageFillMethod.Horizontal;
        barImage.fillAmount = 0.6f;
        barImage.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -10f), new Vec2(100f, 8f));

        Image buttonImage = AddImage(panel, "Button", ButtonColor);
        Entity buttonEntity = buttonImage.Entity;
        buttonEntity.AddComponent<Button>();
        buttonImage.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -24f), new Vec2(100f, 20f));
        Text label = AddText(buttonEntity, "Label", "PRESS", Rgba.White);
        label.fontScale = 1;
        label.Rectangle.StretchToParent();

        Image box = AddImage(panel, "Toggle", new Rgba(0.15f, 0.15f, 0.2f));
        Toggle toggle = box.Entity.AddComponent<Toggle>();
        box.Rectangle.Place(new Vec2(0f, 1f), new Vec2(0f, 1f), new Vec2(10f, -50f), new Vec2(14f, 14f));
        Image mark = AddImage(box.Entity, "Check", new Rgba(0.4f, 1f, 0.4f));
        mark.Rectangle.Place(new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(8f, 8f));
        // Being a child only positions the mark; this reference is what tells the toggle which
        // image is its check.
        toggle.graphic = mark;

        Image track = AddImage(panel, "Slider", new Rgba(0.25f, 0.25f, 0.3f));
        Slider slider = track.Entity.AddComponent<Slider>();
        track.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -72f), new Vec2(100f, 10f));
        Image fillImage = AddImage(track.Entity, "Fill", new Rgba(0.4f, 0.8f, 1f));
        fillImage.fillMethod = ImageFillMethod.Horizontal;
        fillImage.Rectangle.StretchToParent();
        // The slider knows its fill only through this reference, and the fill needs the horizontal
        // method set above to show a part of its width.
        slider.fillImage = fillImage;
        slider.value = 0.75f;

        Image pie = AddImage(panel, "Cooldown", new Rgba(1f, 0.8f, 0.3f));
        pie.sprite = knobSprite;
        pie.fillMethod = ImageFillMethod.Radial360;
        pie.fillAmount = 0.7f;
        pie.Rectangle.Place(new Vec2(1f, 1f), new Vec2(1f, 1f), new Vec2(-10f, -48f), new Vec2(16f, 16f));
    }

    /// <summary>
    /// The world comes from the parent, so the new entity cannot land in another one. The caller
    /// still has to place the rectangle.
    /// </summary>
    private static Image AddImage(Entity parent, string name, Rgba color)
    {
        Image image = parent.World.CreateEntity(name, parent).AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Text AddText(Entity parent, string name, string content, Rgba color)
    {
        Text text = parent.World.CreateEntity(name, parent).AddComponent<Text>();
        text.text = content;
        text.color = color;
        return text;
    }
}
