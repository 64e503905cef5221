using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>The floating stick of a scene: the touch area that shows it and the knob that steers.</summary>
public sealed record OnScreenStick(JoystickController TouchArea, Entity Stick, OnInputStickCustom Knob);

// The touch area covers the whole canvas behind everything else on it, so the HUD's buttons and any
// open panel take their own presses first. The stick starts hidden; its ring and knob are drawn at
// three and two canvas units per art pixel so the pixel art stays even.
public static class OnScreenStickBuilder
{
    public const float BaseSize = 192f;
    public const float KnobSize = 64f;

    /// <param name="heldNeutralBy">The panel during which the knob stays centred and neutral.</param>
    public static OnScreenStick Build(Entity canvasRoot, SpriteAtlas sprites, Entity? heldNeutralBy = null)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        ArgumentNullException.ThrowIfNull(sprites);
        World world = canvasRoot.World;

        Entity area = world.CreateEntity("Touch area", canvasRoot);
        area.AddComponent<UiRectangle>().StretchToParent();
        area.AddComponent<Image>().color = Rgba.Clear;

        Entity stick = world.CreateEntity("Stick", area);
        Square(stick, BaseSize);
        Ring(stick, sprites["ui.joystick.base"]);

        Entity knobEntity = world.CreateEntity("Knob", stick);
        Square(knobEntity, KnobSize);
        Ring(knobEntity, sprites["ui.joystick.knob"]);
        OnInputStickCustom knob = knobEntity.AddComponent(new OnInputStickCustom { panel = heldNeutralBy });
        stick.SetActive(false);

        JoystickController touch = area.AddComponent(new JoystickController
        {
            joystick = stick,
            myCanvas = canvasRoot.GetComponent<Canvas>(),
            stickCustom = knob,
        });
        return new OnScreenStick(touch, stick, knob);
    }

    private static void Square(Entity entity, float size)
    {
        entity.AddComponent<UiRectangle>().Place(new Vec2(0.5f), new Vec2(0.5f), Vec2.Zero, new Vec2(size));
    }

    // The art only shows where the stick is; the touch area behind it takes the pointer.
    private static void Ring(Entity entity, Sprite sprite)
    {
        Image image = entity.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
    }
}
