using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Sudoku.Engine;

/// <summary>
/// A shape of the physics world. On an object (or under a parent) with a <see cref="Rigidbody"/> it is part of that
/// body; otherwise it is a static shape that only moves when its transform is moved. Shapes follow the transform's
/// world position, rotation about z and scale. A trigger reports overlaps (<c>OnTriggerEnter(Collider)</c>,
/// <c>OnTriggerStay(Collider)</c>, <c>OnTriggerExit(Collider)</c>) and does not push; a solid collider reports
/// <c>OnCollisionEnter/Stay/Exit(Collision)</c>. Both are sent after the fixed step's physics to the behaviours of
/// the collider's object (and of its body's object), disabled ones included. A disabled collider leaves the world.
/// A collider that only marks an area is a trigger: it pushes no body and the pointer passes through it to whatever
/// lies below (physics queries still find it, see <see cref="Physics.queriesHitTriggers"/>); one whose size is only
/// read by code can simply stay disabled.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool isTrigger;

    /// <summary>Friction against other shapes (default 0.6; two shapes use the root of the product).</summary>
    public float friction = 0.6f;

    /// <summary>Bounciness from 0 (no bounce, default) to 1 (keeps its speed).</summary>
    public float bounciness;

    [NonSerialized] internal readonly int physicsId = Interlocked.Increment(ref nextId);
    [NonSerialized] internal ColliderState? state;

    /// <summary>Creates the collider (through <see cref="GameObject.AddComponent{T}"/>); it joins the world at the next
    /// fixed step or physics query.</summary>
    protected Collider() => PhysicsScene.Register(this);

    /// <summary>The body this collider belongs to: a <see cref="Rigidbody"/> on its object or the nearest parent, or null.</summary>
    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>Writes the shape, in the coordinates of the body it belongs to, into <paramref name="key"/> and returns
    /// the number of values written. <paramref name="toBody"/> maps the collider's local space to the body's.</summary>
    internal abstract int WriteShape(in Matrix3x2 toBody, Vector3 lossyScale, Span<float> key);

    /// <summary>Builds the physics shape from what <see cref="WriteShape"/> wrote; null for a shape too small to collide.</summary>
    internal abstract Shape? BuildShape(ReadOnlySpan<float> key);
}
