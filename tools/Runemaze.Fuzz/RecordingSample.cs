/*
 * Writes 300 frames through RecordingWriter to a temporary file, reads the bytes back and caches
 * them for the life of the process. The header and frames use fixed values, and CaseCheck opens
 * each damaged copy with the same Version the header carries.
 */
using Runemaze.Desktop;
using Runemaze.Platform;

namespace Runemaze.Fuzz;

// The recording the campaign damages: a short run written by the game's own writer, with keys, the
// gamepad and pointers on some frames, so every part of a frame is in it.
internal static class RecordingSample
{
    public const string Version = "0.0.0+fuzz";

    private static readonly Lazy<byte[]> Bytes = new(Write);

    /// <summary>
    /// Callers get the one cached array, so they must copy it before changing it.
    /// </summary>
    public static byte[] Original => Bytes.Value;

    private static byte[] Write()
    {
        string path = Path.Combine(Path.GetTempPath(), $"runemaze-fuzz-{Guid.NewGuid():N}.rec");
        var header = new RecordingHeader(Version, 7, Autoplay: true, Fullscreen: false, WindowGiven: false, "won:1", 1_700_000_000_000, "{\"coin\":3}"u8.ToArray(), ["/tmp/levels"], ContentDigest: "0123456789abcdef");
        var screen = new ScreenInfo();
        var devices = new DeviceState();
        try
        {
            // The writer must be disposed before the file is read back.
            using (RecordingWriter writer = RecordingWriter.Create(path, header, Log.Null))
            {
                for (int i = 0; i < 300; i++)
                {
                    // One DeviceState serves all frames, so keys and pointers are cleared first or
                    // they would pile up.
                    devices.keysHeld.Clear();
                    if (i % 3 == 0)
                        devices.keysHeld.Add(Key.Left);
                    devices.gamepadConnected = i % 5 == 0;
                    devices.gamepadButtons = GamepadButton.A;
                    devices.leftStick = new Vec2(0.5f, -0.25f);
                    devices.pointers.Clear();
                    if (i % 7 == 0)
                        devices.pointers.Add(new PointerSample(i, new Vec2(i, 2 * i), i % 2 == 0));
                    writer.WriteFrame(1f / 60f, screen, RecordingFormat.HostActions.None, devices);
                }
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            // Runs even when writing fails.
            File.Delete(path);
        }
    }
}
