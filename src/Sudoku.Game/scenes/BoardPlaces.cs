namespace Sudoku.Game;

/// <summary>
/// Where the board's cells and 3 × 3 boxes lie on the puzzle canvas (canvas units from its centre), from the same
/// layout the board places its cells by: for the layers that lie exactly over them.
/// </summary>
internal static class BoardPlaces
{
    /// <summary>A cell's size on the canvas: the template's size at the scale every cell gets.</summary>
    public static Vector2 CellSize => new(CellTemplate.Size.X * Sudoku_Board.CellScale.X, CellTemplate.Size.Y * Sudoku_Board.CellScale.Y);

    /// <summary>The centre of the cell at [row, column].</summary>
    public static Vector2 CellCentre(int row, int column)
        => PuzzleScene.BoardCentre + PuzzleScene.ContainerOffset + new Vector2(Sudoku_Board.ColumnX[column], Sudoku_Board.RowY[row]);

    /// <summary>The centre of box <paramref name="box"/> (0 to 8, row by row from the top left): its middle cell's.</summary>
    public static Vector2 BoxCentre(int box) => CellCentre(box / 3 * 3 + 1, box % 3 * 3 + 1);

    /// <summary>The size of box <paramref name="box"/>: from the outer edge of its first cells to that of its last.</summary>
    public static Vector2 BoxSize(int box)
    {
        var first = CellCentre(box / 3 * 3, box % 3 * 3);
        var last = CellCentre(box / 3 * 3 + 2, box % 3 * 3 + 2);
        return new Vector2(last.X - first.X, first.Y - last.Y) + CellSize;
    }
}
