/*
 * Discards every event; it holds no state, so one Instance can serve all callers.
 */
namespace Runemaze.Platform;

public sealed class NullAnalyticsReporter : AnalyticsReporter
{
    public static readonly NullAnalyticsReporter Instance = new();

    public override void ReportEvent(string name, params AnalyticsParam[] parameters)
    {
    }
}
