/*
 * Starts real pattern servers on catalogue files in a temporary folder and reads the grids back
 * over HTTP, to check what seeding, restarts and damage do to the file and to what is served. The
 * tests that compare served grids go through ServeAllAsync, which is a whole start, fetch and
 * stop, so two calls on one path stand for a restart. To plant bad rows, a test first lets
 * PatternStore.Open make the table, then inserts with Execute, past the store's own methods, and
 * only then starts a server.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer.Tests;

/// <summary>The catalogue file: seeded once, kept across restarts, never serving a damaged row.</summary>
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, InlineData rows included, so a
    /// patterns.db made by one case is not met by the next.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_restart_on_the_same_file_serves_the_same_grids_and_does_not_seed_again()
    {
        string db = _folder.File("patterns.db");
        List<string> before = await ServeAllAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 12, Seed = 5 });

        // Other seeding options on the second start must not matter: the file already holds grids.
        List<string> after = await ServeAllAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 30, Seed = 6 });

        // Shows that the first start seeded as asked, so the comparison below cannot pass on two
        // empty lists.
        Assert.Equal(12, before.Count);
        Assert.Equal(before, after);
    }

    [Fact]
    public async Task The_same_seed_seeds_the_same_catalogue_and_another_seed_another()
    {
        // Each start gets its own file: on a shared path the second would serve the grids already
        // stored, and its seed would play no part.
        List<string> first = await ServeAllAsync(new PatternServerOptions { DatabasePath = _folder.File("a.db"), SeedCount = 10, Seed = 77 });
        List<string> same = await ServeAllAsync(new PatternServerOptions { DatabasePath = _folder.File("b.db"), SeedCount = 10, Seed = 77 });
        List<string> other = await ServeAllAsync(new PatternServerOptions { DatabasePath = _folder.File("c.db"), SeedCount = 10, Seed = 78 });

        Assert.Equal(first, same);
        // Stricter than comparing the lists whole: seeds 77 and 78 may not have even one grid in
        // common, in whatever order.
        Assert.Empty(first.Intersect(other));
    }

    [Fact]
    public async Task A_damaged_row_in_the_file_is_left_out_and_the_numbers_stay_dense()
    {
        string db = _folder.File("patterns.db");
        using (PatternStore store = PatternStore.Open(db))
        {
            store.Append([Parse(Grids.Valid)]);
        }

        // Someone edits the file by hand: row 1 breaks a column, row 2 is fine.
        string broken = Grids.Swapped(Grids.Valid, 0, 3);
        // Exchanging cells 0 and 3 turns the first row from 534678912 into 634578912. The row
        // still has nine different digits, but column 0 now starts 6, 6 and column 3 holds two 5s,
        // so a check of rows alone would let this grid in.
        Execute(db, "INSERT INTO patterns (number, grid) VALUES (1, $grid)", broken);
        Execute(db, "INSERT INTO patterns (number, grid) VALUES (2, $grid)", Grids.ValidRelabelled);

        List<string> served = await ServeAllAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 5, Seed = 1 });

        // Three rows are stored and two served: the grid numbered 2 in the file comes back at
        // index 1, with no gap for the broken one. SeedCount 5 adds nothing, as the file already
        // holds valid rows.
        Assert.Equal([Grids.Spaced(Grids.Valid), Grids.Spaced(Grids.ValidRelabelled)], served);
    }

    [Theory]
    [InlineData("notes, not a database")]
    [InlineData("a database header, then noise")]
    [InlineData("a catalogue cut short")]
    public async Task A_damaged_catalogue_file_is_kept_aside_and_a_new_one_seeded_and_served(string damage)
    {
        string db = _folder.File("patterns.db");
        // The noise is computed so that it is the same on each run: byte i is i * 31 + 7 cut to
        // its low eight bits, giving 7, 38, 69 and, at i = 9, 286 - 256 = 30. It follows the 16
        // bytes an SQLite 3 file begins with, so the header text alone does not give the damage
        // away.
        byte[] content = damage switch
        {
            "notes, not a database" => "these are notes, not a catalogue"u8.ToArray(),
            "a database header, then noise" => [.. "SQLite format 3\0"u8.ToArray(), .. Enumerable.Range(0, 8000).Select(i => (byte)(i * 31 + 7))],
            _ => await CutShortAsync(db),
        };
        await File.WriteAllBytesAsync(db, content);
        var log = new CapturingLoggerProvider();

        List<string> served = await ServeAllAsync(new PatternServerOptions
        {
            DatabasePath = db, SeedCount = 5, Seed = 3, ConfigureLogging = l => l.AddProvider(log),
        });

        Assert.Equal(5, served.Count);
        // Exactly one copy may be set aside, and its bytes must equal what was written above, so
        // nothing of the damaged file is lost or altered.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "patterns.db.damaged-*"));
        Assert.Equal(content, await File.ReadAllBytesAsync(aside));
        CapturingLoggerProvider.Entry line = Assert.Single(log.Entries, e => e.Message.Contains("kept aside", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        // The path is read as a named value of the log entry, not out of the message text, so
        // renaming AsidePath where it is logged breaks this test.
        Assert.Equal(aside, line.Values["AsidePath"]);
        // The new file is an ordinary catalogue: the next start serves the same grids without seeding again.
        Assert.Equal(served, await ServeAllAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 9, Seed = 4 }));
    }

    [Theory]
    [InlineData("a folder in its place")]
    [InlineData("a folder that cannot be made")]
    public async Task A_catalogue_file_that_cannot_be_written_is_replaced_by_generated_grids_for_the_run(string where)
    {
        string db = _folder.File("patterns.db");
        // Neither case relies on file permissions: a directory already has the database's name, or
        // the parent "folder" is an ordinary file, under which no directory can be made.
        if (where == "a folder in its place") Directory.CreateDirectory(db);
        else
        {
            await File.WriteAllBytesAsync(_folder.File("plain-file"), [0]);
            db = Path.Combine(_folder.Path, "plain-file", "patterns.db");
        }
        var log = new CapturingLoggerProvider();

        List<string> served = await ServeAllAsync(new PatternServerOptions
        {
            DatabasePath = db, SeedCount = 4, Seed = 6, ConfigureLogging = l => l.AddProvider(log),
        });

        Assert.Equal(4, served.Count);
        Assert.All(served, p => Parse(p));
        CapturingLoggerProvider.Entry line = Assert.Single(log.Entries, e => e.Message.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        // File.Exists is false for a directory too, so this holds in both cases.
        Assert.False(File.Exists(db));
    }

    /// <summary>A real catalogue with only its first page left: the table it names is gone.</summary>
    private async Task<byte[]> CutShortAsync(string db)
    {
        string whole = _folder.File("whole.db");
        // 200 grids make the file grow past two pages. SQLite's default page is 4096 bytes, which
        // is where the slice below cuts.
        await ServeAllAsync(new PatternServerOptions { DatabasePath = whole, SeedCount = 200, Seed = 8 });
        byte[] bytes = await File.ReadAllBytesAsync(whole);
        File.Delete(whole);
        Assert.True(bytes.Length > 8192, "the catalogue has more than two pages");
        return bytes[..4096];
    }

    [Fact]
    public async Task The_catalogue_folder_is_created_when_missing()
    {
        string db = Path.Combine(_folder.Path, "data", "nested", "patterns.db");

        List<string> served = await ServeAllAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 3, Seed = 2 });

        Assert.Equal(3, served.Count);
        Assert.True(File.Exists(db));
    }

    /// <summary>
    /// The rows sit just outside both ends of the range, with -3 for negative counts. ThrowsAsync
    /// wants this exact exception type, not one derived from it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(PatternServerOptions.MaxSeedCount + 1)]
    public async Task A_seed_count_the_game_cannot_use_is_refused_before_anything_is_written(int seedCount)
    {
        string db = _folder.File("patterns.db");

        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(
            () => PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db, SeedCount = seedCount }));

        Assert.False(File.Exists(db));
    }

    /// <summary>
    /// One is the smallest seed count accepted, next to the refused 0.
    /// </summary>
    [Fact]
    public async Task A_catalogue_of_one_pattern_serves_it_as_pattern_0()
    {
        List<string> served = await ServeAllAsync(new PatternServerOptions { DatabasePath = _folder.File("one.db"), SeedCount = 1, Seed = 4 });

        Assert.Single(served);
    }

    [Fact]
    public async Task A_file_whose_every_row_is_damaged_stops_the_serve_command_with_the_reason_and_exit_code_1()
    {
        string db = _folder.File("patterns.db");
        // Opening and closing the store leaves a file with an empty patterns table, which the
        // inserts below need.
        using (PatternStore.Open(db))
        {
        }

        Execute(db, "INSERT INTO patterns (number, grid) VALUES (0, $grid)", Grids.Swapped(Grids.Valid, 0, 3));
        Execute(db, "INSERT INTO patterns (number, grid) VALUES (1, $grid)", new string('1', 81));
        // Read after the inserts, so the comparison at the end covers only what the serve command
        // itself does to the file.
        byte[] before = await File.ReadAllBytesAsync(db);
        using var log = new CapturingLoggerProvider();
        var error = new StringWriter();

        // The command would go on serving if the start succeeded, so the one-minute bound turns
        // that into a failed test instead of a hang. Port 0 lets the system pick a free port.
        int exit = await ServeCommand.RunAsync(
            new PatternServerOptions { DatabasePath = db, SeedCount = 5, Urls = "http://127.0.0.1:0", ConfigureLogging = l => l.AddProvider(log) },
            error).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(ServeCommand.ExitFailed, exit);
        Assert.Contains("could not start", error.ToString());
        Assert.Contains("no valid pattern", error.ToString());
        Assert.Contains(db, error.ToString());
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no valid pattern", StringComparison.Ordinal));
        // Nothing seeded over the rows someone may still want to mend.
        Assert.Equal(before, await File.ReadAllBytesAsync(db));
        // Code that starts the host directly gets the exception itself, where the command gives a
        // message and an exit code.
        await Assert.ThrowsAsync<EmptyCatalogueException>(() => PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db }));
    }

    private static async Task<List<string>> ServeAllAsync(PatternServerOptions options)
    {
        // The fetch is awaited here, so the client and then the server are disposed only once the
        // list is complete. The caller gets it after the server has stopped and can then edit or
        // reopen the file.
        await using RunningPatternServer server = await PatternServerHost.StartAsync(options);
        using var client = new HttpClient { BaseAddress = server.BaseAddress };
        return await PatternServerFixture.GetAllPatternsAsync(client);
    }

    /// <summary>
    /// Takes both the compact and the spaced form. TryParse runs before the last argument is read,
    /// so a failed assertion shows the fault it has just set.
    /// </summary>
    private static SolutionGrid Parse(string text)
    {
        Assert.True(SolutionGrid.TryParse(text, out SolutionGrid? grid, out string? fault), fault);
        return grid;
    }

    private static void Execute(string db, string sql, string grid)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one could
        // keep it open while the server reads it or moves it aside.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ConnectionString);
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$grid", grid);
        command.ExecuteNonQuery();
    }
}
