/*
 * Turns one queued event into UTF-8 bytes appended to the caller's buffer.
 * JsonLinesAnalyticsReporter formats each event in a cleared line buffer and copies it to the
 * batch only on success, so an event that throws halfway leaves no partial line in the file.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Runemaze.Platform;

// One event as one line of events.jsonl: {"t":"<UTC time>","event":"<name>","params":{...}}.
internal static class AnalyticsEventLine
{
    /// <summary>
    /// The quoted T and Z are literal text, so the time must be converted to UTC before formatting.
    /// </summary>
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    public static void Write(ArrayBufferWriter<byte> buffer, in QueuedAnalyticsEvent queued)
    {
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("t", queued.Time.UtcDateTime.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("event", queued.Name);
            writer.WriteStartObject("params");
            foreach (var parameter in queued.Parameters)
            {
                if (parameter.IsText)
                    writer.WriteString(parameter.Name, parameter.TextValue);
                else
                    writer.WriteNumber(parameter.Name, parameter.IntValue);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Written after the writer is disposed, since disposal flushes its pending JSON into the
        // buffer.
        buffer.Write("\n"u8);
    }
}
