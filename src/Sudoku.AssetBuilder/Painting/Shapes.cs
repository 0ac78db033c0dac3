using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>Path builders for the recurring shapes: stars, sparkles, hearts, rounded boxes.</summary>
internal static class Shapes
{
    /// <summary>A five-pointed star with softly rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float rotationDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Vertices 36 degrees apart alternate between the radii. By default vertex 0 lies at
            // (cx, cy - outer) and vertex 1 at -54 degrees on the inner radius.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + i * 36) * MathF.PI / 180;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        // GetFillPath bakes the corner effect into the geometry, so the rounding survives
        // whichever paint the caller uses. The tips end a little short of outer.
        using var corner = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }

    /// <summary>A four-pointed twinkle: two thin diamonds crossed, with curved sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float radius)
    {
        var path = new SKPath();
        // Control points close to the centre pull the sides inwards: at radius 15 a side's
        // midpoint lies about 4.3 px out on each axis, not 7.5.
        var w = radius * 0.22f;
        path.MoveTo(cx, cy - radius);
        path.QuadTo(cx + w * 0.35f, cy - w * 0.35f, cx + radius, cy);
        path.QuadTo(cx + w * 0.35f, cy + w * 0.35f, cx, cy + radius);
        path.QuadTo(cx - w * 0.35f, cy + w * 0.35f, cx - radius, cy);
        path.QuadTo(cx - w * 0.35f, cy - w * 0.35f, cx, cy - radius);
        path.Close();
        return path;
    }

    /// <summary>A plump heart filling the box (cx ± size/2, cy ± size/2).</summary>
    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size / 2;
        var path = new SKPath();
        // Runs from the lower point up the left side to the notch, then back down with the same
        // control points mirrored in reverse; change both halves together to keep the symmetry.
        path.MoveTo(cx, cy + s * 0.92f);
        path.CubicTo(cx - s * 0.35f, cy + s * 0.62f, cx - s, cy + s * 0.2f, cx - s, cy - s * 0.3f);
        path.CubicTo(cx - s, cy - s * 0.78f, cx - s * 0.6f, cy - s * 0.98f, cx - s * 0.5f, cy - s * 0.98f);
        path.CubicTo(cx - s * 0.22f, cy - s * 0.98f, cx - s * 0.05f, cy - s * 0.8f, cx, cy - s * 0.55f);
        path.CubicTo(cx + s * 0.05f, cy - s * 0.8f, cx + s * 0.22f, cy - s * 0.98f, cx + s * 0.5f, cy - s * 0.98f);
        path.CubicTo(cx + s * 0.6f, cy - s * 0.98f, cx + s, cy - s * 0.78f, cx + s, cy - s * 0.3f);
        path.CubicTo(cx + s, cy + s * 0.2f, cx + s * 0.35f, cy + s * 0.62f, cx, cy + s * 0.92f);
        path.Close();
        return path;
    }

    /// <summary>A rounded rectangle path.</summary>
    public static SKPath RoundBox(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>An oval path in <paramref name="oval"/>, turned <paramref name="degrees"/> about (<paramref name="pivotX"/>,
    /// <paramref name="pivotY"/>): an ear, a wing or an arm set at its angle.</summary>
    public static SKPath TiltedOval(SKRect oval, float degrees, float pivotX, float pivotY)
    {
        var path = new SKPath();
        path.AddOval(oval);
        path.Transform(SKMatrix.CreateRotationDegrees(degrees, pivotX, pivotY));
        return path;
    }

    /// <summary>A circle path.</summary>
    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }
}
