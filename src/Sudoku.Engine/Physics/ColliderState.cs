using nkast.Aether.Physics2D.Dynamics;

namespace Sudoku.Engine;

/// <summary>Where a collider stands in the physics world: the body it is attached to, its fixture, and the shape the
/// fixture was built from (in body coordinates), so a change of size, offset or scale rebuilds it.</summary>
internal sealed class ColliderState
{
    public PhysicsBody? owner;
    public Fixture? fixture;
    public readonly float[] key = new float[ShapeKeyLength];
    public int keyLength = -1;

    public const int ShapeKeyLength = 8;

    public bool SameShape(ReadOnlySpan<float> other)
    {
        if (other.Length != keyLength) return false;
        for (int i = 0; i < keyLength; i++)
            if (MathF.Abs(key[i] - other[i]) > 1e-5f * (1f + MathF.Abs(other[i]))) return false;
        return true;
    }

    public void Remember(ReadOnlySpan<float> shape)
    {
        shape.CopyTo(key);
        keyLength = shape.Length;
    }
}
