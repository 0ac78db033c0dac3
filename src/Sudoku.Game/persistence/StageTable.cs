using System.Globalization;
using System.Text;

namespace Sudoku.Game;

/// <summary>
/// The stage records table as text: 360 rows (60 Story, then 100 each of Easy, Normal and Hard) of nine columns,
/// one line per row, the columns joined by ", ".
/// </summary>
internal static class StageTable
{
    public const int Rows = 360;
    public const int Columns = 9;

    /// <summary>Columns the stage maps parse as integers: the reward flag and the cleared flag.</summary>
    private static readonly int[] integerColumns = { 3, 6 };

    /// <summary>A table read from its text, with the number of rows its lines filled.</summary>
    public readonly record struct Parsed(string[,] table, int rowsRead);

    /// <summary>A table of default rows.</summary>
    public static string[,] Defaults()
    {
        var table = new string[Rows, Columns];
        for (int row = 0; row < Rows; row++) FillDefaultRow(table, row);
        return table;
    }

    /// <summary>Row <paramref name="row"/> as a first run has it: the identifier row + 1, two empty fields, six zeros.</summary>
    public static void FillDefaultRow(string[,] table, int row)
    {
        table[row, 0] = (row + 1).ToString(CultureInfo.InvariantCulture);
        table[row, 1] = "";
        table[row, 2] = "";
        for (int column = 3; column < Columns; column++) table[row, column] = "0";
    }

    /// <summary>The plain text of <paramref name="table"/>: every row a line ended by a line feed.</summary>
    public static string Format(string[,] table)
    {
        var sb = new StringBuilder(Rows * 32);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                if (column > 0) sb.Append(RecordText.Separator);
                sb.Append(table[row, column]);
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>Reads the table from its plain text: line i fills row i with its first nine fields; lines past the
    /// 360th are ignored, and rows the text has no line for keep their default. Throws
    /// <see cref="RecordFormatException"/> for a line with fewer than nine fields or a reward or cleared flag that is
    /// not an integer, so a damaged file is recovered instead of feeding the maps rows they cannot read.</summary>
    public static string[,] Parse(string text, out int rowsRead)
    {
        var table = new string[Rows, Columns];
        var lines = RecordText.Lines(text);
        rowsRead = 0;
        while (rowsRead < lines.Count && rowsRead < Rows)
        {
            var fields = lines[rowsRead].Split(RecordText.Separator);
            if (fields.Length < Columns)
                throw new RecordFormatException($"line {rowsRead + 1} has {fields.Length} fields, {Columns} expected");
            foreach (int column in integerColumns)
                if (!int.TryParse(fields[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                    throw new RecordFormatException($"line {rowsRead + 1} has no number in column {column}");
            for (int column = 0; column < Columns; column++) table[rowsRead, column] = fields[column];
            rowsRead++;
        }
        for (int row = rowsRead; row < Rows; row++) FillDefaultRow(table, row);
        return table;
    }

    /// <summary><see cref="Parse"/> with its row count.</summary>
    public static Parsed ParseRecord(string text) => new(Parse(text, out int rowsRead), rowsRead);

    /// <summary>Refuses a cell that would break the line form (a separator or a line break inside it).</summary>
    public static void CheckCells(string[,] table)
    {
        if (table.GetLength(0) != Rows || table.GetLength(1) != Columns)
            throw new ArgumentException($"the stage table must be {Rows} × {Columns}", nameof(table));
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                string? cell = table[row, column];
                if (cell != null && (cell.Contains(RecordText.Separator, StringComparison.Ordinal) || cell.Contains('\n') || cell.Contains('\r')))
                    throw new ArgumentException($"stage table cell [{row}, {column}] holds a separator or a line break", nameof(table));
            }
    }
}
