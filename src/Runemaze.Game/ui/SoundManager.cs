using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// Mutes and unmutes the music and effect groups and plays the effects. Music sources play as the
/// scene set them up; this only silences them.
/// </summary>
public sealed class SoundManager : Component
{
    public List<SoundSource> musicSourceList = [];
    public SoundSource footstep = null!;
    public SoundSource death = null!;
    public SoundSource windowOpen = null!;

    /// <summary>The game's other effects (pickups, alarms, jingles, menus); the sound switch mutes them with the three above.</summary>
    public List<SoundSource> cueSourceList = [];

    /// <summary>The live sound manager of the world whose code is running; the last one its scene creates wins.</summary>
    public static SoundManager? self => World.Running?.Singletons.Get<SoundManager>();

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>True silences every music source; a muted source plays on, so unmuting resumes mid-tune.</summary>
    public void SetTheMusic(bool state)
    {
        foreach (SoundSource source in musicSourceList)
            source.mute = state;
    }

    public void SetTheSound(bool state)
    {
        footstep.mute = state;
        death.mute = state;
        windowOpen.mute = state;
        foreach (SoundSource source in cueSourceList)
            source.mute = state;
    }

    /// <summary>Starts a step sound unless one is still sounding, so a call every frame gives steps that neither overlap nor queue.</summary>
    public void Footstep(SoundClip clip)
    {
        if (footstep.IsPlaying)
            return;
        footstep.PlayOneShot(clip, 1f);
    }

    public void Death() => death.Play();

    // A delay of one sample: practically at once.
    public void WindowOpen() => windowOpen.PlayDelayed(1);
}
