namespace Sudoku.PatternServer.Tests;

/// <summary>Known grids for the tests.</summary>
public static class Grids
{
    /// <summary>A well-known valid solution, 81 digits written together.</summary>
    public const string Valid = "534678912672195348198342567859761423426853791713924856961537284287419635345286179";

    /// <summary>Another valid solution: <see cref="Valid"/> with digits 1 and 2 exchanged everywhere.</summary>
    public static string ValidRelabelled => new(Valid.Select(c => c switch { '1' => '2', '2' => '1', _ => c }).ToArray());

    /// <summary>The same digits separated by single spaces (the pattern text form).</summary>
    public static string Spaced(string compact) => string.Join(' ', compact.ToCharArray());

    /// <summary><paramref name="compact"/> with the cell at row, column (0 to 8) replaced.</summary>
    public static string With(string compact, int row, int column, char digit)
    {
        char[] cells = compact.ToCharArray();
        cells[row * 9 + column] = digit;
        return new string(cells);
    }

    /// <summary><paramref name="compact"/> with two cells exchanged.</summary>
    public static string Swapped(string compact, int first, int second)
    {
        char[] cells = compact.ToCharArray();
        (cells[first], cells[second]) = (cells[second], cells[first]);
        return new string(cells);
    }

    public static byte[] Cells(string compact) => compact.Select(c => (byte)(c - '0')).ToArray();
}
