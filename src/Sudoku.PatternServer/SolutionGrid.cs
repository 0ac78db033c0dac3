using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Sudoku.PatternServer;

/// <summary>
/// A complete, valid 9×9 solution grid. The only ways to get one run <see cref="GridValidator"/>,
/// so holding a <see cref="SolutionGrid"/> means holding a grid that may be stored and served.
/// </summary>
public sealed class SolutionGrid : IEquatable<SolutionGrid>
{
    private const int SpacedLength = GridValidator.CellCount * 2 - 1;

    private readonly byte[] _cells;

    private SolutionGrid(byte[] cells) => _cells = cells;

    /// <summary>The 81 digits, row by row.</summary>
    public ReadOnlySpan<byte> Cells => _cells;

    /// <summary>The digit at <paramref name="row"/>, <paramref name="column"/> (both 0 to 8).</summary>
    public int this[int row, int column] => _cells[row * 9 + column];

    /// <summary>Wraps a copy of <paramref name="cells"/>; throws <see cref="ArgumentException"/> naming the fault when they are not a valid solution.</summary>
    public static SolutionGrid FromCells(ReadOnlySpan<byte> cells)
    {
        string? fault = GridValidator.FindFault(cells);
        if (fault is not null)
        {
            throw new ArgumentException($"Not a valid solution grid: {fault}.", nameof(cells));
        }

        return new SolutionGrid(cells.ToArray());
    }

    /// <summary>
    /// Reads a grid written as 81 digits, either all together ("534678912…") or separated by single
    /// spaces ("5 3 4 6 …", the form the game downloads). Nothing else is accepted: no other
    /// separators, no leading or trailing blanks. On failure <paramref name="fault"/> says why.
    /// </summary>
    public static bool TryParse(
        string text,
        [NotNullWhen(true)] out SolutionGrid? grid,
        [NotNullWhen(false)] out string? fault)
    {
        grid = null;
        fault = ReadCells(text, out byte[] cells) ?? GridValidator.FindFault(cells);
        if (fault is not null)
        {
            return false;
        }

        grid = new SolutionGrid(cells);
        return true;
    }

    /// <summary>The pattern text the game downloads: 81 digits separated by single spaces.</summary>
    public string ToPatternText() => string.Create(SpacedLength, _cells, static (span, cells) =>
    {
        for (int i = 0; i < cells.Length; i++)
        {
            span[i * 2] = (char)('0' + cells[i]);
            if (i * 2 + 1 < span.Length)
            {
                span[i * 2 + 1] = ' ';
            }
        }
    });

    /// <summary>The 81 digits written together, as the catalogue stores them.</summary>
    public string ToCompactText() => string.Create(GridValidator.CellCount, _cells, static (span, cells) =>
    {
        for (int i = 0; i < cells.Length; i++)
        {
            span[i] = (char)('0' + cells[i]);
        }
    });

    /// <inheritdoc />
    public bool Equals(SolutionGrid? other) => other is not null && Cells.SequenceEqual(other.Cells);

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as SolutionGrid);

    /// <inheritdoc />
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(_cells);
        return hash.ToHashCode();
    }

    /// <inheritdoc />
    public override string ToString() => ToCompactText();

    // Runs for every stored row at start; see GridValidator.FindFault for why it skips tiering.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string? ReadCells(string text, out byte[] cells)
    {
        cells = new byte[GridValidator.CellCount];
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != ' ' && !char.IsAsciiDigit(c))
            {
                return $"character {Describe(c)} at position {i + 1} is not a digit";
            }
        }

        if (text.Length == GridValidator.CellCount && !text.Contains(' '))
        {
            for (int i = 0; i < cells.Length; i++)
            {
                cells[i] = (byte)(text[i] - '0');
            }

            return null;
        }

        if (text.Length == SpacedLength && IsSpacedDigits(text))
        {
            for (int i = 0; i < cells.Length; i++)
            {
                cells[i] = (byte)(text[i * 2] - '0');
            }

            return null;
        }

        int digits = text.Count(char.IsAsciiDigit);
        return digits == GridValidator.CellCount
            ? "the 81 digits must be written together or separated by single spaces"
            : $"expected {GridValidator.CellCount} digits, found {digits}";
    }

    private static bool IsSpacedDigits(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if ((i % 2 == 0) != char.IsAsciiDigit(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    // Import files come from people; show an invisible or odd character by its code point.
    private static string Describe(char c) =>
        char.IsControl(c) || char.IsWhiteSpace(c) || char.IsSurrogate(c)
            ? $"U+{(int)c:X4}"
            : $"'{c}' (U+{(int)c:X4})";
}
