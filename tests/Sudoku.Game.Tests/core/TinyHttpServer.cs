using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>
/// A minimal HTTP/1.1 responder on a free loopback port, for answers the real pattern server never gives (bodies that
/// are not JSON, a count of 0 or 1, bodies that never end, answers that stall, redirects). Each request gets the
/// answer of <see cref="Raw"/> when it has one for the path, else of <see cref="Respond"/>, and the connection closes;
/// the paths asked for are recorded in order.
/// </summary>
internal sealed class TinyHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    /// <summary>Status and body for a path; 404 with an empty body when null.</summary>
    public Func<string, (int Status, string Body)?> Respond { get; set; } = _ => null;

    /// <summary>Writes the whole answer for a path itself (head included); null leaves the path to <see cref="Respond"/>.</summary>
    public Func<string, Func<Stream, CancellationToken, Task>?> Raw { get; set; } = _ => null;

    public ConcurrentQueue<string> Paths { get; } = new();

    public TinyHttpServer()
    {
        listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        loop = Task.Run(AcceptLoop);
    }

    public string BaseAddress { get; }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            string? requestLine = await reader.ReadLineAsync();
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            string path = requestLine?.Split(' ') is { Length: >= 2 } parts ? parts[1] : "";
            Paths.Enqueue(path);
            if (Raw(path) is { } raw)
            {
                try { await raw(stream, stop.Token); }
                catch (Exception e) when (e is IOException or OperationCanceledException or SocketException) { }
                return;
            }
            var (status, body) = Respond(path) ?? (404, "");
            byte[] content = Encoding.UTF8.GetBytes(body);
            string head = $"HTTP/1.1 {status} {(status < 400 ? "OK" : "Error")}\r\nContent-Type: application/json; charset=utf-8\r\n" +
                          $"Content-Length: {content.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(content);
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
