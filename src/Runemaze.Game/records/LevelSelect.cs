using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The practice screen: the levels of the main dungeon reached so far, each with its best time, its
/// most coins and a mark for a win without a death. Choosing one plays it alone (practice). It opens
/// from the pause menu (Back returns there) and by itself after every practice attempt, won or lost
/// (Back then returns to the dungeon's own level). While practising it also offers the way back to the dungeon.
/// </summary>
public sealed class LevelSelect : Component
{
    public const string RowClass = "levels__row";
    public const string NoDeathMark = "no death";

    public ToolkitPanelHost? screen;
    public Entity? backdrop;
    public GameManager gameManager = null!;
    public RecordBook book = null!;
    /// <summary>The authored index of the main dungeon, for the records' keys.</summary>
    public int dungeonIndex = 1;
    /// <summary>The main dungeon's level names in order; a level without one shows its number alone.</summary>
    public IReadOnlyList<string> levelNames = [];

    private readonly PlayHold _hold = new();
    private readonly List<(VisualElement Row, int Position)> _rows = [];
    private VisualElement? _list;
    private VisualElement? _actions;
    private Label? _note;
    private Label? _back;
    private Label? _leave;
    private bool _afterRound;

    public bool IsOpen => screen is { IsActiveAndEnabled: true };

    /// <summary>The positions (from 1) of the levels listed, in order.</summary>
    public IEnumerable<int> Listed => _rows.Select(static r => r.Position);

    /// <summary>Raised as the screen opens and after it closed by Back, so a menu under it can step aside and come back.</summary>
    public event Action? Opened;

    public event Action? Closed;

    /// <summary>Raised when a level was chosen, after the screen closed and before the level starts: a menu under it closes too.</summary>
    public event Action? Chose;

    protected override void OnCreate()
    {
        if (screen is null)
            return;
        VisualElement tree = screen.panel.visualTree;
        _list = tree.Q<VisualElement>("levels-list");
        _note = tree.Q<Label>("levels-note");
        _actions = tree.Q<VisualElement>("levels-actions");
        _back = MenuEntry.Bind(tree, "levels-back", Back);
        _leave = MenuEntry.Bind(tree, "levels-leave", LeavePractice);
        screen.Cancelled += Back;
        gameManager.PracticeRoundOver += OpenAfterRound;
    }

    // Back comes through the screen's panel; Pause (the pad's Start) backs out of it as well.
    protected override void OnUpdate()
    {
        if (IsOpen && World.Input.Take(GameAction.Pause, (int)ScreenOrder.LevelSelect))
            Back();
    }

    /// <summary>Opens the screen from a menu: Back goes back to it.</summary>
    public void Open() => Show(afterRound: false);

    /// <summary>The one line a level's row shows: its number and name, then its best time, most coins and the no-death mark.</summary>
    public string RowText(int position)
    {
        string name = position <= levelNames.Count && levelNames[position - 1].Length > 0 ? $"{position}. {levelNames[position - 1]}" : $"Level {position}";
        LevelRecord? record = book.Find(LevelKey.Of(dungeonIndex, position));
        if (record?.BestSeconds is not { } best)
            return $"{name}   not won yet";
        string mark = record.WonWithoutDeath ? $"   {NoDeathMark}" : "";
        return $"{name}   best {RecordTime.Format(best)}   {record.BestCoins} coins{mark}";
    }

    /// <summary>Plays level <paramref name="position"/> alone.</summary>
    public void Choose(int position)
    {
        if (!gameManager.CanPractice)
            return;
        Hide();
        Chose?.Invoke();
        gameManager.StartPractice(position);
    }

    /// <summary>Esc, B or the Back entry: to the menu it came from, or after a practice attempt back to the dungeon.</summary>
    public void Back()
    {
        if (!IsOpen)
            return;
        if (_afterRound)
        {
            LeavePractice();
            return;
        }
        Hide();
        Closed?.Invoke();
    }

    /// <summary>Ends practice: the dungeon's own level starts again with the lives it had.</summary>
    public void LeavePractice()
    {
        if (!IsOpen)
            return;
        Hide();
        if (!_afterRound)
            Chose?.Invoke();
        gameManager.LeavePractice();
    }

    private void OpenAfterRound() => Show(afterRound: true);

    private void Show(bool afterRound)
    {
        if (screen is null || IsOpen)
            return;
        _afterRound = afterRound;
        _hold.Take(World, gameManager);
        Fill();
        Opened?.Invoke();
        backdrop?.SetActive(true);
        screen.Entity.SetActive(true);
        screen.panel.Focus(_rows.Count > 0 ? _rows[0].Row : _back);
        screen.Layout();
    }

    private void Hide()
    {
        screen?.Entity.SetActive(false);
        backdrop?.SetActive(false);
        _hold.GiveBack(World, gameManager);
    }

    // Rebuilt at every opening: a level reached or bettered since shows at once.
    private void Fill()
    {
        foreach ((VisualElement row, _) in _rows)
            row.RemoveFromHierarchy();
        _rows.Clear();
        if (_list is null)
            return;
        if (gameManager.CanPractice)
        {
            for (int position = 1; position <= levelNames.Count; position++)
            {
                if (!book.IsReached(LevelKey.Of(dungeonIndex, position)))
                    continue;
                var row = new Label(RowText(position)) { name = $"level-{position}", focusable = true };
                row.AddToClassList(RowClass);
                int chosen = position;
                row.RegisterCallback<ClickEvent>(_ => Choose(chosen));
                row.RegisterCallback<NavigationSubmitEvent>(_ => Choose(chosen));
                _list.Add(row);
                _rows.Add((row, position));
            }
        }
        if (_note is not null)
        {
            _note.text = !gameManager.CanPractice ? "Finish the tutorial to practise the dungeon's levels."
                : _rows.Count == 0 ? "Levels show here once you reach them."
                : gameManager.InPractice ? "Practice: coins are not banked, the store is shut."
                : "Play a level you have reached, alone.";
        }
        // While practising, the menu's way back to the dungeon stands over its Back; after an attempt Back is that way.
        if (_actions is not null && _back is not null)
        {
            _leave?.RemoveFromHierarchy();
            _back.RemoveFromHierarchy();
            if (_leave is not null && gameManager.InPractice && !_afterRound)
                _actions.Add(_leave);
            _actions.Add(_back);
            _back.text = _afterRound ? "Back to the dungeon" : "Back";
        }
    }
}
