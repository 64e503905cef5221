/*
 * Takes one line without its ending; Log catches whatever an implementation throws.
 */
namespace Runemaze.Platform;

public interface ILogSink
{
    void WriteLine(string line);
}
