/*
 * Checks when a PilotFinger agrees to press a button and whether that press ends as a click. The
 * first two tests build a small world in the constructor, add a button through Target, and
 * alternate runner frames with finger.Update, since the finger only moves on when it is updated.
 * The last test plays the shipped game instead and inspects the virtual pointers after each frame.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The built-in player's finger goes down only on a button a player could press there and then, and
// the click reaches the button through the event system, as a mouse's would.
public sealed class PilotFingerTests
{
    /// <summary>
    /// Shown is the one case that expects a press; each of the others spoils a single condition of
    /// the same button.
    /// </summary>
    public enum Case
    {
        Shown,
        NotInteractable,
        Hidden,
        Covered,
        BehindAModalPanel,
    }

    private readonly World _world = new(seed: 1);
    private readonly EventSystem _events;
    private readonly Canvas _canvas;
    private readonly HeadlessRunner _runner;

    public PilotFingerTests()
    {
        _world.Screen.Set(1280, 720);
        _canvas = _world.CreateEntity("canvas").AddComponent<Canvas>();
        _events = _world.CreateEntity("events").AddComponent<EventSystem>();
        _runner = new HeadlessRunner(_world);
    }

    private Entity Box(string name, Vec2 at, Vec2 size, Entity? parent = null)
    {
        Entity entity = _world.CreateEntity(name, parent ?? _canvas.Entity);
        entity.AddComponent<UiRectangle>().Place(Vec2.Zero, Vec2.Zero, at, size);
        entity.AddComponent<Image>();
        return entity;
    }

    private (Button Button, List<string> Clicks) Target()
    {
        Button button = Box("target", new Vec2(100f, 100f), new Vec2(120f, 40f)).AddComponent<Button>();
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add("target"));
        return (button, clicks);
    }

    // The finger's whole press: down, up, away, a frame each.
    private bool Press(PilotFinger finger, Button button)
    {
        // The answer is kept from the first call, before frames pass. In each round the world runs
        // with the finger's present state, and only then does Update move the finger on, so no
        // stage goes by unseen.
        bool down = finger.TryPress(_world, _events, button);
        for (int i = 0; i < 3; i++)
        {
            _runner.Step();
            finger.Update(_world);
        }
        return down;
    }

    [Theory]
    [InlineData(Case.Shown, true)]
    [InlineData(Case.NotInteractable, false)]
    [InlineData(Case.Hidden, false)]
    [InlineData(Case.Covered, false)]
    [InlineData(Case.BehindAModalPanel, false)]
    public void Presses_only_a_shown_interactable_uncovered_button(Case situation, bool pressed)
    {
        (Button button, List<string> clicks) = Target();
        switch (situation)
        {
            case Case.NotInteractable:
                button.interactable = false;
                break;
            case Case.Hidden:
                button.Entity.SetActive(false);
                break;
            case Case.Covered:
                // The cover is 80 wider and 40 taller than the target and shifted by only 20 and
                // 10, so it lies over the whole button.
                Box("cover", new Vec2(80f, 90f), new Vec2(200f, 80f));
                break;
            case Case.BehindAModalPanel:
                // This box is nowhere near the target, so only its modal flag can be the reason
                // for the refusal.
                Box("dialog", new Vec2(600f, 300f), new Vec2(200f, 100f)).AddComponent<Panel>().modal = true;
                break;
        }
        // The world runs one frame with the situation in place before the finger judges it.
        _runner.Step();

        Assert.Equal(pressed, Press(new PilotFinger(), button));
        Assert.Equal(pressed ? ["target"] : [], clicks);
        // Holds for both outcomes: a finished press takes its pointer away, and a refused one
        // leaves none behind.
        Assert.Empty(_world.Input.VirtualPointers);
    }

    [Fact]
    public void A_button_gone_before_the_finger_lifts_gets_no_click()
    {
        (Button button, List<string> clicks) = Target();
        _runner.Step();
        var finger = new PilotFinger();

        Assert.True(finger.TryPress(_world, _events, button));
        _runner.Step();
        // The button has had its frame with the finger down; hiding it here, before Update, means
        // the lift finds it gone.
        button.Entity.SetActive(false);
        finger.Update(_world);
        _runner.Step();

        Assert.Empty(clicks);
        // One Update does not complete a press, so the finger stays busy although its button has
        // vanished.
        Assert.True(finger.Busy);
        Assert.False(finger.TryPress(_world, _events, button));
    }

    // The whole first launch, tutorial dialogs and end panels included: each time the finger goes
    // down, what lies under it is a button shown and ready to press.
    [Fact]
    public void Through_the_tutorial_and_a_main_level_every_press_lands_on_a_shown_interactable_button()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false, seed: 1);
        AutoPilot.AddTo(scene.World, scene.Parts);
        EventSystem events = EventSystem.Current(scene.World)!;
        int presses = 0;
        bool wasDown = false;
        // The limit is 18,000 frames, five minutes at 60 a second; winning level 1 ends the loop
        // sooner.
        for (int frame = 0; frame < 60 * 300 && !scene.Events.Contains("Level_Win LevelIndex=1"); frame++)
        {
            scene.Step();
            bool down = false;
            foreach (PointerSample finger in scene.World.Input.VirtualPointers)
            {
                if (!finger.Pressed)
                    continue;
                down = true;
                // Only the frame on which the finger goes down is checked. Later frames of the
                // same press are skipped, as the button may rightly close its panel meanwhile.
                if (wasDown)
                    continue;
                presses++;
                Button? under = null;
                // The hit may be a label or picture inside the button, so the search climbs
                // through the parents to the nearest Button.
                for (Entity? e = events.Scan.HitTest(finger.Position)?.Entity; e is not null && under is null; e = e.Parent)
                    under = e.GetComponent<Button>();
                Assert.True(under is { IsInteractable: true } && under.Entity.ActiveInHierarchy, $"press {presses} at frame {frame} on {under?.Name ?? "nothing"}");
            }
            wasDown = down;
        }
        Assert.Contains("Level_Win LevelIndex=1", scene.Events);
        // Guards against a run that passes because hardly a press was there to check.
        Assert.True(presses >= 3, $"{presses} presses");
    }
}
