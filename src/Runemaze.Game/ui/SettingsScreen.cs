using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Opens and closes the settings document over a paused game: F1, the pad's Start or the HUD's
/// settings button open it; F1, Start, Esc, the pad's B or its Back entry close it. While it is open a
/// dimmed modal backdrop keeps every press off the HUD, the panels and the on-screen stick, and the
/// time scale is 0; closing puts back the time scale it found and the player's wished direction, so
/// the keys that moved through the menu do not steer the player afterwards.
/// </summary>
public sealed class SettingsScreen : Component
{
    public ToolkitPanelHost? screen;
    public Entity? backdrop;
    public GameManager? gameManager;
    private float _timeScaleBefore = 1f;
    private Vec2 _wishBefore;

    public bool IsOpen => screen is { IsActiveAndEnabled: true };

    protected override void OnCreate()
    {
        if (screen is null)
            return;
        screen.Cancelled += Close;
        if (screen.panel.visualTree.Q<Label>("close") is { } back)
        {
            back.focusable = true;
            back.RegisterCallback<ClickEvent>(_ => Close());
            back.RegisterCallback<NavigationSubmitEvent>(_ => Close());
        }
    }

    protected override void OnUpdate()
    {
        InputSystem input = World.Input;
        if (input.WasPressedThisFrame(Key.F1) || input.WasPressedThisFrame(GamepadButton.Start))
        {
            if (IsOpen)
                Close();
            else
                Open();
        }
    }

    public void Open()
    {
        if (screen is null || IsOpen)
            return;
        _timeScaleBefore = World.Time.TimeScale;
        _wishBefore = PlayerMover()?.SavedDirection ?? Vec2.Zero;
        World.Time.TimeScale = 0f;
        backdrop?.SetActive(true);
        screen.Entity.SetActive(true);
        screen.panel.Focus(null);
        screen.panel.FocusNext(1);
        screen.Layout();
    }

    public void Close()
    {
        if (screen is null || !IsOpen)
            return;
        screen.Entity.SetActive(false);
        backdrop?.SetActive(false);
        World.Time.TimeScale = _timeScaleBefore;
        PlayerMover()?.SetDirection(_wishBefore);
    }

    private MovementController? PlayerMover() =>
        gameManager?.CurrentPlayerController is { IsAlive: true } player ? player.GetComponent<MovementController>() : null;
}
