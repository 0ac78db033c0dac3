namespace Sudoku.Game;

/// <summary>
/// Counts the solutions of a 9 × 9 puzzle (0 for a blank) up to a limit: a depth-first search over bit masks of the
/// digits each row, column and box still lacks, always branching on the blank with the fewest candidates, that stops
/// as soon as the limit is reached. Asking for two tells a puzzle with exactly one solution from one with more, which
/// is all the puzzle maker needs, and stays quick even on sparse grids. One instance keeps its work arrays, so a maker
/// that asks eighty times in a row allocates nothing; it is not for use from two threads at once.
/// </summary>
public sealed class SudokuSolver
{
    private const int AllDigits = 0x1FF;

    private static readonly int[] rowOf = new int[81], columnOf = new int[81], boxOf = new int[81];

    // Digits already used, one bit per digit (bit 0 for 1 … bit 8 for 9).
    private readonly int[] rows = new int[9], columns = new int[9], boxes = new int[9];
    private readonly int[] blanks = new int[81];
    private int blankCount, found, limit;

    static SudokuSolver()
    {
        for (int i = 0; i < 81; i++)
        {
            rowOf[i] = i / 9;
            columnOf[i] = i % 9;
            boxOf[i] = i / 27 * 3 + i % 9 / 3;
        }
    }

    /// <summary>How many solutions <paramref name="grid"/> has, counting no further than <paramref name="limit"/>:
    /// 0 when its digits already clash (or a value is outside 0 to 9), else 1 up to the limit.</summary>
    public int CountSolutions(int[,] grid, int limit = 2)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (grid.GetLength(0) != 9 || grid.GetLength(1) != 9) throw new ArgumentException("a 9 × 9 grid", nameof(grid));
        if (limit < 1) return 0;
        Array.Clear(rows);
        Array.Clear(columns);
        Array.Clear(boxes);
        blankCount = 0;
        for (int i = 0; i < 81; i++)
        {
            int value = grid[rowOf[i], columnOf[i]];
            if (value == 0)
            {
                blanks[blankCount++] = i;
                continue;
            }
            if (value is < 1 or > 9) return 0;
            int bit = 1 << (value - 1);
            if (((rows[rowOf[i]] | columns[columnOf[i]] | boxes[boxOf[i]]) & bit) != 0) return 0;
            Place(i, bit);
        }
        found = 0;
        this.limit = limit;
        Search(0);
        return found;
    }

    private void Search(int depth)
    {
        if (depth == blankCount)
        {
            found++;
            return;
        }

        // The blank with the fewest candidates: a forced one is taken at once, a dead end is found before any guess.
        int best = depth, bestFree = 0, bestCount = 10;
        for (int k = depth; k < blankCount; k++)
        {
            int cell = blanks[k];
            int free = ~(rows[rowOf[cell]] | columns[columnOf[cell]] | boxes[boxOf[cell]]) & AllDigits;
            int count = BitOperations.PopCount((uint)free);
            if (count >= bestCount) continue;
            best = k;
            bestFree = free;
            bestCount = count;
            if (count <= 1) break;
        }
        if (bestCount == 0) return;

        (blanks[depth], blanks[best]) = (blanks[best], blanks[depth]);
        int chosen = blanks[depth];
        while (bestFree != 0 && found < limit)
        {
            int bit = bestFree & -bestFree;
            bestFree ^= bit;
            Place(chosen, bit);
            Search(depth + 1);
            Place(chosen, bit);   // the same exclusive or takes it out again
        }
        (blanks[depth], blanks[best]) = (blanks[best], blanks[depth]);
    }

    private void Place(int cell, int bit)
    {
        rows[rowOf[cell]] ^= bit;
        columns[columnOf[cell]] ^= bit;
        boxes[boxOf[cell]] ^= bit;
    }
}
