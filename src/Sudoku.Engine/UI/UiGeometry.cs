using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Where UI elements land on screen. The walkers (drawing, hit tests) compose each element's matrix from its
/// parent's as they descend, so a frame costs one step per object instead of a walk up the parents for each.
/// The formulas are the ones <see cref="RectTransform"/> and <see cref="Transform.localToWorld"/> use.
/// </summary>
internal static class UiGeometry
{
    /// <summary>The local matrix of <paramref name="t"/> and its rectangle, given its parent's rectangle
    /// (<paramref name="parentIsRect"/> false when the parent is no UI object or there is no parent).</summary>
    public static Matrix3x2 Local(Transform t, in Rect parentRect, bool parentIsRect, out Rect rect)
    {
        Vector2 pos;
        if (t is RectTransform rt)
        {
            var aMin = rt.anchorMin;
            var span = rt.anchorMax - aMin;
            var pivot = rt.pivot;
            var parentSize = parentIsRect ? parentRect.size : Vector2.Zero;
            var size = parentSize * span + rt.sizeDelta;
            rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
            var anchorRef = parentIsRect ? parentRect.min + parentRect.size * (aMin + span * pivot) : Vector2.Zero;
            pos = anchorRef + rt.anchoredPosition;
        }
        else
        {
            var lp = t.localPosition;
            pos = new Vector2(lp.X, lp.Y);
            rect = default;
        }
        var scale = t.localScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        float rz = t.localEulerAngles.Z;
        if (rz != 0f) m *= Matrix3x2.CreateRotation(rz * Mathf.Deg2Rad);
        return m * Matrix3x2.CreateTranslation(pos);
    }

    /// <summary>The matrix from <paramref name="t"/>'s local space to screen pixels, its rectangle and the canvas it
    /// belongs to (null for a world object, seen through the main camera). False when nothing shows it: a
    /// world-space canvas or world object without a camera.</summary>
    public static bool LocalToScreen(Transform t, out Matrix3x2 m, out Rect rect, out Canvas? canvas)
    {
        canvas = Canvas.RootOf(t);
        if (canvas == null)
        {
            rect = t is RectTransform rt ? rt.rect : default;
            var cam = Camera.main;
            m = cam == null ? t.localToWorld : t.localToWorld * cam.worldToScreenMatrix;
            return cam != null;
        }
        var rootM = canvas.RootToScreen(out _, out bool visible);
        m = Down(t, canvas.transform, rootM, out rect);
        return visible;
    }

    private static Matrix3x2 Down(Transform t, Transform root, in Matrix3x2 rootM, out Rect rect)
    {
        if (t == root)
        {
            rect = t is RectTransform rt ? rt.rect : default;
            return rootM;
        }
        var parent = t.parentInternal!;
        var pm = Down(parent, root, rootM, out var parentRect);
        return Local(t, parentRect, parent is RectTransform, out rect) * pm;
    }

    /// <summary>Pixels per local unit along the local y axis (font sizes scale with it).</summary>
    public static float ScaleY(in Matrix3x2 m) => new Vector2(m.M21, m.M22).Length();

    /// <summary>The screen-space bounding box of a local rectangle.</summary>
    public static Rect Bounds(in Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The overlap of two rectangles (empty, at <paramref name="a"/>'s corner, when they do not meet).</summary>
    public static Rect Intersect(in Rect a, in Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>True when the screen point lies inside the local rectangle under <paramref name="m"/>.</summary>
    public static bool Contains(in Rect r, in Matrix3x2 m, Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(screen, inv);
        return r.Contains(local);
    }
}
