using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The frame of the dungeon's ending: a title, rows of a label on the left and its value on the right,
/// and a line of buttons under them. Rows and buttons are added one at a time and the frame grows to
/// hold them, in the panel style of the game's other end panels (<see cref="PanelStyle"/>).
/// </summary>
public sealed class EndingScreen
{
    public const float Width = 560f;
    private const float RowHeight = 36f;
    private const float ButtonGap = 24f;

    private readonly Entity _frame;
    private readonly Entity _rows;
    private readonly Entity _buttons;
    private readonly SelectableLooks _looks;
    private readonly List<(string Label, Text Value)> _rowTexts = [];
    private readonly List<Button> _buttonList = [];

    public EndingScreen(Entity root, string title, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(atlas);
        World world = root.World;
        _looks = PanelButton.Looks(atlas);
        _frame = world.CreateEntity("Frame", root);
        _frame.AddComponent<UiRectangle>();
        PanelStyle.Frame(_frame, atlas);
        Text heading = PanelText.Add(_frame, "Title", title, PanelStyle.TitleColour, PanelStyle.TitleScale);
        heading.Rectangle.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -PanelStyle.Padding), new Vec2(Width - 2f * PanelStyle.Padding, PanelStyle.TitleHeight));
        _rows = world.CreateEntity("Rows", _frame);
        _rows.AddComponent<UiRectangle>();
        _buttons = world.CreateEntity("Buttons", _frame);
        _buttons.AddComponent<UiRectangle>();
        Arrange();
    }

    public IReadOnlyList<Button> Buttons => _buttonList;

    /// <summary>A row with <paramref name="label"/> on the left; the returned text on the right is its value.</summary>
    public Text AddRow(string label)
    {
        Entity row = _rows.World.CreateEntity(label, _rows);
        row.AddComponent<UiRectangle>();
        Text name = PanelText.Add(row, "Label", label, PanelStyle.BodyColour, PanelStyle.BodyScale);
        name.alignment = TextAlign.Left;
        name.Rectangle.StretchToParent();
        Text value = PanelText.Add(row, "Value", "", PanelStyle.ValueColour, PanelStyle.BodyScale);
        value.alignment = TextAlign.Right;
        value.Rectangle.StretchToParent();
        _rowTexts.Add((label, value));
        Arrange();
        return value;
    }

    /// <summary>A button in the line under the rows; the buttons stand side by side, centred, in the order added.</summary>
    public Button AddButton(string label, Action press)
    {
        Button button = PanelButton.Add(_buttons, label, label, _looks, Vec2.Zero, PanelStyle.ButtonSize);
        button.onClick.AddAuthoredListener(press);
        _buttonList.Add(button);
        Arrange();
        return button;
    }

    public string? Value(string label) => _rowTexts.Find(r => r.Label == label).Value?.text;

    // Top to bottom: padding, title, a gap, the rows, a gap, the buttons, padding.
    private void Arrange()
    {
        float rowsHeight = _rowTexts.Count * RowHeight;
        float buttonsHeight = _buttonList.Count == 0 ? 0f : PanelStyle.ButtonSize.Y;
        float pitch = PanelStyle.ButtonSize.X + ButtonGap;
        float width = MathF.Max(Width, _buttonList.Count * pitch - ButtonGap + 2f * PanelStyle.Padding);
        float height = PanelStyle.Padding * 2f + PanelStyle.TitleHeight + PanelStyle.TitleGap + rowsHeight + PanelStyle.TitleGap + buttonsHeight;
        _frame.GetComponent<UiRectangle>()!.Place(new Vec2(0.5f), new Vec2(0.5f), PanelStyle.AreaCentre, new Vec2(width, height));

        float inner = width - 2f * PanelStyle.Padding;
        float top = -(PanelStyle.Padding + PanelStyle.TitleHeight + PanelStyle.TitleGap);
        _rows.GetComponent<UiRectangle>()!.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, top), new Vec2(inner, rowsHeight));
        for (int i = 0; i < _rowTexts.Count; i++)
        {
            UiRectangle row = _rowTexts[i].Value.Entity.Parent!.GetComponent<UiRectangle>()!;
            row.Place(new Vec2(0.5f, 1f), new Vec2(0.5f, 1f), new Vec2(0f, -i * RowHeight), new Vec2(inner, RowHeight));
        }

        _buttons.GetComponent<UiRectangle>()!.Place(new Vec2(0.5f, 0f), new Vec2(0.5f, 0f), new Vec2(0f, PanelStyle.Padding), new Vec2(inner, buttonsHeight));
        float first = -(pitch * (_buttonList.Count - 1)) / 2f;
        for (int i = 0; i < _buttonList.Count; i++)
            _buttonList[i].GetComponent<UiRectangle>()!.anchoredPosition = new Vec2(first + i * pitch, PanelStyle.ButtonSize.Y / 2f);
    }
}
