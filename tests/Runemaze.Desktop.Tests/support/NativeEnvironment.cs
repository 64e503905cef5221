using System.Runtime.InteropServices;

namespace Runemaze.Desktop.Tests;

/// <summary>
/// The environment native libraries read in this process (the runtime keeps its own copy, which
/// they do not see). Set before the library first starts, for a test that runs it in-process.
/// </summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string? value)
    {
        int result = value is null ? unsetenv(name) : setenv(name, value, 1);
        Assert.True(result == 0, $"could not set {name} for native code");
    }

    [DllImport("libc")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc")]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
