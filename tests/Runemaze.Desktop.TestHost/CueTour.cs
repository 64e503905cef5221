using Runemaze.Game;
using Runemaze.Platform;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// Brings about, one after another on the real clock, each moment of play that has a sound, through
/// the game's own operations (a coin taken, the door shut, the countdown run out, the store's
/// buttons clicked by a virtual pointer, ...), and writes "tour: SOUND SECONDS FRAME" on the
/// standard error at each, the seconds counted from the frame the theme started. Menu moves come
/// from real keys: at the game-over panel it writes "tour: keys" and waits (ten seconds at most)
/// for a focus move, which it writes as "tour: move". Last it goes on to the golem's arena ("tour: music:boss" as the boss
/// track takes over) and wakes the golem, whose lava warns and burns; then one footstep, and it quits.
/// </summary>
internal sealed class CueTour : Component
{
    private const int Finger = 2000;
    // Each sound has had its time before the next moment comes (the longest effect lasts two seconds).
    private const double Hold = 1.6;

    public GameManager game = null!;
    public Store store = null!;
    public IHostControl host = null!;
    public Button victorySkip = null!;
    public SoundClip footstep = null!;

    private readonly List<(string Sound, Action Act, Func<bool>? Until, double Hold)> _steps = [];
    private int _next;
    private bool _acted;
    private double _origin, _holdUntil;
    private EventSystem? _events;
    private bool _moved;
    private double _keysFrom = -1;

    private PlayerController Player => game.CurrentPlayerController!;

    private Store Store => store;

    protected override void OnStart()
    {
        _origin = World.Time.RealTime;
        _events = EventSystem.Current(World);
        // The player's steps would sound over every moment that moves it (a level start, a jump onto
        // an enemy); they are heard once on their own at the end instead.
        SoundManager sounds = SoundManager.self!;
        sounds.footstep.mute = true;
        AbilitySystem abilities = game.Entity.GetComponent<AbilitySystem>()!;
        AbilityBase shortest = Store.abilityList.OrderBy(a => a.abilityActivetime).First(a => a.abilityActivetime > 0f);

        Add("", () => { }, hold: 3); // the theme alone
        Add("coin", () => Player.CoinCounter.TakeCoin());
        Add("crystal", () =>
        {
            for (int i = 1; i < Player.CristallCounter.NeedQuantities; i++)
                Player.CristallCounter.TakeCristall();
        });
        Add("last-crystal", () => Player.CristallCounter.TakeCristall());
        Add("door", () => game.CurrentLevel.GetComponentInChildren<SpawnDoor>()?.CloseDoor());
        Add("rage", () => { game.timer.InitTimer(0.2f); game.timer.StartTimer(); }, () => !game.timer.timerIsRunning);
        Add("window", () => Store.OpenStore());
        Add("refused", () =>
        {
            Store.OpenItemInfo(shortest);
            Press(Store.shopItemUIDescription.buyButton);
        }, Released);
        Add("", () => game.coinManager.Add(1000), hold: 0.2);
        Add("buy", () => Store.BuyItem(shortest));
        // Its end comes a second later, whatever the hold.
        Add("ability", () => { Store.CloseStore(); abilities.ActivateAbility(shortest); }, hold: 0);
        Add("ability-end", () => { }, () => abilities.UsesUnderWay == 0);
        Add("altar", () => game.LevelEnd());
        Add("victory", () => game.victoryManager.OpenVictoryPanel());
        // The panel's second button, pressed as a player would: the next level starts.
        Add("click", () => Press(victorySkip), Released);
        Add("death", () => Player.Death());
        Add("spotted", () =>
        {
            Player.invincable = true;
            game.CurrentLevel.ActivateLevel();
            Player.Entity.Position = game.enemyController.enemyList[0].Entity.Position;
        }, () => game.enemyController.enemyList.Exists(e => e.IsChasing));
        // The last life: the death sounds at once, the game-over panel after the death's beat.
        Add("death", () =>
        {
            Player.invincable = false;
            Player.LifeCounter.lifeCount = 1;
            Player.Death();
        }, hold: 0);
        Add("game-over", () => { }, () => game.gameOverManager.Entity.ActiveSelf, hold: 2.5);
        _steps.Add(("keys", () => { }, null, 0));
        // On to the golem's arena, where the boss track takes over; then its lava warns and burns.
        Add("music:boss", () =>
        {
            game.gameOverManager.Skip();
            while (game.CurrentLevel.levelType != LevelType.Boss)
                game.NextLevelLaunch();
        }, hold: 3);
        // The cells warned burn a second later, whatever the hold.
        Add("lava-warning", () =>
        {
            Player.invincable = true;
            game.CurrentLevel.ActivateLevel();
        }, () => Lava(l => l.IsWarning), hold: 0);
        Add("lava", () => { }, () => Lava(l => l.IsLit));
        Add("footstep", () =>
        {
            sounds.footstep.mute = false;
            sounds.Footstep(footstep);
        });
        _steps.Add(("end", () => { }, null, 0));
    }

    private bool Lava(Func<Lava, bool> state) =>
        game.enemyController.bossList.OfType<GolemBoss>().Any(g => g.lavaList.Values.Any(state));

    private void Add(string sound, Action act, Func<bool>? until = null, double hold = Hold) => _steps.Add((sound, act, until, hold));

    // The virtual pointer goes down on the button's middle now and is lifted there on the next frame.
    private int _pressFrames;
    private Vec2 _fingerAt;

    private void Press(Button button)
    {
        PixelRect rect = button.Rectangle.ScreenRect;
        _fingerAt = new Vec2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        World.Input.WriteVirtualPointer(Finger, _fingerAt, pressed: true);
        _pressFrames = 2;
    }

    private bool Released() => _pressFrames == 0;

    protected override void OnUpdate()
    {
        double now = World.Time.RealTime;
        if (_pressFrames > 0 && --_pressFrames == 1)
            World.Input.WriteVirtualPointer(Finger, _fingerAt, pressed: false);
        if (_keysFrom >= 0)
        {
            if (now - _keysFrom > 10)
                host.Quit();
            if (!_moved)
                return;
            _keysFrom = -1;
            _holdUntil = now + Hold;
            return;
        }
        if (now < _holdUntil || _next >= _steps.Count)
            return;
        (string sound, Action act, Func<bool>? until, double hold) = _steps[_next];
        if (!_acted)
        {
            act();
            _acted = true;
        }
        if (until is not null && !until())
            return;
        if (sound == "end")
        {
            host.Quit();
            return;
        }
        Say(sound, now);
        _holdUntil = now + hold;
        _next++;
        _acted = false;
        if (sound == "keys" && _events is not null)
        {
            _keysFrom = now;
            _events.focusMoved.AddListener(_ =>
            {
                Say("move", World.Time.RealTime);
                _moved = true;
            });
        }
    }

    private void Say(string sound, double now)
    {
        if (sound.Length > 0)
            Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"tour: {sound} {now - _origin:0.000} {World.Time.FrameCount}"));
    }
}
