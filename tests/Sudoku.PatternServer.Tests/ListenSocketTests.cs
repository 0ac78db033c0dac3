/*
 * Checks how a server takes over a socket that is already listening, so that clients can connect
 * before the server exists. Each test gets a socket from Listening and hands it to
 * PatternServerHost.StartAsync. The tests never close it themselves: where the start fails, they
 * check that the host has done so.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Sudoku.PatternServer.Tests;

/// <summary>A server started on a socket its embedding program bound and handed out before the start.</summary>
public sealed class ListenSocketTests : IDisposable
{
    /// <summary>
    /// Limits each wait for the early request, so a lost connection fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromMinutes(1);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Port 0 makes the system choose a free port, which AddressOf can read only after Bind. Listen
    /// must come before a client connects: from then on the system queues connections without an
    /// Accept, while a socket that is only bound would refuse them.
    /// </summary>
    private static Socket Listening()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen(64);
        return socket;
    }

    private static Uri AddressOf(Socket socket) => new($"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/");

    [Fact]
    public async Task A_request_sent_before_the_server_is_up_waits_and_is_answered()
    {
        Socket socket = Listening();
        using var client = new HttpClient { BaseAddress = AddressOf(socket) };
        // Sent while nothing serves the socket yet: the connection waits in its queue.
        Task<string> early = client.GetStringAsync("mivo_sudoku/patternsCount");

        // The request above is deliberately not awaited yet: it cannot finish until this start has
        // taken over the socket.
        await using RunningPatternServer server = await PatternServerHost.StartAsync(
            new PatternServerOptions { DatabasePath = _folder.File("patterns.db"), SeedCount = 5, Seed = 3, ListenSocket = socket });

        Assert.Equal("{\"count\":5}", await early.WaitAsync(Bound));
        Assert.Equal(client.BaseAddress, server.BaseAddress);
    }

    [Fact]
    public async Task A_server_that_cannot_start_closes_the_socket_so_a_waiting_request_fails_at_once()
    {
        string db = _folder.File("patterns.db");
        // Makes the empty table first. The one row added below, 81 times the digit 1, is no valid
        // solution, so the start finds rows but nothing to serve.
        using (PatternStore.Open(db))
        {
        }

        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ConnectionString))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO patterns (number, grid) VALUES (0, $grid)";
            insert.Parameters.AddWithValue("$grid", new string('1', 81));
            insert.ExecuteNonQuery();
        }

        Socket socket = Listening();
        using var client = new HttpClient { BaseAddress = AddressOf(socket), Timeout = Bound };
        Task<string> early = client.GetStringAsync("mivo_sudoku/patternsCount");

        await Assert.ThrowsAsync<EmptyCatalogueException>(() => PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db, ListenSocket = socket }));

        // Refused or reset, however the client words it (a reset can surface as the socket's own error): not the
        // bound running out.
        var failure = await Record.ExceptionAsync(() => early.WaitAsync(Bound));
        // A wait that runs out ends in a timeout or cancellation exception, which is neither of
        // these types, and an answer leaves failure null. Both therefore fail the test.
        Assert.True(failure is HttpRequestException or SocketException, $"the waiting request ended with {failure?.GetType().Name ?? "an answer"}");
    }

    [Fact]
    public async Task A_socket_comes_instead_of_listening_addresses_not_with_them()
    {
        Socket socket = Listening();
        await Assert.ThrowsAsync<ArgumentException>(() => PatternServerHost.StartAsync(
            new PatternServerOptions { DatabasePath = _folder.File("patterns.db"), ListenSocket = socket, Urls = "http://127.0.0.1:0" }));
        // Refused options still leave nothing listening.
        Assert.Throws<ObjectDisposedException>(() => socket.Accept());
    }
}
