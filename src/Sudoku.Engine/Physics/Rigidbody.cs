using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// Makes its object a body of the physics world: moved by gravity, forces and collisions in each fixed step (after
/// every <c>FixedUpdate</c>), which then writes the body's position and rotation back to the transform. Moving the
/// transform from code (or moving a parent) teleports the body there before the next step, keeping its velocity.
/// The colliders of the object and of its children without a body of their own make up its shape. Vectors are 3D
/// for familiarity; the world is 2D, so z is ignored and read back as 0.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _mass = 1f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;

    [NonSerialized] internal PhysicsBody? entry;
    [NonSerialized] internal Vector2 pendingForce;

    /// <summary>Creates the component (through <see cref="GameObject.AddComponent{T}"/>); it joins the world at the
    /// next fixed step or physics query.</summary>
    public Rigidbody() => PhysicsScene.Register(this);

    /// <summary>Velocity in world units per second, as of the last fixed step or the last assignment.</summary>
    public Vector3 velocity
    {
        get { var v = entry != null ? PhysicsScene.ToWorld(entry.body.LinearVelocity) : _velocity; return new Vector3(v, 0f); }
        set
        {
            _velocity = new Vector2(value.X, value.Y);
            if (entry != null) entry.body.LinearVelocity = PhysicsScene.ToSolver(_velocity);
        }
    }

    /// <summary>Turning speed in radians per second; only z (the turn in the 2D plane) is used.</summary>
    public Vector3 angularVelocity
    {
        get => new(0f, 0f, entry != null ? entry.body.AngularVelocity : _angularVelocity);
        set
        {
            _angularVelocity = value.Z;
            if (entry != null) entry.body.AngularVelocity = value.Z;
        }
    }

    /// <summary>Whether <see cref="Physics.gravity"/> pulls the body (default true); applies from the next step.</summary>
    public bool useGravity { get => _useGravity; set => _useGravity = value; }

    /// <summary>Linear damping: each step the velocity is divided by 1 + drag × step (0 keeps it).</summary>
    public float drag { get => _drag; set => _drag = Math.Max(0f, value); }

    /// <summary>Angular damping, like <see cref="drag"/> for the turning speed (default 0.05).</summary>
    public float angularDrag { get => _angularDrag; set => _angularDrag = Math.Max(0f, value); }

    /// <summary>Mass (default 1), whatever the size of the colliders; forces and impulses are divided by it.</summary>
    public float mass { get => _mass; set => _mass = Math.Max(1e-7f, value); }

    /// <summary>A kinematic body is moved only by its transform: it pushes other bodies but nothing pushes it, and
    /// gravity and forces do not act on it.</summary>
    public bool isKinematic { get => _isKinematic; set => _isKinematic = value; }

    /// <summary>Axes the body may not move along or turn about (x, y position and z rotation matter).</summary>
    public RigidbodyConstraints constraints { get => _constraints; set => _constraints = value; }

    /// <summary>Shortcut for the rotation constraints.</summary>
    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        set => _constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Pushes the body (x and y of <paramref name="force"/>). <see cref="ForceMode.Force"/> and
    /// <see cref="ForceMode.Acceleration"/> act during the next fixed step; <see cref="ForceMode.Impulse"/> and
    /// <see cref="ForceMode.VelocityChange"/> change the velocity at once. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        var f = new Vector2(force.X, force.Y);
        switch (mode)
        {
            case ForceMode.Force: pendingForce += f; break;
            case ForceMode.Acceleration: pendingForce += f * _mass; break;
            case ForceMode.Impulse: AddVelocity(f / _mass); break;
            case ForceMode.VelocityChange: AddVelocity(f); break;
        }
    }

    /// <summary>Pushes the body by x, y (and an ignored z).</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    private void AddVelocity(Vector2 dv)
    {
        var v = velocity;
        velocity = new Vector3(v.X + dv.X, v.Y + dv.Y, 0f);
    }

    /// <summary>Physics: keeps the body's motion when its body leaves the world (object deactivated).</summary>
    internal void Detach()
    {
        if (entry == null) return;
        _velocity = PhysicsScene.ToWorld(entry.body.LinearVelocity);
        _angularVelocity = entry.body.AngularVelocity;
        entry = null;
    }

    /// <summary>Physics: the motion a new body starts with.</summary>
    internal Vector2 storedVelocity => _velocity;
    internal float storedAngularVelocity => _angularVelocity;

}
