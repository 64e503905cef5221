using System.Diagnostics;
using System.Runtime;

namespace Runemaze.Bench;

/// <summary>
/// Repeats a piece of work until the runtime's just-in-time compiler has compiled nothing new for a
/// while: the runtime recompiles hot methods with full optimisation in the background, after they
/// have been called often enough and after a quiet spell, so code reaches its steady speed only a
/// few seconds of wall time into a run.
/// </summary>
internal static class JitWarmUp
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(30);

    public static void Until(Action work)
    {
        var total = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        long compiled = JitInfo.GetCompiledMethodCount();
        while (total.Elapsed < Longest)
        {
            work();
            long now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                quiet.Restart();
            }
            else if (quiet.Elapsed >= Quiet)
            {
                return;
            }
        }
    }
}
