using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The pause menu over a stopped game: Esc, the pad's Start or the HUD's gear open it, and so does the
/// window losing its focus, so the game waits for the player's return, over a tutorial dialog too. Over
/// the store or an end panel Esc stays theirs; Start and the gear still pause. It offers Resume, Settings and
/// Quit; Quit asks once more before it ends the game. Practice opens the level select, which takes the menu's place as the settings do. Esc or B backs out one level (the question, then
/// the menu); Start resumes from anywhere. The settings screen opened from it takes its place and gives
/// it back when closed. Play is given back on Resume exactly as it was found.
/// </summary>
public sealed class PauseMenu : Component
{
    public ToolkitPanelHost? screen;
    public Entity? backdrop;
    public SettingsScreen? settings;
    public LevelSelect? levelSelect;
    public GameManager? gameManager;

    /// <summary>The HUD's event system: while one of its modal panels is up (the store, an end panel), Esc is that panel's.</summary>
    public EventSystem? eventSystem;

    /// <summary>The tutorial's dialog: modal, but with no Esc of its own, so Esc pauses over it.</summary>
    public Entity? tutorialDialog;

    /// <summary>Whether the window losing its focus opens the menu.</summary>
    public bool pauseOnFocusLoss = true;

    /// <summary>The HUD's gear button, put away while a screen is open: it sits over the settings' backdrop.</summary>
    public Entity? gearButton;

    /// <summary>The Resume, Settings and Quit entries; shown while not asking.</summary>
    public VisualElement? menu;

    /// <summary>The question before quitting; shown in the menu's place.</summary>
    public VisualElement? confirm;

    private readonly PlayHold _hold = new();
    private long _changedInFrame = -1;
    private bool _hadFocus = true;
    private Label? _resume;
    private Label? _settingsEntry;
    private Label? _practiceEntry;
    private Label? _stay;

    public bool IsPaused { get; private set; }

    public bool IsShown => screen is { IsActiveAndEnabled: true };

    public bool IsAsking => IsPaused && confirm?.parent is not null;

    protected override void OnCreate()
    {
        if (screen is null)
            return;
        VisualElement tree = screen.panel.visualTree;
        _resume = MenuEntry.Bind(tree, "resume", Resume);
        _settingsEntry = MenuEntry.Bind(tree, "settings", OpenSettings);
        _practiceEntry = MenuEntry.Bind(tree, "practice", OpenPractice);
        MenuEntry.Bind(tree, "quit", AskToQuit);
        MenuEntry.Bind(tree, "quit-yes", Quit);
        _stay = MenuEntry.Bind(tree, "quit-no", ShowMenu);
        confirm?.RemoveFromHierarchy();
        screen.Cancelled += Back;
        if (settings is not null)
        {
            settings.Opened += StepAside;
            settings.Closed += ComeBack;
        }
        if (levelSelect is not null)
        {
            levelSelect.Opened += StepAside;
            levelSelect.Closed += ComeBackFromPractice;
            levelSelect.Chose += Resume;
        }
    }

    protected override void OnUpdate()
    {
        bool focused = World.Screen.HasFocus;
        bool focusLost = _hadFocus && !focused;
        _hadFocus = focused;
        bool settingsOpen = settings is { IsOpen: true };
        bool practiceOpen = levelSelect is { IsOpen: true };
        if (gearButton is not null && gearButton.ActiveSelf == (IsPaused || settingsOpen || practiceOpen))
            gearButton.SetActive(!IsPaused && !settingsOpen && !practiceOpen);
        // A press that already opened or closed a screen this frame does nothing more.
        InputSystem input = World.Input;
        bool spent = _changedInFrame == World.Time.FrameCount;
        bool start = !spent && input.WasPressedThisFrame(GamepadButton.Start);
        bool escape = !spent && input.WasPressedThisFrame(Key.Escape) && EscapeIsOurs();
        if (IsPaused)
        {
            if (start)
                Resume();
        }
        else if (settingsOpen)
        {
            if (start)
                settings!.Close();
        }
        else if (practiceOpen)
        {
            // The level select after a practice attempt is a screen of its own: Start backs out of it too.
            if (start)
                levelSelect!.Back();
        }
        else if ((focusLost && pauseOnFocusLoss) || start || escape)
        {
            Open();
        }
    }

    private bool EscapeIsOurs() =>
        eventSystem?.Scan.TopModal is not { } top || (tutorialDialog is not null && top.Entity == tutorialDialog);

    public void Open()
    {
        if (IsPaused || screen is null || settings is { IsOpen: true } || levelSelect is { IsOpen: true })
            return;
        _hold.Take(World, gameManager);
        IsPaused = true;
        Show(_resume);
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        // The settings screen gives back the stopped time it found; this gives back the rest.
        settings?.Close();
        Hide();
        _hold.GiveBack(World, gameManager);
        _changedInFrame = World.Time.FrameCount;
    }

    /// <summary>Esc or B: from the question back to the menu, from the menu back to the game.</summary>
    public void Back()
    {
        if (IsAsking)
            ShowMenu();
        else
            Resume();
    }

    public void OpenSettings() => settings?.Open();

    public void OpenPractice() => levelSelect?.Open();

    public void AskToQuit()
    {
        if (!IsPaused || screen is null || confirm is null)
            return;
        menu?.RemoveFromHierarchy();
        screen.panel.visualTree.Add(confirm);
        screen.panel.Focus(_stay);
        _changedInFrame = World.Time.FrameCount;
    }

    public void Quit() => World.Lifetime.RequestQuit();

    private void ShowMenu()
    {
        if (screen is null)
            return;
        confirm?.RemoveFromHierarchy();
        if (menu is not null && menu.parent is null)
            screen.panel.visualTree.Add(menu);
        screen.panel.Focus(_resume);
        _changedInFrame = World.Time.FrameCount;
    }

    private void Show(Label? focus)
    {
        ShowMenu();
        backdrop?.SetActive(true);
        screen!.Entity.SetActive(true);
        screen.panel.Focus(focus);
        if (screen.panel.focusedElement is null)
            screen.panel.FocusNext(1);
        screen.Layout();
    }

    private void Hide()
    {
        screen?.Entity.SetActive(false);
        backdrop?.SetActive(false);
        ShowMenu();
    }

    private void ComeBackFromPractice()
    {
        _changedInFrame = World.Time.FrameCount;
        if (IsPaused)
            Show(_practiceEntry);
    }

    private void StepAside()
    {
        if (!IsPaused)
            return;
        screen?.Entity.SetActive(false);
        backdrop?.SetActive(false);
    }

    // Back from the settings: the menu again with Settings chosen, or, when the settings were opened
    // straight from play, nothing but the note that this frame's press is spent.
    private void ComeBack()
    {
        _changedInFrame = World.Time.FrameCount;
        if (IsPaused)
            Show(_settingsEntry);
    }
}
