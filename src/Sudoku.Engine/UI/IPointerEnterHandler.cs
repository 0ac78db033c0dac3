namespace Sudoku.Engine;

/// <summary>Receives PointerEnter events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the pointer comes over the object (it becomes the nearest hover handler of what lies under the pointer).</summary>
    void OnPointerEnter(PointerEventData eventData);
}
