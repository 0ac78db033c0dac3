namespace Sudoku.Game;

/// <summary>The colours of the lobby and its maps (their sprite names are in <see cref="SpriteNames"/>).</summary>
internal static class LobbyArt
{
    /// <summary>Warm cream of titles on the night sky.</summary>
    public static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);

    /// <summary>Soft lavender of second lines on the night sky.</summary>
    public static readonly Color Lavender = new(0.86f, 0.84f, 1f, 1f);

    /// <summary>Deep violet ink of labels on the pastel buttons and windows.</summary>
    public static readonly Color Ink = new(0.22f, 0.17f, 0.42f, 1f);

    /// <summary>The night behind the pictures, where the window shows bars.</summary>
    public static readonly Color Night = new(0.05f, 0.04f, 0.16f, 1f);
}
