namespace Sudoku.Game;

/// <summary>The size of a banner in canvas units of the game's portrait screen (360 wide).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static readonly AdSize Banner = new(320, 50);
}
