using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>The standalone "serve" command: starts the server with a console log and runs it until it is asked to stop.</summary>
public static class ServeCommand
{
    /// <summary>The server ran and was stopped.</summary>
    public const int ExitStopped = 0;

    /// <summary>The server could not start; the reason went to the error output.</summary>
    public const int ExitFailed = 1;

    /// <summary>
    /// Serves with <paramref name="options"/> until Ctrl+C or SIGTERM (or <paramref name="stop"/>), and returns the
    /// process exit code. A start that fails for a reason the user can mend (port taken, catalogue unreadable or
    /// empty) is reported in one plain line on <paramref name="error"/>, without a stack trace.
    /// </summary>
    public static async Task<int> RunAsync(PatternServerOptions options, TextWriter error, CancellationToken stop = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(error);
        var withConsole = new PatternServerOptions
        {
            DatabasePath = options.DatabasePath,
            SeedCount = options.SeedCount,
            Seed = options.Seed,
            Urls = options.Urls,
            HandleConsoleSignals = true,
            ConfigureLogging = options.ConfigureLogging ?? (logging => logging.AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "yyyy-MM-dd HH:mm:ss.fff ";
            })),
        };

        try
        {
            await using RunningPatternServer server = await PatternServerHost.StartAsync(withConsole, stop).ConfigureAwait(false);
            await server.WaitForStopRequestAsync().WaitAsync(stop).ConfigureAwait(false);
            return ExitStopped;
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            return ExitStopped;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException or EmptyCatalogueException)
        {
            await error.WriteLineAsync($"error: the pattern server could not start: {exception.Message}").ConfigureAwait(false);
            return ExitFailed;
        }
    }
}
