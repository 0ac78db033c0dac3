namespace Sudoku.Engine;

/// <summary>Receives BeginDrag events from the <see cref="EventSystem"/>, on the object chosen when the press began: the
/// nearest one up the parents of the pressed object with an enabled handler; every enabled handler on it is called.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the left button, held after a press on the object, has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
