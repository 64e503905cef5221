/*
 * Carries an event from the reporting thread to the writer thread; ReportEvent supplies a private
 * copy of the array.
 */
namespace Runemaze.Platform;

internal readonly record struct QueuedAnalyticsEvent(DateTimeOffset Time, string Name, AnalyticsParam[] Parameters);
