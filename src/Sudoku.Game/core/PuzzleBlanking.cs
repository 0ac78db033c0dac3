namespace Sudoku.Game;

/// <summary>
/// The two ways a puzzle is cut out of a solution grid, both drawing from the runtime's random source. At random: any
/// cells, one row and one column draw per try. Keeping one solution: the cells in a random order, each blanked only
/// where the puzzle still has exactly one solution, so every digit the player can deduce is the stored answer.
/// </summary>
public static class PuzzleBlanking
{
    /// <summary>Blanks up to <paramref name="count"/> distinct non-zero cells of <paramref name="puzzle"/>: draw a row
    /// (0 to 8), then a column, and blank that cell unless it is blank already; draws that hit a blank cell are drawn
    /// again. A grid with fewer digits than the count has all of them blanked. Returns how many cells were blanked.</summary>
    public static int BlankAtRandom(int[,] puzzle, int count)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        // A faulty pattern with fewer digits than the hide count would make the draws below run for ever: blank what
        // there is and stop.
        int target = Math.Min(count, Filled(puzzle));
        int hidden = 0;
        while (hidden < target)
        {
            int row = Random.Range(0, 9);
            int column = Random.Range(0, 9);
            if (puzzle[row, column] == 0) continue;
            puzzle[row, column] = 0;
            hidden++;
        }
        return hidden;
    }

    /// <summary>Blanks up to <paramref name="count"/> cells of <paramref name="puzzle"/> so that it keeps exactly one
    /// solution: the 81 cells are shuffled (80 draws), then each non-zero cell in turn is blanked and kept blank only
    /// when <paramref name="solver"/> still finds a single solution. Blanking more cells never brings a solution
    /// back to one, so a cell turned down once stays turned down and one pass finds every cell that can go. Stops at
    /// the count, or at the end of the pass with fewer; returns how many cells were blanked.</summary>
    public static int BlankKeepingOneSolution(int[,] puzzle, int count, SudokuSolver solver)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(solver);
        if (count <= 0) return 0;
        Span<int> order = stackalloc int[81];
        for (int i = 0; i < 81; i++) order[i] = i;
        for (int i = 80; i > 0; i--)
        {
            int j = Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }

        int hidden = 0;
        for (int k = 0; k < 81 && hidden < count; k++)
        {
            int row = order[k] / 9, column = order[k] % 9;
            int value = puzzle[row, column];
            if (value == 0) continue;
            puzzle[row, column] = 0;
            if (solver.CountSolutions(puzzle, 2) == 1) hidden++;
            else puzzle[row, column] = value;
        }
        return hidden;
    }

    /// <summary>The puzzle as one line of 81 digits, row by row, 0 for a blank: the form outside solvers read.</summary>
    public static string Line(int[,] puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        return string.Create(81, puzzle, static (chars, grid) =>
        {
            for (int i = 0; i < 81; i++)
            {
                int value = grid[i / 9, i % 9];
                chars[i] = value is >= 0 and <= 9 ? (char)('0' + value) : '?';
            }
        });
    }

    private static int Filled(int[,] grid)
    {
        int filled = 0;
        foreach (int value in grid)
            if (value != 0) filled++;
        return filled;
    }
}
