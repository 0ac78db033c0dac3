namespace Sudoku.Engine;

/// <summary>Receives Scroll events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the mouse wheel turns while the pointer is over the object; PointerEventData.scrollDelta holds the notches (positive away from the user).</summary>
    void OnScroll(PointerEventData eventData);
}
