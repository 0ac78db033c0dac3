using System.Numerics;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// The visible part of a filled image as a fan of triangles in the image's unit square (x right, y up, 0 to 1).
/// The same points serve as texture coordinates, so the picture is cut, never squeezed.
/// </summary>
public static class FillGeometry
{
    /// <summary>The outline of the visible part: a polygon that is star-shaped about its first point, so a triangle
    /// fan from that point covers it exactly. Empty when nothing shows.</summary>
    public static List<Vector2> Outline(Image.FillMethod shape, int origin, float amount, bool clockwise)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var points = new List<Vector2>();
        if (amount <= 0f) return points;
        switch (shape)
        {
            case Image.FillMethod.Horizontal:
                {
                    float x0 = origin == 1 ? 1 - amount : 0, x1 = origin == 1 ? 1 : amount;
                    points.AddRange([new(x0, 0), new(x1, 0), new(x1, 1), new(x0, 1)]);
                    return points;
                }
            case Image.FillMethod.Vertical:
                {
                    float y0 = origin == 1 ? 1 - amount : 0, y1 = origin == 1 ? 1 : amount;
                    points.AddRange([new(0, y0), new(1, y0), new(1, y1), new(0, y1)]);
                    return points;
                }
        }

        // The radial fill: a sector about the centre, cut by the square, starting at the bottom, right, top or
        // left; clockwise sweeps run toward smaller angles (y is up).
        var pivot = new Vector2(0.5f, 0.5f);
        float start = -90 + 90 * (origin & 3);
        float sweep = 360 * amount * (clockwise ? -1 : 1);
        float end = start + sweep;

        points.Add(pivot);
        points.Add(RayToEdge(pivot, start));
        // Square corners that the sweep passes, in sweep order.
        var corners = new List<(float along, Vector2 corner)>();
        foreach (var c in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
        {
            var d = c - pivot;
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            float along = clockwise ? Wrap(start - angle) : Wrap(angle - start);
            if (along > 1e-4f && along < Math.Abs(sweep) - 1e-4f) corners.Add((along, c));
        }
        corners.Sort((a, b) => a.along.CompareTo(b.along));
        foreach (var (_, c) in corners) points.Add(c);
        points.Add(RayToEdge(pivot, end));
        return points;
    }

    /// <summary>The outline as triangles (three points each) fanned from its first point.</summary>
    public static List<Vector2> Triangles(Image.FillMethod shape, int origin, float amount, bool clockwise)
    {
        var outline = Outline(shape, origin, amount, clockwise);
        var tris = new List<Vector2>();
        for (int i = 1; i + 1 < outline.Count; i++) tris.AddRange([outline[0], outline[i], outline[i + 1]]);
        return tris;
    }

    /// <summary>Area of the visible part (1 = the whole image), for checks of the geometry.</summary>
    public static float Area(IReadOnlyList<Vector2> outline)
    {
        float twice = 0;
        for (int i = 1; i + 1 < outline.Count; i++)
        {
            var a = outline[i] - outline[0];
            var b = outline[i + 1] - outline[0];
            twice += Math.Abs(a.X * b.Y - a.Y * b.X);
        }
        return twice / 2;
    }

    // Angle in [0, 360).
    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    // Where a ray from the pivot at the given angle leaves the unit square.
    private static Vector2 RayToEdge(Vector2 pivot, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (Math.Abs(d.X) < 1e-6f) d.X = 0;
        if (Math.Abs(d.Y) < 1e-6f) d.Y = 0;
        float t = float.MaxValue;
        if (d.X > 0) t = Math.Min(t, (1 - pivot.X) / d.X);
        if (d.X < 0) t = Math.Min(t, -pivot.X / d.X);
        if (d.Y > 0) t = Math.Min(t, (1 - pivot.Y) / d.Y);
        if (d.Y < 0) t = Math.Min(t, -pivot.Y / d.Y);
        if (t == float.MaxValue) t = 0;
        var p = pivot + d * t;
        return new Vector2(Math.Clamp(p.X, 0, 1), Math.Clamp(p.Y, 0, 1));
    }
}
