/*
 * Steps a game scene and reads the level name's banner: its text, its opacity and whether it is
 * active. Started gives a scene one frame into the first level, and AssertShownInFull is the
 * shared check that a name can really be read. Time moves only through Step and StepSeconds, so a
 * test's place in the fade is the sum of its steps since the level began.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// The level's name across the HUD as each level starts, on the shipped main dungeon at 60 frames a second.
public sealed class LevelBannerTests
{
    private static (TestScene Scene, LevelBanner Banner) Started()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        return (scene, scene.Parts.Get<LevelBanner>());
    }

    /// <summary>
    /// The samples fit a fade that starts at 2.5 s and ends at 3.5 s: 3.0 s gives 0.5 and 3.4 s
    /// gives 0.1. The margin of 0.05 is about three frames of that fade.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(2.4f, 1f)]
    [InlineData(3.0f, 0.5f)]
    [InlineData(3.4f, 0.1f)]
    [InlineData(3.6f, 0f)]
    public void The_name_holds_then_fades_out(float seconds, float opacity)
    {
        (TestScene scene, LevelBanner banner) = Started();

        scene.StepSeconds(seconds);

        Assert.Equal("First Steps", banner.text.text);
        Assert.InRange(banner.Opacity, opacity - 0.05f, opacity + 0.05f);
        Assert.Equal(opacity > 0f, banner.banner.ActiveInHierarchy);
        Assert.InRange(banner.text.color.A, opacity - 0.05f, opacity + 0.05f);
    }

    [Fact]
    public void The_next_level_and_a_restart_show_their_name_again_and_a_paused_game_hides_it()
    {
        (TestScene scene, LevelBanner banner) = Started();
        scene.StepSeconds(5f);
        Assert.False(banner.IsShowing);

        scene.Manager.NextLevelLaunch();
        scene.Step();
        Assert.Equal("The Den", banner.text.text);
        Assert.True(banner.banner.ActiveInHierarchy);

        // The name is only a frame old here, so nothing but the stopped time can hide it.
        scene.World.Time.TimeScale = 0f;
        scene.Step(30);
        Assert.False(banner.banner.ActiveInHierarchy);
        scene.World.Time.TimeScale = 1f;
        scene.StepSeconds(5f);
        Assert.False(banner.IsShowing);

        scene.Manager.RestartLevel();
        scene.Step();
        Assert.Equal("The Den", banner.text.text);
        Assert.Equal(1f, banner.Opacity);
    }

    [Fact]
    public void A_level_without_a_name_shows_no_banner()
    {
        var scene = TestScene.Regular(TestLevels.Dungeon(1, null, TestLevels.Level(3, LevelType.Basic, "#S..A#")));
        scene.Step();

        Assert.False(scene.Parts.Get<LevelBanner>().banner.ActiveInHierarchy);
    }

    // The tutorial's level has no name: hiding the banner there once left every later name unreadable.
    [Fact]
    public void After_the_unnamed_tutorial_every_named_level_shows_its_name_in_full()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: false);
        scene.Step();
        LevelBanner banner = scene.Parts.Get<LevelBanner>();
        Assert.False(banner.banner.ActiveInHierarchy);

        scene.Manager.LevelEnd();
        scene.Victory.Skip();
        scene.Step();
        AssertShownInFull(banner, "First Steps");

        // 2.9 s falls inside the fade, at about 0.6, so the next name must start again from full
        // opacity and not carry on from the fading one.
        scene.StepSeconds(2.9f);
        scene.Manager.NextLevelLaunch();
        scene.Step();
        AssertShownInFull(banner, "The Den");
    }

    /// <summary>
    /// Text and activity alone would pass for a banner that is there but transparent, so the alpha
    /// of both the text and the plate is checked too.
    /// </summary>
    private static void AssertShownInFull(LevelBanner banner, string name)
    {
        Assert.Equal(name, banner.text.text);
        Assert.True(banner.banner.ActiveInHierarchy);
        Assert.Equal(1f, banner.text.color.A);
        Assert.True(banner.text.color.R > 0.9f, "the name is drawn in gold");
        Assert.True(banner.plate.color.A > 0.9f, "the plate is drawn");
    }
}
