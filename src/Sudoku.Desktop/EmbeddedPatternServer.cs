using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Sudoku.PatternServer;

namespace Sudoku.Desktop;

/// <summary>The pattern server started inside the game, on a free loopback port, with its catalogue in the data folder.</summary>
internal static class EmbeddedPatternServer
{
    /// <summary>The catalogue's file name in the data folder.</summary>
    public const string CatalogueFile = "patterns.db";

    /// <summary>A socket listening on a free loopback port, for the server to serve on: its address is known (and
    /// connections wait in its queue) before the server has started.</summary>
    public static Socket Listen()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen(64);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The base address of a server on <paramref name="socket"/>.</summary>
    public static Uri AddressOf(Socket socket) => new($"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/");

    /// <summary>Starts the server on <paramref name="socket"/> in the background (it owns the socket from then on);
    /// the task ends with the running server (or the failure).</summary>
    public static Task<RunningPatternServer> StartAsync(string dataFolder, Socket socket) => Task.Run(() => PatternServerHost.StartAsync(new PatternServerOptions
    {
        DatabasePath = Path.Combine(dataFolder, CatalogueFile),
        ListenSocket = socket,
        ConfigureLogging = logging => logging.AddProvider(new EngineLoggerProvider()),
    }));
}
