using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Window;

public sealed partial class WindowHost
{
    /// <summary>The family name of the Korean font the window writes with, once it has been found (null before that,
    /// and when no Korean font was found or its file names no family).</summary>
    public string? FontName => fontLookup is { IsCompletedSuccessfully: true } lookup ? lookup.Result?.Family : null;
}
