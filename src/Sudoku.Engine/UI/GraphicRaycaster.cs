using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// The event system's hit test of UI graphics, plain geometry on the transforms: for every root canvas of one kind
/// (screen-space or world-space), topmost canvas first, the graphics whose rectangle holds the point, topmost first
/// (later in the hierarchy lies above). A graphic counts when it is enabled, a raycast target, not under a canvas group
/// that stops raycasts, and the point is inside the canvas's drawing area and every <see cref="RectMask2D"/> above it.
/// </summary>
internal sealed class GraphicRaycaster : IPointerRaycaster
{
    private readonly bool worldSpace;
    private readonly SceneScan scan;
    private Vector2 point;
    private List<RaycastResult>? results;
    private Canvas? canvas;

    public GraphicRaycaster(bool worldSpace, SceneScan scan)
    {
        this.worldSpace = worldSpace;
        this.scan = scan;
        priority = worldSpace ? EventSystem.WorldCanvasPriority : EventSystem.ScreenCanvasPriority;
    }

    public int priority { get; }

    /// <summary>Tests the canvases the last <see cref="SceneScan.Run"/> found.</summary>
    public void Raycast(Vector2 screenPosition, List<RaycastResult> hits)
    {
        var groups = worldSpace ? scan.world : scan.screen;
        point = screenPosition;
        results = hits;
        try
        {
            for (int i = groups.Count - 1; i >= 0; i--)
            {
                var c = groups[i].canvas;
                if (c == null) continue;
                canvas = c;
                var m = c.RootToScreen(out var clip, out bool visible);
                if (!visible || !clip.Contains(point)) continue;
                var root = c.transform;
                var rect = root is RectTransform rt ? rt.rect : default;
                Visit(root, m, rect, clip, false);
            }
        }
        finally
        {
            results = null;
            canvas = null;
        }
    }

    private void Visit(Transform t, in Matrix3x2 m, in Rect rect, Rect clip, bool blocked)
    {
        var go = t.gameObject;
        Graphic? graphic = null;
        bool masked = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled && !g.destroyed:
                    blocked = g.ignoreParentGroups ? !g.blocksRaycasts : blocked || !g.blocksRaycasts;
                    break;
                case RectMask2D mask when mask.enabled && !mask.destroyed:
                    clip = UiGeometry.Intersect(clip, UiGeometry.Bounds(rect, m));
                    masked = true;
                    break;
                case Graphic gr when graphic == null && gr.enabled && !gr.destroyed:
                    graphic = gr;
                    break;
            }
        }
        if (masked && !clip.Contains(point)) return;

        var children = t.children;
        bool isRect = t is RectTransform;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.gameObject.activeSelfFlag || child.gameObject.destroyed) continue;
            var cm = UiGeometry.Local(child, rect, isRect, out var childRect) * m;
            Visit(child, cm, childRect, clip, blocked);
        }

        if (graphic == null || !graphic.raycastTarget || blocked || !isRect) return;
        if (!UiGeometry.Contains(rect, m, point, out var local)) return;
        results!.Add(new RaycastResult
        {
            gameObject = go,
            module = this,
            screenPosition = point,
            worldPosition = t.TransformPoint(new Vector3(local, 0f)),
            sortingOrder = canvas!.sortingOrder,
        });
    }
}
