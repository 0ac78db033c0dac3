namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillShape
{
    /// <summary>A bar growing from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,
    /// <summary>A bar growing from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,
    /// <summary>A quarter sweep about a corner: bottom-left 0, top-left 1, top-right 2, bottom-right 3.</summary>
    Radial90,
    /// <summary>A half sweep about an edge's middle: bottom 0, left 1, top 2, right 3.</summary>
    Radial180,
    /// <summary>A full sweep about the centre starting at the bottom 0, right 1, top 2 or left 3.</summary>
    Radial360,
}
