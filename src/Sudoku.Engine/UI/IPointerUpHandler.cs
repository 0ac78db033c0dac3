namespace Sudoku.Engine;

/// <summary>Receives PointerUp events from the <see cref="EventSystem"/>, on the object chosen when the press began: the
/// nearest one up the parents of the pressed object with an enabled handler; every enabled handler on it is called.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of the frame when a press that started on this object ends (the pointer is released anywhere), or when a drag of another object takes the press over.</summary>
    void OnPointerUp(PointerEventData eventData);
}
