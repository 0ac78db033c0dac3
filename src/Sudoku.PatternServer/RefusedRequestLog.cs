using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>
/// Gives the requests that Kestrel itself refuses before any of the server's code sees them (a request line it cannot
/// read 400, a path too long 414, headers too large 431, an HTTP version it does not speak 505) the same one log line
/// as every other client mistake. Kestrel reports them only at debug level in its own category, with the
/// exception that carries the status it answered; this provider listens to that category alone, so the rest of the
/// log keeps its levels and a request that is served costs nothing more.
/// </summary>
internal sealed class RefusedRequestLog : ILoggerProvider
{
    /// <summary>Kestrel's category for requests it refuses.</summary>
    public const string KestrelCategory = "Microsoft.AspNetCore.Server.Kestrel.BadRequests";

    private const int MaxReasonLength = 200;

    /// <summary>The server's own logger, set once the factory that holds this provider exists.</summary>
    public ILogger? Target { get; set; }

    public ILogger CreateLogger(string categoryName) => categoryName == KestrelCategory ? new Listener(this) : Silent.Instance;

    public void Dispose()
    {
    }

    /// <summary>Kestrel quotes what the client sent (escaping control bytes); kept to one short line.</summary>
    private static string Shorten(string reason)
    {
        string line = reason.ReplaceLineEndings(" ");
        return line.Length <= MaxReasonLength ? line : string.Concat(line.AsSpan(0, MaxReasonLength), "…");
    }

    private sealed class Listener(RefusedRequestLog owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => owner.Target != null;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (exception is BadHttpRequestException refused && owner.Target is { } target)
            {
                target.RequestRefused(refused.StatusCode, Shorten(refused.Message));
            }
        }
    }

    private sealed class Silent : ILogger
    {
        public static readonly Silent Instance = new();

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => false;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
        }
    }
}
