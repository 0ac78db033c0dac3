namespace Sudoku.Game;

/// <summary>The scroll thresholds of one drag rule of <see cref="Drag_Character"/>: while the content's anchored y is
/// below <paramref name="topUntil"/>, a held character may not be taken above the visible area's top; while it is above
/// <paramref name="bottomFrom"/>, not below the area's bottom.</summary>
public readonly record struct DragRule(float topUntil, float bottomFrom);
