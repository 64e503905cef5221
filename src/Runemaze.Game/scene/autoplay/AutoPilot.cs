using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// A built-in player for demonstrations and end-to-end runs. It steers the live player through the
/// same "Move" action a person uses, by holding a virtual control of its own: first whatever crystal
/// lies in the spawn area, then across the start trigger, then always the nearest crystal left by
/// path length, and at last onto the altar. On the way it keeps off lava and the cells around the
/// enemies it sees (less and less widely once it has gone a while without a crystal, so an enemy waiting
/// across its way is slipped past), flees into no dead end while another way is open, and while a flood
/// is under way it shelters on the nearest ledge. It uses its
/// boots or coat when an enemy chases it close by, and its hourglass when the countdown runs low.
/// On a panel it waits a moment of real time, so a watcher sees it, and presses the reward button,
/// the extra-life button, a tutorial dialog's continue button, in the store the buttons that buy
/// what it can afford while it owns fewer than three abilities and then the close button, or, on
/// any other panel, the first button it offers. Play goes on under a dialog and the store: it walks
/// on under a dialog, stands still on the stall while it shops, and walks off (which shuts the store)
/// when a chaser comes close. While it can pay for something and owns fewer than three abilities it
/// first goes to a stall, once per attempt at a level; it walks round a stall it has no use for.
/// Buttons are pressed with a finger of its own through the interface's events, only when shown,
/// interactable and uncovered.
/// </summary>
public sealed class AutoPilot : Component
{
    /// <summary>The virtual control the pilot holds; bound to each player's "Move" action as it arrives.</summary>
    public const string ControlPath = "<AutoPilot>/move";

    public GameManager gameManager = null!;
    public Button? rewardButton;
    public Button? extraLifeButton;
    // The tutorial's dialog, pressed on like an end panel.
    public Entity? dialogPanel;
    public Button? dialogButton;
    public AbilityUIController? abilityBar;
    /// <summary>Real seconds an end panel stays up before the pilot presses its button.</summary>
    public float panelPauseSeconds = 1.5f;
    /// <summary>Real seconds between the pilot's presses in the store, shorter: play goes on under it.</summary>
    public float storePauseSeconds = 0.5f;
    internal StoreVisit? storeVisit;

    private const float CorneredPatience = 4f;
    private const float HazardReplanSeconds = 0.1f;
    // How near a chasing enemy must be, in units, before an ability is spent on it.
    private const float ChasedWithin = 4f;
    private const float CountdownLow = 15f;
    // An enemy may park across the only ways on (one that chases a player it cannot reach waits where
    // it lost them). After this long without a crystal, outside a flood, the pilot keeps a step less
    // clear of enemies every few seconds, down to the cells next to them, as a player would slip past.
    private const float StalledPatience = 45f;
    private const float BoldnessStepSeconds = 4f;
    private const int NarrowestReach = 1;

