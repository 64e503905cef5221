using Runemaze.Platform;

namespace Runemaze.Game;

// Builds the in-level HUD on a landscape canvas (laid out for 1280 × 720 canvas units): crystal
// icon, bar and count at the top left; coins and, below them, lives at the top right, each with
// its icon at the screen edge; the level's countdown at the top centre. Each sits on a dark plate
// of its own so it reads over any maze and over the coins lying in it. The whole HUD keeps inside
// the screen's safe area and lets every pointer through to the play field.
public static class HudBuilder
{
    private const float Margin = 16f;
    private const float RowHeight = 40f;
    private const float IconSize = 32f;
    private const float Gap = 12f;
    private const float BarWidth = 220f;
    private const float BarHeight = 24f;
    private const float CounterWidth = 260f;
    // Lives never reach two digits, so their plate stays short.
    private const float LivesWidth = 120f;
    private const float TimerWidth = 200f;
    // A size up from the counters: the countdown is read at a glance in the middle of a chase.
    private const int TimerFontScale = 3;
    private static readonly Rgba TextShadow = new(0.02f, 0.01f, 0.04f, 0.85f);
    // How far a plate reaches beyond its row.
    private static readonly Vec2 PlatePadding = new(10f, 4f);

    public static HudControllers Build(World world, Entity canvasRoot, CoinManager wallet, HudSprites sprites)
    {
        HudControllers? built = null;
        var template = new Template<PinToSafeArea>("Hud", root =>
        {
            root.AddComponent<UiRectangle>().StretchToParent();
            built = new HudControllers(BuildCrystals(root, sprites), BuildCoins(root, wallet, sprites), BuildLives(root, sprites), BuildTimer(root, sprites));
            return root.AddComponent<PinToSafeArea>();
        });
        world.Clone(template, canvasRoot);
        return built!;
    }

    private static CristallCounterUIController BuildCrystals(Entity hud, HudSprites sprites)
    {
        Entity group = Group(hud, sprites, "Crystals", new Vec2(0f, 1f), new Vec2(Margin, -Margin), IconSize + Gap + BarWidth);
        Icon(group, "CrystalIcon", sprites.Crystal, atRight: false);

        Entity bar = Child(group, "CrystalBar");
        bar.AddComponent<UiRectangle>().Place(new Vec2(0f, 0.5f), new Vec2(0f, 0.5f), new Vec2(IconSize + Gap, 0f), new Vec2(BarWidth, BarHeight));
        PassThrough(bar.AddComponent<Image>(), sprites.BarBack, HudSprites.BarBorder);

        Entity fill = Child(bar, "Fill");
        UiRectangle fillRect = fill.AddComponent<UiRectangle>();
        fillRect.anchorMin = Vec2.Zero;
        fillRect.anchorMax = new Vec2(0f, 1f);
        fillRect.pivot = new Vec2(0f, 0.5f);
        fillRect.sizeDelta = Vec2.Zero;
        PassThrough(fill.AddComponent<Image>(), sprites.BarFill, HudSprites.BarBorder);

        // The slider sits on its own graphic-less entity: it shows no pressed or disabled look and,
        // not interactable, never takes focus or pointers.
        Entity track = Child(bar, "Track");
        track.AddComponent<UiRectangle>().StretchToParent();
        Slider slider = track.AddComponent<Slider>();
        slider.interactable = false;
        slider.wholeNumbers = true;
        slider.fillRect = fillRect;

        Entity label = Child(bar, "CrystalText");
        label.AddComponent<UiRectangle>().StretchToParent();
        Text text = Label(label, "0/0", TextAlign.Center);
        // The count lies half on the bright fill and half on the dark back.
        text.outlineColor = TextShadow;

        var controller = group.AddComponent<CristallCounterUIController>();
        controller.progressSlider = slider;
        controller.progressText = text;
        return controller;
    }

    private static CoinsCounterUIController BuildCoins(Entity hud, CoinManager wallet, HudSprites sprites)
    {
        Entity group = Group(hud, sprites, "Coins", Vec2.One, new Vec2(-Margin, -Margin), CounterWidth);
        Icon(group, "CoinIcon", sprites.Coin, atRight: true);
        var controller = group.AddComponent<CoinsCounterUIController>();
        controller.coinText = CounterText(group, "CoinText", "0");
        controller.coinManager = wallet;
        return controller;
    }

    private static LifeCounterUIController BuildLives(Entity hud, HudSprites sprites)
    {
        Entity group = Group(hud, sprites, "Lives", Vec2.One, new Vec2(-Margin, -Margin - RowHeight - Gap), LivesWidth);
        var controller = group.AddComponent<LifeCounterUIController>();
        controller.lifeImages = Icon(group, "LifeIcon", sprites.Heart, atRight: true);
        controller.lifeCountText = CounterText(group, "LifeText", "x0");
        return controller;
    }

    private static Text BuildTimer(Entity hud, HudSprites sprites)
    {
        Entity group = Group(hud, sprites, "Timer", new Vec2(0.5f, 1f), new Vec2(0f, -Margin), TimerWidth);
        Entity label = Child(group, "TimerText");
        label.AddComponent<UiRectangle>().StretchToParent();
        Text text = Label(label, "00:00", TextAlign.Center);
        text.fontScale = TimerFontScale;
        return text;
    }

    // A row hung from a corner of the HUD by its own matching corner, on its plate (its first child,
    // so drawn under the rest).
    private static Entity Group(Entity hud, HudSprites sprites, string name, Vec2 corner, Vec2 position, float width)
    {
        Entity group = Child(hud, name);
        group.AddComponent<UiRectangle>().Place(corner, corner, position, new Vec2(width, RowHeight));

        Entity plate = Child(group, name + "Plate");
        UiRectangle plateRect = plate.AddComponent<UiRectangle>();
        plateRect.StretchToParent();
        plateRect.offsetMin = -PlatePadding;
        plateRect.offsetMax = PlatePadding;
        PassThrough(plate.AddComponent<Image>(), sprites.Plate, HudSprites.PlateBorder);
        return group;
    }

    private static Image Icon(Entity group, string name, Sprite sprite, bool atRight)
    {
        Entity icon = Child(group, name);
        var side = new Vec2(atRight ? 1f : 0f, 0.5f);
        icon.AddComponent<UiRectangle>().Place(side, side, Vec2.Zero, new Vec2(IconSize, IconSize));
        Image image = icon.AddComponent<Image>();
        PassThrough(image, sprite, SliceBorder.None);
        return image;
    }

    // Right-aligned beside the icon at the row's right end, so the number grows leftwards.
    private static Text CounterText(Entity group, string name, string initial)
    {
        Entity label = Child(group, name);
        UiRectangle rect = label.AddComponent<UiRectangle>();
        rect.StretchToParent();
        rect.offsetMax = new Vec2(-(IconSize + Gap), 0f);
        return Label(label, initial, TextAlign.Right);
    }

    private static Text Label(Entity entity, string initial, TextAlign alignment)
    {
        Text text = entity.AddComponent<Text>();
        text.text = initial;
        text.alignment = alignment;
        text.verticalAlignment = TextVerticalAlign.Middle;
        text.wordWrap = false;
        text.shadowColor = TextShadow;
        return text;
    }

    private static void PassThrough(Image image, Sprite sprite, SliceBorder border)
    {
        image.sprite = sprite;
        image.sliceBorder = border;
        image.raycastTarget = false;
    }

    private static Entity Child(Entity parent, string name) => parent.World.CreateEntity(name, parent);
}
