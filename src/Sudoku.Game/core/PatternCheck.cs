namespace Sudoku.Game;

/// <summary>
/// Checks a downloaded pattern text before a puzzle is built from it: exactly 81 pieces separated by single spaces,
/// each one digit from 1 to 9, forming a complete solution (each row, column and 3 × 3 box holds every digit once).
/// A server is a stranger: a repeated digit would make a board with two 5s in a row, a 0 or a negative number a cell
/// that can never be filled, and either a stage that cannot be won.
/// </summary>
public static class PatternCheck
{
    /// <summary>Pieces of a pattern text: one per cell.</summary>
    public const int Cells = 81;

    /// <summary>True when <paramref name="text"/> is a valid pattern; otherwise <paramref name="fault"/> says what is
    /// wrong with it, in one short line.</summary>
    public static bool IsValid(string? text, out string fault)
    {
        if (string.IsNullOrEmpty(text)) { fault = "the pattern is empty"; return false; }
        var pieces = text.Split(' ');
        if (pieces.Length != Cells) { fault = $"expected {Cells} numbers separated by single spaces, found {pieces.Length} pieces"; return false; }
        var rows = new int[9];
        var columns = new int[9];
        var boxes = new int[9];
        for (int i = 0; i < Cells; i++)
        {
            string piece = pieces[i];
            if (piece.Length != 1 || piece[0] < '1' || piece[0] > '9')
            {
                fault = $"piece {i + 1} is \"{Shorten(piece)}\", not a digit from 1 to 9";
                return false;
            }
            int bit = 1 << (piece[0] - '0');
            int row = i / 9, column = i % 9, box = row / 3 * 3 + column / 3;
            if ((rows[row] & bit) != 0) { fault = $"row {row + 1} holds {piece} twice"; return false; }
            if ((columns[column] & bit) != 0) { fault = $"column {column + 1} holds {piece} twice"; return false; }
            if ((boxes[box] & bit) != 0) { fault = $"box {box + 1} holds {piece} twice"; return false; }
            rows[row] |= bit;
            columns[column] |= bit;
            boxes[box] |= bit;
        }
        fault = "";
        return true;
    }

    // A log line stays one short line whatever a server sends.
    private static string Shorten(string piece)
    {
        string shown = piece.Length <= 12 ? piece : piece[..12] + "…";
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }
}
