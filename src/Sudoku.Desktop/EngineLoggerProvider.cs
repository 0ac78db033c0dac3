/*
 * Adapts the logging library's provider interface to the game's log. Each logger drops entries
 * below Information, formats the rest with a common prefix and picks one of three engine log calls
 * by level. Loggers hold no state, so the category name is not kept and Dispose has nothing to
 * release.
 */
using Microsoft.Extensions.Logging;

namespace Sudoku.Desktop;

/// <summary>Sends the embedded pattern server's log lines into the game's own log, so one file tells the whole story.</summary>
internal sealed class EngineLoggerProvider : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new EngineLogger();

    public void Dispose() { }

    private sealed class EngineLogger : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            // The exception is appended on its own line because a formatter usually leaves it out
            // of its text.
            string text = "pattern server: " + formatter(state, exception) + (exception != null ? Environment.NewLine + exception : "");
            if (logLevel >= LogLevel.Error) Sudoku.Engine.Debug.LogError(text);
            else if (logLevel == LogLevel.Warning) Sudoku.Engine.Debug.LogWarning(text);
            else Sudoku.Engine.Debug.Log(text);
        }
    }
}
