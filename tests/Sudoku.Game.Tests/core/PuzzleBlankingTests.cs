/*
 * Cuts puzzles from the grids of the shared ServedGrids fixture and checks them independently of
 * the game's code. With the one-solution option, ReferenceSolver confirms that the puzzle is
 * unique and that a shortfall of blanks was unavoidable; without it, the blanks must match a
 * replay of the same random draws. The game's SudokuSolver is itself compared with
 * ReferenceSolver. Seeds are fixed throughout, so a failing puzzle can be reproduced from its
 * index.
 */
using Xunit.Abstractions;

namespace Sudoku.Game.Tests;

/// <summary>Puzzles cut from the grids a real pattern server serves, checked by the test's own solver.</summary>
public sealed class PuzzleBlankingTests(ServedGrids served, ITestOutputHelper output) : IClassFixture<ServedGrids>
{
    private static int Zeros(int[,] grid) => grid.Cast<int>().Count(v => v == 0);

    /// <summary>
    /// A puzzle may differ from its solution only by blanks; a changed digit fails with its
    /// position.
    /// </summary>
    private static void AssertCutFrom(int[,] solution, int[,] puzzle)
    {
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                Assert.True(puzzle[r, c] == 0 || puzzle[r, c] == solution[r, c], $"cell [{r}, {c}]");
    }

    /// <summary>The blanking the puzzle makes with the option off, step by step: a row draw, a column draw, a blank
    /// unless the cell is blank already.</summary>
    private static int[,] DrawnAtRandom(int[,] solution, int count, System.Random draws)
    {
        // Works on a copy, since the fixture's grids are shared between tests. The count must not
        // exceed 81, or the loop would never end.
        var puzzle = (int[,])solution.Clone();
        for (int hidden = 0; hidden < count;)
        {
            // The row must be drawn before the column: swapping them would use the same numbers
            // for other cells.
            int row = draws.Next(0, 9), column = draws.Next(0, 9);
            // A repeated cell uses up two draws but does not count as hidden.
            if (puzzle[row, column] == 0) continue;
            puzzle[row, column] = 0;
            hidden++;
        }
        return puzzle;
    }

    [Theory]
    [InlineData("Story", 10, 20)]
    [InlineData("Easy", 22, 33)]
    [InlineData("Normal", 35, 48)]
    [InlineData("Hard", 50, 63)]
    public void Every_puzzle_has_exactly_one_solution_and_as_many_blanks_as_drawn_where_one_solution_allows(
        string mode, int fewest, int most)
    {
        var solver = new SudokuSolver();
        // The name's length serves as a fixed seed, 5 for "Story", so the counts drawn are the
        // same on every run.
        var hideCounts = new System.Random(mode.Length);
        var blanks = new List<int>();
        int shortOfDrawn = 0;
        for (int i = 0; i < served.Grids.Count; i++)
        {
            var solution = served.Grids[i];
            // The upper bound of Next is exclusive, so the added 1 lets the largest count occur.
            int drawn = hideCounts.Next(fewest, most + 1);
            var puzzle = (int[,])solution.Clone();
            // Seeds the generator the blanking draws from, separately for each puzzle, so puzzle i
            // does not depend on those before it.
            Random.InitState(i);

            int hidden = PuzzleBlanking.BlankKeepingOneSolution(puzzle, drawn, solver);

            Assert.Equal(hidden, Zeros(puzzle));
            AssertCutFrom(solution, puzzle);
            // The reference stops counting at 2, which is enough to tell one solution from
            // several.
            Assert.True(ReferenceSolver.Count(puzzle) == 1, $"puzzle {i} of {mode}: {PuzzleBlanking.Line(puzzle)}");
            Assert.InRange(hidden, 0, drawn);
            if (hidden < drawn)
            {
                shortOfDrawn++;
                // Short of the count only when no given can go: taking any one away leaves a second solution.
                for (int cell = 0; cell < 81; cell++)
                {
                    int r = cell / 9, c = cell % 9, value = puzzle[r, c];
                    if (value == 0) continue;
                    puzzle[r, c] = 0;
                    Assert.True(ReferenceSolver.Count(puzzle) >= 2, $"puzzle {i} of {mode} could lose [{r}, {c}] too");
                    // Puts the given back, so that each removal is tried alone against the same
                    // puzzle.
                    puzzle[r, c] = value;
                }
            }
            blanks.Add(hidden);
        }
        // Reports the spread for a reader and asserts nothing. With an even number of puzzles the
        // median is the upper of the middle two.
        output.WriteLine($"{mode}: blanks {blanks.Min()}–{blanks.Max()}, median {blanks.Order().ElementAt(blanks.Count / 2)}, "
            + $"{shortOfDrawn} short of the count drawn, {blanks.Count(b => b < fewest)} below {fewest}; "
            + string.Join(" ", blanks.GroupBy(b => b).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}")));
    }

    [Theory]
    [InlineData(10, 20)]
    [InlineData(50, 63)]
    public void With_the_option_off_the_blanks_are_the_described_random_draws(int fewest, int most)
    {
        var hideCounts = new System.Random(most);
        for (int i = 0; i < served.Grids.Count; i++)
        {
            var solution = served.Grids[i];
            int drawn = hideCounts.Next(fewest, most + 1);
            var puzzle = (int[,])solution.Clone();
            Random.InitState(i);

            Assert.Equal(drawn, PuzzleBlanking.BlankAtRandom(puzzle, drawn));

            // The replay uses System.Random with the seed given to InitState, so the test relies
            // on both producing the same sequence.
            Assert.Equal(DrawnAtRandom(solution, drawn, new System.Random(i)), puzzle);
        }
    }

    [Fact]
    public void The_solver_counts_as_the_reference_does_up_to_its_limit()
    {
        var solver = new SudokuSolver();
        var solution = served.Grids[0];
        var clash = (int[,])solution.Clone();
        (clash[0, 0], clash[0, 1]) = (clash[0, 1], clash[0, 0]);   // the row still holds 1 to 9, two columns do not
        // Only the centre digit is changed, to 10, so the refusal is due to the range.
        var outOfRange = (int[,])solution.Clone();
        outOfRange[4, 4] = 10;

        Assert.Equal(1, solver.CountSolutions(solution));
        Assert.Equal(0, solver.CountSolutions(clash));
        Assert.Equal(0, solver.CountSolutions(outOfRange));
        // An empty grid has far more solutions than either limit, so the result shows where
        // counting stops: 2 by default, 7 when asked.
        Assert.Equal(2, solver.CountSolutions(new int[9, 9]));
        Assert.Equal(7, solver.CountSolutions(new int[9, 9], limit: 7));

        // Random blanks, from few to far too many for one solution, and a few digits changed so that some clash.
        var draws = new System.Random(5);
        // Blanks run from 40 at i = 0 to 64 at i = 24 and then start over. The loop needs at least
        // 60 served grids.
        for (int i = 0; i < 60; i++)
        {
            var puzzle = (int[,])served.Grids[i].Clone();
            foreach (int cell in Enumerable.Range(0, 81).OrderBy(_ => draws.Next()).Take(40 + i % 25)) puzzle[cell / 9, cell % 9] = 0;
            // Every seventh puzzle gets a random digit in a random cell. It may clash, fill a
            // blank or change nothing; the two solvers have to agree in each case.
            if (i % 7 == 0) puzzle[draws.Next(9), draws.Next(9)] = draws.Next(1, 10);
            Assert.Equal(ReferenceSolver.Count(puzzle, 10), solver.CountSolutions(puzzle, 10));
        }
    }
}
