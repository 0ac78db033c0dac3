/*
 * Checks the pattern count, the numbered patterns and the health check over HTTP against one
 * server that the class fixture starts once and shares. Ordinary requests go through the fixture's
 * HttpClient and its JSON helpers, while malformed ones go through RawHttp, which sends the target
 * bytes untouched. Expected values come from the fixture's seed count, the server's in-memory
 * catalogue and the database file, which some tests open while the server is running. Because the
 * server is shared, the tests must leave the catalogue as it is: several rely on exactly 40
 * patterns.
 */
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Sudoku.PatternServer.Tests;

/// <summary>The two resources the game downloads from, and the health check, on a real server.</summary>
public sealed partial class PatternResourceTests(PatternServerFixture fixture) : IClassFixture<PatternServerFixture>
{
    private HttpClient Client => fixture.Client;

    [Fact]
    public void Embedded_server_listens_on_loopback_at_a_base_address_ending_in_a_slash()
    {
        Uri address = fixture.Server.BaseAddress;
        Assert.Equal("127.0.0.1", address.Host);
        // Port 0 only asks the system to pick a free port, so a usable address has to show the
        // port that was really bound.
        Assert.NotEqual(0, address.Port);
        // Relative paths such as "mivo_sudoku/patternsCount" are resolved against this address,
        // and whatever follows its last slash would be dropped.
        Assert.EndsWith("/", address.AbsoluteUri);
    }

    [Fact]
    public async Task Count_is_the_number_of_grids_in_the_catalogue_file()
    {
        int count = (await PatternServerFixture.GetMemberAsync(Client, "mivo_sudoku/patternsCount", "count")).GetInt32();

        using PatternStore store = PatternStore.Open(fixture.DatabasePath);
        Assert.Equal(PatternServerFixture.SeedCount, count);
        // The count must agree in three places: the HTTP answer, the rows in the file and the
        // catalogue the server holds in memory.
        Assert.Equal(store.CountRows(), count);
        Assert.Equal(fixture.Server.Catalogue.Count, count);
    }

    [Fact]
    public async Task Every_number_from_0_to_count_minus_1_serves_its_stored_grid_as_a_valid_pattern_text()
    {
        // The helper asks for the count first and then fetches 0 to count - 1 in order, so the
        // list index is the pattern number.
        List<string> served = await PatternServerFixture.GetAllPatternsAsync(Client);

        using PatternStore store = PatternStore.Open(fixture.DatabasePath);
        IReadOnlyList<PatternStore.StoredPattern> rows = store.LoadAll();
        Assert.Equal(rows.Count, served.Count);
        // Row n is compared with number n, so the order in which LoadAll returns the rows is part
        // of what is checked: reordering them would renumber the patterns.
        for (int n = 0; n < served.Count; n++)
        {
            Assert.Matches(PatternTextForm(), served[n]);
            Assert.True(SolutionGrid.TryParse(served[n], out SolutionGrid? grid, out string? fault), fault);
            // The served text has spaces between its digits, so it is parsed and written out in
            // compact form before it is compared with the stored grid.
            Assert.Equal(rows[n].Grid, grid.ToCompactText());
        }

        // Dropping duplicates must not shorten the list, so no grid is served under two numbers.
        Assert.Equal(served.Count, served.Distinct().Count());
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("007", 7)]
    [InlineData("0", 0)]
    [InlineData("-0", 0)]
    public async Task A_decimal_number_with_leading_zeros_or_sign_names_the_same_pattern(string number, int expected)
    {
        string pattern = (await PatternServerFixture.GetMemberAsync(Client, $"mivo_sudoku/patterns/{number}", "sudokuPattern")).GetString()!;
        Assert.Equal(fixture.Server.Catalogue.Grids[expected].ToPatternText(), pattern);
    }

