namespace Runemaze.Platform;

/// <summary>
/// The base of on-screen controls: it feeds a value into the virtual control named by
/// <see cref="controlPath"/>, which input actions bind like a device's. Disabling it sends (0, 0), so
/// a hidden control never leaves the player steering. Subclasses that override
/// <see cref="OnDisable"/> call the base.
/// </summary>
public abstract class OnScreenControlBase : Component
{
    private string? _sentTo;

    /// <summary>The control this one writes to, for example "&lt;Gamepad&gt;/leftStick".</summary>
    public string controlPath
    {
        get => ControlPathInternal;
        set
        {
            if (string.Equals(ControlPathInternal, value, StringComparison.Ordinal))
                return;
            ReleaseControl();
            ControlPathInternal = value;
        }
    }

    /// <summary>Where the path is kept; a subclass may keep it in its own authored field.</summary>
    protected virtual string ControlPathInternal { get; set; } = ActionReader.LeftStickPath;

    /// <summary>Writes <paramref name="value"/> to the control; ignored while this control is disabled.</summary>
    public void SendValueToControl(Vec2 value)
    {
        if (!IsActiveAndEnabled || string.IsNullOrEmpty(controlPath))
            return;
        World.Input.WriteVirtualControl(controlPath, value);
        _sentTo = controlPath;
    }

    protected internal override void OnDisable() => ReleaseControl();

    private void ReleaseControl()
    {
        if (_sentTo is null)
            return;
        World.Input.WriteVirtualControl(_sentTo, Vec2.Zero);
        _sentTo = null;
    }
}
