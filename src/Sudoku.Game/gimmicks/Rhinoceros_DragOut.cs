namespace Sudoku.Game;

/// <summary>
/// A piece the player swipes off the board: a press on it and a release more than 0.1 of the screen away (viewport
/// units, measured from press to release) remove it together with its parent. Dragging in between does nothing;
/// while it lies there it catches the presses meant for the cells under it.
/// </summary>
public sealed class Rhinoceros_DragOut : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Shortest swipe that counts, in viewport units (exclusive).</summary>
    public const float SwipeThreshold = 0.1f;

    /// <summary>Viewport point where the last press began.</summary>
    public Vector3 startPos;

    /// <summary>Viewport point where the last press ended.</summary>
    public Vector3 endPos;

    public void OnPointerDown(PointerEventData eventData) => startPos = PointerViewport.FirstTouch();

    public void OnPointerUp(PointerEventData eventData)
    {
        endPos = PointerViewport.FirstTouch();
        if (!(Vector3.Distance(startPos, endPos) > SwipeThreshold)) return;
        var parent = transform.parent;
        Destroy(parent != null ? parent.gameObject : gameObject);
    }
}
