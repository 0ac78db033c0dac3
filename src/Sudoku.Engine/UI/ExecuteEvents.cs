namespace Sudoku.Engine;

/// <summary>Finds pointer handlers up the parents and calls them: a handler is an enabled behaviour on an active
/// object; every such handler on the chosen object is called.</summary>
internal static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<IPointerHoldHandler, PointerEventData> hold = static (h, d) => h.OnPointerHold(d);

    private static bool Live(Component c) => c is Behaviour b ? b.isActiveAndEnabled : !c.destroyed && c.gameObject.activeInHierarchy;

    /// <summary>True when <paramref name="go"/> has an enabled handler of type <typeparamref name="T"/>.</summary>
    public static bool Has<T>(GameObject go) where T : class
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && Live(comps[i])) return true;
        return false;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with a handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? go) where T : class
    {
        if (go is null || go.destroyed) return null;
        for (var t = go.transform; t != null; t = t.parentInternal)
            if (Has<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> that handles the pointer coming or going.</summary>
    public static GameObject? GetHoverHandler(GameObject? go)
    {
        if (go is null || go.destroyed) return null;
        for (var t = go.transform; t != null; t = t.parentInternal)
            if (Has<IPointerEnterHandler>(t.gameObject) || Has<IPointerExitHandler>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> handler on <paramref name="go"/>; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || go.destroyed) return false;
        bool any = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T handler && Live(comps[i]))
            {
                call(handler, data);
                any = true;
            }
        }
        return any;
    }

    /// <summary>Calls the handlers of the nearest object up the parents that has any, and returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetHandler<T>(go);
        if (target != null) Execute(target, data, call);
        return target;
    }
}
