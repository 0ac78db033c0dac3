/*
 * Writes the server's events as log lines through extension methods on ILogger, whose bodies the
 * logging source generator supplies from the attributes. Each placeholder is filled from the
 * parameter of the same name, ignoring case, so renaming one means renaming the other. The event
 * ids are distinct and identify an event even when its wording changes, so a new line needs an
 * unused number.
 */
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>The pattern server's log lines, as message templates so their values stay searchable fields.</summary>
internal static partial class ServerLog
{
    /// <summary>Category of every line the server itself writes.</summary>
    public const string Category = "Sudoku.PatternServer";

    [LoggerMessage(1, LogLevel.Information, "Pattern server listening on {Addresses}, serving {PatternCount} patterns, ready in {StartMilliseconds} ms")]
    public static partial void Started(this ILogger logger, string addresses, int patternCount, long startMilliseconds);

    [LoggerMessage(2, LogLevel.Information, "Catalogue {DatabasePath} holds {PatternCount} patterns, numbered 0 to {LastNumber}")]
    public static partial void CatalogueLoaded(this ILogger logger, string databasePath, int patternCount, int lastNumber);

    [LoggerMessage(3, LogLevel.Information, "Catalogue {DatabasePath} was empty: seeded {PatternCount} generated grids from seed {Seed} in {SeedMilliseconds} ms")]
    public static partial void CatalogueSeeded(this ILogger logger, string databasePath, int patternCount, int seed, long seedMilliseconds);

    /// <summary>
    /// The number is a long because it comes from a 64-bit SQLite integer, as in
    /// StoredPattern.Number.
    /// </summary>
    [LoggerMessage(4, LogLevel.Warning, "Catalogue {DatabasePath} row {StoredNumber} is not a valid grid and is not served: {Fault}")]
    public static partial void StoredPatternRejected(this ILogger logger, string databasePath, long storedNumber, string fault);

    /// <summary>
    /// The reason is passed as a value, not as the template, so braces in its text are not read as
    /// placeholders.
    /// </summary>
    [LoggerMessage(5, LogLevel.Error, "{Reason}")]
    public static partial void CatalogueEmpty(this ILogger logger, string reason);

    [LoggerMessage(6, LogLevel.Information, "Request {Method} {Path} answered {StatusCode}")]
    public static partial void RequestRejected(this ILogger logger, string method, string path, int statusCode);

    /// <summary>
    /// The exception has no placeholder: the generator hands it to the logger as the entry's
    /// exception, so a provider can print its stack trace.
    /// </summary>
    [LoggerMessage(7, LogLevel.Error, "Request {Method} {Path} failed")]
    public static partial void RequestFailed(this ILogger logger, Exception exception, string method, string path);

    /// <summary>
    /// RunningPatternServer.StopAsync calls this after the application has stopped and before it
    /// disposes the logger factory.
    /// </summary>
    [LoggerMessage(8, LogLevel.Information, "Pattern server on {Addresses} stopped")]
    public static partial void Stopped(this ILogger logger, string addresses);

    [LoggerMessage(9, LogLevel.Warning, "Catalogue {DatabasePath} is damaged ({Fault}): kept aside as {AsidePath}, and a new catalogue is seeded in its place")]
    public static partial void CatalogueSetAside(this ILogger logger, string databasePath, string fault, string asidePath);

    /// <summary>
    /// RefusedRequestLog calls this with a reason already put on one line and cut to 200 characters
    /// plus an ellipsis.
    /// </summary>
    [LoggerMessage(10, LogLevel.Information, "Request refused by the web server with {StatusCode}: {Reason}")]
    public static partial void RequestRefused(this ILogger logger, int statusCode, string reason);

    [LoggerMessage(11, LogLevel.Warning, "Catalogue {DatabasePath} cannot be written ({Fault}): serving {PatternCount} grids generated from seed {Seed} in {SeedMilliseconds} ms from memory, kept for this run only")]
    public static partial void CatalogueInMemory(this ILogger logger, string databasePath, string fault, int patternCount, int seed, long seedMilliseconds);
}
