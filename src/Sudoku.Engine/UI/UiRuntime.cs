namespace Sudoku.Engine;

/// <summary>
/// The UI layer's place in the frame: the event system runs in the input step (pointer press, drag, release,
/// click, hover and wheel, against the layout of the previous frame), and after <c>LateUpdate</c> the layout groups
/// place their children, scroll views move (drag, inertia, elastic ends) and selectables refresh their tint and
/// their fill, handle and check-mark visuals. Also keeps the lists of enabled cameras and widgets those steps walk.
/// </summary>
internal static class UiRuntime
{
    private static readonly Action inputStep = InputStep;
    private static readonly Action lateStep = LateStep;

    internal static readonly List<Camera> cameras = new();
    internal static readonly List<Selectable> selectables = new();
    internal static readonly List<GridLayoutGroup> layoutGroups = new();
    internal static readonly List<ScrollRect> scrollRects = new();

    private static Selectable[] selectableBuffer = new Selectable[16];
    private static GridLayoutGroup[] layoutBuffer = new GridLayoutGroup[8];
    private static ScrollRect[] scrollBuffer = new ScrollRect[8];

    /// <summary>Called at every program start: forgets the previous program's widgets, makes a fresh
    /// <see cref="EventSystem"/> and puts the UI steps into the frame (once).</summary>
    internal static void Install()
    {
        cameras.Clear();
        selectables.Clear();
        layoutGroups.Clear();
        scrollRects.Clear();
        Array.Clear(selectableBuffer);
        Array.Clear(layoutBuffer);
        Array.Clear(scrollBuffer);
        EventSystem.ResetCurrent();
        DrawList.ResetShared();
        EnsureHooks();
    }

    /// <summary>Puts the UI steps into the frame if they are not there yet: canvases and cameras call it when they
    /// wake, so the UI works even under a host that never reset the program.</summary>
    internal static void EnsureHooks()
    {
        if (!EngineServices.inputHooks.Contains(inputStep)) EngineServices.inputHooks.Add(inputStep);
        if (!EngineServices.lateHooks.Contains(lateStep)) EngineServices.lateHooks.Add(lateStep);
    }

    private static void InputStep() => EventSystem.current.Process();

    private static void LateStep()
    {
        int n = Snapshot(layoutGroups, ref layoutBuffer);
        for (int i = 0; i < n; i++)
        {
            var g = layoutBuffer[i];
            if (g.isActiveAndEnabled) g.ForceLayout();
        }
        n = Snapshot(scrollRects, ref scrollBuffer);
        for (int i = 0; i < n; i++)
        {
            var s = scrollBuffer[i];
            if (s.isActiveAndEnabled) s.LateStep(Time.unscaledDeltaTime);
        }
        n = Snapshot(selectables, ref selectableBuffer);
        for (int i = 0; i < n; i++)
        {
            var s = selectableBuffer[i];
            if (s.isActiveAndEnabled) s.RefreshVisuals();
        }
    }

    /// <summary>Copies a registry into a reused buffer, so callbacks that enable or disable widgets while the
    /// step runs do not disturb the walk.</summary>
    private static int Snapshot<T>(List<T> list, ref T[] buffer)
    {
        if (buffer.Length < list.Count) buffer = new T[Math.Max(list.Count, buffer.Length * 2)];
        list.CopyTo(buffer);
        return list.Count;
    }

    internal static void Add<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
