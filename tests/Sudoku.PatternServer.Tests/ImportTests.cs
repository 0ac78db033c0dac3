/*
 * Runs the text-file import against catalogue files in a temporary folder, once through
 * PatternImporter with an open store and otherwise through ImportCommand, which takes paths and a
 * writer. The tests check the report or the exit code and printed text, and two of them then start
 * a server on the same file to see what was stored. The order matters there: each store or server
 * is disposed before the next one opens the file. Good grids take the numbers after those already
 * present, so later assertions depend on how many rows existed first.
 */
namespace Sudoku.PatternServer.Tests;

/// <summary>Adding grids from a text file: good lines stored in order, bad ones reported by line number.</summary>
public sealed class ImportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own folder
    /// and can reuse the name patterns.db.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Puts a 3 in the first cell of a valid grid, whose first row already has its 3 elsewhere.
    /// </summary>
    private static string RowRepeat => Grids.With(Grids.Valid, 0, 0, '3');

    private static string ColumnRepeat => Grids.Swapped(Grids.Valid, 0, 3);

    [Fact]
    public async Task Bad_lines_are_reported_by_number_and_only_good_lines_are_stored_and_served()
    {
        string db = _folder.File("patterns.db");
        // Started and stopped at once, only to leave a file holding three generated grids,
        // numbered 0 to 2.
        await using (await PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 3, Seed = 11 }))
        {
        }

        string seeded;
        using (PatternStore store = PatternStore.Open(db))
        {
            // Taken from the file rather than written out, because the grid depends on the
            // generator.
            seeded = store.LoadAll()[1].Grid;
        }

        string[] lines =
        [
            "# grids collected for the spring update",            // 1 comment
            Grids.Valid,                                            // 2 good, written together
            "",                                                     // 3 blank
            RowRepeat,                                              // 4 row repeat
            "  " + Grids.Spaced(Grids.ValidRelabelled) + "\t",     // 5 good, spaced, blanks around it
            Grids.Valid[..80],                                      // 6 too short
            ColumnRepeat,                                           // 7 column repeat
            Grids.Valid,                                            // 8 repeats line 2
            seeded,                                                 // 9 already in the catalogue
            Grids.With(Grids.Valid, 8, 8, 'x'),                     // 10 not a digit
        ];
        string file = _folder.File("grids.txt");
        // CR LF is joined in explicitly so that Windows line endings are covered on every
        // platform.
        await File.WriteAllTextAsync(file, string.Join("\r\n", lines));

        ImportReport report;
        using (PatternStore store = PatternStore.Open(db))
        using (StreamReader reader = File.OpenText(file))
        {
            report = PatternImporter.Import(reader, store);
        }

        Assert.Equal(2, report.Added);
        // Rows 0 to 2 were seeded, so the two good lines become 3 and 4, and 3 + 2 gives the 5
        // rows below.
        Assert.Equal(3, report.FirstNumber);
        Assert.Equal(5, report.CatalogueRows);
        Assert.Equal([4, 6, 7, 8, 9, 10], report.Rejected.Select(r => r.LineNumber));
        Assert.Contains("row 1 holds 3 twice", Reason(report, 4));
        Assert.Contains("found 80", Reason(report, 6));
        Assert.Contains("column 1 holds", Reason(report, 7));
        Assert.Contains("line 2", Reason(report, 8));
        Assert.Contains("already in the catalogue", Reason(report, 9));
        // Positions count from 1 across the rows: zero-based row 8, column 8 is 8 * 9 + 8 + 1 =
        // 81.
        Assert.Contains("position 81", Reason(report, 10));

        await using RunningPatternServer server = await PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db });
        using var client = new HttpClient { BaseAddress = server.BaseAddress };
        List<string> served = await PatternServerFixture.GetAllPatternsAsync(client);
        Assert.Equal(5, served.Count);
        // Served in the spaced form although the file had this grid written together.
        Assert.Equal(Grids.Spaced(Grids.Valid), served[3]);
        Assert.Equal(Grids.Spaced(Grids.ValidRelabelled), served[4]);
    }

    [Fact]
    public void The_import_command_lists_rejected_lines_and_exits_1_while_storing_the_rest()
    {
        string db = _folder.File("patterns.db");
        string file = _folder.File("grids.txt");
        File.WriteAllLines(file, [Grids.Spaced(Grids.Valid), "1 2 3", Grids.ValidRelabelled]);
        var output = new StringWriter();

        int exit = ImportCommand.Run(db, file, output);

        Assert.Equal(ImportCommand.ExitSomeRejected, exit);
        string text = output.ToString();
        Assert.Contains($"{file}:2: rejected: expected 81 digits, found 3", text);
        // The catalogue is new, so numbering starts at 0.
        Assert.Contains("imported 2 grids as patterns 0 to 1, rejected 1 lines", text);
        Assert.Contains("now holds 2 patterns", text);
    }

    [Fact]
    public async Task Importing_into_a_new_file_does_not_seed_it_and_a_clean_file_exits_0()
    {
        string db = _folder.File("patterns.db");
        string file = _folder.File("grids.txt");
        File.WriteAllLines(file, [Grids.Valid, Grids.ValidRelabelled]);

        int exit = ImportCommand.Run(db, file, new StringWriter());

        Assert.Equal(ImportCommand.ExitAllStored, exit);
        // SeedCount is 50 so that any seeding on top of the import would push the count past 2.
        await using RunningPatternServer server = await PatternServerHost.StartAsync(new PatternServerOptions { DatabasePath = db, SeedCount = 50 });
        Assert.Equal(2, server.Catalogue.Count);
    }

    [Fact]
    public void A_missing_import_file_exits_2_and_creates_no_catalogue()
    {
        string db = _folder.File("patterns.db");
        var output = new StringWriter();

        int exit = ImportCommand.Run(db, _folder.File("nowhere.txt"), output);

        Assert.Equal(ImportCommand.ExitFailed, exit);
        Assert.Contains("nothing stored", output.ToString());
        // A mistyped import path must not leave an empty catalogue behind.
        Assert.False(File.Exists(db));
    }

    /// <summary>
    /// Single throws unless exactly one rejection carries this line number, so a line reported
    /// twice also fails the test.
    /// </summary>
    private static string Reason(ImportReport report, int line) =>
        report.Rejected.Single(r => r.LineNumber == line).Reason;
}
