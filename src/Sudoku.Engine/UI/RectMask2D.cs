namespace Sudoku.Engine;

/// <summary>
/// Clips the children of its object to its rectangle: nothing below draws outside it, and the pointer only reaches
/// the children inside it. Nested masks clip to their overlap. A scroll view's viewport carries one. Rotated masks
/// clip to their screen-aligned bounds.
/// </summary>
public sealed class RectMask2D : Behaviour
{
}
