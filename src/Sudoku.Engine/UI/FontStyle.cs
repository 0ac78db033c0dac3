namespace Sudoku.Engine;

/// <summary>The weight of a <see cref="Text"/>.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
