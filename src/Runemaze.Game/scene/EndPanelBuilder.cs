using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

// The modal end-of-level panels: the maze dimmed behind a sliced frame in the middle of the canvas with
// a title, a line of text and two buttons side by side. Each starts hidden; its manager shows it by
// activating it. The dimmed backdrop also keeps pointers off whatever lies under it.
internal sealed class EndPanelBuilder(SpriteAtlas atlas)
{
    private static readonly Vec2 PanelSize = new(640f, 300f);
    private static readonly Vec2 ButtonSize = new(260f, 72f);
    private const float ButtonGap = 24f;
    // Everything on the panel is centred on the point it is placed at.
    private static readonly Vec2 Middle = new(0.5f);

    private readonly SelectableLooks _looks = PanelButton.Looks(atlas);

    public (EndPanel Panel, T Manager) Build<T>(Entity canvas, string name, string title, string message, (string Text, Action<T> Press) first, (string Text, Action<T> Press) second)
        where T : Component, new()
    {
        (Entity root, Entity frame, Text heading, Text line, T manager) = Frame<T>(canvas, name, title, message);
        float offset = (ButtonSize.X + ButtonGap) / 2f;
        Button a = AddButton(frame, "First", first.Text, new Vec2(-offset, 0f), () => first.Press(manager));
        Button b = AddButton(frame, "Second", second.Text, new Vec2(offset, 0f), () => second.Press(manager));
        root.SetActive(false);
        return (new EndPanel(root, heading, line, a, b), manager);
    }

    private (Entity Root, Entity Frame, Text Title, Text Message, T Manager) Frame<T>(Entity canvas, string name, string title, string message)
        where T : Component, new()
    {
        World world = canvas.World;
        Entity root = world.CreateEntity(name, canvas);
        root.AddComponent<UiRectangle>().StretchToParent();
        root.AddComponent<Image>().color = PanelStyle.Backdrop;
        root.AddComponent<Panel>().modal = true;
        ScreenLayers.Layer(root, ScreenOrder.EndPanel);
        T manager = root.AddComponent<T>();

        Entity entity = world.CreateEntity("Frame", root);
        entity.AddComponent<UiRectangle>().Place(new Vec2(0.5f), Middle, PanelStyle.AreaCentre, PanelSize);
        PanelStyle.Frame(entity, atlas);

        Text heading = PanelText.Add(entity, "Title", title, PanelStyle.TitleColour, PanelStyle.TitleScale);
        heading.Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -36f), new Vec2(PanelSize.X - 48f, 40f));
        Text line = PanelText.Add(entity, "Message", message, Rgba.White, 2);
        line.Rectangle.Place(new Vec2(0.5f, 1f), Middle, new Vec2(0f, -100f), new Vec2(PanelSize.X - 48f, 60f));
        return (root, entity, heading, line, manager);
    }

    private Button AddButton(Entity panel, string name, string label, Vec2 position, Action press)
    {
        Button button = PanelButton.Add(panel, name, label, _looks, position + new Vec2(0f, 40f + ButtonSize.Y / 2f), ButtonSize);
        button.onClick.AddAuthoredListener(press);
        return button;
    }
}
