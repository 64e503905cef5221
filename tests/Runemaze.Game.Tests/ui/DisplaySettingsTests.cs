/*
 * Checks that display choices agree in three places: the world's display, the stored preferences
 * and the settings screen. Launch starts a shipped game with given preferences already stored, so
 * a test can look at what is applied at start-up. Other tests change a choice on the panel, or on
 * the display as the host would, and follow it to the other two. The last test is apart from these
 * and validates faulty interface files in a temporary folder.
 */
using Runemaze.Game.Content;
using Runemaze.Platform;

namespace Runemaze.Game.Tests;

public class DisplaySettingsTests
{
    /// <summary>
    /// Each pair is a preference key and its value; with no pairs the game starts as on a first
    /// launch.
    /// </summary>
    private static TestScene Launch(params (string Key, int Value)[] stored) => TestScene.ShippedWith(stored);

    [Fact]
    public void A_first_launch_keeps_the_hosts_display_and_writes_no_key()
    {
        var scene = Launch();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();

        // The order is fullscreen, vertical sync, pixel perfect, here and in the next test.
        Assert.Equal((false, true, true), (scene.World.Display.Fullscreen, scene.World.Display.VerticalSync, scene.World.Display.PixelPerfect));
        Assert.False(scene.World.Prefs.HasKey(DisplaySettings.FullscreenKey));
        Assert.True(settings.Display.verticalSyncToggle!.value);
    }

    [Fact]
    public void Stored_choices_are_applied_at_launch_and_shown_on_the_toggles()
    {
        // The 5 shows that a number other than 0 counts as on, not just 1.
        var scene = Launch((DisplaySettings.FullscreenKey, 1), (DisplaySettings.VerticalSyncKey, 0), (DisplaySettings.PixelPerfectKey, 5));
        DisplaySettings display = scene.Parts.Get<SettingsParts>().Display;

        Assert.Equal((true, false, true), (scene.World.Display.Fullscreen, scene.World.Display.VerticalSync, scene.World.Display.PixelPerfect));
        Assert.Equal((true, false, true), (display.fullscreenToggle!.value, display.verticalSyncToggle!.value, display.pixelPerfectToggle!.value));
    }

    [Fact]
    public void Opening_the_screen_pauses_and_submitting_a_toggle_applies_and_stores_it_at_once()
    {
        var scene = Launch();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();

        settings.Screen.Open();
        Assert.Equal(0f, scene.World.Time.TimeScale);
        ToolkitPanel panel = settings.Panel.panel;
        // Four moves of the focus after opening reach the pixel-perfect toggle; a new entry placed
        // ahead of it changes this count.
        for (int i = 0; i < 4; i++)
            panel.FocusNext(1);
        Assert.Same(settings.Display.pixelPerfectToggle, panel.focusedElement);
        panel.Submit();

        Assert.False(scene.World.Display.PixelPerfect);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, scene.World.Prefs.GetInt(DisplaySettings.PixelPerfectKey, -1));
        settings.Screen.Close();
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    // A hand-edited cap that is none of the choices falls back to the default rather than running
    // uncapped or crawling.
    [Theory]
    [InlineData(null, 60)]
    [InlineData(144, 144)]
    [InlineData(30, 30)]
    [InlineData(0, 60)]
    [InlineData(-5, 60)]
    [InlineData(100000, 60)]
    public void A_stored_frame_cap_is_applied_at_launch_when_it_is_one_of_the_choices(int? stored, int expected)
    {
        // Null stands for no stored key at all, which must give 60 just as the values outside the
        // choices do.
        var scene = stored is { } cap ? Launch((DisplaySettings.FrameCapKey, cap)) : Launch();

        Assert.Equal(expected, scene.World.Display.FrameCap);
        Assert.Equal($"Frame cap: {expected} a second", scene.Parts.Get<SettingsParts>().Display.frameCapEntry!.text);
    }

    [Fact]
    public void Submitting_the_frame_cap_steps_through_the_choices_and_stores_each()
    {
        var scene = Launch();
        SettingsParts settings = scene.Parts.Get<SettingsParts>();
        settings.Screen.Open();
        ToolkitPanel panel = settings.Panel.panel;
        // Reached from the top by Next, as a keyboard player reaches it.
        for (int i = 0; i < 20 && panel.focusedElement != settings.Display.frameCapEntry; i++)
            panel.FocusNext(1);
        Assert.Same(settings.Display.frameCapEntry, panel.focusedElement);

        var seen = new List<int>();
        for (int press = 0; press < 5; press++)
        {
            panel.Submit();
            seen.Add(scene.World.Display.FrameCap);
            Assert.Equal(scene.World.Display.FrameCap, scene.World.Prefs.GetInt(DisplaySettings.FrameCapKey, -1));
        }

        // The cap starts at the default 60, so the first press gives 120. After 240 it wraps round
        // to 30, and the fifth press is back at 60.
        Assert.Equal([120, 144, 240, 30, 60], seen);
        Assert.Equal("Frame cap: 60 a second", settings.Display.frameCapEntry!.text);
    }

    [Fact]
    public void A_fullscreen_switched_by_the_host_in_play_shows_on_the_toggle_and_is_stored()
    {
        var scene = Launch();
        scene.World.Display.Fullscreen = true;
        // The change is made on the display itself, so a frame has to run before the settings
        // notice it and update the toggle and the key.
        scene.Step();

        Assert.True(scene.Parts.Get<SettingsParts>().Display.fullscreenToggle!.value);
        Assert.Equal(1, scene.World.Prefs.GetInt(DisplaySettings.FullscreenKey, -1));
    }

    [Fact]
    public void Validate_names_faulty_interface_files_by_line()
    {
        string root = Directory.CreateTempSubdirectory("rm-ui").FullName;
        try
        {
            string ui = Directory.CreateDirectory(Path.Combine(root, "ui")).FullName;
            // The fault is on the third line of this file, and the .uss below has its own on the
            // second, so the line numbers in the report can be told apart.
            File.WriteAllText(Path.Combine(ui, "a.uxml"), "<ui>\n  <Style src=\"a.uss\"/>\n  <SlideToggle label=\"x\" value=\"on\"/>\n</ui>");
            File.WriteAllText(Path.Combine(ui, "a.uss"), ".a { width: 1; }\n.b { colour: #fff; }");

            // Only the .uxml is listed, yet the style sheet it names is reported on too.
            ContentReport report = ContentValidator.Validate(root, [Path.Combine(ui, "a.uxml")]);

            // Paths are given relative to the root, and Path.Combine keeps the separator right on
            // each platform. The list of known properties is part of the message, so adding a
            // property changes this text.
            Assert.Equal(
                [Path.Combine("ui", "a.uxml") + ": line 3: value=\"on\" must be true or false", Path.Combine("ui", "a.uss") + ": line 2: unknown property \"colour\" (known: left, top, width, height, gap, padding, background-color, background-image, background-slice, border-color, border-width, color, font-scale)"],
                report.Problems.Select(p => p.ToString()));
        }
        finally
        {
            // Runs even when a check fails, so no folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }
}
