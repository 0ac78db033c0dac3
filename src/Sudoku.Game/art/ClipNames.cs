namespace Sudoku.Game;

/// <summary>Names of the clips the store hands out (the art builder's catalogue lists them all).</summary>
public static class ClipNames
{
    public const string MainBgm = "Main_Sound";
    public const string IngameBgm = "Ingame_Sound";
    public const string KeypadTouch = "Keypad_Touch_Sound";
    public const string SelectedTouch = "Selected_Touch_Sound";
    public const string HintTouch = "Hint_Touch_Sound";
}
