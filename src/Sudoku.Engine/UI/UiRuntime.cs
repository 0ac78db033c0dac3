namespace Sudoku.Engine;

/// <summary>
/// The UI layer's late step: after <c>LateUpdate</c> (the frame loop calls <see cref="LateStep"/>) the layout groups
/// place their children, scroll views move (drag, inertia, elastic ends) and selectables refresh their tint and
/// their fill, handle and check-mark visuals. (The event system runs in the frame's input phase, against the layout
/// of the previous frame.) Also keeps the lists of enabled cameras and widgets those steps walk.
/// </summary>
internal static class UiRuntime
{
    internal static readonly List<Camera> cameras = new();
    internal static readonly List<Selectable> selectables = new();
    internal static readonly List<GridLayoutGroup> layoutGroups = new();
    internal static readonly List<ScrollRect> scrollRects = new();

    private static Selectable[] selectableBuffer = new Selectable[16];
    private static GridLayoutGroup[] layoutBuffer = new GridLayoutGroup[8];
    private static ScrollRect[] scrollBuffer = new ScrollRect[8];

    /// <summary>Called at every program start: forgets the previous program's widgets and makes a fresh
    /// <see cref="EventSystem"/> and draw list.</summary>
    internal static void Reset()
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
    }

    /// <summary>Layout, scroll views and widget visuals, after <c>LateUpdate</c>.</summary>
    internal static void LateStep()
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
