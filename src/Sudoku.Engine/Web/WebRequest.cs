using System.Text;

namespace Sudoku.Engine;

/// <summary>
/// An HTTP GET (or a read of a "file://" or "jar:file://…!/…" address). <see cref="SendWebRequest"/> starts it on the
/// thread pool; it completes on the main thread at the start of a later frame, never inside the call that sent it,
/// and only then are <see cref="result"/>, <see cref="responseCode"/>, <see cref="data"/>, <see cref="text"/> and
/// <see cref="error"/> filled in. A status of 400 or more is a <see cref="WebRequestResult.ProtocolError"/> whose body
/// is still readable. A request never outlives its time limit, never keeps more than its size cap of an answer, and
/// follows redirects only within the origin it asked: a redirect elsewhere is a protocol error.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly Dictionary<string, string> requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, string>? responseHeaders;
    private CancellationTokenSource? abort;
    private WebRequestAsyncOperation? operation;
    private string? decoded;

    private WebRequest(string url, string method)
    {
        this.url = url;
        this.method = method;
    }

    /// <summary>Makes a GET request for <paramref name="uri"/> (not sent yet).</summary>
    public static WebRequest Get(string uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return new WebRequest(uri, "GET");
    }

    /// <summary>The address requested.</summary>
    public string url { get; }

    /// <summary>The HTTP method ("GET").</summary>
    public string method { get; }

    /// <summary>Every request has a time limit unless given another: half a minute.</summary>
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(30);

    /// <summary>Every answer is capped unless given another cap: 8 MiB.</summary>
    public const long DefaultMaxResponseBytes = 8L * 1024 * 1024;

    /// <summary>Most redirects followed, all within the origin asked (scheme, host and port).</summary>
    public const int MaxRedirects = 5;

    /// <summary>Seconds the request may take before it fails with "Request timeout"; 0 leaves it at
    /// <see cref="DefaultTimeLimit"/>. The same limit as <see cref="timeLimit"/>, in whole seconds. Read when sent.</summary>
    public int timeout
    {
        get => (int)Math.Ceiling(timeLimit.TotalSeconds);
        set => timeLimit = value > 0 ? TimeSpan.FromSeconds(value) : DefaultTimeLimit;
    }

    /// <summary>How long the request may take in all (connecting, waiting for the answer, receiving it, following
    /// redirects) before it fails with "Request timeout". Read when sent; a value of zero or less means the default.</summary>
    public TimeSpan timeLimit { get; set; } = DefaultTimeLimit;

    /// <summary>The most bytes an HTTP answer's body may have: a longer one fails with a
    /// <see cref="WebRequestResult.DataProcessingError"/> "Response too large" as soon as the cap is passed, and
    /// nothing of it is kept. Read when sent.</summary>
    public long maxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>How the request ended; <see cref="WebRequestResult.InProgress"/> until it completes.</summary>
    public WebRequestResult result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status (200 for a file read, 404 for a missing file or archive entry, 0 without a response).</summary>
    public long responseCode { get; private set; }

    /// <summary>Why the request failed ("HTTP/1.1 404 Not Found", "Cannot connect to destination host", ...); null on success.</summary>
    public string? error { get; private set; }

    /// <summary>The response body; empty until completed and when nothing arrived.</summary>
    public byte[] data { get; private set; } = Array.Empty<byte>();

    /// <summary>The response body as UTF-8 text (a byte-order mark is dropped).</summary>
    public string text => decoded ??= Decode(data);

    /// <summary>True once the request completed (successfully or not).</summary>
    public bool isDone { get; private set; }

    /// <summary>True once <see cref="Dispose"/> was called.</summary>
    public bool isDisposed { get; private set; }

    /// <summary>Adds a header to send (before <see cref="SendWebRequest"/>).</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (operation != null) throw new InvalidOperationException("headers must be set before the request is sent");
        requestHeaders[name] = value;
    }

    /// <summary>A header of the response (case-insensitive name), or null.</summary>
    public string? GetResponseHeader(string name) => responseHeaders != null && responseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Every header of the response, or null before a response arrived.</summary>
    public IReadOnlyDictionary<string, string>? GetResponseHeaders() => responseHeaders;

    /// <summary>Sends the request on the thread pool and returns the operation to wait for. A request is sent once;
    /// sending it again throws <see cref="InvalidOperationException"/>.</summary>
    public WebRequestAsyncOperation SendWebRequest()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        if (operation != null) throw new InvalidOperationException("the request was already sent");
        var op = operation = new WebRequestAsyncOperation(this);
        abort = new CancellationTokenSource();
        var headers = new Dictionary<string, string>(requestHeaders, StringComparer.OrdinalIgnoreCase);
        var limits = new WebFetch.Limits(timeLimit > TimeSpan.Zero ? timeLimit : DefaultTimeLimit, Math.Max(0, maxResponseBytes));
        BackgroundWork.Run(token => WebFetch.Run(url, headers, limits, token), Finish,
            e => Finish(WebResponse.Failure(WebRequestResult.ConnectionError, e.Message)), abort.Token);
        return op;
    }

    /// <summary>Cancels a request in flight: it completes (at the start of a frame, as always) with a connection error
    /// "Request aborted".</summary>
    public void Abort()
    {
        if (operation == null || isDone) return;
        try { abort?.Cancel(); } catch (ObjectDisposedException) { }
    }

    /// <summary>Aborts the request if it is in flight and releases it.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        Abort();
    }

    private void Finish(WebResponse response)
    {
        result = response.Result;
        responseCode = response.Code;
        data = response.Body;
        error = response.Error;
        responseHeaders = response.Headers;
        decoded = null;
        isDone = true;
        abort?.Dispose();
        abort = null;
        operation!.Complete();
    }

    private static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"{method} {url} ({result})";
}
