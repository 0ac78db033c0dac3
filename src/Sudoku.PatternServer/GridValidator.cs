using System.Runtime.CompilerServices;

namespace Sudoku.PatternServer;

/// <summary>
/// Decides whether 81 cells form a complete Sudoku solution. Import, storage and serving all
/// go through here, so a grid that reaches a player has passed exactly the same rules as one
/// that was typed into an import file.
/// </summary>
public static class GridValidator
{
    /// <summary>Cells in a grid (9 rows of 9).</summary>
    public const int CellCount = 81;

    /// <summary>
    /// Returns null when <paramref name="cells"/> (row-major, one digit per cell) holds every digit
    /// 1 to 9 exactly once in each row, column and 3×3 box; otherwise a short description of the
    /// first fault found, with rows, columns and boxes counted from 1.
    /// </summary>
    // Fully optimized from the first call: a start validates the whole catalogue before tiered
    // compilation would have promoted this loop, and that is what the first answer waits for.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string? FindFault(ReadOnlySpan<byte> cells)
    {
        if (cells.Length != CellCount)
        {
            return $"expected {CellCount} cells, got {cells.Length}";
        }

        for (int i = 0; i < CellCount; i++)
        {
            if (cells[i] is < 1 or > 9)
            {
                return $"row {i / 9 + 1}, column {i % 9 + 1} holds {cells[i]}, not a digit from 1 to 9";
            }
        }

        for (int row = 0; row < 9; row++)
        {
            int seen = 0;
            for (int column = 0; column < 9; column++)
            {
                if (!Mark(ref seen, cells[row * 9 + column]))
                {
                    return $"row {row + 1} holds {cells[row * 9 + column]} twice";
                }
            }
        }

        for (int column = 0; column < 9; column++)
        {
            int seen = 0;
            for (int row = 0; row < 9; row++)
            {
                if (!Mark(ref seen, cells[row * 9 + column]))
                {
                    return $"column {column + 1} holds {cells[row * 9 + column]} twice";
                }
            }
        }

        for (int box = 0; box < 9; box++)
        {
            int seen = 0;
            int top = box / 3 * 3;
            int left = box % 3 * 3;
            for (int k = 0; k < 9; k++)
            {
                byte digit = cells[(top + k / 3) * 9 + left + k % 3];
                if (!Mark(ref seen, digit))
                {
                    return $"box {box + 1} (rows {top + 1}-{top + 3}, columns {left + 1}-{left + 3}) holds {digit} twice";
                }
            }
        }

        return null;
    }

    /// <summary>True when <paramref name="cells"/> is a complete, valid solution grid.</summary>
    public static bool IsValid(ReadOnlySpan<byte> cells) => FindFault(cells) is null;

    // With every cell already known to be 1 to 9, nine cells without a repeat hold each digit once,
    // so a repeat is the only thing left to look for.
    private static bool Mark(ref int seen, byte digit)
    {
        int bit = 1 << (digit - 1);
        if ((seen & bit) != 0)
        {
            return false;
        }

        seen |= bit;
        return true;
    }
}
