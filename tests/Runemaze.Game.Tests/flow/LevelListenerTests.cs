/*
 * Checks that a system added by its own installer hears the level flow in a fixed order.
 * JournalInstaller registers a Journal with the game manager, and each callback appends a line to
 * a list the test holds. The test then drives a start, a restart, a level end and a game over, and
 * compares the whole list.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public sealed class LevelListenerTests
{
    // Joins the scene as a later subsystem would: one installer, after the game's own.
    private sealed class JournalInstaller(List<string> journal) : SceneInstaller<Journal>
    {
        protected override Journal Build(SceneBuild scene)
        {
            var listener = new Journal(journal);
            // Needs the manager to be built already, so this installer is appended after the main
            // scene's own. Registering while the scene is built lets the listener hear the very
            // first start.
            scene.Get<GameManager>().levelListeners.Add(listener);
            return listener;
        }
    }

    private sealed class Journal(List<string> lines) : ILevelListener
    {
        /// <summary>
        /// Shows whether a new player is about to be made: there is none before the first start or
        /// after a game over, while a restart finds the old one.
        /// </summary>
        public void BeforePlayerInitiate(GameManager gameManager) =>
            lines.Add($"before {(gameManager.CurrentPlayerController is null ? "no player" : "player")}");

        /// <summary>
        /// The camera must already follow the player when this is called, or the line reads "not
        /// followed".
        /// </summary>
        public void PlayerInitiated(GameManager gameManager, PlayerController player, Level level) =>
            lines.Add($"placed {level.levelIndex} {(gameManager.cameraFollow.target == player.Entity ? "followed" : "not followed")}");

        public void NextLevelLaunched(GameManager gameManager) => lines.Add("next");

        public void LevelRestarted(GameManager gameManager) => lines.Add("restart");

        public void GameWentOver(GameManager gameManager) => lines.Add("game over");

        public void LevelEnded(GameManager gameManager, Level level) => lines.Add($"end {level.levelIndex}");
    }

    [Fact]
    public void A_system_installed_after_the_flow_hears_every_level_start_and_end_in_order()
    {
        var journal = new List<string>();
        // With the tutorial done, play starts at position 1, so position 0 needs only an empty
        // level.
        var inputs = new SceneInputs(ShippedGame.Content, ShippedGame.Assets)
        {
            Dungeons = [TestLevels.Dungeon(0, null, TestScene.EmptyLevel), TestLevels.Dungeon(1, null, TestLevels.Level(5, LevelType.Basic, "#S.A#"))],
            Player = TestActors.Player(),
        };
        var scene = new TestScene(inputs, tutorialDone: true, installers: MainScene.Installers.Append(new JournalInstaller(journal)));

        scene.Step();
        scene.Manager.RestartLevel();
        scene.Manager.LevelEnd();
        scene.Manager.GameOver();

        // Each launch gives three lines: before, placed, then the kind of start. The first start
        // counts as "next", and a level end launches nothing by itself.
        Assert.Equal(
            ["before no player", "placed 5 followed", "next",
             "before player", "placed 5 followed", "restart",
             "end 5",
             "before no player", "placed 5 followed", "game over"],
            journal);
        Assert.NotNull(scene.Parts.Get<Journal>());
    }
}
