using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The banner with the level's name that shows on the HUD as each level starts.</summary>
public sealed class LevelBannerInstaller : SceneInstaller<LevelBanner>
{
    // Canvas units of the 1280 x 720 layout: a name of twenty letters fits at four times the font.
    private static readonly Vec2 Size = new(760f, 72f);
    private const int FontScale = 4;
    private static readonly Rgba Gold = new(1f, 0.86f, 0.45f);
    private static readonly Rgba Shadow = new(0.02f, 0.01f, 0.04f, 0.85f);

    protected override LevelBanner Build(SceneBuild scene)
    {
        World world = scene.World;
        Entity canvas = scene.Get<HudParts>().Canvas.Entity;
        // Its own entity keeps ticking while the banner itself is hidden.
        Entity owner = world.CreateEntity("Level banner", canvas);
        owner.AddComponent<UiRectangle>().StretchToParent();

        Entity banner = world.CreateEntity("Banner", owner);
        banner.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 0.74f), new Vec2(0.5f), Vec2.Zero, Size);
        Image plate = banner.AddComponent<Image>();
        plate.sprite = scene.Inputs.Assets.Sprites["ui.panel"];
        plate.sliceBorder = SliceBorder.All(8);
        plate.raycastTarget = false;

        Entity label = world.CreateEntity("Name", banner);
        label.AddComponent<UiRectangle>().StretchToParent();
        Text text = label.AddComponent<Text>();
        text.color = Gold;
        text.shadowColor = Shadow;
        text.fontScale = FontScale;
        text.wordWrap = false;
        text.alignment = TextAlign.Center;
        text.verticalAlignment = TextVerticalAlign.Middle;

        LevelBanner component = owner.AddComponent(new LevelBanner { text = text, plate = plate, banner = banner });
        banner.SetActive(false);
        scene.Get<GameManager>().levelListeners.Add(component);
        return component;
    }
}
