/*
 * Times server starts by launching this same program again as a child for each sample. RunAsync
 * first gives every child a new database path, then points a second series at the database left by
 * the first child, so the order of the two loops matters. The child enters through RunChildAsync
 * and reports two numbers on standard output, which RunChildProcessAsync parses into a Sample.
 * Report then prints medians and extremes for each series.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Sudoku.PatternServer;

namespace Sudoku.Benchmarks.PatternServer;

/// <summary>
/// How long an embedded pattern server takes from StartAsync to its first answers, measured in
/// fresh processes (cold JIT, as the desktop pays it): a first start that seeds 10,000 grids into
/// a new catalogue, and later starts that load that catalogue.
///   startup [--runs 5]
/// </summary>
public static class StartupTiming
{
    /// <summary>
    /// Main looks this name up among its measurements and strips it, so the child receives the
    /// database path as its first argument.
    /// </summary>
    public const string ChildCommand = "startup-child";

    private const int MaxRuns = 20;

    public static async Task<int> RunAsync(string[] args)
    {
        // At least one run is enforced, because the later starts need first-0.db and Report cannot
        // work on an empty list.
        int runs = args.Length >= 2 && args[0] == "--runs"
            ? Math.Clamp(int.Parse(args[1], CultureInfo.InvariantCulture), 1, MaxRuns)
            : 5;
        string folder = Path.Combine(Path.GetTempPath(), "sudoku-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var first = new List<Sample>();
            var later = new List<Sample>();
            for (int run = 0; run < runs; run++)
            {
                string db = Path.Combine(folder, $"first-{run}.db");
                first.Add(await RunChildProcessAsync(db));
            }

            string kept = Path.Combine(folder, "first-0.db");
            for (int run = 0; run < runs; run++)
            {
                later.Add(await RunChildProcessAsync(kept));
            }

            Report("first start (seeds 10,000 grids)", first);
            Report("later start (loads 10,000 grids)", later);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>In the child process: start, fetch the count and one pattern, print the times, stop.</summary>
    public static async Task<int> RunChildAsync(string[] args)
    {
        string db = args[0];
        // The clock starts inside the child, so launching the process and loading the runtime are
        // not part of either figure.
        var clock = Stopwatch.StartNew();
        await using RunningPatternServer server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = db,
            Seed = 1,
        });
        double started = clock.Elapsed.TotalMilliseconds;

        using var client = new HttpClient { BaseAddress = server.BaseAddress };
        string count = await client.GetStringAsync("mivo_sudoku/patternsCount");
        string pattern = await client.GetStringAsync("mivo_sudoku/patterns/1");
        // Read from the same clock as started, so this figure includes the start. It is taken
        // before the answers are checked, to keep the check out of the time.
        double answered = clock.Elapsed.TotalMilliseconds;
        if (!count.Contains("10000", StringComparison.Ordinal) || !pattern.Contains("sudokuPattern", StringComparison.Ordinal))
        {
            await Console.Error.WriteLineAsync($"unexpected answers: {count} {pattern}");
            return 1;
        }

        // The parent splits this line at the space and parses it with the invariant culture. Other
        // text on standard output ahead of it would break that parsing.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{started:F1} {answered:F1}"));
        return 0;
    }

    private static async Task<Sample> RunChildProcessAsync(string db)
    {
        string self = Assembly.GetEntryAssembly()!.Location;
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Under the dotnet host the process path is the host itself, so the assembly to run must
        // come first. An executable of its own needs only the command and the path.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(self);
        }

        start.ArgumentList.Add(ChildCommand);
        start.ArgumentList.Add(db);
        using Process child = Process.Start(start)!;
        // The output is drained before waiting for the exit, since a child blocked on a full pipe
        // would never end. Standard error is not redirected, so the child's message reaches the
        // console directly.
        string output = await child.StandardOutput.ReadToEndAsync();
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await child.WaitForExitAsync(guard.Token);
        // One failed child ends the whole measurement, and RunAsync still deletes the folder.
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"startup child failed with exit code {child.ExitCode}");
        }

        string[] parts = output.Trim().Split(' ');
        return new Sample(double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private static void Report(string title, List<Sample> samples)
    {
        static double Median(IEnumerable<double> values)
        {
            double[] sorted = [.. values.Order()];
            // An even count takes the upper of the two middle values: 10, 20, 30, 40 gives index
            // 2, which is 30.
            return sorted[sorted.Length / 2];
        }

        Console.WriteLine(
            $"{title}: StartAsync median {Median(samples.Select(s => s.Started)):F1} ms; " +
            $"first answers (count + one pattern) median {Median(samples.Select(s => s.Answered)):F1} ms, " +
            $"min {samples.Min(s => s.Answered):F1}, max {samples.Max(s => s.Answered):F1} ({samples.Count} runs)");
    }

    private readonly record struct Sample(double Started, double Answered);
}
