namespace Sudoku.PatternServer;

/// <summary>What an import did: how many grids it stored and which lines it turned away.</summary>
/// <param name="Added">Grids stored by this import.</param>
/// <param name="FirstNumber">Row number given to the first stored grid, the rest following in file order (the pattern numbers they are served under while every row of the file is valid); -1 when none was stored.</param>
/// <param name="Rejected">Lines not stored, in file order.</param>
/// <param name="CatalogueRows">Rows in the catalogue file after the import.</param>
public sealed record ImportReport(int Added, long FirstNumber, IReadOnlyList<ImportReport.RejectedLine> Rejected, long CatalogueRows)
{
    /// <summary>A line that was not stored.</summary>
    /// <param name="LineNumber">Line in the import file, counted from 1 (blank and comment lines count).</param>
    /// <param name="Reason">Why it was not stored.</param>
    public sealed record RejectedLine(int LineNumber, string Reason);
}
