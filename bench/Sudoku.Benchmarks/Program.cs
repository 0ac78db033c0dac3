using BenchmarkDotNet.Running;
using Sudoku.Benchmarks.Desktop;
using Sudoku.Benchmarks.PatternServer;

namespace Sudoku.Benchmarks;

/// <summary>
/// Runs BenchmarkDotNet benchmarks (every [Benchmark] class in this assembly, any folder), or a
/// named measurement that is not a BenchmarkDotNet benchmark, such as a load test.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*Generator*'
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- requests
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- startup
/// </summary>
public static class Program
{
    // Named measurements; add one here beside its folder's benchmarks.
    private static readonly Dictionary<string, Func<string[], Task<int>>> Measurements = new(StringComparer.Ordinal)
    {
        ["requests"] = RequestLoad.RunAsync,
        ["startup"] = StartupTiming.RunAsync,
        [StartupTiming.ChildCommand] = StartupTiming.RunChildAsync,
        ["window-watch"] = WindowWatch.RunAsync,
    };

    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && Measurements.TryGetValue(args[0], out Func<string[], Task<int>>? measurement))
        {
            return await measurement(args[1..]);
        }

        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToList();
        return BenchmarkOutcome.ExitCode(args, summaries, Console.Error);
    }
}
