namespace Runemaze.Game;

/// <summary>
/// Each cue's sound file and its level in the mix. The levels were set by ear and checked by
/// measurement: every effect stands out of the music without drowning it, and the loudest effect
/// over the loudest music stays clear of clipping (docs/sound.md has the figures).
/// </summary>
public static class CueMix
{
    /// <summary>The volume of the music sources; the tunes are written with their peaks at half scale.</summary>
    public const float MusicVolume = 0.55f;

    /// <summary>The volume of the footstep source: steps sound all the time and sit under the music.</summary>
    public const float FootstepVolume = 0.6f;

    public const float DeathVolume = 0.35f;

    public const float WindowVolume = 0.5f;

    public static readonly int Count = Enum.GetValues<SoundCue>().Length;

    /// <summary>The file under content/sounds, without ".wav".</summary>
    public static string File(SoundCue cue) => cue switch
    {
        SoundCue.Coin => "coin",
        SoundCue.Crystal => "crystal",
        SoundCue.LastCrystal => "last-crystal",
        SoundCue.Altar => "altar",
        SoundCue.Door => "door",
        SoundCue.StoreBuy => "buy",
        SoundCue.Refused => "refused",
        SoundCue.AbilityUsed => "ability",
        SoundCue.AbilityEnded => "ability-end",
        SoundCue.Spotted => "spotted",
        SoundCue.Rage => "rage",
        SoundCue.LavaWarning => "lava-warning",
        SoundCue.LavaBurning => "lava",
        SoundCue.Victory => "victory",
        SoundCue.GameOver => "game-over",
        SoundCue.MenuMove => "move",
        SoundCue.MenuPress => "click",
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, null),
    };

    /// <summary>The cue's volume scale on the cue source.</summary>
    public static float Gain(SoundCue cue) => cue switch
    {
        SoundCue.Coin => 0.55f,
        SoundCue.Crystal => 0.7f,
        SoundCue.LastCrystal => 0.8f,
        SoundCue.Altar => 0.8f,
        SoundCue.Door => 0.6f,
        SoundCue.StoreBuy => 0.7f,
        SoundCue.Refused => 0.5f,
        SoundCue.AbilityUsed => 0.75f,
        SoundCue.AbilityEnded => 0.65f,
        SoundCue.Spotted => 0.7f,
        SoundCue.Rage => 0.65f,
        SoundCue.LavaWarning => 0.7f,
        SoundCue.LavaBurning => 0.6f,
        SoundCue.Victory => 0.8f,
        SoundCue.GameOver => 0.5f,
        SoundCue.MenuMove => 0.6f,
        SoundCue.MenuPress => 0.45f,
        _ => 1f,
    };

    /// <summary>
    /// Real seconds a cue waits before it may sound again: a flood that warns a ring of cells every
    /// second, or enemies that lose and regain sight of the player, should not stutter.
    /// </summary>
    public static double Gap(SoundCue cue) => cue switch
    {
        SoundCue.Spotted => 0.6,
        SoundCue.LavaWarning => 0.5,
        SoundCue.LavaBurning => 1.2,
        SoundCue.Coin => 0.05,
        _ => 0,
    };
}
