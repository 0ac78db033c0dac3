namespace Sudoku.Engine;

/// <summary>Padding inside a rectangle, in its units: left, right, top and bottom.</summary>
[Serializable]
public sealed class RectOffset
{
    /// <summary>Space at each side.</summary>
    public int left, right, top, bottom;

    /// <summary>No padding.</summary>
    public RectOffset() { }

    /// <summary>Padding of the given sides.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>left + right.</summary>
    public int horizontal => left + right;

    /// <summary>top + bottom.</summary>
    public int vertical => top + bottom;

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
