using System.Globalization;

namespace Sudoku.PatternServer;

/// <summary>The standalone pattern server: serve the catalogue, or import grids into it.</summary>
internal static class Program
{
    /// <summary>The runtime's switch that completes socket operations on the thread that polls the sockets.</summary>
    private const string InlineSocketCompletions = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    /// <summary>The runtime's switch for how many threads poll the sockets.</summary>
    private const string SocketPollingThreads = "DOTNET_SYSTEM_NET_SOCKETS_THREAD_COUNT";

    /// <summary>The threads that poll the sockets on <paramref name="cores"/> cores: two for every five, at least one.</summary>
    internal static int PollingThreads(int cores) => Math.Max(1, cores * 2 / 5);

    private static async Task<int> Main(string[] args)
    {
        // A standalone server does nothing but answer requests, none of which blocks: completing each socket
        // operation where it was polled, instead of queueing it to the thread pool, saves a thread switch per read
        // and per write (about a quarter of the CPU a request costs). The runtime reads the switch when the first
        // socket is made, so it is set before anything else; a value the operator set stays.
        if (Environment.GetEnvironmentVariable(InlineSocketCompletions) is null)
        {
            Environment.SetEnvironmentVariable(InlineSocketCompletions, "1");
        }

        // With completions inline the runtime polls with one thread per core, each of which then serves its own
        // sockets' requests; they wake each other and the clients' threads out of the few cores left, and every
        // wake-up serves fewer requests. Two threads for every five cores served a third more requests a second on
        // 15 cores, with a quarter less CPU per request and a lower p99 (bench/compare.sh, wrk on the same machine).
        if (Environment.GetEnvironmentVariable(SocketPollingThreads) is null)
        {
            Environment.SetEnvironmentVariable(SocketPollingThreads, PollingThreads(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture));
        }

        if (!CommandLine.TryParse(args, out CommandLine? commandLine, out string? error))
        {
            await Console.Error.WriteLineAsync($"error: {error}{Environment.NewLine}{Environment.NewLine}{CommandLine.Usage}");
            return 2;
        }

        switch (commandLine!.Command)
        {
            case CommandLine.CommandKind.Help:
                await Console.Out.WriteLineAsync(CommandLine.Usage);
                return 0;
            case CommandLine.CommandKind.Import:
                return ImportCommand.Run(commandLine.Options.DatabasePath, commandLine.ImportFile!, Console.Out);
            default:
                return await ServeCommand.RunAsync(commandLine.Options, Console.Error);
        }
    }
}
