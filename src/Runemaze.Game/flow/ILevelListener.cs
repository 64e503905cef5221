namespace Runemaze.Game;

/// <summary>
/// A scene system that takes part in the game manager's level starts and ends (the store, the
/// ability bar, the tutorial). Its installer adds it to
/// <see cref="GameManager.levelListeners"/>; listeners are called in that list's order, which is
/// installer order. Each hook has an empty default, so a system implements only the moments it needs.
/// </summary>
public interface ILevelListener
{
    /// <summary>At the very start of every player placing, before a new player may be cloned.</summary>
    void BeforePlayerInitiate(GameManager gameManager) { }

    /// <summary>At the end of every player placing: the player stands on the spawn, wired to the HUD and camera.</summary>
    void PlayerInitiated(GameManager gameManager, PlayerController player, Level level) { }

    /// <summary>After the dungeon's next level has started and its player is placed.</summary>
    void NextLevelLaunched(GameManager gameManager) { }

    /// <summary>After the same level has started afresh and its player is placed.</summary>
    void LevelRestarted(GameManager gameManager) { }

    /// <summary>
    /// After a level has started because the player chose it (a practice level, or back from practice
    /// to the dungeon's own level) and its player is placed. It is no death, and no step of the dungeon.
    /// </summary>
    void LevelChosen(GameManager gameManager) { }

    /// <summary>After the dungeon's first level has started again with a new player.</summary>
    void GameWentOver(GameManager gameManager) { }

    /// <summary>
    /// When the dungeon's last level has been won and there is no next one; true when the listener
    /// has taken over (the tutorial leads into the main dungeon), else play goes over to the first level.
    /// </summary>
    bool DungeonCompleted(GameManager gameManager) => false;

    /// <summary>When the player reaches the altar with every crystal, after the win is reported.</summary>
    void LevelEnded(GameManager gameManager, Level level) { }
}
