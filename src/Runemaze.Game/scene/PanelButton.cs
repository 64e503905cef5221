using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

// The framed button of the game's panels: a sliced sprite that shows focus and presses, with a label.
internal static class PanelButton
{
    public static SelectableLooks Looks(SpriteAtlas atlas) => new()
    {
        normal = new SelectableLook(Rgba.White, atlas["ui.button.normal"]),
        focused = new SelectableLook(Rgba.White, atlas["ui.button.focused"]),
        pressed = new SelectableLook(Rgba.White, atlas["ui.button.pressed"]),
        disabled = new SelectableLook(Rgba.White, atlas["ui.button.disabled"]),
    };

    /// <summary>A button under <paramref name="parent"/>, centred at <paramref name="position"/> from the parent's bottom middle.</summary>
    public static Button Add(Entity parent, string name, string label, SelectableLooks looks, Vec2 position, Vec2 size)
    {
        World world = parent.World;
        Entity entity = world.CreateEntity(name, parent);
        entity.AddComponent<UiRectangle>().Place(new Vec2(0.5f, 0f), new Vec2(0.5f), position, size);
        Image image = entity.AddComponent<Image>();
        image.sprite = looks.normal.sprite;
        image.sliceBorder = SliceBorder.All(8);
        Button button = entity.AddComponent<Button>();
        button.targetGraphic = image;
        button.looks = looks;
        Text text = world.CreateEntity("Label", entity).AddComponent<Text>();
        text.text = label;
        text.fontScale = 2;
        text.Rectangle.StretchToParent();
        return button;
    }
}
