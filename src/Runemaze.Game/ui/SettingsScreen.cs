using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Opens and closes the settings document over a paused game: the Settings action (F1) or the pause
/// menu's Settings entry open it; Settings, Back (Esc, the pad's B), Pause (the pad's Start) or its
/// Back entry close it. While it is open a dimmed modal backdrop
/// keeps every press off the HUD, the panels and the on-screen stick, and the time scale is 0; closing
/// gives play back as it was found.
/// </summary>
public sealed class SettingsScreen : Component
{
    public ToolkitPanelHost? screen;
    public Entity? backdrop;
    public GameManager? gameManager;

    /// <summary>The Controls section: Back leaves it for the settings' own page before it closes the screen.</summary>
    public ControlsSection? controls;
    private readonly PlayHold _hold = new();

    public bool IsOpen => screen is { IsActiveAndEnabled: true };

    /// <summary>Raised as the screen opens and after it has closed, so a menu under it can step aside and come back.</summary>
    public event Action? Opened;

    public event Action? Closed;

    protected override void OnCreate()
    {
        if (screen is null)
            return;
        screen.Cancelled += Back;
        MenuEntry.Bind(screen.panel.visualTree, "close", Close);
    }

    protected override void OnUpdate()
    {
        InputSystem input = World.Input;
        if (!IsOpen)
        {
            if (input.Take(GameAction.Settings, (int)ScreenOrder.Hud))
                Open();
        }
        else if (input.Take(GameAction.Settings, (int)ScreenOrder.Settings) || input.Take(GameAction.Pause, (int)ScreenOrder.Settings))
        {
            Close();
        }
    }

    public void Open()
    {
        if (screen is null || IsOpen)
            return;
        _hold.Take(World, gameManager);
        Opened?.Invoke();
        backdrop?.SetActive(true);
        screen.Entity.SetActive(true);
        screen.panel.Focus(null);
        screen.panel.FocusNext(1);
        screen.Layout();
    }

    /// <summary>Back: out of the Controls section, else the screen closes.</summary>
    public void Back()
    {
        if (controls?.Hide() != true)
            Close();
    }

    public void Close()
    {
        if (screen is null || !IsOpen)
            return;
        controls?.Hide();
        screen.Entity.SetActive(false);
        backdrop?.SetActive(false);
        _hold.GiveBack(World, gameManager);
        Closed?.Invoke();
    }
}
