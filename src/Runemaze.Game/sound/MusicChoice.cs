using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Plays the boss track on the golem's levels and the theme everywhere else, switching as a level
/// starts; a restart or the next level of the same kind lets the tune play on. Both are music
/// sources, so the music switch mutes whichever plays.
/// </summary>
public sealed class MusicChoice : Component, ILevelListener
{
    public required SoundSource theme;
    public SoundSource? boss;

    void ILevelListener.PlayerInitiated(GameManager gameManager, PlayerController player, Level level)
    {
        bool bossLevel = level.levelType == LevelType.Boss && boss is not null;
        SoundSource wanted = bossLevel ? boss! : theme;
        SoundSource? other = bossLevel ? theme : boss;
        if (other is not null && other.IsPlaying)
            other.Stop();
        if (!wanted.IsPlaying)
            wanted.Play();
    }
}
