namespace Sudoku.Game;

/// <summary>Names of the sprites the scenes take from the resources (the art builder's catalogue lists them all).</summary>
public static class SpriteNames
{
    /// <summary>Portrait galaxy sky behind the puzzle, map and credits screens.</summary>
    public const string BackgroundGalaxy = "Background_Galaxy";

    /// <summary>The lobby picture: galaxy sky and a pastel planet, its top third left calm for the title.</summary>
    public const string LobbyPicture = "Lobby_Picture";

    /// <summary>The board: frame, 9 × 9 grid, tinted 3 × 3 boxes and thick box lines.</summary>
    public const string BoardFrame = "Board_Frame";

    /// <summary>Cell backgrounds: plain (the template's), and the highlight and conflict pictures.</summary>
    public const string CellPlain = "Cell_Plain";
    public const string CellYellow = "Cell_Yellow";
    public const string CellBlue = "Cell_Blue";
    public const string CellRed = "Cell_Red";

    /// <summary>The card under a cell's note digits.</summary>
    public const string CellNoteCover = "Cell_NoteCover";

    /// <summary>Digit set prefixes: given or being entered, answered, spare; "01" … "09" follow.</summary>
    public const string DigitGivenPrefix = "_NumberPenal_";
    public const string DigitAnsweredPrefix = "B_NumberPenal_";
    public const string DigitGreenPrefix = "G_NumberPenal_";

    /// <summary>Wide pink button for a text label.</summary>
    public const string ButtonPink = "Button_Pink";
}
