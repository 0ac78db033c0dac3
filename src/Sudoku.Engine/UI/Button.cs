namespace Sudoku.Engine;

/// <summary>A widget that runs <see cref="onClick"/> when clicked with the left button while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs in the input step of the frame in which a left click on the button ends (release over the
    /// button it was pressed on, with no drag of something else in between).</summary>
    public UIEvent onClick = new();

    /// <summary>A click reached the button (input step).</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
