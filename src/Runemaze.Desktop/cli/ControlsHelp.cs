/*
 * Builds the controls section of the help text, one line per game action: For loads the player's
 * bindings and Text lays them out.
 */
using System.Text;
using Runemaze.Platform;

namespace Runemaze.Desktop;

/// <summary>The player's keys and pad buttons for --help, read from the data folder's controls.json as a launch would.</summary>
internal static class ControlsHelp
{
    public static string For(string? dataDir)
    {
        // Created outside the try, so there are bindings to print even when the folder cannot be
        // resolved.
        var bindings = new ControlBindings();
        try
        {
            DataFolder folder = DataFolder.Resolve(dataDir, Environment.GetEnvironmentVariable);
            ControlsFile.Load(bindings, folder, DiskFileSystem.Instance, Log.Null);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            // No home folder, or a folder name no file can have: the defaults.
        }
        return Text(bindings);
    }

    public static string Text(ControlBindings bindings)
    {
        var text = new StringBuilder("Controls (yours, from controls.json in the data folder; change them in Settings > Controls):");
        foreach (GameAction action in GameActions.All)
        {
            var controls = new List<string>();
            for (int slot = 0; slot < ControlBindings.KeySlots; slot++)
            {
                // Empty slots are skipped, so a key in the second slot alone is listed without a
                // gap.
                if (bindings.KeyAt(action, slot) is var key and not Key.None)
                    controls.Add(ControlNames.Of(key));
            }
            // Directions on the pad go by name alone, other buttons get "pad " in front. The range
            // test relies on the four directions being neighbours in the enum.
            if (bindings.ButtonOf(action) is var button and not GamepadButton.None)
                controls.Add(button is >= GamepadButton.DPadUp and <= GamepadButton.DPadRight ? ControlNames.Of(button) : "pad " + ControlNames.Of(button));
            // Padding lines the controls up; a label over 14 characters is not cut but pushes its
            // controls right.
            text.Append('\n').Append("  ").Append(GameActions.Label(action).PadRight(14)).Append(controls.Count == 0 ? "-" : string.Join(", ", controls));
        }
        return text.ToString();
    }
}
