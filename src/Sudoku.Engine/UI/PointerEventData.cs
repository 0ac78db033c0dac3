using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// The state of one mouse button's pointer, handed to every pointer handler. The event system keeps one per button
/// and updates it each frame before it calls the handlers.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse buttons.</summary>
    public enum InputButton
    {
        Left,
        Right,
        Middle,
    }

    internal PointerEventData(InputButton button)
    {
        this.button = button;
        pointerId = -1 - (int)button;
    }

    /// <summary>The button this pointer follows.</summary>
    public InputButton button { get; }

    /// <summary>-1 for the left button, -2 for the right, -3 for the middle one.</summary>
    public int pointerId { get; }

    /// <summary>The pointer in screen pixels, origin lower-left.</summary>
    public Vector2 position { get; set; }

    /// <summary>How far the pointer moved since the previous frame, in pixels.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>Wheel notches of this frame (for scroll handlers).</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The object that took the press (its down or click handler), or null once a drag of another object
    /// took it over.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object under the pointer when the press began, handler or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that drags with this press (left button only).</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The object told where the pointer is in every frame of this press (left button only).</summary>
    public GameObject? pointerHold { get; set; }

    /// <summary>The hover handler the pointer is over.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>What lies under the pointer this frame.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>What lay under the pointer when the press began.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>True while a drag is under way.</summary>
    public bool dragging { get; set; }

    /// <summary>True while releasing would still click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Whether the drag waits for the pointer to move past the drag threshold (true unless an
    /// <see cref="IInitializePotentialDragHandler"/> clears it at the press).</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Clicks in a row on the same object, each within 0.3 s of unscaled time of the previous.</summary>
    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime { get; set; }

    /// <summary>True once a handler called <see cref="Use"/>.</summary>
    public bool used { get; private set; }

    /// <summary>Marks the event as handled (informational; delivery does not stop).</summary>
    public void Use() => used = true;

    internal void ResetUsed() => used = false;

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"{button} at {position} press={pointerPress?.name ?? "none"} drag={pointerDrag?.name ?? "none"} hold={pointerHold?.name ?? "none"}";
}
