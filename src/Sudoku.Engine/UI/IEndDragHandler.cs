namespace Sudoku.Engine;

/// <summary>Receives EndDrag events from the <see cref="EventSystem"/>, on the object chosen when the press began: the
/// nearest one up the parents of the pressed object with an enabled handler; every enabled handler on it is called.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the left button is released after a drag of the object.</summary>
    void OnEndDrag(PointerEventData eventData);
}
