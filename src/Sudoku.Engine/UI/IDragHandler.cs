namespace Sudoku.Engine;

/// <summary>Receives Drag events from the <see cref="EventSystem"/>, on the object chosen when the press began: the
/// nearest one up the parents of the pressed object with an enabled handler; every enabled handler on it is called.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when the pointer moves during a drag of the object (also in the frame the drag begins).</summary>
    void OnDrag(PointerEventData eventData);
}
