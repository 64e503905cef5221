namespace Runemaze.Platform;

/// <summary>
/// Shows a <see cref="ToolkitPanel"/> over the screen while its entity is active, and feeds it the
/// devices each frame: pointer presses and releases (mouse or touch), keys to the focused element,
/// the up and down moves and Next (Tab) to move the focus, Confirm to submit and Back to go back,
/// asked for at the rank of the <see cref="PressLayer"/> on its entity (the top without one). The
/// panel is laid out at <see cref="referenceResolution"/> units scaled to fit the screen, like a canvas.
/// It reads no clock, so it works while the game is paused.
/// </summary>
public sealed class ToolkitPanelHost : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<int> _pressedPointers = [];
    private long _shownInFrame = -1;

    public ToolkitPanel panel = new();

    public Vec2 referenceResolution = new(1280f, 720f);

    /// <summary>Finds the sprite a style's background-image names; set by whoever knows the game's art.</summary>
    public Func<string, Sprite?>? images;

    /// <summary>Raised on Escape or the pad's B: the screen's way back.</summary>
    public event Action? Cancelled;

    /// <summary>
    /// Units kept free at the top and bottom of the screen (at the reference scale), where a HUD's rows
    /// lie: a screen is laid out in the band between, and drawn smaller when it is taller than the band.
    /// </summary>
    public float insetTop;
    public float insetBottom;

    // Below 1 while the document is taller than the band: the whole screen is drawn that much smaller.
    private float _fit = 1f;

    /// <summary>Screen pixels per panel unit.</summary>
    public float Scale => FitRatio * _fit;

    private float FitRatio
    {
        get
        {
            float ratio = MathF.Min(World.Screen.Width / referenceResolution.X, World.Screen.Height / referenceResolution.Y);
            return float.IsFinite(ratio) && ratio > 0f ? ratio : 1f;
        }
    }

    /// <summary>A screen pixel (origin bottom-left) in panel units (origin top-left).</summary>
    public Vec2 ScreenToPanel(Vec2 screen) => new(screen.X / Scale, (World.Screen.Height - screen.Y) / Scale);

    protected internal override void OnEnable()
    {
        _pressedPointers.Clear();
        _shownInFrame = World.Time.FrameCount;
    }

    protected internal override void OnUpdate()
    {
        InputSystem input = World.Input;
        Layout();
        // The press that showed the screen (Enter on a menu entry, Esc backing out of another screen)
        // is not also a press inside it.
        if (World.Time.FrameCount == _shownInFrame)
            return;
        ReadPointers(input.Devices);
        int rank = PressRank;
        // A screen open over this one keeps the keyboard from it.
        if (input.ClaimedAbove(GameAction.Confirm, rank))
        {
            Layout();
            return;
        }
        foreach (Key key in AllKeys)
        {
            if (key != Key.None && input.FreshKey(key))
                panel.KeyDown(key);
        }
        if (input.Take(GameAction.MoveUp, rank) && Moved?.Invoke(GameAction.MoveUp) != true)
            panel.FocusNext(-1);
        if (input.Take(GameAction.MoveDown, rank) && Moved?.Invoke(GameAction.MoveDown) != true)
            panel.FocusNext(1);
        if (input.Take(GameAction.MoveLeft, rank))
            Moved?.Invoke(GameAction.MoveLeft);
        if (input.Take(GameAction.MoveRight, rank))
            Moved?.Invoke(GameAction.MoveRight);
        if (input.Take(GameAction.Next, rank))
            panel.FocusNext(input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ? -1 : 1);
        if (input.Take(GameAction.Confirm, rank))
            panel.Submit();
        if (input.Take(GameAction.Back, rank))
            Cancelled?.Invoke();
        Layout();
    }

    /// <summary>Where this screen sits in the order presses go down: its entity's press layer, else the top.</summary>
    public int PressRank => (layer ?? GetComponent<PressLayer>()) is { } found ? found.rank : int.MaxValue;

    /// <summary>The layer this screen asks at when it is not on the screen's own entity (a menu that moves its place).</summary>
    public PressLayer? layer;

    /// <summary>
    /// Hears the four moves first; returning true means the screen moved its focus itself (a grid).
    /// Up and down otherwise step through the focusable elements in order; left and right do nothing.
    /// </summary>
    public Func<GameAction, bool>? Moved { get; set; }

    /// <summary>Restyles and lays the panel out for the current screen, in the band its insets leave.</summary>
    public void Layout()
    {
        _fit = 1f;
        Place();
        float room = World.Screen.Height / FitRatio - insetTop - insetBottom;
        float needed = 0f;
        for (int i = 0; i < panel.visualTree.childCount; i++)
            needed = MathF.Max(needed, panel.visualTree[i].layout.Height);
        if (needed <= room || needed <= 0f || room <= 0f)
            return;
        _fit = room / needed;
        Place();
    }

    // The insets keep their size on the screen however small the fit draws the document.
    private void Place() =>
        panel.Update(new Vec2(World.Screen.Width, World.Screen.Height) / Scale, insetTop / _fit, insetBottom / _fit);

    private void ReadPointers(DeviceState devices)
    {
        foreach (PointerSample sample in devices.pointers)
        {
            bool wasPressed = _pressedPointers.Contains(sample.Id);
            if (sample.Pressed && !wasPressed)
            {
                _pressedPointers.Add(sample.Id);
                panel.PointerDown(ScreenToPanel(sample.Position));
            }
            else if (!sample.Pressed && wasPressed)
            {
                _pressedPointers.Remove(sample.Id);
                panel.PointerUp(ScreenToPanel(sample.Position));
            }
        }
    }
}
