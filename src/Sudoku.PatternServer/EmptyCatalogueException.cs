namespace Sudoku.PatternServer;

/// <summary>
/// The catalogue file holds rows, but not one of them is a valid grid: the server would answer a count of 0 and
/// nothing the game could ask for, so it does not start. (A file with no rows at all is seeded instead.)
/// </summary>
public sealed class EmptyCatalogueException : InvalidOperationException
{
    public EmptyCatalogueException(string databasePath, int rejectedRows)
        : base($"the catalogue {databasePath} holds no valid pattern to serve ({rejectedRows} stored rows, every one rejected); " +
               "import valid grids into it, or move it away so that a new catalogue is seeded")
    {
        DatabasePath = databasePath;
        RejectedRows = rejectedRows;
    }

    /// <summary>The catalogue file.</summary>
    public string DatabasePath { get; }

    /// <summary>How many rows the file held, all of them invalid.</summary>
    public int RejectedRows { get; }
}
