using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Plays a tutorial level's steps one at a time: each may show a task line, show a dialog whose
/// button moves on, arm a trigger area and run its start event. A step ends by its dialog's button,
/// its trigger, the level's script or a scene event; when none is left the tutorial is recorded as
/// done and the main dungeon starts. While a dialog is up the maze is dimmed and play goes on: the
/// countdown runs, and the player walks again once the step's one-second hold is over.
/// </summary>
public sealed class TutorialManager : Component, ILevelListener
{
    public const string EndLogLine = "End";
    public const int TutorialDungeon = 0;
    public const int MainDungeon = 1;

    public Entity taskPanel = null!;
    public Text taskText = null!;
    public Entity dialogPanel = null!;
    public Text dialogText = null!;

    // The dialog's title over its text, and how the text's box is placed with and without one.
    public Text? dialogTitle;
    public DialogLayout? dialogLayout;
    public Button button = null!;
    public Image panel = null!;
    // Steps shown so far, kept across restarts of the tutorial level.
    public int step;
    public List<TutorialStep> tutorialSteps = [];
    private Queue<TutorialStep> _tutorialStepsQueue = new();
    public GameManager gameManager = null!;
    // The words a step's "{control}" places are filled with.
    public ControlWords controlWords = ControlWords.None;
    // The abilities a tutorial level's script may give, by name.
    public IReadOnlyList<AbilityBase> abilityCatalogue = [];

    private TutorialStep? _shown;
    // Made once: a dialog's button is handed the same listener each step, not a new one.
    private Action? _nextStep;
    private InputDevice _shownFor;
    // From InitTutorial to the end: a late call (a script of the level just left) ends nothing twice.
    private bool _running;

    public TutorialStep? CurrentStep => _shown;

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Starts the tutorial from its steps; true, doing nothing, when it was done before.</summary>
    public bool InitTutorial()
    {
        if (World.Prefs.HasKey(GameManager.TutorialKey))
            return true;
        _tutorialStepsQueue = new Queue<TutorialStep>();
        _running = true;
        int start = 0;
        // Back to the step that was on screen when the level was started again.
        if (step > 0)
        {
            step--;
            start = step;
        }
        for (int i = start; i < tutorialSteps.Count; i++)
        {
            TutorialStep next = tutorialSteps[i];
            _tutorialStepsQueue.Enqueue(next);
            // Every device's wording is made now, so a step that comes up makes no text of its own.
            controlWords.Prepare(next.stepTask);
            controlWords.Prepare(next.stepDescription);
            if (next.tutorialTrigger is { } trigger)
                trigger.tutorialManager = this;
        }
        NextStep();
        return false;
    }

    /// <summary>Ends the current step and begins the next, or ends the tutorial after the last.</summary>
    public void NextStep()
    {
        Hide();
        if (_tutorialStepsQueue.Count == 0)
        {
            if (_running)
                EndTutorial();
            return;
        }
        TutorialStep current = _tutorialStepsQueue.Dequeue();
        _shown = current;
        current.startEvent.Invoke();
        // The start event may have moved on already (a step that only gives something).
        if (_shown != current)
        {
            step++;
            return;
        }
        ShowTexts(current);
        if (current.stepTask.Length > 0)
            taskPanel.SetActive(true);
        if (current.stepDescription.Length > 0)
        {
            dialogPanel.SetActive(true);
            panel.Enabled = true;
            button.onClick.AddListener(_nextStep ??= NextStep);
        }
        if (current.tutorialTrigger is { } trigger)
            trigger.isActiveTrigger = true;
        step++;
    }

    // The texts follow the player's hands: picking up the pad rewrites "the arrow keys" as "the D-pad".
    protected override void OnUpdate()
    {
        if (_shown is { } current && World.Input.LastDevice != _shownFor)
            ShowTexts(current);
    }

    private void ShowTexts(TutorialStep current)
    {
        _shownFor = World.Input.LastDevice;
        taskText.text = controlWords.Render(current.stepTask, _shownFor);
        dialogText.text = controlWords.Render(current.stepDescription, _shownFor);
        if (dialogTitle is not null)
            dialogTitle.text = current.stepTitle;
        dialogLayout?.Arrange(current.stepTitle.Length > 0);
    }

    private void Hide()
    {
        _shown = null;
        taskPanel.SetActive(false);
        dialogPanel.SetActive(false);
        panel.Enabled = false;
        button.onClick.RemoveAllListeners();
    }

    private void EndTutorial()
    {
        _tutorialStepsQueue.Clear();
        _running = false;
        World.Prefs.SetInt(GameManager.TutorialKey, 1);
        World.Log.Write(EndLogLine);
        gameManager.DungeonLaunch(MainDungeon);
    }

    // Winning the tutorial dungeon's last level ends the tutorial too, whatever steps are left, so
    // the victory panel leads into the main dungeon instead of back to the tutorial's first level.
    bool ILevelListener.DungeonCompleted(GameManager manager)
    {
        if (manager.DungeonPosition != TutorialDungeon || World.Prefs.HasKey(GameManager.TutorialKey))
            return false;
        Hide();
        EndTutorial();
        return true;
    }

    // A won level's task is done: the victory panel stands alone.
    void ILevelListener.LevelEnded(GameManager manager, Level level) => Hide();

    // A new level's steps start from its first; only a restart goes back to the step on screen.
    void ILevelListener.NextLevelLaunched(GameManager manager) => step = 0;

    void ILevelListener.GameWentOver(GameManager manager) => step = 0;
}
