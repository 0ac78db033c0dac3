namespace Sudoku.Game.Tests;

/// <summary>
/// A solution counter written apart from the game's, so that a fault in one cannot hide in the other: plain arrays of
/// candidates worked out afresh by looking along the row, the column and the box at every step, and a branch on the
/// first cell with the fewest candidates.
/// </summary>
internal static class ReferenceSolver
{
    /// <summary>How many solutions <paramref name="puzzle"/> has, counting no further than <paramref name="limit"/>.</summary>
    public static int Count(int[,] puzzle, int limit = 2)
    {
        var grid = (int[,])puzzle.Clone();
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                if (grid[r, c] != 0 && !Allowed(grid, r, c, grid[r, c])) return 0;
        int found = 0;
        Search(grid, limit, ref found);
        return found;
    }

    private static void Search(int[,] grid, int limit, ref int found)
    {
        int bestRow = -1, bestColumn = -1, bestCount = 10;
        var candidates = new bool[10];
        var best = new bool[10];
        for (int r = 0; r < 9 && bestCount > 1; r++)
            for (int c = 0; c < 9 && bestCount > 1; c++)
            {
                if (grid[r, c] != 0) continue;
                int count = Candidates(grid, r, c, candidates);
                if (count >= bestCount) continue;
                (bestRow, bestColumn, bestCount) = (r, c, count);
                Array.Copy(candidates, best, 10);
            }
        if (bestRow < 0)
        {
            found++;
            return;
        }
        for (int digit = 1; digit <= 9 && found < limit; digit++)
        {
            if (!best[digit]) continue;
            grid[bestRow, bestColumn] = digit;
            Search(grid, limit, ref found);
            grid[bestRow, bestColumn] = 0;
        }
    }

    /// <summary>Marks in <paramref name="candidates"/> (indices 1 to 9) the digits that no other cell of the row, the
    /// column or the box of [row, column] holds, and returns how many there are.</summary>
    private static int Candidates(int[,] grid, int row, int column, bool[] candidates)
    {
        Array.Fill(candidates, true);
        for (int i = 0; i < 9; i++)
        {
            candidates[grid[row, i]] = false;
            candidates[grid[i, column]] = false;
            candidates[grid[row / 3 * 3 + i / 3, column / 3 * 3 + i % 3]] = false;
        }
        int count = 0;
        for (int d = 1; d <= 9; d++)
            if (candidates[d]) count++;
        return count;
    }

    /// <summary>Whether <paramref name="digit"/> can stand at [row, column]: no other cell of its row, column or box
    /// holds it.</summary>
    private static bool Allowed(int[,] grid, int row, int column, int digit)
    {
        for (int i = 0; i < 9; i++)
        {
            if (i != column && grid[row, i] == digit) return false;
            if (i != row && grid[i, column] == digit) return false;
            int r = row / 3 * 3 + i / 3, c = column / 3 * 3 + i % 3;
            if ((r != row || c != column) && grid[r, c] == digit) return false;
        }
        return true;
    }
}
