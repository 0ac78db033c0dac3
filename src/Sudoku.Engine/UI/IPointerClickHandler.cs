namespace Sudoku.Engine;

/// <summary>Receives PointerClick events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the pointer is released over the object it was pressed on and no drag of another object took the press over.</summary>
    void OnPointerClick(PointerEventData eventData);
}
