namespace Runemaze.Platform;

// Keeps every line so a test can read what was logged.
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<string> lines = [];
    private readonly Lock gate = new();

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public void WriteLine(string line)
    {
        lock (gate)
            lines.Add(line);
    }
}
