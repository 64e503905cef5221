using BenchmarkDotNet.Running;

namespace Runemaze.Bench;

internal static class Program
{
    // "report RESULTS WINDOW README" writes the budget table from a finished run (bench/refresh does it).
    private static int Main(string[] args)
    {
        if (args is ["report", string results, string window, string readme])
            return BudgetReport.Run(results, window, readme);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
