/*
 * Turns a URL into a WebResponse by choosing a route from its scheme. Run sends jar: addresses to
 * ReadArchiveEntry, file: addresses to ReadFile, and http or https to Get, which follows redirects
 * in a loop and passes the final answer to Receive for its body. The time limit, the byte cap and
 * the abort token act on the HTTP route only; file and archive reads are synchronous and whole.
 * Failures are turned into responses close to where they occur, so the result kind tells the stage
 * that failed. The only shared state is the HTTP client.
 */
using System.IO.Compression;
using System.Net.Http;

namespace Sudoku.Engine;

/// <summary>
/// The work of a <see cref="WebRequest"/> on the thread pool: an HTTP GET through one shared client, a local file
/// ("file://"), or an entry of a zip archive ("jar:file://&lt;archive&gt;!/&lt;entry&gt;", the way files packed into an
/// application package are addressed). Never throws: every failure becomes a response with an error text.
/// </summary>
internal static class WebFetch
{
    /// <summary>What one request may take: time in all, and bytes of the answer's body.</summary>
    public readonly record struct Limits(TimeSpan Time, long MaxBytes);

    // Redirects are followed here, one by one, so that each target can be checked against the origin asked.
    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = false,
    })
    {
        // The client's own timeout would apply on top of the caller's limit, so it is off; Get
        // times each request with its own token source.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<WebResponse> Run(string url, IReadOnlyDictionary<string, string> headers, Limits limits, CancellationToken abort)
    {
        // Tested before parsing, because a jar: address is not a file URI and would end as an
        // unsupported protocol below.
        if (url.StartsWith("jar:", StringComparison.OrdinalIgnoreCase)) return ReadArchiveEntry(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return WebResponse.Failure(WebRequestResult.ConnectionError, "Malformed URL");
        if (uri.IsFile) return ReadFile(uri.LocalPath);
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return WebResponse.Failure(WebRequestResult.ConnectionError, $"Unsupported Protocol: {uri.Scheme}");
        return await Get(uri, headers, limits, abort).ConfigureAwait(false);
    }

    private static async Task<WebResponse> Get(Uri asked, IReadOnlyDictionary<string, string> headers, Limits limits, CancellationToken abort)
    {
        // One token covers the abort and the time limit, and spans every redirect hop as well as
        // the reading of the body.
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(abort);
        cts.CancelAfter(limits.Time);
        try
        {
            var uri = asked;
            for (int redirects = 0; ; redirects++)
            {
                // A request message can be sent only once, so each hop builds a new one and adds
                // the caller's headers again.
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
                // Returns once the headers are in, leaving the body unread so that Receive can
                // enforce the byte cap while it streams.
                using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                long code = (long)response.StatusCode;
                if (IsRedirect(code) && response.Headers.Location is { } location)
                {
                    // A relative Location resolves against the current hop: "c" at /a/b gives
                    // /a/c.
                    var target = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    // Compared with the address first asked, not the previous hop, so a chain
                    // cannot move away step by step with the caller's headers.
                    if (!SameOrigin(asked, target))
                        return WebResponse.Failure(WebRequestResult.ProtocolError,
                            $"Redirect to another origin refused: {target.GetLeftPart(UriPartial.Authority)}", code);
                    // The count is of redirects already followed: with a maximum of 3, hops 0, 1
                    // and 2 go on and a fourth redirect answer fails.
                    if (redirects >= WebRequest.MaxRedirects)
                        return WebResponse.Failure(WebRequestResult.ProtocolError, $"Too many redirects (more than {WebRequest.MaxRedirects})", code);
                    uri = target;
                    continue;
                }
                // Awaited here rather than returned as a task, so the response stays undisposed
                // while its body is read and a cancellation lands in the catch below.
                return await Receive(response, code, limits.MaxBytes, cts.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // Abort and timeout raise the same exception; the caller's own token tells them apart,
            // and abort wins if both happened.
            return WebResponse.Failure(WebRequestResult.ConnectionError, abort.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return WebResponse.Failure(WebRequestResult.ConnectionError, e.HttpRequestError == HttpRequestError.NameResolutionError
                ? "Cannot resolve destination host" : "Cannot connect to destination host");
        }
    }

    private static async Task<WebResponse> Receive(HttpResponseMessage response, long code, long maxBytes, CancellationToken token)
    {
        // HttpClient keeps content headers such as Content-Type apart from the rest; both sets
        // merge here, with repeated values joined by commas.
        var responseHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var h in response.Headers.Concat(response.Content.Headers)) responseHeaders[h.Key] = string.Join(", ", h.Value);
        var tooLarge = WebResponse.Failure(WebRequestResult.DataProcessingError, $"Response too large: more than {maxBytes} bytes", code);
        // Refuses early when the declared length is over the cap. Without a declared length the
        // comparison is false and the loop below does the counting.
        if (response.Content.Headers.ContentLength > maxBytes) return tooLarge;
        byte[] body;
        try
        {
            // Read up to one byte past the cap, so an answer that never ends costs no more memory than the cap.
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            while (true)
            {
                // With a cap of 10 and 10 bytes buffered this asks for 1 more: getting it makes 11
                // and fails, while 0 means the body ended exactly at the cap. The requested count
                // stays at least 1, so 0 can only mean the end.
                int n = await stream.ReadAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length)), token).ConfigureAwait(false);
                if (n == 0) break;
                buffer.Write(chunk, 0, n);
                if (buffer.Length > maxBytes) return tooLarge;
            }
            body = buffer.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return WebResponse.Failure(WebRequestResult.DataProcessingError, $"Receiving data failed: {e.Message}", code);
        }
        if (code < 400) return new WebResponse(WebRequestResult.Success, code, body, null, responseHeaders);
        string status = $"HTTP/{response.Version.Major}.{response.Version.Minor} {code} {Reason(response)}";
        // An HTTP error still carries its body and headers, so the caller can read the server's
        // explanation.
        return new WebResponse(WebRequestResult.ProtocolError, code, body, status, responseHeaders);
    }

    private static bool IsRedirect(long code) => code is 301 or 302 or 303 or 307 or 308;

    /// <summary>
    /// Scheme, host and port must all match, so even http to https on the same host counts as
    /// another origin.
    /// </summary>
    private static bool SameOrigin(Uri a, Uri b)
        => Uri.Compare(a, b, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>The server's reason phrase, or the standard one spelled out from the status name ("Not Found").</summary>
    private static string Reason(HttpResponseMessage response)
    {
        if (!string.IsNullOrEmpty(response.ReasonPhrase)) return response.ReasonPhrase;
        string name = response.StatusCode.ToString();
        var sb = new System.Text.StringBuilder();
        foreach (char c in name)
        {
            // A space goes before each capital but the first: "NotFound" becomes "Not Found". A
            // code without a name yields its digits unchanged.
            if (char.IsUpper(c) && sb.Length > 0) sb.Append(' ');
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static WebResponse ReadFile(string path)
    {
        try { return WebResponse.Ok(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this clause must stay ahead of the
            // general one or a missing file would be reported as a connection error.
            return WebResponse.NotFound($"no file {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return WebResponse.Failure(WebRequestResult.ConnectionError, $"Cannot read file {path}: {e.Message}");
        }
    }

    /// <summary>"jar:file://&lt;archive&gt;!/&lt;entry&gt;": reads the entry from the zip archive. When the archive path is a
    /// folder (a desktop install, where the package's files lie unpacked), the entry is read from below it.</summary>
    private static WebResponse ReadArchiveEntry(string url)
    {
        string rest = url[4..];
        int bang = rest.IndexOf("!/", StringComparison.Ordinal);
        if (bang < 0 || !rest.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return WebResponse.Failure(WebRequestResult.ConnectionError, "Malformed URL: expected jar:file://<archive>!/<entry>");
        string archive = LocalPath(rest[..bang]);
        // Leading slashes go after unescaping, since Path.Combine would discard the folder if the
        // entry were a rooted path.
        string entryName = Uri.UnescapeDataString(rest[(bang + 2)..]).TrimStart('/');
        if (Directory.Exists(archive))
        {
            // The trailing separator makes the prefix test stop at a folder boundary: with
            // /data/app, the entry "../app2/x" resolves to /data/app2/x, which does not start with
            // "/data/app/".
            string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(archive)) + Path.DirectorySeparatorChar;
            string file = Path.GetFullPath(Path.Combine(folder, entryName));
            if (!file.StartsWith(folder, StringComparison.Ordinal)) return WebResponse.NotFound($"no entry \"{entryName}\" in {archive}");
            return File.Exists(file) ? ReadFile(file) : WebResponse.NotFound($"no entry \"{entryName}\" in {archive}");
        }
        if (!File.Exists(archive)) return WebResponse.NotFound($"no archive {archive}");
        try
        {
            using var zip = ZipFile.OpenRead(archive);
            var entry = zip.GetEntry(entryName);
            if (entry == null) return WebResponse.NotFound($"no entry \"{entryName}\" in {archive}");
            using var stream = entry.Open();
            using var buffer = new MemoryStream();
            stream.CopyTo(buffer);
            return WebResponse.Ok(buffer.ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return WebResponse.Failure(WebRequestResult.DataProcessingError, $"Cannot read archive {archive}: {e.Message}");
        }
    }

    /// <summary>The local path of a "file:" address, tolerating unescaped characters (spaces) in the path.</summary>
    private static string LocalPath(string fileUrl)
    {
        if (Uri.TryCreate(fileUrl, UriKind.Absolute, out var uri) && uri.IsFile) return uri.LocalPath;
        // When no file URI can be parsed, the prefix is cut by hand and percent escapes stay as
        // they are.
        string path = fileUrl["file:".Length..];
        return path.StartsWith("//", StringComparison.Ordinal) ? path[2..] : path;
    }
}
