using Microsoft.Data.Sqlite;

namespace Sudoku.PatternServer;

/// <summary>The standalone "import FILE" command: adds a file's grids to the catalogue and reports each line it turned away.</summary>
public static class ImportCommand
{
    /// <summary>All lines stored (or skipped as blank or comment).</summary>
    public const int ExitAllStored = 0;

    /// <summary>Some lines were rejected; the good ones were stored.</summary>
    public const int ExitSomeRejected = 1;

    /// <summary>Nothing was done: the file or the catalogue could not be opened.</summary>
    public const int ExitFailed = 2;

    /// <summary>Imports <paramref name="file"/> into the catalogue at <paramref name="databasePath"/>, writing the report to <paramref name="output"/>.</summary>
    public static int Run(string databasePath, string file, TextWriter output)
    {
        ImportReport report;
        try
        {
            using StreamReader reader = File.OpenText(file);
            using PatternStore store = PatternStore.Open(databasePath);
            report = PatternImporter.Import(reader, store);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or SqliteException)
        {
            output.WriteLine($"import failed, nothing stored: {exception.Message}");
            return ExitFailed;
        }

        foreach (ImportReport.RejectedLine line in report.Rejected)
        {
            output.WriteLine($"{file}:{line.LineNumber}: rejected: {line.Reason}");
        }

        string numbers = report.Added switch
        {
            0 => string.Empty,
            1 => $" as pattern {report.FirstNumber}",
            _ => $" as patterns {report.FirstNumber} to {report.FirstNumber + report.Added - 1}",
        };
        output.WriteLine(
            $"imported {report.Added} grids{numbers}, rejected {report.Rejected.Count} lines; " +
            $"the catalogue {Path.GetFullPath(databasePath)} now holds {report.CatalogueRows} patterns");
        return report.Rejected.Count == 0 ? ExitAllStored : ExitSomeRejected;
    }
}
