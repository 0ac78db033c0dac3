using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>A pattern server that is listening. Dispose it (or call <see cref="StopAsync"/>) to stop it.</summary>
public sealed class RunningPatternServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ILoggerFactory _loggerFactory;
    private readonly ILogger _logger;
    private int _stopped;

    internal RunningPatternServer(
        WebApplication app, ILoggerFactory loggerFactory, ILogger logger, PatternCatalogue catalogue, IReadOnlyList<Uri> addresses)
    {
        _app = app;
        _loggerFactory = loggerFactory;
        _logger = logger;
        Catalogue = catalogue;
        Addresses = addresses;
        BaseAddress = addresses[0];
    }

    /// <summary>
    /// Where a client finds the resources: scheme, host, port and a trailing "/", for example
    /// "http://127.0.0.1:41237/"; the count is at BaseAddress + "mivo_sudoku/patternsCount".
    /// </summary>
    public Uri BaseAddress { get; }

    /// <summary>Every address the server listens on, each with a trailing "/".</summary>
    public IReadOnlyList<Uri> Addresses { get; }

    /// <summary>The patterns being served.</summary>
    public PatternCatalogue Catalogue { get; }

    /// <summary>Stops listening, letting requests in flight finish (bounded by <paramref name="cancellationToken"/>).</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0)
        {
            return;
        }

        try
        {
            await _app.StopAsync(cancellationToken).ConfigureAwait(false);
            _logger.Stopped(string.Join(", ", Addresses));
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
            _loggerFactory.Dispose();
        }
    }

    /// <summary>Completes when the server is asked to stop (Ctrl+C or SIGTERM for the standalone command).</summary>
    internal Task WaitForStopRequestAsync()
    {
        var asked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _app.Lifetime.ApplicationStopping.Register(() => asked.TrySetResult());
        return asked.Task;
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
