/*
 * Runs the game's pattern download against small local HTTP servers that misbehave on purpose.
 * Answer sets up one fault on the main server, either as an ordinary reply or as raw bytes on the
 * stream; the game then downloads until idle, and the tests read the pattern kept and the log. A
 * second server stands by only to notice a redirect being followed. The faults are tried both
 * after a good download, where the earlier pattern must survive, and as the first download, where
 * there is nothing to fall back on.
 */
using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>
/// A pattern server is a stranger: whatever it answers, the download either brings a valid solution or fails in the
/// usual way (one "error" line, the previous pattern kept) with one more line saying why, within its size cap and
/// its time limit, from the server it was told to use and no other.
/// </summary>
public sealed class PatternDownloadFaultTests : IDisposable
{
    /// <summary>
    /// The path for pattern 0, the one index possible when the server reports a count of 1.
    /// </summary>
    private const string PatternPath = "/mivo_sudoku/patterns/0";
    private readonly TinyHttpServer server = new();
    private readonly TinyHttpServer elsewhere = new();

    /// <summary>Short, so a stalled server fails the download within a few frames.</summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(300);

    /// <summary>
    /// Reversing the 81 pieces turns the grid by half a turn, which is still a valid solution but a
    /// different one. If the download followed the redirect, it would succeed and visibly change
    /// the pattern instead of failing for another reason.
    /// </summary>
    public PatternDownloadFaultTests() => elsewhere.Respond = _ => (200, Record(Variant(p => p.Reverse().ToArray())));

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own pair of
    /// servers to shut down.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        elsewhere.Dispose();
    }

    /// <summary>
    /// Joins the JSON by hand without escaping, which holds as long as the pattern has only digits,
    /// signs and spaces.
    /// </summary>
    private static string Record(string pattern) => "{\"sudokuPattern\": \"" + pattern + "\"}";

    /// <summary>The valid test pattern changed by <paramref name="change"/> (on its 81 pieces).</summary>
    private static string Variant(Func<string[], string[]> change) => string.Join(' ', change(TestGame.Pattern.Split(' ')));

    /// <summary>
    /// Builds 81 digits in row order from a rule on row and column, both counted from 0.
    /// </summary>
    private static string Grid(Func<int, int, int> digit)
        => string.Join(' ', Enumerable.Range(0, 81).Select(i => digit(i / 9, i % 9).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private static string[] Set(string[] pieces, int index, string value)
    {
        var copy = (string[])pieces.Clone();
        copy[index] = value;
        return copy;
    }

    /// <summary>Answers for the pattern (count 1, so pattern 0 is always the one asked for), and what the log says.</summary>
    public static TheoryData<string, string> BadAnswers => new()
    {
        { "repeated digit in a row", "row 1 holds" },
        { "negative digit", "piece 10 is \"-3\"" },
        { "zero in the last cell", "piece 81 is \"0\"" },
        { "80 numbers", "found 80 pieces" },
        { "two spaces in a row", "found 82 pieces" },
        { "repeated digit in a column", "column 1 holds 1 twice" },
        { "repeated digit in a box", "box 1 holds 2 twice" },
        { "no pattern member", "the pattern is empty" },
        { "broken JSON", "is not a SudokuPattern record" },
        { "a number for the text", "is not a SudokuPattern record" },
        { "an HTML page", "is not a SudokuPattern record" },
        { "an endless body", "Response too large" },
        { "a stalled answer", "Request timeout" },
        { "a redirect to another server", "Redirect to another origin refused" },
        { "not found", "HTTP/1.1 404" },
    };

    /// <summary>
    /// Replaces the server's behaviour for later requests. It can be called while a game is already
    /// running, which lets a good download come first.
    /// </summary>
    private void Answer(string answer)
    {
        // Array indices here are one below the logged piece numbers: index 9 is piece 10. The
        // extra space after the first digit makes an empty piece, hence 82. The rule c + 1 gives
        // valid rows but equal columns. The rule (r + c) % 9 + 1 gives valid rows and columns, yet
        // box 1 reads 1 2 3, 2 3 4, 3 4 5 and so holds 2 twice.
        string? body = answer switch
        {
            "repeated digit in a row" => Record(Variant(p => Set(p, 1, p[0]))),
            "negative digit" => Record(Variant(p => Set(p, 9, "-3"))),
            "zero in the last cell" => Record(Variant(p => Set(p, 80, "0"))),
            "80 numbers" => Record(Variant(p => p[..80])),
            "two spaces in a row" => Record(TestGame.Pattern.Insert(1, " ")),
            "repeated digit in a column" => Record(Grid((r, c) => c + 1)),
            "repeated digit in a box" => Record(Grid((r, c) => (r + c) % 9 + 1)),
            "no pattern member" => "{\"pattern\": \"" + TestGame.Pattern + "\"}",
            "broken JSON" => "{\"sudokuPattern\": \"" + TestGame.Pattern,
            "a number for the text" => "{\"sudokuPattern\": 5}",
            "an HTML page" => "<html><body>busy</body></html>",
            "not found" => null,
            _ => "",
        };
        // A null body makes the whole reply null, which the client sees as a 404.
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, "{\"count\": 1}")
            : path == PatternPath && body != null ? (200, body)
            : null;
        // A handler returned here writes the reply itself in place of the one above. Null, for
        // other paths and for the ordinary faults, leaves the reply to Respond.
        server.Raw = path => path != PatternPath ? null : answer switch
        {
            "an endless body" => async (stream, stop) =>
            {
                // No Content-Length is sent, so the client cannot refuse by the header and has to
                // count what it receives.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\n\r\n"), stop);
                // Each chunk is 26,000 bytes, and the loop ends only when a write fails or the
                // server stops.
                var chunk = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("{\"sudokuPattern\": \"1 2 3\"}", 1000)));
                while (true) await stream.WriteAsync(chunk, stop);
            },
            "a stalled answer" => async (stream, stop) =>
            {
                // Promises 300 bytes but sends 8, so the client waits for the rest until its own
                // time limit ends the request.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 300\r\n\r\n{\"sudoku"), stop);
                await Task.Delay(Timeout.Infinite, stop);
            },
            "a redirect to another server" => (stream, stop) => stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 302 Found\r\nLocation: {elsewhere.BaseAddress}mivo_sudoku/patterns/0\r\nContent-Length: 0\r\n\r\n"), stop).AsTask(),
            _ => null,
        };
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_is_a_failed_download_that_keeps_the_previous_pattern_and_says_why(string answer, string why)
    {
        // The first download must succeed, or there would be no previous pattern to keep.
        server.Respond = path => path == "/mivo_sudoku/patternsCount" ? (200, "{\"count\": 1}")
            : path == PatternPath ? (200, Record(TestGame.Pattern)) : null;
        using var game = new TestGame(baseAddress: server.BaseAddress, requestTimeLimit: TimeLimit);
        game.RunUntilIdle();
        Assert.Equal(TestGame.Pattern, game.Download.GetCallFromDataSudoku());

        Answer(answer);
        // Enabling the component again starts the second download, now against the faulty answer.
        game.Download.enabled = true;
        game.RunUntilIdle();

        Assert.Equal(TestGame.Pattern, game.Download.GetCallFromDataSudoku());
        Assert.Equal(1, game.Host.LogCount(ServerConn.ErrorLine));
        string reason = Assert.Single(game.Host.Log, line => line.StartsWith(ServerConn.FailedLine, StringComparison.Ordinal));
        Assert.Contains(PatternPath.TrimStart('/'), reason);
        Assert.Contains(why, reason);
        Assert.DoesNotContain(Debug.Captured, e => e.type == LogType.Exception);
        // The second server must not have received a single request, which is stronger than
        // finding its pattern unused.
        Assert.Empty(elsewhere.Paths);
    }

    [Theory]
    [InlineData("repeated digit in a row")]
    [InlineData("negative digit")]
    [InlineData("broken JSON")]
    public void A_first_download_that_is_bad_leaves_no_pattern_and_the_puzzle_goes_back_to_the_menu(string answer)
    {
        Answer(answer);
        using var game = new TestGame(baseAddress: server.BaseAddress, requestTimeLimit: TimeLimit);
        game.RunUntilIdle();

        Assert.Null(game.Download.GetCallFromDataSudoku());
        Assert.Null(game.Download.sp);
        // Opens the stage with a null pattern, so the board can never be filled. The puzzle's
        // watchdog then has to return to the menu, and the limit allows two frames beyond it.
        game.OpenStage("Easy_Stage_1", game.Download.GetCallFromDataSudoku());
        game.Host.RunUntil("the menu", () => game.ActiveScene == GameScenes.MainMenu, Sudoku_Instance.WatchdogFrames + 2);
        Assert.True(game.Store.GetErrorCode());
    }

    [Fact]
    public void Without_a_pattern_server_every_download_fails_at_once_and_asks_no_other()
    {
        using var game = new TestGame(baseAddress: "");
        game.RunUntilIdle();

        Assert.Null(ServerConn.BaseAddress);
        Assert.Null(game.Download.GetCallFromDataSudoku());
        Assert.Equal(1, game.Host.LogCount(ServerConn.ErrorLine));
        Assert.Contains(game.Host.Log, line => line.StartsWith(ServerConn.FailedLine, StringComparison.Ordinal) && line.Contains("no pattern server"));
        Assert.Equal(0, EngineServices.PendingBackgroundWork);
    }
}
