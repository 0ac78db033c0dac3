/*
 * Runs pattern servers with a capturing log provider attached, sends them requests and checks the
 * entries logged under the category "Sudoku.PatternServer". One test covers seeding, start, 404
 * answers and shutdown through HttpClient; the other sends raw bytes through RawHttp that the web
 * server refuses with a 4xx or 5xx status. Both leave the server's await using block before
 * reading the log, so shutdown has finished by then. xUnit builds a new instance for each test
 * case, so each case gets its own folder.
 */
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer.Tests;

/// <summary>The server's log lines reach the embedding program's providers as templates with their values.</summary>
public sealed class LoggingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Start_catalogue_size_and_rejected_requests_are_logged_with_their_values()
    {
        var log = new CapturingLoggerProvider();
        string db = _folder.File("patterns.db");
        await using (RunningPatternServer server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = db,
            SeedCount = 6,
            Seed = 9,
            ConfigureLogging = logging => logging.AddProvider(log),
        }))
        {
            using var client = new HttpClient { BaseAddress = server.BaseAddress };
            (await client.GetAsync("mivo_sudoku/patterns/1")).Dispose();
            (await client.GetAsync("mivo_sudoku/patterns/6?x=%0D%0Aforged")).Dispose();
            (await client.GetAsync("nowhere")).Dispose();
        }

        CapturingLoggerProvider.Entry[] ours = [.. log.Entries.Where(e => e.Category == "Sudoku.PatternServer")];

        CapturingLoggerProvider.Entry seeded = Assert.Single(ours, e => e.Values.ContainsKey("Seed"));
        Assert.Equal(9, seeded.Values["Seed"]);
        Assert.Equal(6, seeded.Values["PatternCount"]);

        // The seeding entry carries PatternCount as well, so both keys are needed to single out
        // this one.
        CapturingLoggerProvider.Entry started = Assert.Single(ours, e => e.Values.ContainsKey("Addresses") && e.Values.ContainsKey("PatternCount"));
        Assert.Contains("127.0.0.1", (string)started.Values["Addresses"]!);

        CapturingLoggerProvider.Entry[] rejected = [.. ours.Where(e => e.Values.ContainsKey("StatusCode"))];
        // Six patterns are numbered 0 to 5, so 6 is the first missing one, and "nowhere" is no
        // resource. Pattern 1 is served and adds no entry with a StatusCode.
        Assert.Equal([404, 404], rejected.Select(e => (int)e.Values["StatusCode"]!));
        // The client's text stays escaped, so it cannot start a fake line of its own.
        Assert.All(rejected, e => Assert.DoesNotContain('\n', e.Message));
        Assert.Contains("%0D%0Aforged", (string)rejected[0].Values["Path"]!);
        Assert.Single(ours, e => e.Message.Contains("stopped", StringComparison.Ordinal));
    }

    /// <summary>
    /// The 10,000 and 40,000 character cases exceed Kestrel's default limits of 8 KB for the
    /// request line and 32 KB for all headers.
    /// </summary>
    public static TheoryData<string, int> RefusedByTheWebServer => new()
    {
        { "GET /healthz HTTP/9.9\r\nHost: x\r\n\r\n", 505 },
        { "GET /" + new string('a', 10_000) + " HTTP/1.1\r\nHost: x\r\n\r\n", 414 },
        { "GET /healthz HTTP/1.1\r\nHost: x\r\nX-Big: " + new string('b', 40_000) + "\r\n\r\n", 431 },
        { "BLAH\r\n\r\n", 400 },
        { "GET /healthz HTTP/1.1\r\nHost: x\r\nBad Header\n\r\n", 400 },
    };

    [Theory]
    [MemberData(nameof(RefusedByTheWebServer))]
    public async Task A_request_the_web_server_refuses_itself_gets_one_line_with_its_status(string request, int status)
    {
        var log = new CapturingLoggerProvider();
        await using (RunningPatternServer server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = _folder.File("patterns.db"),
            SeedCount = 2,
            Seed = 3,
            ConfigureLogging = logging => logging.AddProvider(log),
        }))
        {
            // SendRawAsync reads until the connection closes, and these requests don't ask for
            // that. The server must close after refusing, or the 30 second guard cancels the read.
            Assert.Equal(status, await RawHttp.SendRawAsync(server.BaseAddress, System.Text.Encoding.Latin1.GetBytes(request)));
        }

        CapturingLoggerProvider.Entry line = Assert.Single(log.Entries, e => e.Category == "Sudoku.PatternServer" && e.Values.ContainsKey("Reason"));
        Assert.Equal(status, line.Values["StatusCode"]);
        Assert.DoesNotContain('\n', line.Message);
        // Even the 40,000 character header must not be copied whole into the message.
        Assert.True(line.Message.Length < 400, line.Message);
        // Kestrel's own debug lines stay out of the caller's log.
        Assert.DoesNotContain(log.Entries, e => e.Level < LogLevel.Information);
    }
}
