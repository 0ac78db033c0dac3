/*
 * Checks where GridLayoutGroup puts its children, for combinations of corner, axis and constraint,
 * with inactive children and with one added in mid-frame. MakeGrid builds a common panel, a test
 * changes the settings, and layout then runs through a host frame or ForceLayout before positions
 * are read. Expected places are (column, row) pairs with row 0 at the top, which CellCentre turns
 * into panel coordinates. The host must exist before MakeGrid is called.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class GridLayoutGroupTests
{
    /// <summary>A 400 × 300 grid with 100 × 50 cells, spacing (10, 5) and padding left 20, top 30: three columns fit.</summary>
    private static (GridLayoutGroup grid, RectTransform[] cells) MakeGrid(int children)
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Rect("Grid", canvas.transform, Vector2.Zero, new Vector2(400, 300));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 5);
        grid.padding = new RectOffset(20, 0, 30, 0);
        // The cells start as 7 × 7, so finding them at 100 × 50 later proves that the grid sized
        // them. ToArray makes the lazy query create them now, once each.
        var cells = Enumerable.Range(0, children).Select(i => UiScene.Rect($"Cell{i}", panel, Vector2.Zero, new Vector2(7, 7))).ToArray();
        return (grid, cells);
    }

    /// <summary>The centre of the cell at (column, row) in the panel's space (its centre at the origin, y up).</summary>
    private static Vector2 CellCentre(int column, int row)
        => new(-200 + 20 + column * 110 + 50, 150 - 30 - row * 55 - 25);

    /// <summary>
    /// Gives the pivot's position within the panel, which is the cell's centre as long as the pivot
    /// is in the middle.
    /// </summary>
    private static Vector2 CentreOf(RectTransform cell) => new(cell.localPosition.X, cell.localPosition.Y);

    /// <summary>
    /// The string lists the place of each child in creation order. From LowerLeft, five children in
    /// three columns need two rows, so the first goes to 0,1, the bottom row, and the fourth to 0,0
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 0, "0,0 1,0 2,0 0,1 1,1")]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 0, "2,0 1,0 0,0 2,1 1,1")]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 0, "0,1 1,1 2,1 0,0 1,0")]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedColumnCount, 2, "0,0 0,1 0,2 1,0 1,1")]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 2, "0,0 1,0 0,1 1,1 0,2")]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedRowCount, 2, "0,0 1,0 2,0 0,1 1,1")]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, 3, "1,2 1,1 1,0 0,2 0,1")]
    public void Children_fill_the_grid_from_the_start_corner_along_the_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
        GridLayoutGroup.Constraint constraint, int count, string expected)
    {
        using var host = new HeadlessHost();
        var (grid, cells) = MakeGrid(5);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        grid.constraintCount = count;
        host.RunFrames(1);

        var places = expected.Split(' ').Select(p => p.Split(',').Select(int.Parse).ToArray()).ToArray();
        for (int i = 0; i < cells.Length; i++)
        {
            // For example, place 1,1 is x = -200 + 20 + 110 + 50 = -20 and y = 150 - 30 - 55 - 25
            // = 40.
            Assert.Equal(CellCentre(places[i][0], places[i][1]), CentreOf(cells[i]));
            Assert.Equal(new Vector2(100, 50), cells[i].rect.size);
        }
    }

    [Fact]
    public void Inactive_children_are_skipped_and_the_grid_is_aligned_in_the_free_space()
    {
        using var host = new HeadlessHost();
        var (grid, cells) = MakeGrid(4);
        cells[1].gameObject.SetActive(false);
        grid.childAlignment = TextAnchor.MiddleCenter;
        grid.ForceLayout();

        // Three columns of 100 + 2 × 10 = 320 in 380 free: 30 each side; one row of 50 in 270: 110 above.
        Assert.Equal(new Vector2(-200 + 20 + 30 + 50, 150 - 30 - 110 - 25), CentreOf(cells[0]));
        // The inactive second child leaves no gap, so the third one takes the second column.
        Assert.Equal(new Vector2(-200 + 20 + 30 + 110 + 50, 150 - 30 - 110 - 25), CentreOf(cells[2]));
        // Padding plus content, not the panel's 400 × 300.
        Assert.Equal(new Vector2(20 + 320, 30 + 50), grid.preferredSize);
    }

    [Fact]
    public void Children_added_during_a_frame_are_placed_before_it_is_drawn()
    {
        using var host = new HeadlessHost();
        var (grid, _) = MakeGrid(0);
        RectTransform? added = null;
        var hooks = new GameObject("Hooks").AddComponent<Fixtures.Hooks>();
        host.RunFrames(1);
        // Runs during the frame's update. The ??= creates the child once, far from its cell and
        // one unit in size, so only a layout pass can bring it to the expected place.
        hooks.onUpdate = () => added ??= UiScene.Rect("Late", grid.transform, new Vector2(999, 999), Vector2.One);
        Vector2? drawnAt = null;
        // Records the position at the moment of presenting. Reading it after RunFrames would not
        // tell whether layout ran before or after drawing.
        host.Presented += _ => drawnAt ??= CentreOf(added!);
        host.RunFrames(1);
        Assert.Equal(CellCentre(0, 0), drawnAt);
    }
}
