namespace Sudoku.Engine;

/// <summary>Receives the left button's pointer once per frame while it is held, from the frame of the press up to
/// (not including) the frame of the release, whether the pointer moves or rests and wherever it goes. The object is
/// chosen when the press begins: the nearest one up the parents of the pressed object with an enabled handler.
/// A gesture that measures the pointer's travel reads <see cref="PointerEventData.position"/> here: in
/// <see cref="IPointerUpHandler.OnPointerUp"/> the last position seen here is where the pointer was one frame before
/// it let go, so a flick (released while moving) shows its last movement and a swipe that stops before the release
/// shows none.</summary>
public interface IPointerHoldHandler : IEventSystemHandler
{
    /// <summary>Called in the input step of each frame the press lasts, after the press's own events.</summary>
    void OnPointerHold(PointerEventData eventData);
}
