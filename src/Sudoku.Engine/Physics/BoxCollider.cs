using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudoku.Engine;

/// <summary>A rectangle of <see cref="size"/> (x and y; z is ignored) centred on <see cref="center"/>, both in the
/// object's local units, so the transform's scale and rotation apply.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Width and height in local units (default 1 × 1).</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Centre of the rectangle in local units, relative to the object's position.</summary>
    public Vector3 center;

    internal override int WriteShape(in Matrix3x2 toBody, Vector3 lossyScale, Span<float> key)
    {
        float hx = size.X / 2f, hy = size.Y / 2f;
        var c = new Vector2(center.X, center.Y);
        Span<Vector2> corners =
        [
            c + new Vector2(-hx, -hy), c + new Vector2(hx, -hy),
            c + new Vector2(hx, hy), c + new Vector2(-hx, hy),
        ];
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toBody);
            key[2 * i] = p.X;
            key[2 * i + 1] = p.Y;
        }
        return 8;
    }

    internal override Shape? BuildShape(ReadOnlySpan<float> key)
    {
        var points = new AVec[4];
        for (int i = 0; i < 4; i++) points[i] = new AVec(key[2 * i], key[2 * i + 1]);
        float area = 0f;
        for (int i = 0; i < 4; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % 4];
            area += a.X * b.Y - b.X * a.Y;
        }
        // A mirrored transform (negative scale) turns the corners clockwise; the solver wants them anticlockwise.
        if (area < 0f) Array.Reverse(points);
        float minEdge = float.MaxValue;
        for (int i = 0; i < 4; i++) minEdge = MathF.Min(minEdge, (points[(i + 1) % 4] - points[i]).Length());
        if (minEdge < MinimumExtent) return null;
        return new PolygonShape(new Vertices(points), 1f);
    }

    /// <summary>Shapes thinner than this (solver units, see <see cref="Physics.worldScale"/>) are left out of the
    /// world: the solver cannot handle them.</summary>
    internal const float MinimumExtent = 1e-3f;
}