    [Theory]
    [InlineData("7")]
    [InlineData("007")]
    [InlineData("-0")]
    public async Task A_pattern_answered_the_short_way_is_the_answer_the_routes_give(string number)
    {
        // The path as the game writes it is answered before routing; the same resource spelt in capitals goes
        // through the route table. Nothing of the two answers may differ but the date.
        using HttpResponseMessage quick = await Client.GetAsync($"mivo_sudoku/patterns/{number}");
        using HttpResponseMessage routed = await Client.GetAsync($"MIVO_SUDOKU/PATTERNS/{number}");

        Assert.Equal(HttpStatusCode.OK, quick.StatusCode);
        Assert.Equal(routed.StatusCode, quick.StatusCode);
        Assert.Equal(await routed.Content.ReadAsStringAsync(), await quick.Content.ReadAsStringAsync());
        // Content headers such as Content-Type sit in a collection of their own, so the helper
        // joins both. It sorts the lines because header order doesn't matter here, and leaves out
        // Date because the two answers may fall in different seconds.
        Assert.Equal(Headers(routed), Headers(quick));

        static string[] Headers(HttpResponseMessage response) =>
        [
            .. response.Headers.Concat(response.Content.Headers)
                .Where(h => h.Key != "Date")
                .Select(h => $"{h.Key}: {string.Join(", ", h.Value)}")
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// "%201" and "1%20" decode to a 1 with a space before or after it, which a lenient number
    /// parser would accept. "+1" is refused too, although a leading minus is allowed, as "-0" and
    /// "-1" show in the other tests.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("1.5")]
    [InlineData("+1")]
    [InlineData("1e3")]
    [InlineData("0x1F")]
    [InlineData("%201")]
    [InlineData("1%20")]
    [InlineData("-")]
    [InlineData("--1")]
    [InlineData("1-")]
    [InlineData("%D9%A1")] // Arabic-Indic digit one: a digit to Unicode, not a decimal number here
    [InlineData("%EF%BC%91")] // fullwidth 1
    [InlineData("%F0%9F%98%80")] // an emoji
    public async Task A_pattern_number_that_is_not_a_decimal_number_is_400(string number)
    {
        using HttpResponseMessage response = await Client.GetAsync($"mivo_sudoku/patterns/{number}");
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("\"error\"", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// 2147483647 is the largest int and 2147483648 is one more; the last number doesn't fit in 64
    /// bits either. Overflow must therefore end as a well-formed number that isn't there (404), not
    /// as a malformed one (400) or a server error.
    /// </summary>
    [Theory]
    [InlineData("40")] // the count itself: numbers run 0 to count - 1
    [InlineData("41")]
    [InlineData("-1")]
    [InlineData("2147483647")]
    [InlineData("2147483648")]
    [InlineData("99999999999999999999999999999999999999")]
    public async Task A_decimal_number_the_catalogue_does_not_hold_is_404(string number)
    {
        using HttpResponseMessage response = await Client.GetAsync($"mivo_sudoku/patterns/{number}");
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        // The message names the valid range: 40 seeded patterns give 0 to 39.
        Assert.Contains("numbered 0 to 39", await response.Content.ReadAsStringAsync());
    }

    [Theory]
    [MemberData(nameof(GarbageRequests))]
    public async Task Nothing_a_client_sends_gets_a_server_error(string method, string target)
    {
        // UTF-8 encoding puts the Korean target on the wire as raw bytes without percent escapes.
        // Spaces inside a target are sent as they are too, so they split the request line into
        // extra parts.
        int status = await RawHttp.SendAsync(fixture.Server.BaseAddress, method, Encoding.UTF8.GetBytes(target));
        // The exact status is left open, since the targets range from valid requests to broken
        // ones; what matters is that none gives a 5xx.
        Assert.InRange(status, 200, 499);

        // ...and the server is still there for the next client.
        Assert.Equal(PatternServerFixture.SeedCount,
            (await PatternServerFixture.GetMemberAsync(Client, "mivo_sudoku/patternsCount", "count")).GetInt32());
    }

    /// <summary>
    /// Several entries are harmless, such as the repeated query keys or HEAD. RawHttp reads only
    /// the status line, so an answer without a body is fine.
    /// </summary>
    public static TheoryData<string, string> GarbageRequests() => new()
    {
        { "GET", "/" },
        { "GET", "/mivo_sudoku" },
        { "GET", "/mivo_sudoku/patterns" },
        { "GET", "/mivo_sudoku/patterns/" },
        { "GET", "/mivo_sudoku/patterns//" },
        { "GET", "/mivo_sudoku/patterns/1/2" },
        { "GET", "/mivo_sudoku/patterns/1?x=1&x=2&%zz=%" },
        { "GET", "/mivo_sudoku/patternsCount?count=-1" },
        { "GET", "/mivo_sudoku/patterns/%zz" },
        { "GET", "/mivo_sudoku/patterns/%" },
        { "GET", "/mivo_sudoku/patterns/1%00" },
        { "GET", "/mivo_sudoku/patterns/%0D%0A1" },
        { "GET", "/mivo_sudoku/patterns/%2F1" },
        { "GET", "/mivo_sudoku/patterns/%2e%2e/patternsCount" },
        { "GET", "/mivo_sudoku/patterns/../../../etc/passwd" },
        { "GET", "/mivo_sudoku/patterns/1;DROP TABLE patterns" },
        { "GET", "/mivo_sudoku/patterns/1' OR '1'='1" },
        { "GET", "/mivo_sudoku/patterns/스도쿠" },
        { "GET", "/mivo_sudoku/patterns/" + new string('9', 4000) },
        { "GET", "/healthz?" + new string('q', 6000) },
        { "GET", "/" + new string('a', 20_000) },
        { "GET", "*" },
        { "GET", "http://evil.example/mivo_sudoku/patterns/1" },
        { "GET", "no-slash" },
        { "POST", "/mivo_sudoku/patternsCount" },
        { "DELETE", "/mivo_sudoku/patterns/1" },
        { "HEAD", "/mivo_sudoku/patterns/1" },
        { "OPTIONS", "*" },
        { "BREW", "/mivo_sudoku/patterns/1" },
    };

    [Fact]
    public async Task Health_check_answers_ok_with_the_count()
    {
        Assert.Equal("ok", (await PatternServerFixture.GetMemberAsync(Client, "healthz", "status")).GetString());
        Assert.Equal(PatternServerFixture.SeedCount, (await PatternServerFixture.GetMemberAsync(Client, "healthz", "count")).GetInt32());
    }

    /// <summary>
    /// One digit followed by 80 pairs of space and digit makes 81 cells, or 161 characters. This
    /// checks the form only: 81 ones would match as well, so the caller also parses the text and
    /// compares it with the stored grid.
    /// </summary>
    [GeneratedRegex("^[1-9]( [1-9]){80}$")]
    private static partial Regex PatternTextForm();
}
