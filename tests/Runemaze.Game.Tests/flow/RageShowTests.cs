/*
 * Plays the shipped second level and checks what rage changes on screen: the countdown's colour,
 * the banner and the marks on enemies. RunOut gets there through the timer's expiry, while the
 * marks test calls RageModActivate directly and needs no countdown.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

// What the player sees when the countdown runs out, on the shipped second level (The Den) at 60 frames a second.
public sealed class RageShowTests
{
    private static TestScene RunOut()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        scene.Manager.NextLevelLaunch();
        scene.StepSeconds(4f);
        // Replaces the level's own countdown with half a second; stepping 0.6 seconds then passes
        // its end with 0.1 to spare.
        scene.Timer.InitTimer(0.5f);
        scene.Timer.StartTimer();
        scene.StepSeconds(0.6f);
        return scene;
    }

    [Fact]
    public void The_countdown_turns_red_and_pulses_and_a_banner_says_the_enemies_are_enraged()
    {
        TestScene scene = RunOut();
        RageAlarm alarm = scene.Parts.Get<RageAlarm>();
        Text countdown = scene.Timer.timerText;
        Assert.True(alarm.IsRaised);
        Assert.Equal(RageAlarm.Message, scene.Parts.Get<LevelBanner>().text.text);

        // Thirty frames are half a second. Each one must stay red, and a spread above 0.15 between
        // the strongest and weakest red shows the pulse.
        var reds = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            scene.Step();
            Assert.True(countdown.color.R > 0.7f && countdown.color.G < 0.4f && countdown.color.B < 0.3f, $"not red: {countdown.color}");
            reds.Add(countdown.color.R);
        }
        Assert.True(reds.Max() - reds.Min() > 0.15f, "the red does not pulse");

        // The next level start gives the countdown its own colour back.
        scene.Manager.RestartLevel();
        // Gives the countdown a frame to take its colour back; green above 0.8 is well clear of
        // the under 0.4 seen while red.
        scene.Step();
        Assert.False(alarm.IsRaised);
        Assert.True(countdown.color.G > 0.8f);
    }

    [Fact]
    public void Raging_enemies_carry_a_double_mark_in_place_of_the_chase_mark()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        scene.Manager.NextLevelLaunch();
        scene.Step();
        Assert.All(scene.Enemies.enemyList, e => Assert.False(e.rageMark!.ActiveSelf));

        scene.Enemies.RageModActivate();
        scene.Step();
        // Assert.All passes on an empty list, so this makes sure there are enemies to check.
        Assert.NotEmpty(scene.Enemies.enemyList);
        Assert.All(scene.Enemies.enemyList, e =>
        {
            Assert.True(e.IsRaging);
            // ActiveInHierarchy also needs the parents to be active, so it is stricter than the
            // mark's own flag checked before the rage.
            Assert.True(e.rageMark!.ActiveInHierarchy);
            Assert.False(e.chaseMark!.ActiveInHierarchy);
            Assert.Equal(2, e.rageMark.Children.Count);
        });
    }
}
