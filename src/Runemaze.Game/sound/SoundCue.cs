namespace Runemaze.Game;

/// <summary>The moments of play that have a sound of their own, beyond footsteps, deaths and opening windows.</summary>
public enum SoundCue
{
    Coin,
    Crystal,
    LastCrystal,
    Altar,
    Door,
    StoreBuy,
    Refused,
    AbilityUsed,
    AbilityEnded,
    Spotted,
    Rage,
    LavaWarning,
    LavaBurning,
    Victory,
    GameOver,
    MenuMove,
    MenuPress,
}
