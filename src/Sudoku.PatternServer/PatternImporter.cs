namespace Sudoku.PatternServer;

/// <summary>
/// Adds grids from a text file to a catalogue. One grid per line, as 81 digits written together
/// or separated by single spaces; blanks around a line are ignored, and so are empty lines and
/// lines starting with '#'. A line that is not a complete valid solution, or repeats a grid
/// already in the catalogue or earlier in the file, is reported with its line number and not
/// stored; the good lines are stored together, in file order, after the existing patterns.
/// </summary>
public static class PatternImporter
{
    /// <summary>Reads every line of <paramref name="reader"/> and appends the good grids to <paramref name="store"/>.</summary>
    public static ImportReport Import(TextReader reader, PatternStore store)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(store);

        // Stored rows are matched by their text; a damaged row never equals a valid grid's text.
        var known = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (PatternStore.StoredPattern row in store.LoadAll())
        {
            known.TryAdd(row.Grid, $"the grid is already in the catalogue (row {row.Number})");
        }

        var accepted = new List<SolutionGrid>();
        var rejected = new List<ImportReport.RejectedLine>();
        int lineNumber = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            string text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            if (!SolutionGrid.TryParse(text, out SolutionGrid? grid, out string? fault))
            {
                rejected.Add(new ImportReport.RejectedLine(lineNumber, fault));
                continue;
            }

            string compact = grid.ToCompactText();
            if (known.TryGetValue(compact, out string? repeat))
            {
                rejected.Add(new ImportReport.RejectedLine(lineNumber, repeat));
                continue;
            }

            known.Add(compact, $"the grid repeats line {lineNumber}");
            accepted.Add(grid);
        }

        long first = accepted.Count > 0 ? store.Append(accepted) : -1;
        return new ImportReport(accepted.Count, first, rejected, store.CountRows());
    }
}
