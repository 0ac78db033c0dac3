using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Sudoku.PatternServer;

namespace Sudoku.Benchmarks.PatternServer;

/// <summary>
/// Grid generation and validation on one thread. Read "Op/s" as grids per second on one core;
/// SeedCatalogue is what a first start pays before the server can answer.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private const int GridsPerInvoke = 1_000;

    private readonly byte[] _cells = new byte[GridValidator.CellCount];
    private GridGenerator _generator = null!;

    [GlobalSetup]
    public void Setup()
    {
        _generator = new GridGenerator(seed: 2024);
        // A real grid, so validation walks every row, column and box instead of stopping at a 0.
        _generator.Fill(_cells);
    }

    [Benchmark(OperationsPerInvoke = GridsPerInvoke, Description = "Fill one grid")]
    public byte FillGrid()
    {
        for (int i = 0; i < GridsPerInvoke; i++)
        {
            _generator.Fill(_cells);
        }

        return _cells[80];
    }

    [Benchmark(OperationsPerInvoke = GridsPerInvoke, Description = "Next (fill + validate + wrap)")]
    public SolutionGrid NextGrid()
    {
        SolutionGrid grid = null!;
        for (int i = 0; i < GridsPerInvoke; i++)
        {
            grid = _generator.Next();
        }

        return grid;
    }

    [Benchmark(OperationsPerInvoke = GridsPerInvoke, Description = "Validate one grid")]
    public bool ValidateGrid()
    {
        bool valid = true;
        for (int i = 0; i < GridsPerInvoke; i++)
        {
            valid &= GridValidator.IsValid(_cells);
        }

        return valid;
    }

    [Benchmark(Description = "Generate 10000 distinct grids (first-start seeding, no file)")]
    public int SeedCatalogue() => GridGenerator.Generate(PatternServerOptions.DefaultSeedCount, seed: 7).Count;

    private sealed class Config : ManualConfig
    {
        public Config() => AddColumn(StatisticColumn.OperationsPerSecond);
    }
}
