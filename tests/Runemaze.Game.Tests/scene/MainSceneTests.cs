/*
 * Runs the main scene on the shipped content and checks how it starts, how its parts are wired and
 * which installers build it. Building the scene launches nothing: the first Step starts a dungeon
 * and places the player, which is why nearly every test steps once before looking. GridMap.self
 * and SoundManager.self answer for the world currently entered, so they are read inside
 * World.Enter and are null outside it. The last tests leave out single installers and pin down the
 * list and its order.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class MainSceneTests
{
    /// <summary>
    /// The saved tutorial flag picks the dungeon: without it index 0 starts and sends the
    /// tutorial's own level event, with it index 1 starts at level 1.
    /// </summary>
    [Theory]
    [InlineData(false, "Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "tutorial-1")]
    [InlineData(true, "Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1", "level-1")]
    public void The_first_frame_launches_the_tutorial_until_it_has_been_played(bool tutorialDone, string dungeonEvent, string levelEvent, string level)
    {
        TestScene scene = TestScene.Shipped(tutorialDone);
        // Guards that construction alone sends no event, so the two events below surely come from
        // the first frame.
        Assert.Empty(scene.Events);

        scene.Step();

        Assert.Equal([dungeonEvent, levelEvent], scene.Events);
        Assert.Equal(level, scene.Level.Entity.Name);
        Assert.True(scene.Level.Entity.IsDescendantOf(scene.Grid.Entity));
        // The player has to stand on the spawn's cell by the end of the launching frame, not some
        // frames later.
        Assert.Equal(scene.Level.spawnPlayer!.Entity.Position2D, scene.PlayerCell);
        Assert.Same(scene.Player.Entity, scene.Camera.target);
    }

    [Fact]
    public void The_scene_holds_its_lasting_parts_wired_and_the_panels_hidden()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();

        // The static accessors need an entered world. Without this scope both would give null.
        using (scene.World.Enter())
        {
            Assert.Same(scene.Grid, GridMap.self);
            Assert.Same(scene.Sound, SoundManager.self);
        }
        Assert.Equal(Vec3.Zero, scene.Grid.Entity.Position);
        Assert.Equal((64, 64), (scene.Grid.gridSizeX, scene.Grid.gridSizeY));
        // Half a cell: a node is one unit wide, so the 64 × 64 grid spans 64 units each way.
        Assert.Equal(0.5f, scene.Grid.nodeRadius);
        // The theme plays on a first level; the boss track waits for the golem's.
        Assert.Collection(scene.Sound.musicSourceList,
            theme => Assert.True(theme.loop && theme.IsPlaying && theme.clip!.Name == "music/theme.wav"),
            boss => Assert.True(boss.loop && !boss.IsPlaying && boss.clip!.Name == "music/boss.wav"));
        Assert.Equal("sounds/death.wav", scene.Sound.death.clip!.Name);
        Assert.Equal("sounds/window.wav", scene.Sound.windowOpen.clip!.Name);
        Assert.False(scene.VictoryPanel.Entity.ActiveSelf);
        Assert.False(scene.GameOverPanel.Entity.ActiveSelf);
        Assert.Same(scene.Manager, scene.Victory.gameManager);
        Assert.Same(scene.Manager, scene.GameOver.gameManager);
        Assert.Equal("0/" + scene.Level.CristallQuantity, scene.CrystalText);
        Assert.Equal("x3", scene.LifeText);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void The_victory_panel_tells_the_coins_the_level_brought_each_time_it_opens()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        CoinCounter coins = scene.Player.CoinCounter;
        // Empties the counter first, so that the message counts just the coins taken here.
        coins.Clear();
        for (int i = 0; i < 3; i++)
            coins.TakeCoin();

        scene.Victory.OpenVictoryPanel();
        Assert.Equal("The runes accept your crystals. Coins found: 3.", scene.VictoryPanel.Message.text);

        // Hiding and reopening shows that the message is made anew at each opening. The counter is
        // not cleared in between, so one more coin gives 4.
        scene.VictoryPanel.Entity.SetActive(false);
        coins.TakeCoin();
        scene.Victory.OpenVictoryPanel();
        Assert.Equal("The runes accept your crystals. Coins found: 4.", scene.VictoryPanel.Message.text);
    }

    [Fact]
    public void Two_scenes_in_one_process_each_see_their_own_grid_map_and_sound_manager()
    {
        // Both scenes stay alive for the whole test, so the second launch would expose any state
        // shared through a plain static.
        TestScene first = TestScene.Shipped(tutorialDone: true);
        first.Step();
        TestScene second = TestScene.Shipped(tutorialDone: true);
        second.Step();

        // The first pair comes round again to show that having entered the other world leaves
        // nothing behind.
        foreach ((TestScene scene, TestScene other) in new[] { (first, second), (second, first), (first, second) })
        {
            using (scene.World.Enter())
            {
                Assert.Same(scene.Grid, GridMap.self);
                Assert.Same(scene.Sound, SoundManager.self);
                // Entering the other world inside this one, and leaving it, hands this one back.
                using (other.World.Enter())
                    Assert.Same(other.Grid, GridMap.self);
                // Scopes nest: disposing the inner one must restore the world that was current
                // before it, not clear it.
                Assert.Same(scene.Grid, GridMap.self);
            }
            Assert.True(scene.Grid.Entity.IsAlive);
        }
        // With every scope closed no world is current, so neither accessor may hold on to the last
        // one used.
        Assert.Null(GridMap.self);
        Assert.Null(SoundManager.self);
    }

    [Fact]
    public void A_scene_whose_grid_map_went_holds_none()
    {
        TestScene scene = TestScene.Shipped(tutorialDone: true);
        scene.Step();
        scene.Grid.Entity.Destroy();
        // A tick of zero length runs a frame without moving time on. By its end the register must
        // have let go of the destroyed grid map.
        scene.World.Tick(0f);

        Assert.Null(scene.World.Singletons.Get<GridMap>());
    }

    [Fact]
    public void A_scene_built_without_sound_plays_silently_and_one_without_a_hud_says_what_is_missing()
    {
        // Sound is optional: without its installer a death must still run its course and take a
        // life, from x3 to x2.
        var silent = new TestScene(new SceneInputs(ShippedGame.Content, ShippedGame.Assets), tutorialDone: true,
            installers: MainScene.InstallersWithout<SoundInstaller>());
        silent.Step();
        silent.Die();

        // Find answers null for a part that was never installed.
        Assert.Null(silent.Parts.Find<SoundManager>());
        Assert.Equal("x2", silent.LifeText);

        // The HUD is required, and its absence must show while the scene is being built, before
        // any frame, in a message that names the missing HudParts.
        var error = Assert.Throws<InvalidOperationException>(() => new TestScene(
            new SceneInputs(ShippedGame.Content, ShippedGame.Assets), tutorialDone: true,
            installers: MainScene.InstallersWithout<HudInstaller>()));
        Assert.Contains(nameof(HudParts), error.Message, StringComparison.Ordinal);
    }

    // The whole list, as the scene is built: a new subsystem is one more line here and in MainScene.
    [Fact]
    public void The_scene_is_one_list_of_installers_in_the_order_they_build()
    {
        // Sequences are compared in order, so moving an installer fails this check as surely as
        // removing one. The second check asks only for membership: it sorts both sides by ordinal
        // type name, since reflection promises no useful order, and leaves out abstract installers
        // because they cannot be built. An installer class that is written but not listed is
        // caught there.
        Assert.Equal(
            [typeof(GridInstaller), typeof(SoundInstaller), typeof(CameraInstaller), typeof(WalletInstaller), typeof(HudInstaller),
             typeof(OnScreenStickInstaller), typeof(FlowInstaller), typeof(EnemiesInstaller), typeof(TimerInstaller),
             typeof(AbilitiesInstaller), typeof(StoreInstaller), typeof(TutorialInstaller), typeof(RecordsInstaller),
             typeof(SettingsInstaller), typeof(LevelSelectInstaller), typeof(EndlessInstaller), typeof(PauseInstaller),
             typeof(EndlessMenuInstaller), typeof(LevelBannerInstaller), typeof(DungeonEndingInstaller), typeof(RecordLinesInstaller),
             typeof(DeathBeatInstaller),
             typeof(RageAlarmInstaller), typeof(SoundCueInstaller)],
            MainScene.Installers.Select(i => i.GetType()));
        // Every installer of the game is in the list.
        Assert.Equal(
            typeof(MainScene).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(SceneInstaller)) && !t.IsAbstract).Order(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))),
            MainScene.Installers.Select(i => i.GetType()).Order(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))));
    }
}
