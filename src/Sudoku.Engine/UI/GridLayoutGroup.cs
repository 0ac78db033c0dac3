using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Places the active children of its object in a grid of <see cref="cellSize"/> cells with <see cref="spacing"/>
/// between them, inside <see cref="padding"/>. Children fill rows (or columns, with <see cref="startAxis"/> vertical)
/// from <see cref="startCorner"/>; the grid as a whole sits in the free area by <see cref="childAlignment"/>. Each child
/// is anchored to the upper-left corner and sized to the cell. Runs after every frame's <c>LateUpdate</c> (so children
/// added during the frame are placed before it is drawn) and whenever <see cref="ForceLayout"/> is called.
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    /// <summary>The corner the first child goes to.</summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    /// <summary>The direction the cells are filled in first.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>How the number of columns or rows is chosen.</summary>
    public enum Constraint
    {
        /// <summary>As many columns (or rows) as fit the rectangle.</summary>
        Flexible,

        /// <summary><see cref="constraintCount"/> columns.</summary>
        FixedColumnCount,

        /// <summary><see cref="constraintCount"/> rows.</summary>
        FixedRowCount,
    }

    [NonSerialized] private readonly List<RectTransform> cells = new();

    /// <summary>Space kept free inside the rectangle.</summary>
    public RectOffset padding = new();

    /// <summary>Size of each cell (default 100 × 100).</summary>
    public Vector2 cellSize = new(100, 100);

    /// <summary>Space between cells.</summary>
    public Vector2 spacing;

    /// <summary>Where the first child goes.</summary>
    public Corner startCorner = Corner.UpperLeft;

    /// <summary>Fill rows first (horizontal) or columns first (vertical).</summary>
    public Axis startAxis = Axis.Horizontal;

    /// <summary>Where the grid sits in the free area.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>How the column or row count is chosen.</summary>
    public Constraint constraint = Constraint.Flexible;

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int constraintCount = 2;

    /// <summary>Columns of the last layout.</summary>
    public int columns { get; private set; }

    /// <summary>Rows of the last layout.</summary>
    public int rows { get; private set; }

    /// <summary>Joins the groups laid out each frame (when enabled).</summary>
    private void OnEnable() => UiRuntime.Add(UiRuntime.layoutGroups, this);

    /// <summary>Leaves them (when disabled, deactivated or destroyed).</summary>
    private void OnDisable() => UiRuntime.layoutGroups.Remove(this);

    /// <summary>The size the grid needs for its current children, padding included.</summary>
    public Vector2 preferredSize
    {
        get
        {
            Collect();
            Count(out int cols, out int rws);
            return new Vector2(padding.horizontal + Span(cols, cellSize.X, spacing.X), padding.vertical + Span(rws, cellSize.Y, spacing.Y));
        }
    }

    private static float Span(int n, float cell, float space) => n <= 0 ? 0f : n * cell + (n - 1) * space;

    private void Collect()
    {
        cells.Clear();
        foreach (var child in transform.children)
            if (child is RectTransform rt && child.gameObject.activeSelf && !child.gameObject.destroyed) cells.Add(rt);
    }

    private void Count(out int cols, out int rws)
    {
        int n = cells.Count;
        cols = rws = 0;
        if (n == 0) return;
        var size = transform is RectTransform self ? self.rect.size : Vector2.Zero;
        int fit(float avail, float cell, float space) => Math.Max(1, (int)MathF.Floor((avail + space + 0.001f) / (cell + space)));
        int count = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cols = Math.Min(count, n);
                rws = (n + count - 1) / count;
                break;
            case Constraint.FixedRowCount:
                rws = Math.Min(count, n);
                cols = (n + count - 1) / count;
                break;
            default:
                if (startAxis == Axis.Horizontal)
                {
                    int perRow = fit(size.X - padding.horizontal, cellSize.X, spacing.X);
                    cols = Math.Min(perRow, n);
                    rws = (n + perRow - 1) / perRow;
                }
                else
                {
                    int perColumn = fit(size.Y - padding.vertical, cellSize.Y, spacing.Y);
                    rws = Math.Min(perColumn, n);
                    cols = (n + perColumn - 1) / perColumn;
                }
                break;
        }
    }

    /// <summary>Places the children now.</summary>
    public void ForceLayout()
    {
        if (transform is not RectTransform self) return;
        Collect();
        Count(out int cols, out int rws);
        columns = cols;
        rows = rws;
        if (cells.Count == 0) return;

        var rect = self.rect;
        var used = new Vector2(Span(cols, cellSize.X, spacing.X), Span(rws, cellSize.Y, spacing.Y));
        var free = new Vector2(rect.width - padding.horizontal, rect.height - padding.vertical) - used;
        int a = (int)childAlignment;
        float fx = (a % 3) / 2f, fy = (a / 3) / 2f; // 0 left/top, 0.5 centre, 1 right/bottom
        float startX = padding.left + free.X * fx;
        float startY = padding.top + free.Y * fy;
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < cells.Count; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal) { x = i % cols; y = i / cols; }
            else { x = i / rws; y = i % rws; }
            if (fromRight) x = cols - 1 - x;
            if (fromBottom) y = rws - 1 - y;

            var cell = cells[i];
            cell.anchorMin = cell.anchorMax = new Vector2(0f, 1f);
            cell.sizeDelta = cellSize;
            float left = startX + x * (cellSize.X + spacing.X);
            float top = startY + y * (cellSize.Y + spacing.Y);
            var pivot = cell.pivot;
            // Anchors at the parent's upper-left corner: x grows right, y grows up (so rows below are negative).
            cell.anchoredPosition = new Vector2(left + cellSize.X * pivot.X, -(top + cellSize.Y * (1f - pivot.Y)));
        }
    }
}
