using Runemaze.Platform;

namespace Runemaze.Game.Tests;

[Collection(SceneStatics.Name)]
public sealed class MainSceneTests
{
    private static RecordingAnalyticsReporter Events(World world) => (RecordingAnalyticsReporter)world.Analytics;

    [Theory]
    [InlineData(false, "Dungeon_Start DungeonIndex=0", "Level_Tutorial_Start LevelIndex=0", "tutorial-1")]
    [InlineData(true, "Dungeon_Start DungeonIndex=1", "Level_Start LevelIndex=1", "level-1")]
    public void The_first_frame_launches_the_tutorial_until_it_has_been_played(bool tutorialDone, string dungeonEvent, string levelEvent, string level)
    {
        (World world, MainSceneParts scene) = ShippedGame.NewGame(tutorialDone);
        Assert.Empty(Events(world).Events);

        world.Tick(1f / 60f);

        Assert.Equal([dungeonEvent, levelEvent], Events(world).Descriptions);
        Assert.Equal(level, scene.GameManager.CurrentLevel.Entity.Name);
        Assert.True(scene.GameManager.CurrentLevel.Entity.IsDescendantOf(scene.GridMap.Entity));
        PlayerController player = scene.GameManager.CurrentPlayerController!;
        Assert.Equal(scene.GameManager.CurrentLevel.spawnPlayer!.Entity.Position2D, player.Entity.Position2D);
        Assert.Same(player.Entity, scene.CameraFollow.target);
    }

    [Fact]
    public void The_scene_holds_its_lasting_parts_wired_and_the_panels_hidden()
    {
        (World world, MainSceneParts scene) = ShippedGame.NewGame(tutorialDone: true);
        world.Tick(1f / 60f);

        Assert.Same(scene.GridMap, GridMap.self);
        Assert.Same(scene.SoundManager, SoundManager.self);
        Assert.Equal(Vec3.Zero, scene.GridMap.Entity.Position);
        Assert.Equal((64, 64), (scene.GridMap.gridSizeX, scene.GridMap.gridSizeY));
        Assert.Equal(0.5f, scene.GridMap.nodeRadius);
        SoundSource music = Assert.Single(scene.SoundManager.musicSourceList);
        Assert.True(music.loop && music.IsPlaying);
        Assert.Equal("sounds/death.wav", scene.SoundManager.death.clip!.Name);
        Assert.Equal("sounds/window.wav", scene.SoundManager.windowOpen.clip!.Name);
        Assert.False(scene.VictoryPanel.Entity.ActiveSelf);
        Assert.False(scene.GameOverPanel.Entity.ActiveSelf);
        Assert.Same(scene.GameManager, scene.Victory.gameManager);
        Assert.Same(scene.GameManager, scene.GameOver.gameManager);
        Assert.Equal("0/" + scene.GameManager.CurrentLevel.CristallQuantity, scene.Hud.Cristall.progressText.text);
        Assert.Equal("x3", scene.Hud.Life.lifeCountText.text);
        Assert.Equal(1f, world.Time.TimeScale);
    }

    [Fact]
    public void The_victory_panel_tells_the_coins_the_level_brought_each_time_it_opens()
    {
        (World world, MainSceneParts scene) = ShippedGame.NewGame(tutorialDone: true);
        world.Tick(1f / 60f);
        CoinCounter coins = scene.GameManager.CurrentPlayerController!.CoinCounter;
        coins.Clear();
        for (int i = 0; i < 3; i++)
            coins.TakeCoin();

        scene.Victory.OpenVictoryPanel();
        Assert.Equal("The runes accept your crystals. Coins found: 3.", scene.VictoryPanel.Message.text);

        scene.VictoryPanel.Entity.SetActive(false);
        coins.TakeCoin();
        scene.Victory.OpenVictoryPanel();
        Assert.Equal("The runes accept your crystals. Coins found: 4.", scene.VictoryPanel.Message.text);
    }

    [Fact]
    public void A_second_scene_in_the_same_process_takes_over_the_grid_map()
    {
        (World first, _) = ShippedGame.NewGame(tutorialDone: true);
        first.Tick(1f / 60f);
        (World second, MainSceneParts scene) = ShippedGame.NewGame(tutorialDone: true);

        second.Tick(1f / 60f);

        Assert.Same(scene.GridMap, GridMap.self);
        Assert.True(scene.GridMap.Entity.IsAlive);
    }
}
