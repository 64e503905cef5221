using Runemaze.Platform;

namespace Runemaze.Game;

// The line of text every panel builder places: its own child entity in one colour and scale.
internal static class PanelText
{
    public static Text Add(Entity parent, string name, string content, Rgba colour, int scale)
    {
        Text text = parent.World.CreateEntity(name, parent).AddComponent<Text>();
        text.text = content;
        text.color = colour;
        text.fontScale = scale;
        return text;
    }
}
