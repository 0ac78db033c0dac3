/*
 * Loggers for all categories write into the provider's one queue, which is concurrent because a
 * server may log from several threads while a test reads. Message and values are taken at the
 * moment of the call, so an entry does not depend on the state object afterwards.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer.Tests;

/// <summary>Keeps every log entry with its template values, as an embedding program's own log would receive them.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    public ConcurrentQueue<Entry> Entries { get; } = new();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <summary>
    /// Leaves the queue as it is, so entries can still be read after disposal.
    /// </summary>
    public void Dispose()
    {
    }

    public sealed record Entry(string Category, LogLevel Level, string Message, IReadOnlyDictionary<string, object?> Values);

    private sealed class Logger(CapturingLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // A state that is not a list of pairs gives an empty dictionary. A template that uses
            // one name twice would make ToDictionary throw.
            var values = (state as IEnumerable<KeyValuePair<string, object?>>)?.ToDictionary(p => p.Key, p => p.Value)
                ?? new Dictionary<string, object?>();
            owner.Entries.Enqueue(new Entry(category, logLevel, formatter(state, exception), values));
        }
    }
}
