using System.Globalization;
using Runemaze.Platform;

namespace Runemaze.Game;

/// <summary>
/// The music and sound switches of the settings screen: restored from the preferences when created,
/// written back as 1 or 0, applied to the sound manager, and stored and applied again at every flip.
/// A switch that is on means audible; a stored value above 0, or no value at all, means on.
/// </summary>
public sealed class Settings : Component
{
    public const string MusicKey = "music";
    public const string SoundKey = "sound";

    public SlideToggle? musicToggle;
    public SlideToggle? soundToggle;
    // None in a scene built without sound: the choices are still kept.
    public SoundManager? soundManager;

    protected override void OnCreate() => InitSettings();

    /// <summary>The action of the music switch: stores and applies its state.</summary>
    public void MusicMute()
    {
        bool on = MusicOn;
        World.Prefs.SetInt(MusicKey, on ? 1 : 0);
        soundManager?.SetTheMusic(!on);
        LogStored();
    }

    /// <summary>The action of the sound switch: stores and applies its state to the effects alone.</summary>
    public void SoundMute()
    {
        bool on = SoundOn;
        World.Prefs.SetInt(SoundKey, on ? 1 : 0);
        soundManager?.SetTheSound(!on);
        LogStored();
    }

    // Setting a switch here tells its listeners as a flip would, so MusicMute or SoundMute may run
    // in between; they store and apply the same values.
    private void InitSettings()
    {
        bool music = StoredOn(MusicKey);
        bool sound = StoredOn(SoundKey);
        if (musicToggle is not null)
            musicToggle.value = music;
        if (soundToggle is not null)
            soundToggle.value = sound;
        LogStored();
        World.Prefs.SetInt(MusicKey, music ? 1 : 0);
        World.Prefs.SetInt(SoundKey, sound ? 1 : 0);
        soundManager?.SetTheMusic(!music);
        soundManager?.SetTheSound(!sound);
    }

    private bool MusicOn => musicToggle?.value ?? StoredOn(MusicKey);

    private bool SoundOn => soundToggle?.value ?? StoredOn(SoundKey);

    private bool StoredOn(string key) => !World.Prefs.HasKey(key) || World.Prefs.GetInt(key) > 0;

    // The stored values as they stand: "sound music", an absent key reading 0.
    private void LogStored() =>
        World.Log.Write(string.Create(CultureInfo.InvariantCulture, $"{World.Prefs.GetInt(SoundKey)} {World.Prefs.GetInt(MusicKey)}"));
}
