/*
 * Lays out the shipped scene at each window size and compares rectangles, without opening a panel.
 * The HUD parts are measured once after a single step, then the frames of the end panels, the
 * store and both forms of the tutorial dialog are gathered and checked against each part.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// Every panel on the HUD's canvas keeps clear of the HUD (the counters, the countdown, the lives, the
// gear and the ability bar's slots) at the window sizes players use, with the shipped game and art.
public sealed class PanelClearanceTests
{
    private static readonly string[] HudParts = ["Crystals", "Coins", "Lives", "Timer", "Pause button", "Slot1", "Slot2", "Slot3"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void No_panel_frame_overlaps_the_hud(int width, int height)
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false);
        // Set before the first step, so the first frame already runs at this size.
        scene.World.Screen.Set(width, height);
        scene.Step();
        Entity canvas = scene.HudParts.Canvas.Entity;
        List<(string Name, UiRect Rect)> hud = [.. HudParts.Select(name => (name, Rect(canvas.FindDescendant(name))))];

        TutorialManager tutorial = scene.Parts.Get<TutorialParts>().Manager;
        DialogLayout dialog = tutorial.dialogLayout!;
        var frames = new List<(string, UiRect)>
        {
            ("victory", Rect(scene.HudParts.VictoryPanel.Entity.FindDescendant("Frame"))),
            ("game over", Rect(scene.HudParts.GameOverPanel.Entity.FindDescendant("Frame"))),
            ("ending", Rect(scene.Parts.Get<DungeonEnding>().Entity.FindDescendant("Frame"))),
            ("store", Rect(scene.Parts.Get<StoreParts>().Store.Panel.FindDescendant("Frame"))),
        };
        foreach (bool titled in new[] { false, true })
        {
            // Both forms share one frame, so its rectangle is read straight after each
            // arrangement, before the next pass changes it.
            dialog.Arrange(titled);
            frames.Add((titled ? "titled dialog" : "dialog", dialog.frame.Rect));
        }

        foreach ((string panel, UiRect frame) in frames)
        {
            foreach ((string part, UiRect rect) in hud)
                Assert.False(Overlap(frame, rect), $"the {panel} ({frame}) covers the HUD's {part} ({rect}) at {width}x{height}");
        }
    }

    /// <summary>
    /// A name that finds nothing fails the test here, so a renamed part cannot drop out of the
    /// check unnoticed.
    /// </summary>
    private static UiRect Rect(Entity? entity) =>
        (entity ?? throw new Xunit.Sdk.XunitException("no such part")).GetComponent<UiRectangle>()!.Rect;

    /// <summary>
    /// Strict comparisons let edges touch: a frame ending at X 10 and a part starting at X 10 do
    /// not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
