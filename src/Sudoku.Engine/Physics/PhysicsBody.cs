using nkast.Aether.Physics2D.Dynamics;

namespace Sudoku.Engine;

/// <summary>A body of the physics world and the object it stands for: the object of a <see cref="Rigidbody"/>, or an
/// object whose colliders have no body (a static body). Remembers the pose it last took from or gave to the
/// transform, so a transform moved by code (or by a moving parent) is noticed and pushed to the body.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(Body body, GameObject owner, Rigidbody? rigidbody)
    {
        this.body = body;
        this.owner = owner;
        this.rigidbody = rigidbody;
        body.Tag = this;
    }

    public readonly Body body;
    public readonly GameObject owner;
    public readonly Rigidbody? rigidbody;

    /// <summary>The transform's world pose when it was last synchronised.</summary>
    public System.Numerics.Vector2 lastPosition;
    public float lastRotation;
    public bool posed;

    /// <summary>The sync pass that last found the body wanted.</summary>
    public int seen;

    /// <summary>Velocity before the current step (the impact speed reported with a new collision).</summary>
    public System.Numerics.Vector2 velocityBeforeStep;

    public Transform transform => owner.transform;
}
