using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudoku.Engine;

/// <summary>A circle of <see cref="radius"/> centred on <see cref="center"/>, in the object's local units; the larger
/// of the transform's x and y scales applies to the radius.</summary>
public class SphereCollider : Collider
{
    /// <summary>Radius in local units (default 0.5).</summary>
    public float radius = 0.5f;

    /// <summary>Centre of the circle in local units, relative to the object's position.</summary>
    public Vector3 center;

    internal override int WriteShape(in Matrix3x2 toBody, Vector3 lossyScale, Span<float> key)
    {
        var p = Vector2.Transform(new Vector2(center.X, center.Y), toBody);
        key[0] = p.X;
        key[1] = p.Y;
        key[2] = MathF.Abs(radius) * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        return 3;
    }

    internal override Shape? BuildShape(ReadOnlySpan<float> key)
    {
        if (key[2] < BoxCollider.MinimumExtent / 2f) return null;
        return new CircleShape(key[2], 1f) { Position = new AVec(key[0], key[1]) };
    }
}
