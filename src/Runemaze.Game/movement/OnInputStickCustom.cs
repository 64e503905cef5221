using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The knob of the floating stick. A drag sends one of the four axis directions at full deflection,
/// measured from the point where the pointer first entered the knob, and puts the knob at that end of
/// its travel; releasing recentres the knob, sends (0, 0) and hides the stick. While <see cref="panel"/>
/// is open the knob stays centred and neutral.
/// </summary>
public sealed class OnInputStickCustom : OnScreenControlBase, IPointerDownHandler, IPointerEnterHandler, IDragHandler, IPointerUpHandler
{
    public const int DefaultMovementRange = 50;

    private bool triggered;
    public Entity? panel;
    private int m_MovementRange = DefaultMovementRange;
    private string m_ControlPath = ActionReader.LeftStickPath;
    private Vec3 m_StartPos;
    private Vec2 m_PointerDownPos;
    private UiRectangle? _knob;

    public int movementRange
    {
        get => m_MovementRange;
        set => m_MovementRange = value;
    }

    protected override string ControlPathInternal
    {
        get => m_ControlPath;
        set => m_ControlPath = value;
    }

    private UiRectangle Knob
    {
        get
        {
            if (_knob.IsGone())
                _knob = GetComponent<UiRectangle>() ?? Entity.AddComponent<UiRectangle>();
            return _knob;
        }
    }

    // The first rectangle on the knob's parent or above: the stick that moves with the press.
    private UiRectangle Reference =>
        Entity.Parent?.GetComponentInParent<UiRectangle>() ?? throw new InvalidOperationException("The stick's knob has no parent rectangle.");

    protected override void OnStart()
    {
        Vec2 rest = Knob.anchoredPosition;
        m_StartPos = new Vec3(rest.X, rest.Y, 0f);
    }

    public void OnPointerDown(PointerInfo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        m_PointerDownPos = ToReference(eventData);
    }

    public void OnPointerEnter(PointerInfo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (triggered)
            return;
        m_PointerDownPos = ToReference(eventData);
        triggered = true;
    }

    public void OnDrag(PointerInfo eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Vec2 d = ToReference(eventData) - m_PointerDownPos;
        float r = m_MovementRange;
        if (d.X * d.X + d.Y * d.Y > r * r)
            d = d / d.Length() * r;

        // Only the dominant axis counts; a tie, the reference point itself included, counts as vertical.
        Vec2 offset = MathF.Abs(d.X) > MathF.Abs(d.Y)
            ? new Vec2(d.X < 0f ? -r : r, 0f)
            : new Vec2(0f, d.Y < 0f ? -r : r);
        Knob.anchoredPosition = new Vec2(m_StartPos.X + offset.X, m_StartPos.Y + offset.Y);
        SendValueToControl(offset / r);
    }

    public void OnPointerUp(PointerInfo eventData)
    {
        triggered = false;
        Recentre();
        Entity.Parent?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (panel is not null && !panel.IsGone() && panel.ActiveInHierarchy)
            Recentre();
    }

    private void Recentre()
    {
        Knob.anchoredPosition = new Vec2(m_StartPos.X, m_StartPos.Y);
        SendValueToControl(Vec2.Zero);
    }

    private Vec2 ToReference(PointerInfo eventData)
    {
        Reference.ScreenPointToLocalPoint(eventData.Position, eventData.PressCamera, out Vec2 local);
        return local;
    }
}
