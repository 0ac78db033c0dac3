/*
 * Measures HTTP throughput and latency in a closed loop: a client sends its next request only
 * after the previous answer has been read. RunAsync parses the options, starts an embedded server
 * unless a URL is given, and cleans up in a finally block. MeasureAsync reads the pattern count,
 * which bounds the numbers drawn, then calls RunClientsAsync twice, to warm up and to measure. The
 * client loops share two counters through Interlocked and otherwise write to their own array
 * slots. The exit code is 0 without failures, 1 for failed requests or too few patterns, 2 for
 * rejected arguments.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using Sudoku.PatternServer;

namespace Sudoku.Benchmarks.PatternServer;

/// <summary>
/// Requests per second against the pattern resource on loopback: several clients each loop GET
/// mivo_sudoku/patterns/{n} with n drawn as the game draws it (1 to count − 1), for a bounded
/// time and a bounded number of requests. By default it starts an embedded server (10,000 seeded
/// grids in a temporary file); --url points it at a running one, which must be on loopback.
///   requests [--seconds 10] [--clients 64] [--max-requests 20000000] [--url http://127.0.0.1:5080/]
/// </summary>
public static class RequestLoad
{
    private const int MaxSeconds = 120;
    private const int MaxClients = 1024;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public static async Task<int> RunAsync(string[] args)
    {
        int seconds = 10;
        int clients = 64;
        long maxRequests = 20_000_000;
        Uri? url = null;
        // Options are read as name and value pairs, so a name without a value at the end is not
        // looked at. Numbers out of range are pulled to the nearest limit: --seconds 500 runs for
        // 120.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seconds": seconds = Math.Clamp(int.Parse(args[i + 1], CultureInfo.InvariantCulture), 1, MaxSeconds); break;
                case "--clients": clients = Math.Clamp(int.Parse(args[i + 1], CultureInfo.InvariantCulture), 1, MaxClients); break;
                case "--max-requests": maxRequests = Math.Max(1, long.Parse(args[i + 1], CultureInfo.InvariantCulture)); break;
                // The base address must end in a slash, because relative addresses resolve against
                // it and would otherwise replace its last path segment.
                case "--url": url = new Uri(args[i + 1].TrimEnd('/') + "/"); break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }

        if (url is not null && !url.IsLoopback)
        {
            Console.Error.WriteLine($"refusing {url}: the load test only targets loopback addresses");
            return 2;
        }

        string folder = Path.Combine(Path.GetTempPath(), "sudoku-load-" + Guid.NewGuid().ToString("N"));
        RunningPatternServer? server = null;
        try
        {
            if (url is null)
            {
                server = await PatternServerHost.StartAsync(new PatternServerOptions
                {
                    DatabasePath = Path.Combine(folder, "patterns.db"),
                    Seed = 1,
                });
                url = server.BaseAddress;
            }

            return await MeasureAsync(url, seconds, clients, maxRequests, embedded: server is not null);
        }
        finally
        {
            // The server stops before the folder goes, since its database lives there. With --url
            // there is no server and no folder, hence both checks.
            if (server is not null)
            {
                await server.DisposeAsync();
            }

            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static async Task<int> MeasureAsync(Uri url, int seconds, int clients, long maxRequests, bool embedded)
    {
        // Allowing one connection per client keeps the loops from queuing inside the handler, a
        // wait that would show up as latency.
        using var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = clients,
            AutomaticDecompression = DecompressionMethods.None,
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        };
        using var client = new HttpClient(handler) { BaseAddress = url, Timeout = TimeSpan.FromSeconds(10) };
        string countText = await client.GetStringAsync("mivo_sudoku/patternsCount");
        int count = System.Text.Json.JsonDocument.Parse(countText).RootElement.GetProperty("count").GetInt32();
        // Draws run from 1 to count − 1, so a count of 1 leaves nothing to ask for.
        if (count < 2)
        {
            Console.Error.WriteLine($"the server holds {count} patterns; nothing to draw");
            return 1;
        }

        // Warm-up (connections, JIT, first-touch of each answer), then the measured run.
        await RunClientsAsync(client, count, clients, WarmUp, long.MaxValue);
        // maxRequests applies only here: the warm-up is bounded by time alone, and its result is
        // dropped, failures included.
        Result result = await RunClientsAsync(client, count, clients, TimeSpan.FromSeconds(seconds), maxRequests);

        // Successful answers over the time that really passed, which includes requests still in
        // flight at the deadline: 500,000 in 10.02 s gives about 49,900 requests/s.
        double rate = result.Requests / result.Elapsed.TotalSeconds;
        Console.WriteLine($"server: {url} ({(embedded ? "embedded, same process" : "external")}), {count} patterns");
        Console.WriteLine($"clients: {clients}, measured {result.Elapsed.TotalSeconds:F2} s after {WarmUp.TotalSeconds:F0} s warm-up, cores: {Environment.ProcessorCount}");
        Console.WriteLine($"requests: {result.Requests:N0} ok, {result.Failures:N0} failed");
        Console.WriteLine($"latency: p50 {result.Percentile(0.50):F3} ms, p99 {result.Percentile(0.99):F3} ms, max {result.Percentile(1.0):F3} ms");
        Console.WriteLine($"throughput: {rate:N0} requests/s");
        return result.Failures == 0 ? 0 : 1;
    }

    private static async Task<Result> RunClientsAsync(HttpClient client, int count, int clients, TimeSpan duration, long maxRequests)
    {
        long issued = 0;
        long failures = 0;
        var completed = new long[clients];
        var latencies = new List<double>[clients];
        var clock = Stopwatch.StartNew();
        long stopAt = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);

        Task[] loops = new Task[clients];
        for (int c = 0; c < clients; c++)
        {
            // A for loop has a single c that the lambdas would share, so each task captures its
            // own copy.
            int slot = c;
            latencies[slot] = new List<double>(1 << 16);
            loops[slot] = Task.Run(async () =>
            {
                // Seeding with the slot makes a client draw the same sequence in the warm-up and
                // in the measured run.
                var random = new Random(slot);
                // The clock is checked first, so an expired run takes no further ticket. At the
                // request limit each client may still raise issued once past maxRequests, which is
                // why the total is summed from completed instead.
                while (Stopwatch.GetTimestamp() < stopAt && Interlocked.Increment(ref issued) <= maxRequests)
                {
                    long start = Stopwatch.GetTimestamp();
                    using HttpResponseMessage response = await client.GetAsync(
                        $"mivo_sudoku/patterns/{random.Next(1, count)}", HttpCompletionOption.ResponseContentRead);
                    // Only a status other than 200 counts as a failure. An exception, such as a
                    // refused connection or the client's 10 s timeout, ends this loop and is
                    // rethrown by Task.WhenAll.
                    if (response.StatusCode != HttpStatusCode.OK)
                    {
                        Interlocked.Increment(ref failures);
                    }

                    completed[slot]++;

                    // One latency sample in eight keeps the bookkeeping out of the measurement.
                    if ((start & 7) == 0)
                    {
                        latencies[slot].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }
                }
            });
        }

        // The per-slot arrays are read without locks, which holds only after every loop has ended.
        await Task.WhenAll(loops);
        clock.Stop();
        long done = completed.Sum();
        double[] sorted = [.. latencies.SelectMany(l => l).Order()];
        return new Result(done - failures, failures, clock.Elapsed, sorted);
    }

    private sealed record Result(long Requests, long Failures, TimeSpan Elapsed, double[] SortedLatencies)
    {
        /// <summary>
        /// Nearest sample without interpolation: with 1,000 samples p50 reads index 500 and p99
        /// index 990, while p = 1.0 would give 1,000 and is held to the last index, 999.
        /// </summary>
        public double Percentile(double p) =>
            SortedLatencies.Length == 0 ? 0 : SortedLatencies[(int)Math.Min(SortedLatencies.Length - 1, p * SortedLatencies.Length)];
    }
}
