namespace Sudoku.Game;

/// <summary>One promotional banner of the lobby's strip (scene content).</summary>
[Serializable]
public sealed class Banner
{
    /// <summary>What the banner is about, for whoever edits the scene.</summary>
    public string Name = "";

    /// <summary>The link a tap opens in the browser; empty for a banner that only shows its picture.</summary>
    public string Url = "";

    /// <summary>The banner's picture.</summary>
    public Sprite? Sprite;
}
