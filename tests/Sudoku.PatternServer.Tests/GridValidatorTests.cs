/*
 * Checks GridValidator.FindFault, which returns null or a text naming the fault, and the two ways
 * to build a SolutionGrid: TryParse for text, which returns false with a fault, and FromCells for
 * bytes, which throws. Fault texts count rows, columns and positions from 1, while the indexer and
 * the helpers in Grids count from 0.
 */
namespace Sudoku.PatternServer.Tests;

/// <summary>What counts as a complete solution grid, for cells and for the two written forms.</summary>
public sealed class GridValidatorTests
{
    [Fact]
    public void A_valid_grid_reads_the_same_in_both_forms_and_writes_back_unchanged()
    {
        Assert.True(SolutionGrid.TryParse(Grids.Valid, out SolutionGrid? compact, out _));
        Assert.True(SolutionGrid.TryParse(Grids.Spaced(Grids.Valid), out SolutionGrid? spaced, out _));

        Assert.Equal(compact, spaced);
        Assert.Equal(Grids.Valid, compact.ToCompactText());
        Assert.Equal(Grids.Spaced(Grids.Valid), compact.ToPatternText());
        // The indexer takes the row first. [4, 8] is the end of row 426853791, so 1; with the
        // arguments exchanged it would give 8.
        Assert.Equal(5, compact[0, 0]);
        Assert.Equal(9, compact[8, 8]);
        Assert.Equal(1, compact[4, 8]);
    }

    /// <summary>
    /// Each row holds a name, the text and a part of the expected fault. In the first, row 1
    /// becomes 334678912 and column 1 gets a second 3 too, so rows must be reported before columns.
    /// The letter at row 2, column 6 is cell 2 * 9 + 6 = 24, reported as position 25.
    /// </summary>
    public static TheoryData<string, string, string> BadGrids() => new()
    {
        { "repeat in a row", Grids.With(Grids.Valid, 0, 0, '3'), "row 1 holds 3 twice" },
        // Two cells of one row exchanged: the row stays whole, columns 1 and 4 break.
        { "repeat in a column", Grids.Swapped(Grids.Valid, 0, 3), "column 1 holds" },
        // Every row and column a shifted 1-9: a Latin square whose boxes repeat.
        { "repeat in a box", string.Concat(Enumerable.Range(0, 81).Select(i => (char)('1' + (i / 9 + i % 9) % 9))), "box 1" },
        { "a 0", Grids.With(Grids.Valid, 4, 4, '0'), "row 5, column 5 holds 0" },
        { "80 digits", Grids.Valid[..80], "expected 81 digits, found 80" },
        { "82 digits", Grids.Valid + "1", "expected 81 digits, found 82" },
        { "80 spaced digits", Grids.Spaced(Grids.Valid[..80]), "expected 81 digits, found 80" },
        { "empty", "", "expected 81 digits, found 0" },
        { "a letter", Grids.With(Grids.Valid, 2, 6, 'a'), "'a' (U+0061) at position 25" },
        { "a letter O for a 0", Grids.With(Grids.Valid, 0, 1, 'O'), "'O'" },
        { "a fullwidth digit", Grids.With(Grids.Valid, 0, 1, '３'), "U+FF13" },
        { "a minus sign", "-" + Grids.Valid[1..], "'-'" },
        { "commas", string.Join(',', Grids.Valid.ToCharArray()), "','" },
        { "tabs", string.Join('\t', Grids.Valid.ToCharArray()), "U+0009" },
        { "double spaces", string.Join("  ", Grids.Valid.ToCharArray()), "written together or separated by single spaces" },
        { "spaces in places", Grids.Valid[..40] + " " + Grids.Valid[40..], "written together or separated by single spaces" },
        { "a trailing space", Grids.Spaced(Grids.Valid) + " ", "written together or separated by single spaces" },
    };

    [Theory]
    [MemberData(nameof(BadGrids))]
    public void A_bad_grid_is_refused_with_its_fault(string why, string text, string fault)
    {
        // The case's name is the assertion's message, so a failure says which kind of bad grid got
        // through.
        Assert.False(SolutionGrid.TryParse(text, out SolutionGrid? grid, out string? reported), why);
        Assert.Null(grid);
        Assert.Contains(fault, reported);
    }

    [Theory]
    [InlineData(80)]
    [InlineData(82)]
    [InlineData(0)]
    public void Cells_of_the_wrong_count_are_refused(int length)
    {
        var cells = new byte[length];
        // Copies as many good digits as fit. With 82 cells the last stays 0, which is no valid
        // digit either, so the count must be checked before the values.
        Grids.Cells(Grids.Valid).AsSpan(0, Math.Min(length, 81)).CopyTo(cells);

        Assert.Equal($"expected 81 cells, got {length}", GridValidator.FindFault(cells));
        Assert.Throws<ArgumentException>(() => SolutionGrid.FromCells(cells));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(255)]
    public void A_cell_above_9_is_refused(byte value)
    {
        byte[] cells = Grids.Cells(Grids.Valid);
        // Cell 80 is the last one, and 255 is the largest value a byte can hold.
        cells[80] = value;

        Assert.Equal($"row 9, column 9 holds {value}, not a digit from 1 to 9", GridValidator.FindFault(cells));
    }

    [Fact]
    public void The_last_row_and_the_last_column_are_checked_too()
    {
        // The first cell of row 9 is 3, and writing it over the final 9 gives 345286173.
        string lastRow = Grids.With(Grids.Valid, 8, 8, Grids.Valid[72]);
        // Exchanges the 6 and the 9 within row 9, which stays whole. Column 6 gets a second 9 and
        // column 9 a second 6, and the lower column is the one reported.
        string lastColumn = Grids.Swapped(Grids.Valid, 8 * 9 + 5, 8 * 9 + 8);

        Assert.Equal($"row 9 holds {Grids.Valid[72]} twice", GridValidator.FindFault(Grids.Cells(lastRow)));
        Assert.StartsWith("column 6 holds", GridValidator.FindFault(Grids.Cells(lastColumn)));
    }
}
