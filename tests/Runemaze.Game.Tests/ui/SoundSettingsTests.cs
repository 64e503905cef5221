/*
 * Checks that the music and sound switches agree in three places: the toggles on the settings
 * screen, the numbers kept in the preferences, and the mute flags of the sources. A test launches
 * a scene, optionally with stored values, then reads the three through Toggles, Stored and Muted,
 * which give music first and sound second. The last two tests cover the data folder path that the
 * settings panel shows.
 */
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class SoundSettingsTests
{
    private static TestScene Launch(params (string Key, int Value)[] stored) => TestScene.ShippedWith(stored);

    private static (bool Music, bool Sound) Toggles(TestScene scene)
    {
        Settings settings = scene.Parts.Get<SettingsParts>().Sound;
        return (settings.musicToggle!.value, settings.soundToggle!.value);
    }

    /// <summary>
    /// The fallback of -1 keeps a key that was never written apart from a stored 0 or 1, so a
    /// missing write fails the comparison.
    /// </summary>
    private static (int Music, int Sound) Stored(TestScene scene) =>
        (scene.World.Prefs.GetInt(Settings.MusicKey, -1), scene.World.Prefs.GetInt(Settings.SoundKey, -1));

    /// <summary>
    /// Reduces each group to one flag, but only after asserting that its sources agree; a
    /// half-muted group fails here rather than in the calling test.
    /// </summary>
    private static (bool Music, bool Effects) Muted(TestScene scene)
    {
        SoundManager sound = scene.Sound;
        bool effects = sound.footstep.mute;
        // The sound switch reaches every effect, the cues' source too; the music switch both tunes.
        Assert.All([sound.death, sound.windowOpen, .. sound.cueSourceList], s => Assert.Equal(effects, s.mute));
        bool music = sound.musicSourceList[0].mute;
        Assert.All(sound.musicSourceList, s => Assert.Equal(music, s.mute));
        return (music, effects);
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, null, false, true)]
    [InlineData(5, 1, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(-3, -1, false, false)]
    public void Stored_choices_set_the_switches_are_written_back_as_one_or_zero_and_mute_their_own_group(
        int? music, int? sound, bool musicOn, bool soundOn)
    {
        // A null leaves the key out altogether, which is the first-launch case and must come up as
        // on. Otherwise a value above zero means on: 5 is read as on and written back as 1, -3 as
        // off and written back as 0.
        var stored = new List<(string, int)>();
        if (music is { } m)
            stored.Add((Settings.MusicKey, m));
        if (sound is { } s)
            stored.Add((Settings.SoundKey, s));

        var scene = Launch([.. stored]);

        Assert.Equal((musicOn, soundOn), Toggles(scene));
        Assert.Equal((musicOn ? 1 : 0, soundOn ? 1 : 0), Stored(scene));
        Assert.Equal((!musicOn, !soundOn), Muted(scene));
    }

    [Fact]
    public void Flipping_sound_off_mutes_only_the_effects_and_flipping_music_keeps_the_tune_playing()
    {
        var scene = Launch();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        SoundSource music = scene.Sound.musicSourceList[0];
        Assert.True(music.IsPlaying);

        settings.Sound.soundToggle!.value = false;
        Assert.Equal((false, true), Muted(scene));
        Assert.Equal((1, 0), Stored(scene));

        settings.Sound.musicToggle!.value = false;
        // Two seconds pass while muted, so a tune that was stopped or left to run out would show
        // in the IsPlaying check below.
        scene.StepSeconds(2f);
        Assert.Equal((true, true), Muted(scene));
        Assert.True(music.IsPlaying);
        settings.Sound.musicToggle.value = true;
        Assert.Equal((1, 0), Stored(scene));
        Assert.Equal((false, true), Muted(scene));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void The_keyboard_reaches_the_switches_on_the_screen()
    {
        var scene = Launch();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        settings.Screen.Open();
        ToolkitPanel panel = settings.Panel.panel;
        Assert.Same(settings.Sound.musicToggle, panel.focusedElement);

        // Submit acts on the focused music switch and turns it off; moving the focus on to the
        // sound switch must leave that one on, hence (0, 1) below.
        panel.Submit();
        panel.FocusNext(1);
        Assert.Same(settings.Sound.soundToggle, panel.focusedElement);

        Assert.Equal((0, 1), Stored(scene));
        Assert.Equal((true, false), Muted(scene));
    }

    [Theory]
    [InlineData("/home/ann/.local/share/runemaze", 40, "/home/ann/.local/share/runemaze")]
    [InlineData("/tmp/a-very-long-folder-name-made-by-a-test-run/deeper/still/runemaze", 40, "/tmp/a-very-lon.../deeper/still/runemaze")]
    [InlineData("/tmp/rv/d12/some-helper-folder/runemaze-data", 40, "/tmp/rv/d12/some-helper.../runemaze-data")]
    [InlineData("/srv/d\u00e9j\u00e0\n/runemaze", 40, "/srv/d?j??/runemaze")]
    public void A_long_data_folder_path_loses_its_middle(string path, int max, string shown)
    {
        string fitted = FolderPathText.Fit(path, max);
        Assert.Equal(shown, fitted);
        Assert.True(fitted.Length <= max);
        // With a limit of 40, the 44-character helper path keeps 23 characters, three dots and its
        // 14-character last folder. The 19-character path keeps its length because each replaced
        // character becomes exactly one question mark.
        Assert.True(fitted.Length == Math.Min(max, path.Length), "a cut path fills its line");
    }

    [Fact]
    public void The_screen_shows_the_data_folder()
    {
        var scene = Launch();
        // The settings screen is not opened first, so the label must already hold its text after
        // launch.
        Label line = scene.Parts.Get<SettingsParts>().Panel.panel.visualTree.Q<Label>("data-folder")!;
        Assert.Equal(scene.World.Prefs.Folder.Path, line.text);
    }
}
