/*
 * Runs WebRequest against local servers and temporary files, and checks the result, status code,
 * error text and body it ends with. Each test starts a HeadlessHost, sends a request, usually
 * through Fetch, and runs frames until the operation is done, because completion is delivered by
 * the frame loop. The main server answers from two tables, one of plain answers and one of
 * handlers that write raw bytes for endless, stalled or redirecting replies. A second server on
 * its own port stands for another origin.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Services;

/// <summary>
/// xUnit makes a new instance for each test case, so each one gets its own servers and folder, and
/// Dispose takes them down afterwards.
/// </summary>
[Collection("Runtime")]
public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// It serves the same path as the main server but with 7 instead of 42, so a wrongly followed
    /// redirect would show in the body.
    /// </summary>
    private readonly LoopbackServer elsewhere = new(new() { ["/mivo_sudoku/patternsCount"] = (200, "OK", "{\"count\": 7}") });
    private readonly LoopbackServer server;
    private readonly TestFiles files = new();

    public WebRequestTests()
    {
        // The first table gives complete answers with a matching length. The handlers in the
        // second write everything themselves, and the connection is closed when they return.
        server = new(new()
        {
            ["/mivo_sudoku/patternsCount"] = (200, "OK", "{\"count\": 42}"),
            ["/mivo_sudoku/patterns/99"] = (404, "Not Found", "no pattern 99"),
            ["/broken"] = (500, "Internal Server Error", "boom"),
            ["/korean"] = (200, "OK", "\uFEFF연결 성공"),
        }, new()
        {
            ["/endless"] = Endless,
            ["/announced-huge"] = (s, t) => s.WriteAsync(LoopbackServer.Head("200 OK", "Content-Length: 10000000000"), t).AsTask(),
            ["/stalls-halfway"] = async (s, t) =>
            {
                // The head promises 100 bytes but only 8 follow. The wait then holds the
                // connection open, so the client sees silence and not an early close. It ends when
                // the server is disposed and cancels the token.
                await s.WriteAsync(LoopbackServer.Head("200 OK", "Content-Length: 100"), t);
                await s.WriteAsync("{\"count\""u8.ToArray(), t);
                await Task.Delay(Timeout.Infinite, t);
            },
            ["/away"] = (s, t) => s.WriteAsync(LoopbackServer.Head("302 Found", "Location: " + elsewhere.Url("/mivo_sudoku/patternsCount"), "Content-Length: 0"), t).AsTask(),
            ["/here"] = (s, t) => s.WriteAsync(LoopbackServer.Head("301 Moved Permanently", "Location: /mivo_sudoku/patternsCount", "Content-Length: 0"), t).AsTask(),
            ["/loop"] = (s, t) => s.WriteAsync(LoopbackServer.Head("307 Temporary Redirect", "Location: /loop", "Content-Length: 0"), t).AsTask(),
        });
    }

    /// <summary>An answer whose body never ends (no length, no close), as a hostile server sends it.</summary>
    private static async Task Endless(Stream stream, CancellationToken stop)
    {
        await stream.WriteAsync(LoopbackServer.Head("200 OK", "Content-Type: application/json"), stop);
        // One chunk is as large as the 65536-byte limit set in the limits test, so the second one
        // is sure to pass it. Writing stops when the client hangs up, which surfaces as an
        // exception that LoopbackServer catches, or when the server is disposed.
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'7');
        while (!stop.IsCancellationRequested) await stream.WriteAsync(chunk, stop);
    }

    /// <summary>
    /// Disposing a server cancels the token its handlers wait on and closes the connections kept by
    /// "/hold".
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        elsewhere.Dispose();
        files.Dispose();
    }

    /// <summary>
    /// Even a request that fails quickly must not be done right after sending, as its end is only
    /// reported while the host runs frames. The request is returned undisposed so the caller can
    /// read its result.
    /// </summary>
    private static WebRequest Fetch(HeadlessHost host, string url, int timeout = 0)
    {
        var request = WebRequest.Get(url);
        request.timeout = timeout;
        var op = request.SendWebRequest();
        Assert.False(request.isDone);
        host.RunUntilDone(op);
        return request;
    }

    /// <summary>
    /// The callback must run on the test's own thread and before that frame's Update, so game code
    /// sees the result within the same frame.
    /// </summary>
    [Fact]
    public void A_request_completes_on_the_main_thread_at_the_start_of_a_frame_with_the_body()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        Hooks.Create().onUpdate = () => CallLog.Add($"update@{Time.frameCount}");
        var request = WebRequest.Get(server.Url("/mivo_sudoku/patternsCount"));
        var op = request.SendWebRequest();
        op.completed += _ => CallLog.Add($"completed@{Time.frameCount} main={Environment.CurrentManagedThreadId == mainThread} {request.result}");
        Assert.Equal(WebRequestResult.InProgress, request.result);

        host.RunUntilDone(op);
        host.RunFrames(1);

        // One more frame has run since the request completed, so the completing frame is the one
        // before. The number of updates logged while waiting varies, so they are skipped up to the
        // completion entry.
        int frame = Time.frameCount - 1;
        Assert.Equal(new[] { $"completed@{frame} main=True Success", $"update@{frame}" },
            CallLog.Entries.SkipWhile(e => !e.StartsWith("completed", StringComparison.Ordinal)).Take(2));
        Assert.Equal(200, request.responseCode);
        Assert.Equal("{\"count\": 42}", request.text);
        Assert.Null(request.error);
        // The server sends "Content-Type", so this also checks that header names are matched
        // without regard to case.
        Assert.Equal("text/plain; charset=utf-8", request.GetResponseHeader("content-type"));
    }

    /// <summary>
    /// An error status still counts as a received answer: the error text is rebuilt from the status
    /// line, and the body is kept beside it.
    /// </summary>
    [Theory]
    [InlineData("/mivo_sudoku/patterns/99", 404, "HTTP/1.1 404 Not Found", "no pattern 99")]
    [InlineData("/broken", 500, "HTTP/1.1 500 Internal Server Error", "boom")]
    public void An_http_error_status_is_a_protocol_error_whose_body_stays_readable(string path, long code, string error, string body)
    {
        using var host = new HeadlessHost();
        var request = Fetch(host, server.Url(path));
        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        Assert.Equal(code, request.responseCode);
        Assert.Equal(error, request.error);
        Assert.Equal(body, request.text);
    }

    /// <summary>
    /// The served body begins with U+FEFF, which is the three bytes EF BB BF in UTF-8. Left in, it
    /// would be an invisible first character that breaks comparisons and JSON parsing.
    /// </summary>
    [Fact]
    public void Text_is_decoded_as_utf8_without_the_byte_order_mark()
    {
        using var host = new HeadlessHost();
        Assert.Equal("연결 성공", Fetch(host, server.Url("/korean")).text);
    }

    /// <summary>
    /// No answer ever arrives, so the status code stays 0, and the data is an empty array and not
    /// null.
    /// </summary>
    [Fact]
    public void A_closed_port_is_a_connection_error()
    {
        using var host = new HeadlessHost();
        var request = Fetch(host, LoopbackServer.ClosedPortUrl());
        Assert.Equal(WebRequestResult.ConnectionError, request.result);
        Assert.Equal("Cannot connect to destination host", request.error);
        Assert.Equal(0, request.responseCode);
        Assert.Empty(request.data);
    }

    /// <summary>
    /// "/hold" takes the request and stays silent, so only the timeout or an abort can end the
    /// wait. Both are connection errors, told apart by their text.
    /// </summary>
    [Fact]
    public void A_silent_server_runs_into_the_timeout_and_an_abort_ends_the_wait_too()
    {
        using var host = new HeadlessHost();
        var late = Fetch(host, server.Url("/hold"), timeout: 1);
        Assert.Equal(WebRequestResult.ConnectionError, late.result);
        Assert.Equal("Request timeout", late.error);

        var aborted = WebRequest.Get(server.Url("/hold"));
        var op = aborted.SendWebRequest();
        // Two frames let the request get under way before Dispose aborts it. The operation still
        // has to be run to its end, and result and error stay readable after Dispose.
        host.RunFrames(2);
        aborted.Dispose();
        host.RunUntilDone(op);
        Assert.Equal(WebRequestResult.ConnectionError, aborted.result);
        Assert.Equal("Request aborted", aborted.error);
    }

    /// <summary>
    /// The refused second send must not disturb the first, which still ends in success.
    /// </summary>
    [Fact]
    public void A_request_is_sent_once()
    {
        using var host = new HeadlessHost();
        var request = WebRequest.Get(server.Url("/korean"));
        var op = request.SendWebRequest();
        Assert.Throws<InvalidOperationException>(() => request.SendWebRequest());
        host.RunUntilDone(op);
        Assert.Equal(WebRequestResult.Success, request.result);
    }

    /// <summary>
    /// The same URL form has to work whether the package is a zip file or an unpacked directory. A
    /// missing entry is reported like a web 404, with the entry's path in the error.
    /// </summary>
    [Theory]
    [InlineData("archive")]
    [InlineData("folder")]
    public void A_jar_url_reads_an_entry_of_the_package_and_a_missing_entry_is_a_404(string layout)
    {
        using var host = new HeadlessHost();
        byte[] db = { 0x53, 0x51, 0x4C, 0x69, 0x74, 0x65, 0 };
        // For the folder layout, Write returns the file's path. Taking its directory and cutting
        // "/assets" off the end leaves the package root, which the URLs below extend with
        // "!/assets".
        string package = layout == "archive"
            ? files.Zip("app/base.apk", ("assets/Mivo_Data.db", db), ("AndroidManifest.xml", "<manifest/>"u8.ToArray()))
            : Path.GetDirectoryName(files.Write("unpacked/assets/Mivo_Data.db", db))![..^"/assets".Length];

        var found = Fetch(host, "jar:file://" + package + "!/assets" + "/Mivo_Data.db");
        var missing = Fetch(host, "jar:file://" + package + "!/assets/Other.db");

        Assert.Equal(WebRequestResult.Success, found.result);
        Assert.Equal(db, found.data);
        Assert.Equal(WebRequestResult.ProtocolError, missing.result);
        Assert.Equal(404, missing.responseCode);
        Assert.StartsWith("HTTP/1.1 404 Not Found", missing.error);
        Assert.Contains("assets/Other.db", missing.error);
    }

    /// <summary>
    /// Uri turns the path into an escaped file URL. A missing file gives the same result and code
    /// as a missing web page, so callers need only one check.
    /// </summary>
    [Fact]
    public void A_file_url_reads_the_file_and_a_missing_file_is_a_404()
    {
        using var host = new HeadlessHost();
        string path = files.Write("patterns.json", "{\"count\": 7}"u8.ToArray());

        Assert.Equal("{\"count\": 7}", Fetch(host, new Uri(path).AbsoluteUri).text);
        var missing = Fetch(host, new Uri(path + ".gone").AbsoluteUri);
        Assert.Equal((WebRequestResult.ProtocolError, 404L), (missing.result, missing.responseCode));
    }

    /// <summary>
    /// Size, time and redirects are each bounded. "/announced-huge" sends only a head, so it must
    /// fail on the announced length, which does not fit in 32 bits. The code is the last status
    /// received, except for the timeout, which reports 0. Errors are compared by their start
    /// because the refused origin ends in a changing port.
    /// </summary>
    [Theory]
    [InlineData("/endless", WebRequestResult.DataProcessingError, 200, "Response too large: more than 65536 bytes")]
    [InlineData("/announced-huge", WebRequestResult.DataProcessingError, 200, "Response too large: more than 65536 bytes")]
    [InlineData("/away", WebRequestResult.ProtocolError, 302, "Redirect to another origin refused: http://127.0.0.1:")]
    [InlineData("/loop", WebRequestResult.ProtocolError, 307, "Too many redirects")]
    [InlineData("/stalls-halfway", WebRequestResult.ConnectionError, 0, "Request timeout")]
    public void A_hostile_answer_ends_in_an_error_within_the_limits_and_keeps_nothing_of_it(string path, WebRequestResult result, long code, string error)
    {
        using var host = new HeadlessHost();
        var request = WebRequest.Get(server.Url(path));
        request.maxResponseBytes = 64 * 1024;
        request.timeLimit = TimeSpan.FromMilliseconds(300);
        host.RunUntilDone(request.SendWebRequest());

        Assert.Equal(result, request.result);
        Assert.Equal(code, request.responseCode);
        Assert.StartsWith(error, request.error);
        Assert.Empty(request.data);
    }

    /// <summary>
    /// The relative Location leads back to the same server, and the request reports the final 200
    /// and 42, not the 301. For the other origin, the text after the prefix must be the scheme,
    /// host and port alone, without the path.
    /// </summary>
    [Fact]
    public void A_redirect_within_the_origin_is_followed_and_one_elsewhere_is_not()
    {
        using var host = new HeadlessHost();
        var here = Fetch(host, server.Url("/here"));
        var away = Fetch(host, server.Url("/away"));

        Assert.Equal((WebRequestResult.Success, 200L, "{\"count\": 42}"), (here.result, here.responseCode, here.text));
        Assert.Equal(WebRequestResult.ProtocolError, away.result);
        Assert.Equal(elsewhere.Url(""), away.error!["Redirect to another origin refused: ".Length..]);
    }
}
