namespace Runemaze.Platform;

// Fire and forget: reporting an event never waits and never fails in the caller's eyes.
public abstract class AnalyticsReporter
{
    public void ReportEvent(string name) => ReportEvent(name, []);

    public abstract void ReportEvent(string name, params AnalyticsParam[] parameters);
}
