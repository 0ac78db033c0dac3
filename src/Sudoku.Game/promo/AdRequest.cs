namespace Sudoku.Game;

/// <summary>A request for an ad. The game asks for plain ads: no keywords, no audience, no other targeting.</summary>
public sealed class AdRequest
{
    /// <summary>A request without targeting.</summary>
    public static AdRequest Plain() => new();
}
