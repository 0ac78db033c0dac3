using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Delivers the mouse to the UI and to any other registered <see cref="IPointerRaycaster"/>. It is a runtime service:
/// no scene object is needed, <see cref="current"/> always exists and is fresh for every program.
/// In the input step of each frame it hit-tests the pointer (topmost target first: screen-space canvases by
/// descending sorting order, then world-space canvases, then other raycasters by priority; inside a canvas, later in
/// the hierarchy lies above) and then, for each mouse button: on a press, sends <see cref="IPointerDownHandler"/> to the
/// nearest handler up the parents of the object hit (the press target is that object, or else the nearest click
/// handler) and, for the left button, finds the nearest <see cref="IDragHandler"/>; while the left button is held,
/// once the pointer has moved <see cref="pixelDragThreshold"/> pixels from the press, begins the drag and sends drag
/// events; if the drag target is not the press target, the press target gets its pointer-up and the click is
/// cancelled; in every frame of a left press but the release frame, sends <see cref="IPointerHoldHandler"/> to the
/// nearest hold handler found at the press; on release, sends pointer-up to the press target, a click when the
/// pointer is over the same press target, and end-drag. Hover changes send enter and exit, and the wheel sends <see cref="IScrollHandler"/> to what is under the pointer.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Priority of the UI on screen-space canvases.</summary>
    public const int ScreenCanvasPriority = 200;

    /// <summary>Priority of the UI on world-space canvases.</summary>
    public const int WorldCanvasPriority = 100;

    private const float DoubleClickTime = 0.3f;
    private static EventSystem? _current;
    private static readonly List<IPointerRaycaster> registered = new();

    private readonly SceneScan scan = new();
    private readonly GraphicRaycaster screenUi, worldUi;
    private readonly List<IPointerRaycaster> ordered = new();
    private readonly List<RaycastResult> hits = new();
    private readonly PointerEventData[] pointers =
    {
        new(PointerEventData.InputButton.Left), new(PointerEventData.InputButton.Right), new(PointerEventData.InputButton.Middle),
    };
    private readonly GameObject?[] lastClicked = new GameObject?[3];
    private bool overUi;

    private EventSystem()
    {
        screenUi = new GraphicRaycaster(false, scan);
        worldUi = new GraphicRaycaster(true, scan);
    }

    /// <summary>The program's event system.</summary>
    public static EventSystem current => _current ??= new EventSystem();

    internal static void ResetCurrent() => _current = new EventSystem();

    /// <summary>Adds a raycaster (the physics layer's, for example). Registrations outlive program resets, as a
    /// raycaster is a service rather than scene state; registering the same one twice is ignored.</summary>
    public static void RegisterRaycaster(IPointerRaycaster raycaster)
    {
        ArgumentNullException.ThrowIfNull(raycaster);
        lock (registered) if (!registered.Contains(raycaster)) registered.Add(raycaster);
    }

    /// <summary>Removes a raycaster.</summary>
    public static void UnregisterRaycaster(IPointerRaycaster raycaster)
    {
        lock (registered) registered.Remove(raycaster);
    }

    /// <summary>When false, the input step sends no pointer events (the pointer state is still followed).</summary>
    public bool sendPointerEvents { get; set; } = true;

    /// <summary>Pixels the pointer must move from the press before a drag begins (default 5).</summary>
    public int pixelDragThreshold { get; set; } = 5;

    /// <summary>The selected object: set by each left press to the pressed <see cref="Selectable"/>'s object (when it is
    /// interactable), or to null when the press hit no selectable.</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>Selects an object (or nothing).</summary>
    public void SetSelectedGameObject(GameObject? selected) => currentSelectedGameObject = selected;

    /// <summary>True when, at the last input step, the topmost thing under the pointer was a UI graphic.</summary>
    public bool IsPointerOverGameObject() => overUi;

    /// <summary>Everything under <paramref name="screenPosition"/>, topmost first, from the UI and every registered raycaster.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        scan.Run(false);
        ordered.Clear();
        ordered.Add(screenUi);
        ordered.Add(worldUi);
        lock (registered) ordered.AddRange(registered);
        for (int i = 1; i < ordered.Count; i++)
        {
            // Stable insertion sort, highest priority first: a handful of raycasters.
            var r = ordered[i];
            int j = i - 1;
            while (j >= 0 && ordered[j].priority < r.priority) { ordered[j + 1] = ordered[j]; j--; }
            ordered[j + 1] = r;
        }
        foreach (var r in ordered) r.Raycast(screenPosition, results);
    }

    /// <summary>The topmost thing under <paramref name="screenPosition"/> (invalid when nothing is there).</summary>
    public RaycastResult Raycast(Vector2 screenPosition)
    {
        var list = new List<RaycastResult>();
        RaycastAll(screenPosition, list);
        return list.Count > 0 ? list[0] : new RaycastResult { screenPosition = screenPosition };
    }

    /// <summary>The input step (called by the frame loop after input is sampled).</summary>
    internal void Process()
    {
        var mp = Input.mousePosition;
        var pos = new Vector2(mp.X, mp.Y);
        RaycastAll(pos, hits);
        var top = hits.Count > 0 ? hits[0] : new RaycastResult { screenPosition = pos };
        overUi = top.isValid && top.module is GraphicRaycaster;
        var over = top.isValid ? top.gameObject : null;
        foreach (var p in pointers)
        {
            p.delta = pos - p.position;
            p.position = pos;
            p.pointerCurrentRaycast = top;
            p.ResetUsed();
        }
        if (!sendPointerEvents) return;

        UpdateHover(pointers[0], over);
        for (int b = 0; b < 3; b++)
        {
            var p = pointers[b];
            if (Input.GetMouseButtonDown(b)) Press(p, b, over, top);
            if (b == 0 && (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0))) Drag(p);
            if (b == 0 && Input.GetMouseButton(0)) ExecuteEvents.Execute(p.pointerHold, p, ExecuteEvents.hold);
            if (Input.GetMouseButtonUp(b)) Release(p, over);
        }
        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && over != null)
        {
            var p = pointers[0];
            p.scrollDelta = wheel;
            ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.scroll);
            p.scrollDelta = Vector2.Zero;
        }
    }

    private static void UpdateHover(PointerEventData p, GameObject? over)
    {
        var target = ExecuteEvents.GetHoverHandler(over);
        if (target == p.pointerEnter) return;
        var old = p.pointerEnter;
        p.pointerEnter = target;
        ExecuteEvents.Execute(old, p, ExecuteEvents.exit);
        ExecuteEvents.Execute(target, p, ExecuteEvents.enter);
    }

    private void Press(PointerEventData p, int button, GameObject? over, in RaycastResult top)
    {
        p.eligibleForClick = true;
        p.delta = Vector2.Zero;
        p.dragging = false;
        p.useDragThreshold = true;
        p.pressPosition = p.position;
        p.pointerPressRaycast = top;

        if (button == 0)
        {
            var sel = ExecuteEvents.GetHandler<Selectable>(over)?.GetComponent<Selectable>();
            SetSelectedGameObject(sel != null && sel.IsInteractable() ? sel.gameObject : null);
        }

        var pressed = ExecuteEvents.ExecuteHierarchy(over, p, ExecuteEvents.down)
                      ?? ExecuteEvents.GetHandler<IPointerClickHandler>(over);
        float now = Time.unscaledTime;
        p.clickCount = pressed != null && pressed == lastClicked[button] && now - p.clickTime < DoubleClickTime ? p.clickCount + 1 : 1;
        p.clickTime = now;
        lastClicked[button] = pressed;
        p.pointerPress = pressed;
        p.rawPointerPress = over;

        p.pointerDrag = button == 0 ? ExecuteEvents.GetHandler<IDragHandler>(over) : null;
        p.pointerHold = button == 0 ? ExecuteEvents.GetHandler<IPointerHoldHandler>(over) : null;
        if (p.pointerDrag != null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.initDrag);
    }

    private void Drag(PointerEventData p)
    {
        if (p.pointerDrag == null || !p.IsPointerMoving()) return;
        if (!p.dragging)
        {
            float t = pixelDragThreshold;
            if (p.useDragThreshold && (p.position - p.pressPosition).LengthSquared() < t * t) return;
            ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.beginDrag);
            p.dragging = true;
        }
        if (p.pointerPress != p.pointerDrag)
        {
            // A drag of something else (the scroll view around a button) takes the press over: no click.
            ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.up);
            p.eligibleForClick = false;
            p.pointerPress = null;
            p.rawPointerPress = null;
        }
        ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.drag);
    }

    private static void Release(PointerEventData p, GameObject? over)
    {
        ExecuteEvents.Execute(p.pointerPress, p, ExecuteEvents.up);
        var clickTarget = ExecuteEvents.GetHandler<IPointerClickHandler>(over);
        if (p.eligibleForClick && p.pointerPress != null && p.pointerPress == clickTarget)
            ExecuteEvents.Execute(clickTarget, p, ExecuteEvents.click);
        if (p.dragging && p.pointerDrag != null) ExecuteEvents.Execute(p.pointerDrag, p, ExecuteEvents.endDrag);
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        p.pointerHold = null;
        p.dragging = false;
    }
}
