namespace Runemaze.Platform;

/// <summary>The desktop systems the game keeps its data on, each with its own place for it.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Where each desktop system keeps an application's data for the user, as its own conventions say:
/// $XDG_DATA_HOME/runemaze (else ~/.local/share/runemaze) on Linux and other Unix systems,
/// %APPDATA%\Runemaze on Windows, ~/Library/Application Support/Runemaze on macOS.
/// A pure function of the system and its environment, so every system's answer can be tested anywhere.
/// </summary>
public static class DataFolderChoice
{
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>The folder's path, or null when the environment names no home to put it in.</summary>
    public static string? For(DesktopSystem system, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        switch (system)
        {
            case DesktopSystem.Windows:
                if (Rooted(environment("APPDATA"), windows: true) is { } appData)
                    return Join(appData, '\\', "Runemaze");
                return Rooted(environment("USERPROFILE"), windows: true) is { } profile ? Join(profile, '\\', "AppData", "Roaming", "Runemaze") : null;
            case DesktopSystem.MacOS:
                return Rooted(environment("HOME"), windows: false) is { } macHome ? Join(macHome, '/', "Library", "Application Support", "Runemaze") : null;
            default:
                // A relative XDG_DATA_HOME is ignored, as the base-directory rules ask.
                if (Rooted(environment("XDG_DATA_HOME"), windows: false) is { } dataHome)
                    return Join(dataHome, '/', DataFolder.FolderName);
                return Rooted(environment("HOME"), windows: false) is { } home ? Join(home, '/', ".local", "share", DataFolder.FolderName) : null;
        }
    }

    private static string? Rooted(string? path, bool windows)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        bool rooted = windows
            ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
            : path[0] == '/';
        return rooted ? path : null;
    }

    private static string Join(string root, char separator, params string[] parts)
    {
        string trimmed = root.TrimEnd('\\', '/');
        string rest = string.Join(separator, parts);
        return trimmed.Length == 0 ? root[..1] + rest : trimmed + separator + rest;
    }
}
