namespace Sudoku.Engine;

/// <summary>Compares objects by drawing order: roots in scene order, each object before its children, children in
/// sibling order. Later means drawn on top.</summary>
internal static class HierarchyOrder
{
    /// <summary>Negative when <paramref name="a"/> comes before <paramref name="b"/>, positive after, 0 for the same object.</summary>
    public static int Compare(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var pa = Path(a);
        var pb = Path(b);
        int n = Math.Min(pa.Count, pb.Count);
        for (int i = 0; i < n; i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return pa.Count.CompareTo(pb.Count);
    }

    /// <summary>The sibling indices from the root down to <paramref name="t"/> (the root's index among the roots first).</summary>
    private static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (var x = t; x != null; x = x.parentInternal)
            path.Add(x.parentInternal != null ? x.parentInternal.children.IndexOf(x) : World.Current.RootIndex(x.gameObject));
        path.Reverse();
        return path;
    }
}
