/*
 * Drives Toggle, Slider and Image through a UiScene, partly by setting properties and partly by
 * pointer and key input. The two Add helpers build a widget at (100, 100) on the canvas, and the
 * tests aim their pointer positions at that place. Listeners collect the values they hear in a
 * list, which shows both which changes were announced and in what order.
 */
using Runemaze.Platform;

namespace Runemaze.Platform.Tests;

public class WidgetTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no widget or input state
    /// carries over.
    /// </summary>
    private readonly UiScene _ui = new();

    private Toggle AddToggle(out Image checkmark)
    {
        Entity entity = _ui.World.CreateEntity("music", _ui.Canvas.Entity);
        UiScene.Place(entity, new(100f, 100f), new(40f, 40f));
        entity.AddComponent<Image>();
        Entity mark = _ui.World.CreateEntity("check", entity);
        checkmark = mark.AddComponent<Image>();
        Toggle toggle = entity.AddComponent<Toggle>();
        toggle.graphic = checkmark;
        return toggle;
    }

    [Fact]
    public void Toggle_notifies_only_when_its_state_changes()
    {
        Toggle toggle = AddToggle(out Image checkmark);
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);

        // The toggle starts on, so this assignment changes nothing and is not heard.
        toggle.isOn = true;
        toggle.isOn = false;
        toggle.isOn = false;
        // The silent setter must still update the checkmark, although the listener hears nothing.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(checkmark.Enabled);
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(checkmark.Enabled);
        _ui.Click(new(110f, 110f));
        _ui.Step();
        _ui.Events.SetFocus(toggle);
        _ui.Tap(Key.Space);

        // The first entry comes from the first change to false, the second from the click and the
        // third from the space key; the repeated false and both silent calls add none.
        Assert.Equal([false, true, false], heard);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void Non_interactable_toggle_ignores_clicks()
    {
        Toggle toggle = AddToggle(out _);
        toggle.interactable = false;

        _ui.Click(new(110f, 110f));

        Assert.True(toggle.isOn);
    }

    private Slider AddSlider(float min, float max, bool whole = false)
    {
        Entity entity = _ui.World.CreateEntity("progress", _ui.Canvas.Entity);
        UiScene.Place(entity, new(100f, 100f), new(200f, 20f));
        Slider slider = entity.AddComponent<Slider>();
        slider.fillImage = _ui.World.CreateEntity("fill", entity).AddComponent<Image>();
        slider.fillImage.fillMethod = ImageFillMethod.Horizontal;
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;
        return slider;
    }

    /// <summary>
    /// The fill is (value - min) / (max - min), as in 2 / 5 = 0.4. An empty range must give 0 and
    /// not the NaN of 0 / 0, whole numbers round 2.6 to 3 before the fill is worked out, and NaN
    /// falls back to the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false, 2f, 2f, 0.4f)]
    [InlineData(0f, 5f, false, 7f, 5f, 1f)]
    [InlineData(0f, 5f, false, -1f, 0f, 0f)]
    [InlineData(0f, 0f, false, 3f, 0f, 0f)]
    [InlineData(0f, 10f, true, 2.6f, 3f, 0.3f)]
    [InlineData(-2f, 2f, false, float.NaN, -2f, 0f)]
    public void Slider_keeps_its_value_inside_the_range(float min, float max, bool whole, float set, float expected, float fill)
    {
        Slider slider = AddSlider(min, max, whole);

        slider.value = set;

        Assert.Equal(expected, slider.value, 5);
        Assert.Equal(fill, slider.fillImage!.fillAmount, 5);
    }

    [Fact]
    public void Slider_lowering_the_maximum_pulls_the_value_down_and_notifies()
    {
        Slider slider = AddSlider(0f, 10f);
        slider.value = 8f;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // Pulls the value from 8 to 4 and is heard once; assigning 4 afterwards is no change. The
        // silent 1 still moves the fill, to 1 / 4.
        slider.maxValue = 4f;
        slider.value = 4f;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal([4f], heard);
        Assert.Equal(0.25f, slider.fillImage!.fillAmount, 5);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_across_it()
    {
        Slider slider = AddSlider(0f, 1f);

        // The slider spans x 100 to 300, so 150 is a quarter of the way along.
        _ui.Pointer(new(150f, 110f), true);
        Assert.Equal(0.25f, slider.value, 4);
        // The pointer is now right of and above the slider, but still held, so the drag goes on
        // and the value stops at the maximum.
        _ui.Pointer(new(400f, 300f), true);
        Assert.Equal(1f, slider.value);
    }

    /// <summary>
    /// The sprite range shrinks with the rectangle, so the picture is cropped and not squeezed.
    /// Reversed, a quarter of 200 units is kept at the right end: x = 300 - 50 = 250, with u from
    /// 0.75 to 1. With no fill method the amount has no effect.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, false, 0.25f, 100f, 100f, 50f, 40f, 0f, 0f, 0.25f, 1f)]
    [InlineData(ImageFillMethod.Horizontal, true, 0.25f, 250f, 100f, 50f, 40f, 0.75f, 0f, 1f, 1f)]
    [InlineData(ImageFillMethod.Vertical, false, 0.5f, 100f, 100f, 200f, 20f, 0f, 0f, 1f, 0.5f)]
    [InlineData(ImageFillMethod.None, false, 0.5f, 100f, 100f, 200f, 40f, 0f, 0f, 1f, 1f)]
    public void Linear_fill_shows_the_filled_share_of_rectangle_and_sprite(
        ImageFillMethod method, bool reversed, float amount,
        float x, float y, float width, float height, float uMin, float vMin, float uMax, float vMax)
    {
        Entity entity = _ui.World.CreateEntity("timer", _ui.Canvas.Entity);
        UiScene.Place(entity, new(100f, 100f), new(200f, 40f));
        Image image = entity.AddComponent<Image>();
        image.fillMethod = method;
        image.fillReversed = reversed;
        image.fillAmount = amount;

        image.GetLinearFill(out UiRect visible, out Vec2 spriteMin, out Vec2 spriteMax);

        Assert.Equal(new UiRect(x, y, width, height), visible);
        Assert.Equal(new Vec2(uMin, vMin), spriteMin);
        Assert.Equal(new Vec2(uMax, vMax), spriteMax);
    }

    /// <summary>
    /// NaN needs its own row because it compares false with both limits, so a plain clamp would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_zero_and_one(float set, float expected)
    {
        Image image = _ui.World.CreateEntity("i").AddComponent<Image>();

        image.fillAmount = set;

        Assert.Equal(expected, image.fillAmount);
    }
}
