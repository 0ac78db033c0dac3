using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Sudoku.PatternServer;

/// <summary>
/// Makes random complete solution grids by randomized backtracking over bit masks: cells are
/// filled row by row, each from the digits its row, column and box still allow, picked at
/// random; a cell with no digit left sends the fill back to the previous cell. The same seed
/// always gives the same grids, so a catalogue can be rebuilt from its seed.
/// </summary>
public sealed class GridGenerator
{
    private const int AllDigits = 0x1FF;

    private readonly Random _random;

    /// <summary>A generator whose grids depend only on <paramref name="seed"/>.</summary>
    public GridGenerator(int seed)
        : this(new Random(seed))
    {
    }

    /// <summary>A generator drawing from <paramref name="random"/>.</summary>
    public GridGenerator(Random random) => _random = random;

    /// <summary>
    /// Writes the 81 digits of a new random solution grid into <paramref name="cells"/>, row by row.
    /// Throws <see cref="ArgumentException"/> when <paramref name="cells"/> is shorter than 81.
    /// </summary>
    // A first start seeds thousands of grids before tiered compilation would promote this loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<byte> cells)
    {
        if (cells.Length < GridValidator.CellCount)
        {
            throw new ArgumentException($"Room for {GridValidator.CellCount} cells is needed.", nameof(cells));
        }

        Span<int> rows = stackalloc int[9];
        Span<int> columns = stackalloc int[9];
        Span<int> boxes = stackalloc int[9];
        // Digits not yet tried at each cell since the cell was last entered from the one before it.
        Span<int> untried = stackalloc int[GridValidator.CellCount];

        int cell = 0;
        bool entering = true;
        while (cell < GridValidator.CellCount)
        {
            int row = cell / 9;
            int column = cell % 9;
            int box = row / 3 * 3 + column / 3;
            if (entering)
            {
                untried[cell] = ~(rows[row] | columns[column] | boxes[box]) & AllDigits;
            }

            int candidates = untried[cell];
            if (candidates == 0)
            {
                // Dead end: take back the previous cell's digit and try another one there.
                cell--;
                row = cell / 9;
                column = cell % 9;
                box = row / 3 * 3 + column / 3;
                int placed = 1 << (cells[cell] - 1);
                rows[row] ^= placed;
                columns[column] ^= placed;
                boxes[box] ^= placed;
                entering = false;
                continue;
            }

            int bit = PickBit(candidates);
            untried[cell] = candidates & ~bit;
            rows[row] |= bit;
            columns[column] |= bit;
            boxes[box] |= bit;
            cells[cell] = (byte)(BitOperations.TrailingZeroCount(bit) + 1);
            cell++;
            entering = true;
        }
    }

    /// <summary>A new random solution grid.</summary>
    public SolutionGrid Next()
    {
        Span<byte> cells = stackalloc byte[GridValidator.CellCount];
        Fill(cells);
        return SolutionGrid.FromCells(cells);
    }

    /// <summary>
    /// <paramref name="count"/> distinct grids made from <paramref name="seed"/>; a repeat (never
    /// seen in practice, but the catalogue holds each grid once) is skipped and another drawn.
    /// </summary>
    public static IReadOnlyList<SolutionGrid> Generate(int count, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var generator = new GridGenerator(seed);
        var grids = new List<SolutionGrid>(count);
        var seen = new HashSet<SolutionGrid>(count);
        while (grids.Count < count)
        {
            SolutionGrid grid = generator.Next();
            if (seen.Add(grid))
            {
                grids.Add(grid);
            }
        }

        return grids;
    }

    // A uniformly chosen set bit of mask.
    private int PickBit(int mask)
    {
        int k = _random.Next(BitOperations.PopCount((uint)mask));
        if (Bmi2.IsSupported)
        {
            return (int)Bmi2.ParallelBitDeposit(1u << k, (uint)mask);
        }

        for (; k > 0; k--)
        {
            mask &= mask - 1;
        }

        return mask & -mask;
    }
}
