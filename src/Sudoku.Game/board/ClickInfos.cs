using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Diagnostics: writes where and how a pointer click landed on its object (the button, the screen position and the
/// click count) to the log.
/// </summary>
public sealed class ClickInfos : Behaviour, IPointerClickHandler
{
    /// <summary>Prefixes of the three log lines.</summary>
    public const string ButtonLine = "Mouse Click Button : ", PositionLine = "Mouse Position : ", CountLine = "Mouse Click count : ";

    /// <summary>Writes the three lines for a click on this object.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        string button = eventData.button switch
        {
            PointerEventData.InputButton.Left => "Left",
            PointerEventData.InputButton.Right => "Right",
            _ => "Middle",
        };
        Debug.Log(ButtonLine + button);
        Debug.Log(PositionLine + VectorText(eventData.position));
        Debug.Log(CountLine + eventData.clickCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A screen position as "(x, y)" with one decimal.</summary>
    public static string VectorText(Vector2 v)
        => string.Create(CultureInfo.InvariantCulture, $"({v.X:F1}, {v.Y:F1})");
}
