using Microsoft.Extensions.Logging;
using Sudoku.PatternServer;

namespace Sudoku.Desktop;

/// <summary>The pattern server started inside the game, on a free loopback port, with its catalogue in the data folder.</summary>
internal static class EmbeddedPatternServer
{
    /// <summary>The catalogue's file name in the data folder.</summary>
    public const string CatalogueFile = "patterns.db";

    /// <summary>Starts the server in the background; the task ends with the running server (or the failure).</summary>
    public static Task<RunningPatternServer> StartAsync(string dataFolder) => Task.Run(() => PatternServerHost.StartAsync(new PatternServerOptions
    {
        DatabasePath = Path.Combine(dataFolder, CatalogueFile),
        ConfigureLogging = logging => logging.AddProvider(new EngineLoggerProvider()),
    }));
}
