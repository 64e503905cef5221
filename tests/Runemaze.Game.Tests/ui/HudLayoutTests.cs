/*
 * Checks where the HUD's pieces land on screen for several sizes, one of them with an inset safe
 * area. Rows are measured by their screen rectangles, in which Y grows upwards, so YMax is the top
 * edge. Further tests check that the HUD takes no input and which sprites it draws, in order.
 * Small helpers at the end find a row's rectangle and compare edges with a tolerance of 0.01.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class HudLayoutTests
{
    /// <summary>
    /// The last screen leaves 120 pixels free at the left and right and 40 at the top and bottom:
    /// 2400 - 120 - 2160 = 120 and 1080 - 40 - 1000 = 40.
    /// </summary>
    public static TheoryData<int, int, PixelRect?> Screens => new()
    {
        { 1280, 720, null },
        { 1920, 1080, null },
        { 1024, 768, null },
        { 2400, 1080, new PixelRect(120, 40, 2160, 1000) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPieceSitsInsideTheSafeArea_AndTheRowsDoNotOverlap(int width, int height, PixelRect? safeArea)
    {
        var scene = new HudScene(width: width, height: height, safeArea: safeArea);
        PixelRect safe = scene.World.Screen.SafeArea;

        var rects = new List<UiRectangle>();
        scene.Hud.Coins.Entity.Parent!.GetComponentsInChildren(rects);
        // The search starts at the parent that holds the rows, and the first rectangle it finds is
        // left out of the check.
        Assert.All(rects.Skip(1), rect => AssertInside(rect.ScreenRect, safe));

        PixelRect crystals = Row(scene.Hud.Cristall);
        PixelRect coins = Row(scene.Hud.Coins);
        PixelRect lives = Row(scene.Hud.Life);
        Assert.False(Overlap(crystals, coins) || Overlap(coins, lives) || Overlap(crystals, lives));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_row_hangs_in_its_corner_with_its_icon_at_the_screen_edge(int width, int height, PixelRect? safeArea)
    {
        var scene = new HudScene(width: width, height: height, safeArea: safeArea);
        PixelRect safe = scene.World.Screen.SafeArea;
        // The margin is 16 canvas units, turned into screen pixels by the canvas scale so that it
        // holds at each size.
        float margin = 16f * scene.Canvas.Scale;

        PixelRect crystals = Row(scene.Hud.Cristall);
        PixelRect crystalIcon = Piece(scene.Hud.Cristall, "CrystalIcon");
        PixelRect bar = Piece(scene.Hud.Cristall, "CrystalBar");
        AssertNear(safe.X + margin, crystals.X);
        AssertNear(safe.YMax - margin, crystals.YMax);
        AssertNear(crystals.X, crystalIcon.X);
        // The strict comparison asks for a gap between icon and bar; touching edges would fail.
        Assert.True(bar.X > crystalIcon.XMax, $"bar {bar} overlaps the icon {crystalIcon}");
        AssertInside(bar, crystals);
        AssertInside(scene.Hud.Cristall.progressText.Rectangle.ScreenRect, bar);

        PixelRect coins = Row(scene.Hud.Coins);
        PixelRect coinIcon = Piece(scene.Hud.Coins, "CoinIcon");
        AssertNear(safe.XMax - margin, coins.XMax);
        AssertNear(safe.YMax - margin, coins.YMax);
        AssertNear(coins.XMax, coinIcon.XMax);
        PixelRect coinText = scene.Hud.Coins.coinText.Rectangle.ScreenRect;
        Assert.True(coinText.XMax < coinIcon.X);
        // The row ends where its text begins, so together with the icon check above, text and icon
        // span its full width.
        AssertNear(coins.X, coinText.X);

        PixelRect lives = Row(scene.Hud.Life);
        PixelRect heart = scene.Hud.Life.lifeImages.Rectangle.ScreenRect;
        AssertNear(coins.XMax, lives.XMax);
        // Y grows upwards, so the top of the lives lying under the bottom of the coins means a
        // lower row.
        Assert.True(lives.YMax < coins.Y, $"lives {lives} are not below the coins {coins}");
        AssertNear(lives.XMax, heart.XMax);
        PixelRect lifeText = scene.Hud.Life.lifeCountText.Rectangle.ScreenRect;
        Assert.True(lifeText.XMax < heart.X);
        AssertNear(lives.X, lifeText.X);

        // The countdown: centred at the top, its text filling its row, clear of the other rows.
        PixelRect timer = scene.Hud.Timer.Entity.Parent!.GetComponent<UiRectangle>()!.ScreenRect;
        AssertNear(safe.X + (safe.Width / 2f), timer.X + (timer.Width / 2f));
        AssertNear(safe.YMax - margin, timer.YMax);
        Assert.Equal(timer, scene.Hud.Timer.Rectangle.ScreenRect);
        Assert.False(Overlap(timer, crystals) || Overlap(timer, coins));

        foreach ((PixelRect row, PixelRect icon) in new[] { (crystals, crystalIcon), (coins, coinIcon), (lives, heart) })
            AssertNear(row.Y + (row.Height / 2f), icon.Y + (icon.Height / 2f));
    }

    /// <summary>
    /// Looks at direct children only, and Single throws unless exactly one has the name, so a
    /// renamed piece fails here.
    /// </summary>
    private static PixelRect Piece(Component row, string name) =>
        row.Entity.Children.Single(e => e.Name == name).GetComponent<UiRectangle>()!.ScreenRect;

    private static void AssertNear(float expected, float actual) => Assert.Equal(expected, actual, 0.01f);

    [Fact]
    public void NoPieceTakesPointersOrFocus()
    {
        var scene = new HudScene();
        var graphics = new List<Graphic>();
        scene.Hud.Coins.Entity.Parent!.GetComponentsInChildren(graphics);

        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.False(g.raycastTarget));
        Assert.False(scene.Hud.Cristall.progressSlider.IsInteractable);
    }

    [Fact]
    public void TheIconsComeFromTheSharedSheet()
    {
        var scene = new HudScene();
        var images = new List<Image>();
        scene.Hud.Coins.Entity.Parent!.GetComponentsInChildren(images);

        // Each row on its plate, drawn first so it lies under the row.
        Assert.Equal(
            ["ui.panel", "icon.crystal", "ui.bar.back", "ui.bar.fill", "ui.panel", "icon.coin", "ui.panel", "icon.heart", "ui.panel"],
            images.Select(i => i.sprite!.Name));
        // Index 7 is the heart in the list above, so sprites added or moved in front of it change
        // this number too.
        Assert.Same(scene.Hud.Life.lifeImages, images[7]);
    }

    private static PixelRect Row(Component controller) => controller.GetComponent<UiRectangle>()!.ScreenRect;

    /// <summary>
    /// Two rectangles overlap when they cross on both axes. Edges that only touch do not count,
    /// because the comparisons are strict.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static void AssertInside(PixelRect inner, PixelRect outer)
    {
        // Scaling leaves small rounding errors, so an edge may stick out by a hundredth of a
        // pixel.
        const float slack = 0.01f;
        Assert.True(inner.X >= outer.X - slack && inner.Y >= outer.Y - slack
            && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack,
            $"{inner} lies outside {outer}");
    }
}
