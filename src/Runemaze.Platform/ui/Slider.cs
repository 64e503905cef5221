namespace Runemaze.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, always kept inside them
/// (rounded to whole numbers when <see cref="wholeNumbers"/> is set). The share of the range is
/// shown as the fill amount of <see cref="fillImage"/> and as the right anchor of
/// <see cref="fillRect"/>. A press or drag sets it from the pointer's place across the slider's
/// rectangle; left and right step it while it is focused. An empty range reads as a share of 0.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    public Image? fillImage;

    public UiRectangle? fillRect;

    public readonly EventHook<float> onValueChanged = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            this.value = _value;
            ShowValue();
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            this.value = _value;
            ShowValue();
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            this.value = _value;
        }
    }

    public float value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                onValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, 0–1.</summary>
    public float normalizedValue
    {
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue)
    {
        _value = Constrain(newValue);
        ShowValue();
    }

    public override void OnPointerDown(PointerInfo eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData);
    }

    public void OnDrag(PointerInfo eventData) => FollowPointer(eventData);

    protected internal override bool OnMove(NavDirection direction)
    {
        if (direction is not (NavDirection.Left or NavDirection.Right))
            return false;
        float step = _wholeNumbers ? 1f : (_maxValue - _minValue) / 10f;
        value = _value + (direction == NavDirection.Right ? step : -step);
        return true;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        ShowValue();
    }

    private float Constrain(float v)
    {
        if (float.IsNaN(v))
            v = _minValue;
        float low = MathF.Min(_minValue, _maxValue);
        float high = MathF.Max(_minValue, _maxValue);
        v = Math.Clamp(v, low, high);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void FollowPointer(PointerInfo eventData)
    {
        if (!IsInteractable)
            return;
        UiRectangle track = Rectangle;
        PixelRect rect = track.ScreenRect;
        if (rect.Width > 0f)
            normalizedValue = (eventData.Position.X - rect.X) / rect.Width;
    }

    private void ShowValue()
    {
        float share = normalizedValue;
        if (fillImage.Exists())
            fillImage.fillAmount = share;
        if (fillRect.Exists())
        {
            fillRect.anchorMin = fillRect.anchorMin with { X = 0f };
            fillRect.anchorMax = fillRect.anchorMax with { X = share };
        }
    }
}
