namespace Sudoku.Engine;

/// <summary>Receives InitializePotentialDrag events from the <see cref="EventSystem"/>, on the nearest object up the parents of the
/// object under the pointer that has an enabled handler; every enabled handler on that object is called.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the left button is pressed on something this object would drag, before any movement; clearing PointerEventData.useDragThreshold starts the drag at the first movement.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
