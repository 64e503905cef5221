namespace Runemaze.Platform;

/// <summary>
/// The root of one retained interface tree: it styles and lays the tree out, keeps the focus, and turns
/// pointer, key and navigation input into events on the right elements.
/// </summary>
public sealed class ToolkitPanel
{
    private readonly List<StyleSheet.Rule> _scratch = [];
    private readonly List<VisualElement> _focusables = [];
    private VisualElement? _pressed;

    public ToolkitPanel(PanelContext contextType = PanelContext.InGame)
    {
        this.contextType = contextType;
        visualTree = new VisualElement { name = "root" };
        visualTree.OwnPanel = this;
    }

    public PanelContext contextType { get; }

    /// <summary>True for a panel of the running game, where keys act through navigation rather than directly.</summary>
    public bool BelongsToRunningGame => contextType == PanelContext.InGame;

    public VisualElement visualTree { get; }

    public List<StyleSheet> styleSheets { get; } = [];

    public VisualElement? focusedElement { get; private set; }

    /// <summary>The focus went to another element by a move or Next (the sounds of the menus listen).</summary>
    public readonly EventHook<VisualElement> focusMoved = new();

    /// <summary>An element is about to be clicked or submitted (the sounds of the menus listen).</summary>
    public readonly EventHook<VisualElement> pressed = new();

    /// <summary>
    /// Restyles and lays out the tree over a panel of <paramref name="size"/> units, in the band that
    /// leaves <paramref name="top"/> and <paramref name="bottom"/> units free (a centred screen is
    /// centred in that band).
    /// </summary>
    public void Update(Vec2 size, float top = 0f, float bottom = 0f)
    {
        Restyle(visualTree);
        ToolkitLayout.Run(visualTree, new UiRect(0f, top, size.X, MathF.Max(0f, size.Y - top - bottom)));
    }

    public void Focus(VisualElement? element)
    {
        if (element is null || (element.focusable && element.panel == this))
            focusedElement = element;
    }

    /// <summary>Moves the focus to the next (or, with -1, the previous) focusable element in tree order, wrapping round.</summary>
    public void FocusNext(int step)
    {
        _focusables.Clear();
        CollectFocusables(visualTree);
        if (_focusables.Count == 0)
            return;
        int at = focusedElement is null ? -1 : _focusables.IndexOf(focusedElement);
        int next = at < 0 ? (step >= 0 ? 0 : _focusables.Count - 1) : ((at + step) % _focusables.Count + _focusables.Count) % _focusables.Count;
        VisualElement? before = focusedElement;
        focusedElement = _focusables[next];
        if (focusedElement != before)
            focusMoved.Invoke(focusedElement);
    }

    /// <summary>The deepest element under a point, later siblings over earlier ones.</summary>
    public VisualElement? Pick(Vec2 point) => Pick(visualTree, point);

    public void PointerDown(Vec2 point)
    {
        _pressed = Pick(point);
        for (VisualElement? e = _pressed; e is not null; e = e.parent)
        {
            if (e.focusable)
            {
                focusedElement = e;
                break;
            }
        }
    }

    /// <summary>A release over the element that took the press clicks it.</summary>
    public void PointerUp(Vec2 point)
    {
        VisualElement? pressed = _pressed;
        _pressed = null;
        if (pressed is not null && Pick(point) == pressed)
        {
            // A click that lands on a control (or inside one) is a press; on the panel's plain parts it is not.
            for (VisualElement? e = pressed; e is not null; e = e.parent)
            {
                if (e.focusable)
                {
                    this.pressed.Invoke(e);
                    break;
                }
            }
            pressed.SendEvent(new ClickEvent { position = point });
        }
    }

    public void KeyDown(Key key) => focusedElement?.SendEvent(new KeyDownEvent { keyCode = key });

    public void Submit()
    {
        if (focusedElement is null)
            return;
        pressed.Invoke(focusedElement);
        focusedElement.SendEvent(new NavigationSubmitEvent());
    }

    private void Restyle(VisualElement element)
    {
        element.resolvedStyle.Reset();
        foreach (StyleSheet sheet in styleSheets)
            sheet.ApplyOver(element, focusedElement, _scratch);
        for (int i = 0; i < element.childCount; i++)
            Restyle(element[i]);
    }

    private void CollectFocusables(VisualElement element)
    {
        if (element.focusable)
            _focusables.Add(element);
        for (int i = 0; i < element.childCount; i++)
            CollectFocusables(element[i]);
    }

    private static VisualElement? Pick(VisualElement element, Vec2 point)
    {
        for (int i = element.Children.Count - 1; i >= 0; i--)
        {
            if (Pick(element.Children[i], point) is { } hit)
                return hit;
        }
        return element.layout.Contains(point) ? element : null;
    }
}
