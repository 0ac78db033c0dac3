/*
 * Tests the pattern download against a running pattern server, a small scripted HTTP server and an
 * address where nothing answers. A download asks for the number of patterns, then for one pattern
 * by number, and leaves its text on the Download component. That component switches itself off
 * afterwards, and enabling it again starts another attempt. The tests step frames until the work
 * settles, then check the text, the requested paths and the number of logged errors.
 */
using Sudoku.PatternServer;

namespace Sudoku.Game.Tests;

public sealed class ServerConnTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a folder or
    /// the database in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-patterns-").FullName;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        // A database file still in use can make the delete throw; the exception is swallowed so
        // that cleaning up cannot fail a test, and the folder then stays behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return Task.CompletedTask;
    }

    private Task<RunningPatternServer> StartServer(int grids) => PatternServerHost.StartAsync(new PatternServerOptions
    {
        DatabasePath = Path.Combine(folder, "patterns.db"),
        SeedCount = grids,
        Seed = 7,
    });

    private static int Errors(TestGame game) => game.Host.LogCount(ServerConn.ErrorLine);

    [Fact]
    public async Task With_two_patterns_every_download_fetches_pattern_1()
    {
        // Disposal runs in reverse order of declaration, so the game goes first and the server it
        // talks to goes last.
        await using var server = await StartServer(2);
        using var game = new TestGame(baseAddress: server.BaseAddress.ToString());
        // The number is drawn from 1 up to but not including the count. With two patterns that
        // leaves 1 alone, so pattern 0 is never fetched and the result is predictable.
        string expected = server.Catalogue.Grids[1].ToPatternText();
        // A request completes at the start of a later frame, never in the one that sent it.
        Assert.False(GameBoot.IsPatternReady);

        for (int i = 0; i < 4; i++)
        {
            game.RunUntilSettled("a pattern", () => game.Download.GetCallFromDataSudoku() != null);
            Assert.Equal(expected, game.Download.GetCallFromDataSudoku());
            Assert.True(GameBoot.IsPatternReady);
            Assert.False(game.Download.enabled);
            // The old text has to go before the next attempt, or the wait at the top of the loop
            // would be satisfied at once by the previous pattern.
            game.Download.SetCallFromDataSudoku(null);
            game.Download.enabled = true;
        }
        Assert.Equal(2, game.Download.sc!.count);
        Assert.Equal(0, Errors(game));
    }

    [Fact]
    public async Task Leaving_a_puzzle_fetches_the_pattern_for_the_next_one()
    {
        await using var server = await StartServer(2);
        using var game = new TestGame(baseAddress: server.BaseAddress.ToString());
        game.RunUntilSettled("the first pattern", () => game.Download.GetCallFromDataSudoku() != null);
        string first = game.Download.GetCallFromDataSudoku()!;

        game.OpenStage("Easy_Stage_1", first);
        game.RunUntilFilled();
        // Turning the completed grid back into text must give the downloaded pattern, which proves
        // that the puzzle was built from it.
        Assert.Equal(first, TestGame.PatternText(game.Store.GetCompletBoard()!));
        // Cleared once the puzzle has used it, so the final wait can be met only by a newly
        // downloaded text.
        game.Download.SetCallFromDataSudoku(null);
        // The puzzle scene loads its own bundles in the background; let them land so that the work seen below is
        // the download started by leaving.
        game.RunUntilIdle();
        Assert.Equal(0, EngineServices.PendingBackgroundWork);

        game.Host.LoadScene(GameScenes.MainMenu);

        // Checked without running a frame: loading the menu must itself have started the download.
        Assert.True(EngineServices.PendingBackgroundWork > 0);
        game.RunUntilSettled("the next pattern", () => game.Download.GetCallFromDataSudoku() != null);
        Assert.Equal(server.Catalogue.Grids[1].ToPatternText(), game.Download.GetCallFromDataSudoku());
    }

    [Fact]
    public void An_unreachable_server_logs_one_error_per_attempt_and_leaves_no_pattern()
    {
        using var game = new TestGame(baseAddress: TestGame.NoServer);

        game.RunUntilIdle();
        // While no count has ever been received, an attempt logs one error. Once an earlier count
        // is known it logs two, as the lost server test below shows.
        Assert.Equal(1, Errors(game));
        Assert.Null(game.Download.GetCallFromDataSudoku());

        game.Download.enabled = true;
        game.RunUntilIdle();
        Assert.Equal(2, Errors(game));
        Assert.Null(game.Download.GetCallFromDataSudoku());

        // A puzzle opened now has nothing to build from; the watchdog takes it back to the menu.
        game.OpenStage("Normal_Stage_4", game.Download.GetCallFromDataSudoku());
        // The limit lies two frames beyond the watchdog's own, so the return to the menu must come
        // from the watchdog within its time.
        game.Host.RunUntil("the menu", () => game.ActiveScene == GameScenes.MainMenu, Sudoku_Instance.WatchdogFrames + 2);
        Assert.True(game.Store.GetErrorCode());
    }

    [Fact]
    public async Task A_server_lost_after_one_good_download_leaves_every_later_puzzle_on_that_pattern()
    {
        var server = await StartServer(2);
        using var game = new TestGame(baseAddress: server.BaseAddress.ToString());
        game.RunUntilSettled("the first pattern", () => game.Download.GetCallFromDataSudoku() != null);
        string pattern = game.Download.GetCallFromDataSudoku()!;
        // The server is stopped in mid-test, while the game still holds the first pattern and the
        // count of 2.
        await server.DisposeAsync();

        for (int stage = 1; stage <= 2; stage++)
        {
            game.OpenStage("Hard_Stage_" + stage, game.Download.GetCallFromDataSudoku());
            game.RunUntilFilled();
            Assert.Equal(pattern, TestGame.PatternText(game.Store.GetCompletBoard()!));
            game.Host.LoadScene(GameScenes.MainMenu);
            game.RunUntilIdle();
            // A failed download leaves the earlier text in place, so the next round of the loop
            // can open its stage with it.
            Assert.Equal(pattern, game.Download.GetCallFromDataSudoku());
        }
        // Each failed attempt fails twice: the count, then the pattern asked for with the old count.
        Assert.Equal(4, Errors(game));
    }

    [Theory]
    [InlineData("/mivo_sudoku/patternsCount")]
    [InlineData("/mivo_sudoku/patterns/1")]
    public void A_body_that_is_not_json_ends_the_download_with_the_text_unchanged(string brokenPath)
    {
        using var server = new TinyHttpServer();
        // The broken path is tested first, so it gets the unreadable body even where a good answer
        // follows. The status is still 200, so the failure lies in reading the body and not in the
        // request.
        server.Respond = path => path == brokenPath ? (200, "<html>busy</html>")
            : path == "/mivo_sudoku/patternsCount" ? (200, "{\"count\": 2}")
            : path == "/mivo_sudoku/patterns/1" ? (200, "{\"sudokuPattern\": \"" + TestGame.Pattern + "\"}")
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);
        game.Download.SetCallFromDataSudoku("the previous pattern");

        game.RunUntilIdle();

        Assert.Equal("the previous pattern", game.Download.GetCallFromDataSudoku());
        // An unreadable body ends the download without the error line that a failed request logs.
        Assert.Equal(0, Errors(game));
        // The broken request must be the last one: when the count cannot be read, no pattern is
        // asked for.
        Assert.Equal(brokenPath, server.Paths.Last());
    }

    /// <summary>
    /// With a count of 1 the range from 1 up to 1 is empty and the draw still gives 1, so pattern 1
    /// is requested. Counts of 0 and -3 stop after the first request and log one error.
    /// </summary>
    [Theory]
    [InlineData(1, "/mivo_sudoku/patterns/1", 0)]
    [InlineData(0, null, 1)]
    [InlineData(-3, null, 1)]
    public void A_count_below_two_asks_for_pattern_1_or_for_nothing(int count, string? patternPath, int errors)
    {
        using var server = new TinyHttpServer();
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, "{\"count\": " + count + "}")
            : path.StartsWith("/mivo_sudoku/patterns/", StringComparison.Ordinal) ? (200, "{\"sudokuPattern\": \"" + TestGame.Pattern + "\"}")
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);

        game.RunUntilIdle();

        var asked = server.Paths.ToArray();
        Assert.Equal("/mivo_sudoku/patternsCount", asked[0]);
        // ElementAtOrDefault gives null when the count was the sole request, which matches the
        // null path in the test data.
        Assert.Equal(patternPath, asked.ElementAtOrDefault(1));
        Assert.Equal(errors, Errors(game));
        Assert.Equal(patternPath == null ? null : TestGame.Pattern, game.Download.GetCallFromDataSudoku());
    }

    [Fact]
    public void Pattern_37_is_asked_for_under_its_plain_decimal_number()
    {
        using var server = new TinyHttpServer();
        // The answer carries the requested path as its pattern text, so the stored text reveals
        // which pattern was asked for.
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, "{\"count\": 38}")
            : path.StartsWith("/mivo_sudoku/patterns/", StringComparison.Ordinal) ? (200, "{\"sudokuPattern\": \"" + path + "\"}")
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);
        game.RunUntilIdle();

        // The draw is the runtime's integer random over [1, 38); pick the seed that makes it 37.
        int seed = Enumerable.Range(0, 10_000).First(s => new System.Random(s).Next(1, 38) == 37);
        // Seeded after the first download has settled, so the seed's first draw goes to the
        // download enabled next.
        Random.InitState(seed);
        game.Download.enabled = true;
        game.RunUntilIdle();

        Assert.Equal("/mivo_sudoku/patterns/37", server.Paths.Last());
        Assert.Equal("/mivo_sudoku/patterns/37", game.Download.GetCallFromDataSudoku());
    }
}
