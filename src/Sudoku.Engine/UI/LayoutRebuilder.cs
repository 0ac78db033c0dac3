namespace Sudoku.Engine;

/// <summary>Runs layouts now instead of after the frame's <c>LateUpdate</c>, for code that reads child positions
/// right after adding children.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out every enabled <see cref="GridLayoutGroup"/> in <paramref name="root"/>'s branch, parents first.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        foreach (var g in root.gameObject.GetComponentsInChildren<GridLayoutGroup>())
            if (g.isActiveAndEnabled) g.ForceLayout();
    }

    /// <summary>Same as <see cref="ForceRebuildLayoutImmediate"/>: layouts are cheap enough to run at once.</summary>
    public static void MarkLayoutForRebuild(RectTransform root) => ForceRebuildLayoutImmediate(root);
}
