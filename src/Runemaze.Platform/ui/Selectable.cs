namespace Runemaze.Platform;

/// <summary>
/// An element the player can press or focus: buttons, toggles and sliders. Its
/// <see cref="targetGraphic"/> (the graphic on its own entity unless set) shows the look of its
/// <see cref="State"/>. A selectable that is not interactable still takes pointers, so nothing
/// under it is pressed, but it ignores them and cannot be focused.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    internal bool focusShown;

    public Graphic? targetGraphic;

    public SelectableLooks looks = new();

    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
                _pressed = false;
        }
    }

    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!_interactable)
                return SelectionState.Disabled;
            if (_pressed && _hovered)
                return SelectionState.Pressed;
            return focusShown || _hovered ? SelectionState.Focused : SelectionState.Normal;
        }
    }

    public UiRectangle Rectangle => GetComponent<UiRectangle>() ?? Entity.AddComponent<UiRectangle>();

    internal SelectableLook CurrentLook => looks.For(State);

    protected internal override void OnCreate()
    {
        targetGraphic ??= GetComponent<Graphic>();
        if (targetGraphic is not null)
            targetGraphic.lookSource = this;
    }

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
    }

    public virtual void OnPointerDown(PointerInfo eventData)
    {
        if (IsInteractable)
            _pressed = true;
    }

    public virtual void OnPointerUp(PointerInfo eventData) => _pressed = false;

    public void OnPointerEnter(PointerInfo eventData) => _hovered = true;

    public void OnPointerExit(PointerInfo eventData) => _hovered = false;

    /// <summary>A navigation key while focused; return true to keep it rather than move the focus.</summary>
    protected internal virtual bool OnMove(NavDirection direction) => false;
}
