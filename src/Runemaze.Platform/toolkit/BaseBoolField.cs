namespace Runemaze.Platform;

/// <summary>
/// A labelled on/off field: a label element, then an input element, and a <c>bool</c> value. Setting
/// <see cref="value"/> to something new tells the change listeners; <see cref="SetValueWithoutNotify"/>
/// does not. Every change of the value, notified or not, goes through <see cref="SetValueWithoutNotify"/>.
/// </summary>
public class BaseBoolField : VisualElement
{
#pragma warning disable IDE1006 // the style class names keep the names style sheets know them by
    public const string ussClassName = "base-field";
    public const string labelUssClassName = "base-field__label";
    public const string inputUssClassName = "base-field__input";
#pragma warning restore IDE1006

    private bool _value;

    public BaseBoolField(string? label)
    {
        AddToClassList(ussClassName);
        focusable = true;
        labelElement = new Label(label ?? "");
        labelElement.AddToClassList(labelUssClassName);
        Add(labelElement);
        var input = new VisualElement();
        input.AddToClassList(inputUssClassName);
        Add(input);
    }

    public Label labelElement { get; }

    public string label
    {
        get => labelElement.text;
        set => labelElement.text = value;
    }

    public bool value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            bool previous = _value;
            SetValueWithoutNotify(value);
            SendEvent(new ChangeEvent<bool>(previous, value));
        }
    }

    public virtual void SetValueWithoutNotify(bool newValue) => _value = newValue;

    public void RegisterValueChangedCallback(Action<ChangeEvent<bool>> callback) => RegisterCallback(callback);
}
