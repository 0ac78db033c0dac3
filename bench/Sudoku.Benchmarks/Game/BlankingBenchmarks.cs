using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Sudoku.Game;
using Sudoku.PatternServer;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// Making one puzzle that keeps exactly one solution, per mode, pinned to one core: a served grid is copied and
/// blanked with the mode's hide count (drawn from its range, as the puzzle does), each blank checked by the solver.
/// The puzzle is made within one frame, so the Hard mean should stay under 5 ms. The random blanking the option
/// turns off is measured beside it for comparison.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*BlankingBenchmarks*'
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class BlankingBenchmarks
{
    private const int GridCount = 64;

    private readonly SudokuSolver solver = new();
    private readonly int[,] puzzle = new int[9, 9];
    private int[][,] grids = [];
    private int next;

    [Params("Story", "Easy", "Normal", "Hard")]
    public string Mode { get; set; } = "";

    private (int fewest, int most) Range => Mode switch
    {
        "Story" => (10, 20),
        "Easy" => (22, 33),
        "Normal" => (35, 48),
        _ => (50, 63),
    };

    [GlobalSetup]
    public void Setup()
    {
        grids = [.. GridGenerator.Generate(GridCount, seed: 2024).Select(ToGrid)];
        Sudoku.Engine.Random.InitState(7);
    }

    [Benchmark(Description = "one solution kept")]
    public int KeepingOneSolution()
    {
        int count = NextPuzzle();
        return PuzzleBlanking.BlankKeepingOneSolution(puzzle, count, solver);
    }

    [Benchmark(Baseline = true, Description = "at random (option off)")]
    public int AtRandom()
    {
        int count = NextPuzzle();
        return PuzzleBlanking.BlankAtRandom(puzzle, count);
    }

    // The next served grid, copied into the work grid, and the hide count the mode draws for it.
    private int NextPuzzle()
    {
        var grid = grids[next++ % GridCount];
        Array.Copy(grid, puzzle, 81);
        var (fewest, most) = Range;
        return Sudoku.Engine.Random.Range(fewest, most + 1);
    }

    private static int[,] ToGrid(SolutionGrid solution)
    {
        var grid = new int[9, 9];
        for (int i = 0; i < 81; i++) grid[i / 9, i % 9] = solution.Cells[i];
        return grid;
    }

    private sealed class Config : ManualConfig
    {
        // Core 0 only: the puzzle is made on the game's main thread, and one core is what it gets there.
        public Config() => AddJob(Job.Default.WithAffinity((IntPtr)1));
    }
}
