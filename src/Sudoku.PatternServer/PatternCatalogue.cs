using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>
/// The patterns a running server answers with, held in memory. Pattern numbers run from 0 to
/// <see cref="Count"/> − 1 in the file's number order, the numbers the game draws from. A row of
/// the file that fails validation is left out (and logged) rather than served; a file left with no
/// pattern at all does not make a catalogue, since a server with nothing to serve is no use to the game.
/// </summary>
public sealed class PatternCatalogue
{
    private readonly SolutionGrid[] _grids;

    private PatternCatalogue(SolutionGrid[] grids) => _grids = grids;

    /// <summary>How many patterns are served.</summary>
    public int Count => _grids.Length;

    /// <summary>The patterns by number.</summary>
    public IReadOnlyList<SolutionGrid> Grids => _grids;

    /// <summary>The pattern numbered <paramref name="number"/>, if the catalogue holds one.</summary>
    public bool TryGet(long number, out SolutionGrid grid)
    {
        if (number >= 0 && number < _grids.Length)
        {
            grid = _grids[number];
            return true;
        }

        grid = null!;
        return false;
    }

    /// <summary>
    /// Loads the catalogue file named by <paramref name="options"/>; when the file holds no grid yet
    /// (first start), generates <see cref="PatternServerOptions.SeedCount"/> grids into it first. A file
    /// that is not a database, or a corrupt one, is kept aside under a new name and a new one seeded; a
    /// file that cannot be created or written (a full disk, a read-only folder) is replaced by grids
    /// generated into memory for this run. Throws <see cref="EmptyCatalogueException"/> when the file holds rows but none of them is a
    /// valid grid.
    /// </summary>
    public static PatternCatalogue LoadOrSeed(PatternServerOptions options, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        try
        {
            return LoadOrSeedFile(options, logger);
        }
        catch (Exception e) when (IsUnwritable(e))
        {
            // A first start on a full disk or in a read-only folder still gets patterns to serve: generated ones,
            // kept in memory only, so the next start tries the file again.
            var clock = Stopwatch.StartNew();
            int seed = options.Seed ?? Random.Shared.Next();
            IReadOnlyList<SolutionGrid> grids = GridGenerator.Generate(options.SeedCount, seed);
            logger.CatalogueInMemory(Path.GetFullPath(options.DatabasePath), e.Message, grids.Count, seed, clock.ElapsedMilliseconds);
            return new PatternCatalogue([.. grids]);
        }
    }

    /// <summary>SQLite's answers for a file it cannot create or write (read-only 8, disk I/O 10, full 13, cannot
    /// open 14), and the file system's own.</summary>
    private static bool IsUnwritable(Exception e)
        => e is SqliteException { SqliteErrorCode: 8 or 10 or 13 or 14 } or IOException or UnauthorizedAccessException;

    private static PatternCatalogue LoadOrSeedFile(PatternServerOptions options, ILogger logger)
    {
        (PatternStore opened, IReadOnlyList<PatternStore.StoredPattern> rows) = DamagedCatalogue.Open(options.DatabasePath, logger);
        using PatternStore store = opened;
        PatternCatalogue catalogue;
        if (rows.Count == 0)
        {
            var clock = Stopwatch.StartNew();
            int seed = options.Seed ?? Random.Shared.Next();
            IReadOnlyList<SolutionGrid> grids = GridGenerator.Generate(options.SeedCount, seed);
            store.Append(grids);
            logger.CatalogueSeeded(store.Path, grids.Count, seed, clock.ElapsedMilliseconds);
            catalogue = new PatternCatalogue([.. grids]);
        }
        else
        {
            catalogue = FromRows(rows, store.Path, logger);
        }

        if (catalogue.Count == 0)
        {
            var empty = new EmptyCatalogueException(store.Path, rows.Count);
            logger.CatalogueEmpty(empty.Message);
            throw empty;
        }

        logger.CatalogueLoaded(store.Path, catalogue.Count, catalogue.Count - 1);
        return catalogue;
    }

    /// <summary>A catalogue of the rows that pass validation, in the order given.</summary>
    public static PatternCatalogue FromRows(IReadOnlyList<PatternStore.StoredPattern> rows, string databasePath, ILogger logger)
    {
        var grids = new List<SolutionGrid>(rows.Count);
        foreach (PatternStore.StoredPattern row in rows)
        {
            if (SolutionGrid.TryParse(row.Grid, out SolutionGrid? grid, out string? fault))
            {
                grids.Add(grid);
            }
            else
            {
                logger.StoredPatternRejected(databasePath, row.Number, fault);
            }
        }

        return new PatternCatalogue([.. grids]);
    }
}
