namespace Sudoku.Engine;

/// <summary>Receives PointerExit events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the pointer leaves the object (another hover handler, or nothing, is under the pointer).</summary>
    void OnPointerExit(PointerEventData eventData);
}
