namespace Runemaze.Platform;

// Keeps every reported event in order, for tests of the game's reporting.
public sealed class RecordingAnalyticsReporter : AnalyticsReporter
{
    private readonly List<RecordedAnalyticsEvent> events = [];

    public IReadOnlyList<RecordedAnalyticsEvent> Events => events;

    public IReadOnlyList<string> Names => [.. events.Select(recorded => recorded.Name)];

    // Each event as its ToString text, e.g. "Level_Start LevelIndex=3".
    public IReadOnlyList<string> Descriptions => [.. events.Select(recorded => recorded.ToString())];

    public override void ReportEvent(string name, params AnalyticsParam[] parameters) =>
        events.Add(new RecordedAnalyticsEvent(name, [.. parameters]));

    public void Clear() => events.Clear();
}
