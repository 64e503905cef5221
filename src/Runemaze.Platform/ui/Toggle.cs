namespace Runemaze.Platform;

/// <summary>
/// An on/off switch flipped by a click or a submit. <see cref="onValueChanged"/> hears of every
/// change of <see cref="isOn"/> and of nothing else; <see cref="graphic"/> (the check mark) is
/// enabled while it is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn = true;

    public Graphic? graphic;

    public readonly EventHook<bool> onValueChanged = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerInfo eventData) => Flip();

    public void OnSubmit() => Flip();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowState();
    }

    private void Flip()
    {
        if (IsInteractable)
            isOn = !_isOn;
    }

    private void ShowState()
    {
        if (graphic.Exists())
            graphic.Enabled = _isOn;
    }
}
