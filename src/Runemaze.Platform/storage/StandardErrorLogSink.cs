/*
 * Sends log lines to standard error, unbuffered here.
 */
namespace Runemaze.Platform;

public sealed class StandardErrorLogSink : ILogSink
{
    /// <summary>
    /// Reads Console.Error per call, so Console.SetError takes effect.
    /// </summary>
    public void WriteLine(string line) => Console.Error.WriteLine(line);
}
