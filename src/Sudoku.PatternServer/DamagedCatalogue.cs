using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>
/// Opens the catalogue file, and when it is not a SQLite database at all or SQLite finds it corrupt, moves it aside
/// under a new name (nothing of it is lost) and opens a new, empty file in its place, which the caller then seeds.
/// Without this one damaged file would stop every start, and with it the game, for good.
/// </summary>
internal static class DamagedCatalogue
{
    /// <summary>Between the file's name and the time it was set aside.</summary>
    public const string Suffix = ".damaged-";

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>The open store and its rows; a damaged file is replaced first (and logged).</summary>
    public static (PatternStore Store, IReadOnlyList<PatternStore.StoredPattern> Rows) Open(string path, ILogger logger)
    {
        try
        {
            return OpenAndRead(path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            string full = Path.GetFullPath(path);
            string aside = SetAside(full);
            logger.CatalogueSetAside(full, e.Message, aside);
            return OpenAndRead(path);
        }
    }

    private static (PatternStore, IReadOnlyList<PatternStore.StoredPattern>) OpenAndRead(string path)
    {
        PatternStore store = PatternStore.Open(path);
        try
        {
            return (store, store.LoadAll());
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>Moves the file, and the journal SQLite may have left beside it, under a name no earlier copy uses.</summary>
    private static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + Suffix + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + Suffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        foreach (string companion in new[] { "-journal", "-wal", "-shm" })
        {
            if (File.Exists(path + companion)) File.Move(path + companion, target + companion);
        }

        return target;
    }
}
