using BenchmarkDotNet.Reports;

namespace Sudoku.Benchmarks;

/// <summary>
/// The exit code of a BenchmarkDotNet run: 0 only when every benchmark the run meant to measure was built, ran and
/// gave measurements. BenchmarkDotNet itself reports a benchmark that fails to build or throws in its setup and
/// carries on, so a script or CI run would otherwise count a broken benchmark as a measured one.
/// </summary>
internal static class BenchmarkOutcome
{
    // Asked for information only: no benchmark is meant to run.
    private static readonly string[] InformationOnly = ["--list", "--help", "-h", "-?", "--info", "--version"];

    /// <summary>The exit code for a run with <paramref name="args"/> that produced <paramref name="summaries"/>,
    /// saying on the error output what failed.</summary>
    public static int ExitCode(IReadOnlyList<string> args, IReadOnlyList<Summary> summaries, TextWriter error)
    {
        if (args.Any(a => InformationOnly.Any(i => a.StartsWith(i, StringComparison.Ordinal)))) return 0;
        if (summaries.Count == 0)
        {
            error.WriteLine("no benchmark ran: nothing matched the filter, or the run could not start");
            return 1;
        }
        var failures = new List<string>();
        foreach (var summary in summaries)
        {
            if (summary.HasCriticalValidationErrors)
                failures.AddRange(summary.ValidationErrors.Where(e => e.IsCritical).Select(e => $"invalid: {e.Message}"));
            foreach (var benchmark in summary.BenchmarksCases)
            {
                var report = summary.Reports.FirstOrDefault(r => r.BenchmarkCase == benchmark);
                if (report == null) failures.Add($"not run: {benchmark.DisplayInfo}");
                else if (!report.BuildResult.IsBuildSuccess) failures.Add($"not built: {benchmark.DisplayInfo}");
                else if (!report.Success || report.ResultStatistics == null) failures.Add($"failed: {benchmark.DisplayInfo}");
            }
        }
        foreach (var failure in failures) error.WriteLine(failure);
        return failures.Count == 0 ? 0 : 1;
    }
}
