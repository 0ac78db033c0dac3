using System.Globalization;

namespace Sudoku.Game;

/// <summary>Names of the sprites the play-flow objects take from the resources (the art builder's catalogue lists
/// them all).</summary>
internal static class FlowArt
{
    public const string ButtonPause = "Button_Pause";
    public const string ButtonHome = "Button_Home";
    public const string ButtonPink = "Button_Pink";
    public const string ButtonMint = "Button_Mint";
    public const string ButtonBlue = "Button_Blue";

    public const string CharacterDefault = "Character_Default";
    public const string CharacterHappy = "Character_Happy";
    public const string CharacterSad = "Character_Sad";

    public const string TimerColon = "Timer_Colon";

    /// <summary>The deep lavender pill behind the timer digits.</summary>
    public const string TimerPill = "Slider_Background";

    public const string PanelPause = "Panel_Pause";
    public const string PanelGameOver = "Panel_GameOver";
    public const string PanelResult = "Panel_Result";
    public const string PanelError = "Panel_Error";
    public const string OverlayDim = "Overlay_Dim";

    public const string StarFilled = "Star_Filled";
    public const string StarEmpty = "Star_Empty";

    /// <summary>The timer picture of <paramref name="digit"/> (0 to 9): "Timer_0" … "Timer_9".</summary>
    public static string TimerDigit(int digit) => "Timer_" + digit.ToString(CultureInfo.InvariantCulture);
}
