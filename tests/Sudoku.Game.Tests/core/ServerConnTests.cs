/*
 * Runs the game's pattern download against loopback HTTP servers: a real pattern server where the
 * stored catalogue matters, and a TinyHttpServer where a test has to choose the count, the pattern
 * or a broken body itself. The server starts first, because the game is given its address when
 * constructed; the test then advances frames and compares the held text, the board, the requested
 * paths and the log counts. One download is a request for the count followed by a request for one
 * pattern, and setting the download component's enabled flag asks for another.
 */
using Sudoku.PatternServer;

namespace Sudoku.Game.Tests;

public sealed class ServerConnTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so two cases do not share a
    /// database file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-patterns-").FullName;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        // An IOException, such as a file still being open, leaves the folder behind instead of
        // failing a test that has already passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return Task.CompletedTask;
    }

    /// <summary>
    /// The caller owns the returned server and has to dispose it before the test ends, since its
    /// database lies in the folder deleted afterwards.
    /// </summary>
    private Task<RunningPatternServer> StartServer(int grids) => PatternServerHost.StartAsync(new PatternServerOptions
    {
        DatabasePath = Path.Combine(folder, "patterns.db"),
        SeedCount = grids,
        Seed = 7,
    });

    private static int Errors(TestGame game) => game.Host.LogCount(ServerConn.ErrorLine);

    private static string CountBody(int count) => "{\"count\": " + count + "}";

    /// <summary>
    /// The text goes in without JSON escaping, which holds for pattern texts because they contain
    /// only digits and spaces.
    /// </summary>
    private static string PatternBody(string pattern) => "{\"sudokuPattern\": \"" + pattern + "\"}";

    /// <summary>The test solution with its digits renamed (1 → 1 + shift, and so on): a different valid grid for each
    /// shift from 0 to 8.</summary>
    private static string Relabelled(int shift)
    {
        var grid = TestGame.Solution();
        // Digits are moved to 0..8, shifted, wrapped and moved back: with shift 5, a 7 becomes (7
        // - 1 + 5) % 9 + 1 = 3. The renaming is one to one, so no row, column or box gains a
        // duplicate.
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                grid[r, c] = (grid[r, c] - 1 + shift) % 9 + 1;
        return TestGame.PatternText(grid);
    }

    /// <summary>A server that answers every pattern request with the next relabelled grid, so no two downloads in a row
    /// bring the same pattern.</summary>
    private static TinyHttpServer ChangingServer()
    {
        // Shared by the requests, which TinyHttpServer handles on separate pool tasks, hence the
        // interlocked increment. The first pattern served is shift 1 and the ninth is shift 0; the
        // number in the path plays no part.
        int served = 0;
        var server = new TinyHttpServer();
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, CountBody(50))
            : path.StartsWith("/" + ServerConn.PatternPathPrefix, StringComparison.Ordinal)
                ? (200, PatternBody(Relabelled(Interlocked.Increment(ref served) % 9)))
            : null;
        return server;
    }

    [Fact]
    public async Task A_catalogue_of_one_pattern_serves_it_to_every_download()
    {
        await using var server = await StartServer(1);
        using var game = new TestGame(baseAddress: server.BaseAddress.ToString());
        string only = server.Catalogue.Grids[0].ToPatternText();
        // A request completes at the start of a later frame, never in the one that sent it.
        Assert.False(GameBoot.IsPatternReady);

        // The first round waits for the download begun at boot. Later rounds depend on the text
        // being cleared, or the wait would end at once on the old pattern, and on enabled being
        // set again, since a finished download switches it off.
        for (int i = 0; i < 3; i++)
        {
            game.RunUntilSettled("a pattern", () => game.Download.GetCallFromDataSudoku() != null);
            Assert.Equal(only, game.Download.GetCallFromDataSudoku());
            Assert.True(GameBoot.IsPatternReady);
            Assert.False(game.Download.enabled);
            game.Download.SetCallFromDataSudoku(null);
            game.Download.enabled = true;
        }
        Assert.Equal(1, game.Download.sc!.count);
        Assert.Equal(0, Errors(game));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_pattern_number_is_drawn_from_every_number_the_server_holds(int count)
    {
        using var server = new TinyHttpServer();
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, CountBody(count))
            : path.StartsWith("/mivo_sudoku/patterns/", StringComparison.Ordinal) ? (200, PatternBody(TestGame.Pattern))
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);

        // With three numbers, thirty draws miss a given one with a chance of (2/3)^30, about 1 in
        // 190,000.
        for (int i = 0; i < 30; i++)
        {
            game.Download.enabled = true;
            game.RunUntilIdle();
        }

        // Sorting removes the order of the draws. Ordinal order matches numeric order only while
        // the numbers have one digit, so a count above 10 would need another comparison. A request
        // for number count itself would also break the equality.
        var asked = server.Paths.Where(p => p != "/mivo_sudoku/patternsCount").Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(Enumerable.Range(0, count).Select(n => "/" + ServerConn.PatternPath(n)), asked);
        Assert.Equal(0, Errors(game));
    }

    [Fact]
    public async Task A_puzzle_that_takes_its_pattern_starts_the_next_download_at_once()
    {
        await using var server = await StartServer(30);
        using var game = new TestGame(baseAddress: server.BaseAddress.ToString());
        game.RunUntilSettled("the first pattern", () => game.Download.GetCallFromDataSudoku() != null);
        string first = game.Download.GetCallFromDataSudoku()!;
        // With nothing left in flight, the download seen after the stage opens can only come from
        // the puzzle taking its pattern.
        game.RunUntilIdle();

        game.OpenStage("Easy_Stage_1", first);

        Assert.True(game.Download.testUsed);
        Assert.True(game.Download.IsDownloading);
        // testUsed marks the held text as played, and the arrival of a new one clears it. The open
        // puzzle keeps the board it was built from.
        game.RunUntilSettled("the next pattern", () => !game.Download.testUsed);
        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal(first, TestGame.PatternText(game.Store.GetCompletBoard()!));
        // The second draw may hit the first pattern again, so the test asks for membership in the
        // catalogue and not for a different text.
        Assert.Contains(game.Download.GetCallFromDataSudoku(), server.Catalogue.Grids.Select(g => g.ToPatternText()));

        // Leaving with a pattern on hand that no puzzle has played asks for nothing more.
        game.Host.LoadScene(GameScenes.MainMenu);
        Assert.False(game.Download.IsDownloading);
        Assert.Equal(0, Errors(game));
    }

    [Fact]
    public void A_puzzle_that_opens_with_a_played_pattern_waits_for_the_download_under_way()
    {
        // The wait blocks a server task and not the game's frames. Its one minute limit releases
        // that task if the test fails before the gate is set.
        using var gate = new ManualResetEventSlim();
        using var server = new TinyHttpServer();
        server.Respond = path =>
        {
            if (path == "/mivo_sudoku/patternsCount") return (200, CountBody(4));
            gate.Wait(TimeSpan.FromMinutes(1));
            return (200, PatternBody(Relabelled(5)));
        };
        using var game = new TestGame(baseAddress: server.BaseAddress);
        game.OpenStage("Normal_Stage_3", TestGame.Pattern);   // the boot download is held at the gate
        game.RunUntilFilled();
        game.Host.LoadScene(GameScenes.MainMenu);

        // GameBoot is called directly because the fixture's OpenStage would feed a pattern, and
        // this puzzle must find only the played one.
        Assert.True(GameBoot.OpenStage("Normal_Stage_4"));
        game.Host.RunFrames(30);
        Assert.Equal(0, game.Board.indexCounting);
        Assert.Null(game.Preparation.test);

        gate.Set();
        game.RunUntilSettled("the new puzzle", () => game.Board.indexCounting == 81);
        // The board matches the gated answer, and with no reuse line logged the puzzle did wait
        // instead of falling back on the played pattern.
        Assert.Equal(Relabelled(5), TestGame.PatternText(game.Store.GetCompletBoard()!));
        Assert.Equal(0, game.Host.LogCount(ServerConn.ReusedLine));
        Assert.False(game.Store.GetErrorCode());
    }

    [Theory]
    [InlineData(FlowWindows.NextButtonName, "Easy_Stage_3")]
    [InlineData(FlowWindows.ReplayButtonName, "Easy_Stage_2")]
    public void Next_stage_and_replay_right_after_a_clear_play_a_new_pattern(string button, string stage)
    {
        using var server = ChangingServer();
        using var game = new FlowGame(baseAddress: server.BaseAddress);
        game.RunUntilSettled("the first pattern", () => GameBoot.IsPatternReady);
        game.OpenStage("Easy_Stage_2");
        string solved = TestGame.PatternText(game.Store.GetCompletBoard()!);
        game.ClearWith(300000);

        game.Host.Click(FlowGame.Child(game.ResultWindow, button));
        game.Host.RunFrames(1);
        game.WaitForBoard();

        Assert.Equal(stage, game.Store.GetStage());
        string next = TestGame.PatternText(game.Store.GetCompletBoard()!);
        // Consecutive answers differ by one shift, so an equal board here would mean the solved
        // pattern was played again, not an unlucky draw.
        Assert.NotEqual(solved, next);
        Assert.Contains(next, Enumerable.Range(0, 9).Select(Relabelled));
        Assert.Equal(0, game.Host.LogCount(ServerConn.ReusedLine));
    }

    [Fact]
    public async Task A_server_lost_after_one_good_download_leaves_every_later_puzzle_on_that_pattern_and_says_so()
    {
        // Not held by a using, because the test disposes it midway to make later requests fail.
        var server = await StartServer(2);
        using var game = new FlowGame(baseAddress: server.BaseAddress.ToString());
        game.RunUntilSettled("the first pattern", () => GameBoot.IsPatternReady);
        string pattern = game.Download.GetCallFromDataSudoku()!;
        await server.DisposeAsync();
        Assert.True(GameBoot.OpenStage("Hard_Stage_1"));
        game.Host.RunFrames(1);
        game.WaitForBoard();

        foreach (string next in new[] { "Hard_Stage_2", "Hard_Stage_3" })
        {
            game.ClearWith(300000);
            game.Host.Click(FlowGame.Child(game.ResultWindow, FlowWindows.NextButtonName));
            game.Host.RunFrames(1);
            game.WaitForBoard();
            Assert.Equal(next, game.Store.GetStage());
            Assert.Equal(pattern, TestGame.PatternText(game.Store.GetCompletBoard()!));
        }
        // Hard_Stage_1 plays the pattern for the first time and logs no reuse; the two stages
        // after it log one each.
        Assert.Equal(2, game.Host.LogCount(ServerConn.ReusedLine));
        Assert.True(game.Host.LogCount(ServerConn.ErrorLine) >= 2);
        Assert.False(game.Store.GetErrorCode());
    }

    [Fact]
    public void An_unreachable_server_logs_one_error_per_attempt_and_leaves_no_pattern()
    {
        using var game = new TestGame(baseAddress: TestGame.NoServer);

        game.RunUntilIdle();
        Assert.Equal(1, Errors(game));
        Assert.Null(game.Download.GetCallFromDataSudoku());

        // The boot attempt gave the first error. Failure does not start a retry here; enabling the
        // component again does.
        game.Download.enabled = true;
        game.RunUntilIdle();
        Assert.Equal(2, Errors(game));
        Assert.Null(game.Download.GetCallFromDataSudoku());

        // A puzzle opened now has nothing to build from; the watchdog takes it back to the menu.
        game.OpenStage("Normal_Stage_4", game.Download.GetCallFromDataSudoku());
        // The menu is due WatchdogFrames frames after OpenStage returns, which leaves two to
        // spare.
        game.Host.RunUntil("the menu", () => game.ActiveScene == GameScenes.MainMenu, Sudoku_Instance.WatchdogFrames + 2);
        Assert.True(game.Store.GetErrorCode());
        Assert.Equal(0, game.Host.LogCount(ServerConn.ReusedLine));
    }

    [Theory]
    [InlineData("/mivo_sudoku/patternsCount")]
    [InlineData("/mivo_sudoku/patterns/")]
    public void A_body_that_is_not_json_fails_the_download_with_the_text_unchanged_and_says_why(string brokenPath)
    {
        using var server = new TinyHttpServer();
        // The broken path is tested first, so it wins over the good answers below. The prefix
        // ending in a slash does not match patternsCount, so in the second case the count still
        // succeeds.
        server.Respond = path => path.StartsWith(brokenPath, StringComparison.Ordinal) ? (200, "<html>busy</html>")
            : path == "/mivo_sudoku/patternsCount" ? (200, CountBody(2))
            : path.StartsWith("/mivo_sudoku/patterns/", StringComparison.Ordinal) ? (200, PatternBody(TestGame.Pattern))
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);
        game.Download.SetCallFromDataSudoku("the previous pattern");

        game.RunUntilIdle();

        Assert.Equal("the previous pattern", game.Download.GetCallFromDataSudoku());
        Assert.False(game.Download.testUsed);
        Assert.Equal(1, Errors(game));
        Assert.Single(game.Host.Log, line => line.StartsWith(ServerConn.FailedLine + ": " + brokenPath.TrimStart('/'), StringComparison.Ordinal)
                                             && line.Contains("is not a Sudoku"));
        Assert.DoesNotContain(Debug.Captured, e => e.type == LogType.Exception);
        // When the count is the broken answer, this also shows that no pattern request followed
        // it.
        Assert.StartsWith(brokenPath, server.Paths.Last(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_below_one_asks_for_no_pattern(int count)
    {
        using var server = new TinyHttpServer();
        // Any other path gets a good pattern, so a stray request would show both in the paths and
        // in the held text.
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, CountBody(count)) : (200, PatternBody(TestGame.Pattern));
        using var game = new TestGame(baseAddress: server.BaseAddress);

        game.RunUntilIdle();

        Assert.Equal(new[] { "/mivo_sudoku/patternsCount" }, server.Paths.ToArray());
        Assert.Equal(1, Errors(game));
        Assert.Null(game.Download.GetCallFromDataSudoku());
    }

    [Fact]
    public void Pattern_37_is_asked_for_under_its_plain_decimal_number()
    {
        using var server = new TinyHttpServer();
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, CountBody(38))
            : path == "/mivo_sudoku/patterns/37" ? (200, PatternBody(TestGame.Pattern))
            : path.StartsWith("/mivo_sudoku/patterns/", StringComparison.Ordinal) ? (200, PatternBody(Relabelled(1)))
            : null;
        using var game = new TestGame(baseAddress: server.BaseAddress);
        game.RunUntilIdle();

        // The draw is the runtime's integer random over [0, 38); pick the seed that makes it 37.
        int seed = Enumerable.Range(0, 10_000).First(s => new System.Random(s).Next(0, 38) == 37);
        // Seeding has to follow the boot download, which made a draw of its own; the next download
        // then takes the first value of this seed.
        Random.InitState(seed);
        game.Download.enabled = true;
        game.RunUntilIdle();

        Assert.Equal("/mivo_sudoku/patterns/37", server.Paths.Last());
        Assert.Equal(TestGame.Pattern, game.Download.GetCallFromDataSudoku());
    }
}
