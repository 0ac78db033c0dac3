namespace Sudoku.Engine;

/// <summary>Receives PointerDown events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the pointer is pressed over the object (or a child that has no handler of its own).</summary>
    void OnPointerDown(PointerEventData eventData);
}