    private static readonly Vec2[] Steps = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];

    private readonly MazeSearch search = new();
    private readonly LevelSurvey survey = new();
    private readonly Hazards hazards = new();
    private readonly PilotFinger finger = new();
    private EventSystem? events;
    private PlayerController? player;
    private MovementController? mover;
    private float panelShownFor;
    private bool triggerCrossed;
    private bool planned;
    private Vec2 plannedFrom;
    private int plannedCollected;
    private bool plannedCrossed;
    private Vec2 held;
    // Since when every safe way has been shut (negative: a way is open); the pilot waits a while for it to clear.
    private float corneredSince = -1f;
    private float sincePlan;
    // Play time without a crystal collected (floods not counted, sheltering is progress then).
    private float stalledFor;
    private int stalledCollected = -1;
    // The store has been open in this attempt at the level: no second trip to a stall.
    private bool shopped;

    /// <summary>Adds a pilot to a built main scene, pressing each end panel's first button: double reward, extra life.</summary>
    public static AutoPilot AddTo(World world, SceneParts scene)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(scene);
        HudParts hud = scene.Get<HudParts>();
        TutorialManager? tutorial = scene.Find<TutorialParts>()?.Manager;
        AbilitiesParts? abilities = scene.Find<AbilitiesParts>();
        // The built-in player plays on in a hidden or unfocused window; only a person needs the game to wait.
        if (scene.Find<PauseParts>() is { } pause)
            pause.Menu.pauseOnFocusLoss = false;
        return world.CreateEntity("Auto pilot").AddComponent(new AutoPilot
        {
            gameManager = scene.Get<GameManager>(),
            rewardButton = hud.VictoryPanel.First,
            extraLifeButton = hud.GameOverPanel.First,
            dialogPanel = tutorial?.dialogPanel,
            dialogButton = tutorial?.button,
            abilityBar = scene.Find<AbilitiesParts>()?.Bar,
            storeVisit = scene.Find<StoreParts>() is { } store ? new StoreVisit(store.Store, scene.Find<AbilitiesParts>()?.Abilities) : null,
        });
    }

    protected override void OnUpdate()
    {
        finger.Update(World);
        storeVisit?.Follow();
        if (events.IsGone())
            events = EventSystem.Current(World);
        if (!FollowPlayer(out PlayerController pc, out MovementController mc))
        {
            PressPanelButton(null);
            return;
        }
        if (PressPanelButton(pc))
            return;
        Level? level = gameManager.CurrentDungeon?.CurrentLevel;
        if (level.IsGone() || level.tileMap.IsGone())
            return;
        if (level != survey.Level)
            Arrive(level, level.tileMap);
        GridMap? map = GridMap.self;
        if (map.IsGone() || !pc.IsMovable)
            return;
        Steer(pc, mc, map);
        UseAbilities(pc);
    }

    protected override void OnDisable()
    {
        Hold(Vec2.Zero);
        finger.Lift(World);
        planned = false;
    }

    // Presses what the open panel offers; true while the pilot must not steer (an end panel, or
    // shopping on the stall). Under a dialog it steers on, and a chaser near the stall cuts shopping short.
    private bool PressPanelButton(PlayerController? pc)
    {
        bool victory = IsShown(gameManager.victoryManager);
        bool gameOver = IsShown(gameManager.gameOverManager);
        bool dialog = dialogPanel.Exists() && dialogPanel.ActiveInHierarchy;
        Panel? modal = events.Exists() ? events.Scan.TopModal : null;
        if (!victory && !gameOver && !dialog && modal is null)
        {
            panelShownFor = 0f;
            return false;
        }
        bool shopping = storeVisit is { IsOpen: true } && !victory && !gameOver && modal is not null && modal.Entity == storeVisit.Panel;
        if (shopping)
        {
            shopped = true;
            if (pc is not null && hazards.ChaserWithin(pc.Entity.Position2D, ChasedWithin))
                return false;
            Hold(Vec2.Zero);
            // Planned afresh once the store shuts: the held way was let go.
            planned = false;
        }
        // A panel may have paused the game, so only real time tells how long it has been up.
        panelShownFor += World.Time.UnscaledDeltaTime;
        if (panelShownFor >= (shopping ? storePauseSeconds : panelPauseSeconds) && !finger.Busy)
        {
            Button? preferred = victory ? rewardButton : gameOver ? extraLifeButton : shopping ? storeVisit!.NextButton() : dialog ? dialogButton : null;
            if (finger.TryPress(World, events, preferred) || finger.TryPress(World, events, FirstButtonOf(modal)))
                panelShownFor = 0f;
        }
        return victory || gameOver || shopping || (modal is not null && !dialog);
    }

    // What a player reads off the panel: its first button that can be pressed.
    private Button? FirstButtonOf(Panel? modal)
    {
        if (modal is null || events.IsGone())
            return null;
        foreach (Selectable selectable in events.Scan.Selectables)
        {
            if (selectable is Button button && button.Entity.IsDescendantOf(modal.Entity) && PilotFinger.CanPress(events, button, out _))
                return button;
        }
        return null;
    }

    // The bar's buttons show each ability's icon: boots and coat when a chaser comes close, the
    // hourglass when the countdown runs low.
    private void UseAbilities(PlayerController pc)
    {
        if (abilityBar.IsGone() || finger.Busy || abilityBar.abilityButtonsList.Count == 0)
            return;
        bool chased = hazards.ChaserWithin(pc.Entity.Position2D, ChasedWithin);
        Timer? timer = gameManager.timer;
        bool late = timer.Exists() && timer.timerIsRunning && timer.TimeRemaining < CountdownLow;
        foreach (AbilityButton slot in abilityBar.abilityButtonsList)
        {
            if (slot.IsGone() || !slot.IsUsable)
                continue;
            bool wanted = slot.Ability is RageTimerIncraseAbility ? late : chased;
            if (wanted && finger.TryPress(World, events, slot.button))
                return;
        }
    }

    private static bool IsShown(Component? panel) => panel.Exists() && panel.Entity.ActiveInHierarchy;

    private bool FollowPlayer(out PlayerController pc, out MovementController mc)
    {
        pc = null!;
        mc = null!;
        PlayerController? live = gameManager.CurrentPlayerController;
        if (live.IsGone())
            return false;
        if (live != player || mover.IsGone())
        {
            player = live;
            mover = live.GetComponent<MovementController>();
            Bind(live);
            planned = false;
            stalledCollected = -1;
        }
        if (mover is null)
            return false;
        (pc, mc) = (live, mover);
        return true;
    }

    private static void Bind(PlayerController pc)
    {
        ActionReader? reader = pc.inputControl ?? pc.GetComponent<ActionReader>();
        if (reader is not null && !reader.Move.controlPaths.Contains(ControlPath))
            reader.Move.controlPaths.Add(ControlPath);
    }

    private void Arrive(Level level, TileLayer layer)
    {
        survey.Take(level);
        hazards.Take(level);
        search.Cover(layer);
        triggerCrossed = !survey.HasStartTrigger;
        planned = false;
        stalledCollected = -1;
        shopped = false;
    }

    // The plan is made from the centre the player is heading for, so the wish is in place before it
    // arrives there; it is made again only at a new centre or when the goal changes.
    private void Steer(PlayerController pc, MovementController mc, GridMap map)
    {
        Vec2 here = pc.Entity.Position2D;
        triggerCrossed |= survey.IsOnStartTrigger(here) || survey.AnyDoorShut(map, mc.movableType);
        Vec2 from = mc.TargetPosition;
        if (!map.TileIsMovable(from, mc.movableType) || !search.Covers(from))
            from = here;
        int collected = pc.CristallCounter.CristallCount;
        bool calm = !hazards.Present;
        TrackStall(collected);
        bool same = planned && from == plannedFrom && collected == plannedCollected && triggerCrossed == plannedCrossed;
        // Dangers move: with any about, the plan is made afresh a few times a second as well.
        sincePlan += World.Time.DeltaTime;
        if (same && (calm || sincePlan < HazardReplanSeconds))
            return;
        sincePlan = 0f;
        (planned, plannedFrom, plannedCollected, plannedCrossed) = (true, from, collected, triggerCrossed);
        if (calm)
        {
            Hold(NextStep(from, map, mc.movableType));
            return;
        }
        hazards.Mark(search, map, here, EnemyReach());
        Hold(hazards.Flooding ? Shelter(from, map, mc.movableType) : SafeStep(from, map, mc.movableType));
    }

    // A crystal collected (or a new life, or a new level) makes the pilot wary again.
    private void TrackStall(int collected)
    {
        if (collected != stalledCollected)
            (stalledCollected, stalledFor) = (collected, 0f);
        else if (hazards.Present && !hazards.Flooding)
            stalledFor += World.Time.DeltaTime;
    }

    // How many steps round an enemy are kept clear: all of them until the pilot has gone a while
    // without a crystal, then fewer and fewer.
    private int EnemyReach()
    {
        float over = stalledFor - StalledPatience;
        if (over <= 0f)
            return Hazards.EnemyReach;
        return Math.Max(NarrowestReach, Hazards.EnemyReach - 1 - (int)(over / BoldnessStepSeconds));
    }

    // A way round what is dangerous when there is one. Else it stands where it is, against a wall,
    // while danger is not about to reach it, or steps to the neighbour danger reaches last; after a
    // few seconds with every way shut it takes its chance on the plain way.
    private Vec2 SafeStep(Vec2 from, GridMap map, MovableType movableType)
    {
        search.AvoidDanger = true;
        Vec2 step = NextStep(from, map, movableType);
        search.AvoidDanger = false;
        if (step != Vec2.Zero)
        {
            corneredSince = -1f;
            return step;
        }
        if (corneredSince < 0f)
            corneredSince = World.Time.Time;
        if (World.Time.Time - corneredSince >= CorneredPatience)
            return NextStep(from, map, movableType);
        if (search.DangerIn(from) > CorneredPatience && StayPut(from, map, movableType) is { } wait)
            return wait;
        return SafestStep(from, map, movableType);
    }

    // A dead end (a niche, often a ledge no enemy may enter) looks safest of all, but an enemy that
    // waits at its mouth shuts the walker in for good; it is taken only when nothing else is open.
    private Vec2 SafestStep(Vec2 from, GridMap map, MovableType movableType)
    {
        Vec2 best = Vec2.Zero;
        float latest = float.NegativeInfinity;
        bool bestShutIn = true;
        foreach (Vec2 step in Steps)
        {
            if (!map.TileIsMovable(from + step, movableType))
                continue;
            float danger = search.DangerIn(from + step);
            bool shutIn = IsDeadEnd(from + step, map, movableType);
            if ((bestShutIn && !shutIn) || (shutIn == bestShutIn && danger > latest))
                (best, latest, bestShutIn) = (step, danger, shutIn);
        }
        return best;
    }

    private static bool IsDeadEnd(Vec2 at, GridMap map, MovableType movableType)
    {
        int open = 0;
        foreach (Vec2 step in Steps)
        {
            if (map.TileIsMovable(at + step, movableType))
                open++;
        }
        return open <= 1;
    }

    // On a ledge: lean against a wall, so the step in hand ends there. Else the nearest ledge,
    // keeping off the lava when that is possible.
    private Vec2 Shelter(Vec2 from, GridMap map, MovableType movableType)
    {
        if (map.TileIsMovable(from, movableType) && !map.TileIsMovable(from, MovableType.All) && StayPut(from, map, movableType) is { } stay)
            return stay;
        search.ClearGoals();
        survey.MarkLedges(search, map, movableType);
        search.AvoidDanger = true;
        bool found = search.TryFirstStep(from, map, movableType, avoidBlocked: false, out Vec2 step);
        search.AvoidDanger = false;
        if (found || search.TryFirstStep(from, map, movableType, avoidBlocked: false, out step))
            return step;
        return Vec2.Zero;
    }

    // A ledge open on every side cannot hold a walker; the search looks for another.
    private static Vec2? StayPut(Vec2 at, GridMap map, MovableType movableType)
    {
        foreach (Vec2 step in Steps)
        {
            if (!map.TileIsMovable(at + step, movableType))
                return step;
        }
        return null;
    }

    private Vec2 NextStep(Vec2 from, GridMap map, MovableType movableType)
    {
        Vec2 step;
        if (!triggerCrossed)
        {
            // Crystals left in the spawn area would be shut in once the door closes.
            survey.BlockSpawnExits(search);
            search.ClearGoals();
            survey.MarkCristallsLeft(search);
            if (search.TryFirstStep(from, map, movableType, avoidBlocked: true, out step))
                return step;
            search.ClearGoals();
            survey.MarkStartTrigger(search);
            if (search.TryFirstStep(from, map, movableType, avoidBlocked: false, out step))
                return step;
        }
        // A stall stops whoever steps on it, so the pilot walks round it unless it means to shop, and
        // then it goes there first.
        bool toShop = !shopped && (storeVisit?.WantsToShop ?? false);
        bool aroundStalls = !toShop;
        if (aroundStalls)
            survey.BlockStalls(search);
        search.ClearGoals();
        if (toShop && survey.MarkStalls(search) && search.TryFirstStep(from, map, movableType, avoidBlocked: false, out step))
            return step;
        search.ClearGoals();
        bool cristallsLeft = survey.MarkCristallsLeft(search);
        if (FirstStep(from, map, movableType, aroundStalls, out step))
            return step;
        // Crystals left out of reach (for now, while enemies bar the way) keep the altar shut.
        if (cristallsLeft || survey.Altar is not { } altar)
            return Vec2.Zero;
        search.ClearGoals();
        search.MarkGoal(altar);
        if (FirstStep(from, map, movableType, aroundStalls, out step))
            return step;
        // Standing on the altar already (its last crystal lay there): step off and come back on.
        return search.IsGoal(from) ? AnyOpenStep(from, map, movableType) : Vec2.Zero;
    }

    // Round the blocked cells when asked and a way round exists, else the plain way.
    private bool FirstStep(Vec2 from, GridMap map, MovableType movableType, bool avoidBlocked, out Vec2 step) =>
        (avoidBlocked && search.TryFirstStep(from, map, movableType, avoidBlocked: true, out step))
        || search.TryFirstStep(from, map, movableType, avoidBlocked: false, out step);

    private static Vec2 AnyOpenStep(Vec2 from, GridMap map, MovableType movableType)
    {
        foreach (Vec2 step in Steps)
        {
            if (map.TileIsMovable(from + step, movableType))
                return step;
        }
        return Vec2.Zero;
    }

    private void Hold(Vec2 direction)
    {
        if (direction == held)
            return;
        held = direction;
        World.Input.WriteVirtualControl(ControlPath, direction);
    }
}
