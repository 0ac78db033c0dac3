using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Sudoku.Engine.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 with a free port, answering from a fixed table of paths
/// (status and body); other paths get 404 "not here". The path "/hold" accepts the request and never answers (for
/// time-outs and aborts). Each connection is answered once and closed.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, (int status, string reason, string body)> routes;
    private readonly Dictionary<string, Func<Stream, CancellationToken, Task>> raw;
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = new();

    public LoopbackServer(Dictionary<string, (int status, string reason, string body)> routes,
        Dictionary<string, Func<Stream, CancellationToken, Task>>? raw = null)
    {
        this.routes = routes;
        this.raw = raw ?? new();
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>The text of an HTTP/1.1 answer's head with the given status line and headers.</summary>
    public static byte[] Head(string status, params string[] headers)
        => Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{string.Concat(headers.Select(h => h + "\r\n"))}\r\n");

    /// <summary>An address on the loopback where nothing listens (a port just opened and closed again).</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/gone";
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer, stop.Token);
                if (n == 0) break;
                request.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            string path = request.ToString().Split(' ', 3) is { Length: >= 2 } parts ? parts[1] : "/";
            if (path == "/hold")
            {
                lock (held) held.Add(client);
                return;
            }
            if (raw.TryGetValue(path, out var write))
            {
                await write(stream, stop.Token);
                client.Dispose();
                return;
            }
            var (status, reason, body) = routes.TryGetValue(path, out var r) ? r : (404, "Not Found", "not here");
            byte[] bodyBytes = Encoding.UTF8.GetBytes(body);
            string head = $"HTTP/1.1 {status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bodyBytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(bodyBytes, stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
            client.Dispose();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
