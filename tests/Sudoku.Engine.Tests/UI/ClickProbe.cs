namespace Sudoku.Engine.Tests.UI;

/// <summary>Handles only the press and the click, recording them into <see cref="log"/>.</summary>
public sealed class ClickProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> log = new();

    public void OnPointerDown(PointerEventData d) => log.Add($"{name}:Down");
    public void OnPointerUp(PointerEventData d) => log.Add($"{name}:Up");
    public void OnPointerClick(PointerEventData d) => log.Add($"{name}:Click");
}
