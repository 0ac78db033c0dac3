namespace Sudoku.Game;

/// <summary>The edge of the screen a banner sits on, centred along it.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
