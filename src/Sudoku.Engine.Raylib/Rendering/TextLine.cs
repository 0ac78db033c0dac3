namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>One laid-out line of a text: the characters it shows and where it starts.</summary>
/// <param name="Text">The characters of the line (no line break).</param>
/// <param name="X">Offset of the line's left end from the rectangle's left edge, in pixels.</param>
/// <param name="Top">Offset of the line's top from the rectangle's top edge, in pixels (downward).</param>
/// <param name="Width">Width of the line, in pixels.</param>
public readonly record struct TextLine(string Text, float X, float Top, float Width);
