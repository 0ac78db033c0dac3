using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Conversions between screen pixels (origin lower-left) and the local space of a UI rectangle, through its canvas
/// (screen-space or world-space) or, for an object under no canvas, through the main camera. The camera arguments
/// kept for familiar call shapes are not needed: the rectangle's canvas decides.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in <paramref name="rect"/>'s local space (its pivot at the origin); false when
    /// nothing shows the rectangle (a world-space canvas without camera).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!UiGeometry.LocalToScreen(rect, out var m, out _, out _) || !Matrix3x2.Invert(m, out var inv))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    /// <summary>Same as <see cref="ScreenPointToLocalPointInRectangle(RectTransform, Vector2, out Vector2)"/>.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, out localPoint);

    /// <summary>A point of <paramref name="rect"/>'s local space in screen pixels.</summary>
    public static Vector2 LocalPointToScreenPoint(RectTransform rect, Vector2 localPoint)
    {
        UiGeometry.LocalToScreen(rect, out var m, out _, out _);
        return Vector2.Transform(localPoint, m);
    }

    /// <summary>The centre of the rectangle in screen pixels.</summary>
    public static Vector2 ScreenCenter(RectTransform rect)
    {
        UiGeometry.LocalToScreen(rect, out var m, out var r, out _);
        return Vector2.Transform(r.center, m);
    }

    /// <summary>The screen-aligned bounds of the rectangle in pixels.</summary>
    public static Rect ScreenBounds(RectTransform rect)
    {
        UiGeometry.LocalToScreen(rect, out var m, out var r, out _);
        return UiGeometry.Bounds(r, m);
    }
}
