using Microsoft.Data.Sqlite;

namespace Sudoku.PatternServer;

/// <summary>
/// The catalogue file: one SQLite table of numbered grids. Rows are only ever appended, numbered
/// 0, 1, 2, … in the order they arrive, so a pattern keeps its number for the life of the file.
/// Grids are stored as their 81 digits written together. Every statement is parameterized.
/// </summary>
public sealed class PatternStore : IDisposable
{
    private const string CreateTable = """
        CREATE TABLE IF NOT EXISTS patterns (
            number INTEGER PRIMARY KEY,
            grid   TEXT NOT NULL UNIQUE CHECK (length(grid) = 81)
        );
        """;

    private readonly SqliteConnection _connection;

    private PatternStore(SqliteConnection connection, string path)
    {
        _connection = connection;
        Path = path;
    }

    /// <summary>The catalogue file's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens the catalogue at <paramref name="path"/>, creating the file, its folder and the table
    /// when missing. A file that is not a SQLite database fails with <see cref="SqliteException"/>
    /// and is left as it was.
    /// </summary>
    public static PatternStore Open(string path)
    {
        string fullPath = System.IO.Path.GetFullPath(path);
        string? folder = System.IO.Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // No pooling: the file is opened once or twice per run, and a pooled handle would keep it
        // open after the store is gone (tests and the import command reopen the same file).
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ConnectionString);
        try
        {
            connection.Open();
            using SqliteCommand create = connection.CreateCommand();
            create.CommandText = CreateTable;
            create.ExecuteNonQuery();
            return new PatternStore(connection, fullPath);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Every stored row in number order, as written in the file (not yet validated).</summary>
    public IReadOnlyList<StoredPattern> LoadAll()
    {
        using SqliteCommand select = _connection.CreateCommand();
        select.CommandText = "SELECT number, grid FROM patterns ORDER BY number";
        using SqliteDataReader reader = select.ExecuteReader();
        var rows = new List<StoredPattern>();
        while (reader.Read())
        {
            rows.Add(new StoredPattern(reader.GetInt64(0), reader.IsDBNull(1) ? string.Empty : reader.GetString(1)));
        }

        return rows;
    }

    /// <summary>How many rows the file holds.</summary>
    public long CountRows()
    {
        using SqliteCommand count = _connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM patterns";
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>
    /// Appends <paramref name="grids"/> after the last stored number, all or nothing (one
    /// transaction), and returns the number given to the first. A grid already in the file fails
    /// the whole append with <see cref="SqliteException"/>.
    /// </summary>
    public long Append(IReadOnlyList<SolutionGrid> grids)
    {
        ArgumentNullException.ThrowIfNull(grids);
        using SqliteTransaction transaction = _connection.BeginTransaction();

        using SqliteCommand next = _connection.CreateCommand();
        next.Transaction = transaction;
        next.CommandText = "SELECT coalesce(max(number) + 1, 0) FROM patterns";
        long first = (long)next.ExecuteScalar()!;

        using SqliteCommand insert = _connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO patterns (number, grid) VALUES ($number, $grid)";
        SqliteParameter number = insert.Parameters.Add("$number", SqliteType.Integer);
        SqliteParameter grid = insert.Parameters.Add("$grid", SqliteType.Text);
        insert.Prepare();

        for (int i = 0; i < grids.Count; i++)
        {
            number.Value = first + i;
            // SolutionGrid can only hold a validated grid, so nothing unchecked reaches the file.
            grid.Value = grids[i].ToCompactText();
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
        return first;
    }

    /// <inheritdoc />
    public void Dispose() => _connection.Dispose();

    /// <summary>A row as it stands in the file.</summary>
    /// <param name="Number">The row's number.</param>
    /// <param name="Grid">The stored text, expected to be 81 digits written together.</param>
    public sealed record StoredPattern(long Number, string Grid);
}
