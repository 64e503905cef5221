using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// An on/off control of the interface toolkit: a track with a knob that flips its value on a click, on
/// the navigation's submit, or, outside the running game, on Return, Space or keypad Enter. The track
/// carries the on-state class exactly while the value is true, however the value was set.
/// </summary>
public sealed class SlideToggle : BaseBoolField
{
#pragma warning disable IDE1006 // the style class names keep the names style sheets know them by
    public new const string ussClassName = "slide-toggle";
    public new const string inputUssClassName = "slide-toggle__input";
    public const string inputKnobUssClassName = "slide-toggle__input-knob";
    public const string inputCheckedUssClassName = "slide-toggle__input--checked";
#pragma warning restore IDE1006

    private readonly VisualElement m_Input;
    private readonly VisualElement m_Knob;

    /// <summary>Declares the control in markup as &lt;SlideToggle label="..." value="true"/&gt;.</summary>
    public sealed class Factory : ElementFactory<SlideToggle, Traits>
    {
    }

    public sealed class Traits : BaseBoolFieldTraits
    {
    }

    public SlideToggle()
        : this(null)
    {
    }

    public SlideToggle(string? label)
        : base(label)
    {
        AddToClassList(ussClassName);

        m_Input = this.Q(BaseBoolField.inputUssClassName)!;
        m_Input.AddToClassList(inputUssClassName);
        Add(m_Input);

        m_Knob = new VisualElement();
        m_Knob.AddToClassList(inputKnobUssClassName);
        m_Input.Add(m_Knob);

        RegisterCallback<ClickEvent>(OnClick);
        RegisterCallback<KeyDownEvent>(OnKeydownEvent);
        RegisterCallback<NavigationSubmitEvent>(OnSubmit);
    }

    public override void SetValueWithoutNotify(bool newValue)
    {
        base.SetValueWithoutNotify(newValue);
        m_Input?.EnableInClassList(inputCheckedUssClassName, newValue);
    }

    private static void OnClick(ClickEvent evt)
    {
        (evt.currentTarget as SlideToggle)?.ToggleValue();
        evt.StopPropagation();
    }

    private static void OnSubmit(NavigationSubmitEvent evt)
    {
        (evt.currentTarget as SlideToggle)?.ToggleValue();
        evt.StopPropagation();
    }

    // In the running game keys reach the control through navigation, whose submit already flips it.
    private static void OnKeydownEvent(KeyDownEvent evt)
    {
        if (evt.currentTarget is not SlideToggle toggle || toggle.panel is { BelongsToRunningGame: true })
            return;
        if (evt.keyCode is Key.Enter or Key.Space)
        {
            toggle.ToggleValue();
            evt.StopPropagation();
        }
    }

    private void ToggleValue() => value = !value;
}
