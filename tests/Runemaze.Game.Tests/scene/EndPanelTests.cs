/*
 * Opens the victory or game over panel in the shipped game and checks what its two buttons do, how
 * it is laid out and how it holds the focus. Each test makes an OpenPanel, which opens the panel
 * and clears the recorded events, so whatever is reported afterwards comes from the test's own
 * input. Input goes through the runner as key, pad or pointer presses. The panel stops time, yet
 * the runner's steps still deliver that input.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

/// <summary>The end panels as the game builds them, worked the way a player does: keys, a pad, or a pointer on a button.</summary>
public sealed class EndPanelTests
{
    /// <summary>
    /// Presses makes four rows for each value, so a new way would need its own case in the test's
    /// switch, whose default is the pointer.
    /// </summary>
    public enum Way
    {
        Keyboard,
        Gamepad,
        Pointer,
    }

    private const string VictoryPanel = "victory";
    private const string GameOverPanel = "game over";

    // What each button leads to: the events it reports (level starts aside), the level played next,
    // and whether the same player plays it.
    public static TheoryData<string, Way, bool, string[], int, bool> Presses()
    {
        var rows = new TheoryData<string, Way, bool, string[], int, bool>();
        foreach (Way way in Enum.GetValues<Way>())
        {
            // Both victory buttons lead to level 2 with the same player, and only the first
            // reports a reward.
            rows.Add(VictoryPanel, way, true, ["Ads_DuplicateReward"], 2, true);
            rows.Add(VictoryPanel, way, false, [], 2, true);
            // The first game over button restarts level 1 with the same player and reports a
            // death. The second starts level 1 with a new player and reports no more than the
            // level start.
            rows.Add(GameOverPanel, way, true, ["Ads_GetALife", "Level_Death LevelIndex=1"], 1, true);
            rows.Add(GameOverPanel, way, false, [], 1, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_button_does_its_own_thing_whichever_way_it_is_pressed(
        string panelName, Way way, bool first, string[] reported, int nextLevel, bool samePlayer)
    {
        var game = new OpenPanel(panelName);
        // Kept from before the press, so that identity tells a carried-over player from a new one.
        PlayerController before = game.Manager.CurrentPlayerController!;

        switch (way)
        {
            case Way.Keyboard:
                // The first button has the focus when the panel opens, so confirming alone presses
                // it and one move right reaches the second.
                if (!first)
                    game.Runner.Tap(Key.Right);
                game.Runner.Tap(Key.Enter);
                break;
            case Way.Gamepad:
                if (!first)
                    game.Runner.TapPad(GamepadButton.DPadRight);
                game.Runner.TapPad(GamepadButton.A);
                break;
            default:
                // A click goes straight to the button's centre and needs no move of the focus.
                game.Runner.Click(Centre(first ? game.Panel.First : game.Panel.Second));
                break;
        }

        Assert.Equal(reported, game.Events.Descriptions.Where(e => !e.Contains("_Start ", StringComparison.Ordinal)));
        // The start event is left out of the list above and counted here. Two starts would mean
        // that one press had loaded a level twice.
        Assert.Single(game.Events.Descriptions, e => e.Contains("_Start ", StringComparison.Ordinal));
        Assert.Equal(nextLevel, game.Manager.CurrentLevel.levelIndex);
        Assert.Equal(samePlayer, ReferenceEquals(before, game.Manager.CurrentPlayerController));
        Assert.False(game.Panel.Entity.ActiveSelf);
        // Time has to run again, or the next level would stand still.
        Assert.Equal(1f, game.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(VictoryPanel, HudInstaller.DoubleReward, HudInstaller.Continue)]
    [InlineData(GameOverPanel, HudInstaller.ExtraLife, HudInstaller.StartOver)]
    public void The_panel_reads_top_down_over_the_dimmed_screen_with_its_buttons_side_by_side(string panelName, string firstLabel, string secondLabel)
    {
        var game = new OpenPanel(panelName);
        // The first button's parent is the frame that encloses the title, message and buttons,
        // while the panel's own rectangle is the backdrop.
        PixelRect frame = game.Panel.First.Entity.Parent!.GetComponent<UiRectangle>()!.ScreenRect;
        PixelRect a = game.Panel.First.GetComponent<UiRectangle>()!.ScreenRect;
        PixelRect b = game.Panel.Second.GetComponent<UiRectangle>()!.ScreenRect;

        PixelRect title = game.Panel.Title.Rectangle.ScreenRect;
        PixelRect message = game.Panel.Message.Rectangle.ScreenRect;

        Assert.True(a.XMax < b.X, $"{a} is not left of {b}");
        Assert.Equal(a.Y, b.Y);
        // Top to bottom: the title, the message, the buttons, each clear of the next and all inside the frame.
        Assert.True(title.Y >= message.YMax && message.Y >= a.YMax, $"title {title}, message {message}, buttons {a}");
        Assert.All(new[] { title, message, a, b }, r => Assert.True(Inside(r, frame), $"{r} outside {frame}"));
        Assert.Equal(firstLabel, game.Panel.First.GetComponentInChildren<Text>()!.text);
        Assert.Equal(secondLabel, game.Panel.Second.GetComponentInChildren<Text>()!.text);
        // Each label fills its button exactly.
        Assert.Equal(a, game.Panel.First.GetComponentInChildren<Text>()!.Rectangle.ScreenRect);
        Assert.Equal(b, game.Panel.Second.GetComponentInChildren<Text>()!.Rectangle.ScreenRect);

        // The dimmed backdrop covers the whole screen.
        Assert.Equal(new PixelRect(0f, 0f, game.World.Screen.Width, game.World.Screen.Height), game.Panel.Entity.GetComponent<UiRectangle>()!.ScreenRect);
    }

    [Theory]
    [InlineData(VictoryPanel)]
    [InlineData(GameOverPanel)]
    public void An_open_panel_holds_the_focus_and_a_click_beside_its_buttons_does_nothing(string panelName)
    {
        var game = new OpenPanel(panelName);
        PixelRect frame = game.Panel.First.Entity.Parent!.GetComponent<UiRectangle>()!.ScreenRect;

        game.Runner.Step();
        Assert.Same(game.Panel.First, game.Focus.Focused);
        // Moving left from the first button or right from the second stays put: the focus neither
        // wraps round nor leaves the panel.
        game.Runner.Tap(Key.Left);
        Assert.Same(game.Panel.First, game.Focus.Focused);
        game.Runner.Tap(Key.Right);
        Assert.Same(game.Panel.Second, game.Focus.Focused);
        game.Runner.Tap(Key.Right);
        Assert.Same(game.Panel.Second, game.Focus.Focused);

        // The first click lands inside the frame, 4 pixels from its top-left corner, and the
        // second on the backdrop near the screen's bottom-left corner.
        game.Runner.Click(new Vec2(frame.X + 4f, frame.YMax - 4f));
        game.Runner.Click(new Vec2(4f, 4f));
        Assert.Empty(game.Events.Descriptions);
        Assert.True(game.Panel.Entity.ActiveSelf);
        Assert.Equal(0f, game.World.Time.TimeScale);
    }

    /// <summary>
    /// In screen pixels, as a click expects.
    /// </summary>
    private static Vec2 Centre(Component button)
    {
        PixelRect r = button.GetComponent<UiRectangle>()!.ScreenRect;
        return new Vec2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    /// <summary>
    /// Touching edges count as inside.
    /// </summary>
    private static bool Inside(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    // The shipped game on its first regular level, one frame run, with the named panel just opened.
    private sealed class OpenPanel
    {
        public OpenPanel(string panelName)
        {
            Scene = TestScene.Shipped(tutorialDone: true);
            Scene.Step();
            if (panelName == VictoryPanel)
            {
                Panel = Scene.VictoryPanel;
                Scene.Victory.OpenVictoryPanel();
            }
            else
            {
                Panel = Scene.GameOverPanel;
                // A lost last life leaves the count at zero, so it is set by hand before the panel
                // opens, since no death is played here.
                Scene.Player.LifeCounter.lifeCount = 0;
                Scene.GameOver.OpenGameOverPanel();
            }
            Focus = Scene.World.FindFirst<EventSystem>()!;
            // Drops the events of starting the game and opening the panel. Without this the test
            // for ineffective clicks could not expect an empty list.
            Scene.Analytics.Clear();
        }

        public TestScene Scene { get; }

        public EndPanel Panel { get; }

        public EventSystem Focus { get; }

        public World World => Scene.World;

        public GameManager Manager => Scene.Manager;

        public RecordingAnalyticsReporter Events => Scene.Analytics;

        public HeadlessRunner Runner => Scene.Runner;
    }
}
