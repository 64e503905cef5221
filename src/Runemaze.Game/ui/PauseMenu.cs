using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The pause menu over a stopped game: Back over play (Esc), Pause (P, the pad's Start) or the HUD's
/// gear open it, and so does the window losing its focus, so the game waits for the player's return,
/// over a tutorial dialog too. Over the store or an end panel Back stays theirs; Pause and the gear
/// still pause. It offers Resume, Settings, Practice and Quit; Quit asks once more before it ends the game.
/// Practice opens the level select, which takes the menu's place as the settings do. Back
/// backs out one level (the question, then the menu); Pause resumes from anywhere. The settings screen
/// opened from it takes its place and gives it back when closed. Play is given back on Resume exactly
/// as it was found. Its press layer moves with it: the menu's place, the question's, or (while the
/// settings stand in for it) one that keeps only Pause, so Start still resumes.
/// </summary>
public sealed class PauseMenu : Component
{
    public ToolkitPanelHost? screen;
    public Entity? backdrop;
    public SettingsScreen? settings;
    public LevelSelect? levelSelect;
    public GameManager? gameManager;

    /// <summary>The menu's place in the order presses go down; it claims nothing while the game runs.</summary>
    public required PressLayer layer;

    /// <summary>Whether the window losing its focus opens the menu.</summary>
    public bool pauseOnFocusLoss = true;

    /// <summary>The HUD's gear button, put away while a screen is open: it sits over the settings' backdrop.</summary>
    public Entity? gearButton;

    /// <summary>The Resume, Settings and Quit entries; shown while not asking.</summary>
    public VisualElement? menu;

    /// <summary>The question before quitting; shown in the menu's place.</summary>
    public VisualElement? confirm;

    private readonly PlayHold _hold = new();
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
        // Back itself comes through the screen's panel while the menu shows.
        InputSystem input = World.Input;
        if (IsPaused)
        {
            if (input.Take(GameAction.Pause, layer.rank))
                Resume();
        }
        else if ((focusLost && pauseOnFocusLoss && !settingsOpen && !practiceOpen)
            || input.Take(GameAction.Pause, (int)ScreenOrder.Hud) || input.Take(GameAction.Back, (int)ScreenOrder.Hud))
        {
            Open();
        }
        UpdateLayer();
    }

    private void UpdateLayer()
    {
        ScreenOrder place = IsAsking ? ScreenOrder.Question : ScreenOrder.PauseMenu;
        ActionSet claims = !IsPaused ? ActionSet.None
            : IsShown ? ScreenLayers.Claims(place)
            : ScreenLayers.PauseOnly;
        if (layer.rank != (int)place || layer.claims != claims)
        {
            layer.rank = (int)place;
            layer.claims = claims;
        }
    }

    public void Open()
    {
        if (IsPaused || screen is null || settings is { IsOpen: true } || levelSelect is { IsOpen: true })
            return;
        _hold.Take(World, gameManager);
        IsPaused = true;
        Show(_resume);
        UpdateLayer();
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
        UpdateLayer();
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
        UpdateLayer();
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
        UpdateLayer();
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
        if (IsPaused)
            Show(_practiceEntry);
        UpdateLayer();
    }

    private void StepAside()
    {
        if (!IsPaused)
            return;
        screen?.Entity.SetActive(false);
        backdrop?.SetActive(false);
        UpdateLayer();
    }

    // Back from the settings: the menu again with Settings chosen (when they were opened from it).
    private void ComeBack()
    {
        if (IsPaused)
            Show(_settingsEntry);
        UpdateLayer();
    }
}
