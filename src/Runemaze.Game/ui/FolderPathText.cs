namespace Runemaze.Game;

/// <summary>A folder's path fitted to a line of the interface: a long one loses its middle, so the drive or home at its start and the folder itself at its end still show.</summary>
public static class FolderPathText
{
    private const string Cut = "...";

    public static string Fit(string path, int maxChars)
    {
        ArgumentNullException.ThrowIfNull(path);
        // The pixel font draws printable ASCII; anything else shows as a question mark rather than nothing.
        string shown = string.Create(path.Length, path, static (span, p) =>
        {
            for (int i = 0; i < p.Length; i++)
                span[i] = p[i] is >= ' ' and <= '~' ? p[i] : '?';
        });
        if (shown.Length <= maxChars || maxChars <= Cut.Length + 2)
            return shown.Length <= maxChars ? shown : shown[..Math.Max(0, maxChars)];
        int head = (maxChars - Cut.Length) / 3;
        string tail = shown[^(maxChars - Cut.Length - head)..];
        // Start the end part at a separator when one is near, so it shows whole folder names.
        int separator = tail.IndexOfAny(['/', '\\']);
        if (separator > 0 && separator < tail.Length / 2)
            tail = tail[separator..];
        // What the separator freed goes to the start, so the line is used to its end.
        head = maxChars - Cut.Length - tail.Length;
        return shown[..head] + Cut + tail;
    }
}
