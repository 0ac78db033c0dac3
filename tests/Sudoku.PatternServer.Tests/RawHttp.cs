using System.Net.Sockets;
using System.Text;

namespace Sudoku.PatternServer.Tests;

/// <summary>
/// Sends a request exactly as written, bytes and all. HttpClient tidies URLs (dot segments,
/// escapes, non-ASCII) before sending, which would hide what a careless or hostile client can send.
/// </summary>
public static class RawHttp
{
    /// <summary>Sends "METHOD target HTTP/1.1" with a Host header and returns the answer's status code.</summary>
    public static Task<int> SendAsync(Uri server, string method, byte[] target)
    {
        var request = new MemoryStream();
        request.Write(Encoding.ASCII.GetBytes(method + " "));
        request.Write(target);
        request.Write(Encoding.ASCII.GetBytes(
            $" HTTP/1.1\r\nHost: {server.Host}:{server.Port}\r\nConnection: close\r\n\r\n"));
        return SendRawAsync(server, request.ToArray());
    }

    /// <summary>Sends <paramref name="request"/> as it is, request line and headers included, and returns the answer's
    /// status code.</summary>
    public static async Task<int> SendRawAsync(Uri server, byte[] request)
    {
        // A guard against a server that never answers, not a measure of speed.
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port, guard.Token);
        NetworkStream stream = tcp.GetStream();

        await stream.WriteAsync(request, guard.Token);

        var answer = new MemoryStream();
        var buffer = new byte[4096];
        int read;
        while ((read = await stream.ReadAsync(buffer, guard.Token)) > 0)
        {
            answer.Write(buffer, 0, read);
        }

        string text = Encoding.Latin1.GetString(answer.ToArray());
        Assert.StartsWith("HTTP/1.1 ", text);
        return int.Parse(text.AsSpan(9, 3), provider: System.Globalization.CultureInfo.InvariantCulture);
    }
}
