using System.Runtime.InteropServices;

namespace Runemaze.Desktop.TestHost;

/// <summary>
/// How many samples the sound device has mixed since it opened, asked of the sound library itself.
/// A clip handed to the device starts at the next block it mixes: with the wave writer as the
/// device, that is where it lies in the file, however late the frame or the mixer runs.
/// </summary>
internal sealed class DeviceClock
{
    private const int ClockQuery = 0x1600;
    private const int FrequencyQuery = 0x1007;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegers(IntPtr device, int query, int size, out int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetLongs(IntPtr device, int query, int size, out long value);

    private readonly IntPtr _device;
    private readonly GetLongs _getLongs;
    private readonly int _rate;

    private DeviceClock(IntPtr device, GetLongs getLongs, int rate)
    {
        _device = device;
        _getLongs = getLongs;
        _rate = rate;
    }

    /// <summary>The clock of the sound library's current device (open it first), or null where there is none to ask.</summary>
    public static DeviceClock? Open()
    {
        if (!CurrentSoundDevice.TryFind(out IntPtr library, out IntPtr device)
            || !NativeLibrary.TryGetExport(library, "alcGetInteger64vSOFT", out IntPtr longs))
            return null;
        CurrentSoundDevice.Export<GetIntegers>(library, "alcGetIntegerv")(device, FrequencyQuery, 1, out int rate);
        return rate > 0 ? new DeviceClock(device, Marshal.GetDelegateForFunctionPointer<GetLongs>(longs), rate) : null;
    }

    /// <summary>Samples mixed so far, at the device's own rate.</summary>
    public long Samples
    {
        get
        {
            _getLongs(_device, ClockQuery, 1, out long nanoseconds);
            return (long)(nanoseconds * (double)_rate / 1e9);
        }
    }
}
