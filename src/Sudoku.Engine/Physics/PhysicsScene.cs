using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Sudoku.Engine;

/// <summary>
/// The physics world of the program, on Aether.Physics2D. Each fixed step, after every <c>FixedUpdate</c> (the frame
/// loop calls <see cref="Step"/>): bodies are created, removed and reshaped to match the enabled colliders and active rigidbodies,
/// transforms moved by code are pushed to their bodies, the world steps by <see cref="Time.fixedDeltaTime"/>, body
/// positions and rotations are written back to the transforms (world values) and the collision and trigger callbacks
/// are sent. Physics queries synchronise the same way first, so they see colliders added this frame.
/// The solver works in its own units, <see cref="Physics.worldScale"/> world units each: every length, position,
/// velocity, force and gravity is divided by the scale on the way in and multiplied on the way out, so nothing
/// outside this class sees solver units. Changing the scale rebuilds the world at the next synchronisation.
/// </summary>
internal static class PhysicsScene
{
    private static readonly List<Collider> colliders = new();
    private static readonly List<Rigidbody> rigidbodies = new();
    private static readonly Dictionary<GameObject, PhysicsBody> statics = new(ReferenceEqualityComparer.Instance);
    private static readonly List<PhysicsBody> dynamics = new();
    private static readonly ContactTracker contacts = new();
    private static readonly List<GameObject> unseen = new();
    private static AetherWorld? world;
    private static int pass;

    /// <summary>World units per solver unit of the world as it stands (see <see cref="Physics.worldScale"/>).</summary>
    private static float scale = Physics.DefaultWorldScale;

    static PhysicsScene()
    {
        EngineServices.OnReset(Reset);
        EventSystem.RegisterRaycaster(ColliderRaycaster.instance);
    }

    public static void Register(Collider c) => colliders.Add(c);
    public static void Register(Rigidbody rb) => rigidbodies.Add(rb);

    public static bool IsEmpty => colliders.Count == 0 && rigidbodies.Count == 0;

    private static AetherWorld World => world ??= new AetherWorld(new AVec(0f, -9.81f));

    private static void Reset()
    {
        colliders.Clear();
        rigidbodies.Clear();
        statics.Clear();
        dynamics.Clear();
        contacts.Clear();
        world = null;
        scale = Physics.DefaultWorldScale;
    }

    /// <summary>A world vector (position, velocity, force) in solver units.</summary>
    internal static AVec ToSolver(Vector2 world) => new(world.X / scale, world.Y / scale);

    /// <summary>A solver vector in world units.</summary>
    internal static Vector2 ToWorld(AVec solver) => new(solver.X * scale, solver.Y * scale);

    /// <summary>Starts the world over at the scale now asked for: every body leaves it keeping its motion (in world
    /// units) and joins again, rebuilt, in the synchronisation that follows.</summary>
    private static void Rescale()
    {
        foreach (var e in dynamics) e.rigidbody!.Detach();
        foreach (var c in colliders)
        {
            if (c.state == null) continue;
            c.state.fixture = null;
            c.state.owner = null;
            c.state.keyLength = -1;
        }
        dynamics.Clear();
        statics.Clear();
        contacts.Clear();
        world = null;
        scale = Physics.worldScale;
    }

    /// <summary>One physics step (the frame loop, after each fixed step's <c>FixedUpdate</c>).</summary>
    internal static void Step()
    {
        if (IsEmpty && !contacts.HasPairs) return;
        Sync();
        float dt = Time.fixedDeltaTime;
        var w = World;
        var g = Physics.gravity;
        w.Gravity = ToSolver(new Vector2(g.X, g.Y));
        Span<Vector2> held = dynamics.Count <= 64 ? stackalloc Vector2[dynamics.Count] : new Vector2[dynamics.Count];
        for (int i = 0; i < dynamics.Count; i++)
        {
            var e = dynamics[i];
            var rb = e.rigidbody!;
            var v = e.body.LinearVelocity;
            var c = rb.constraints;
            if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
            if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
            e.body.LinearVelocity = v;
            e.velocityBeforeStep = ToWorld(v);
            held[i] = new Vector2(e.body.Position.X, e.body.Position.Y);
            if (rb.pendingForce != Vector2.Zero && !rb.isKinematic)
            {
                e.body.ApplyForce(ToSolver(rb.pendingForce));
            }
            rb.pendingForce = Vector2.Zero;
        }
        w.Step(dt);
        for (int i = 0; i < dynamics.Count; i++) WriteBack(dynamics[i], held[i]);
        contacts.Collect(w);
        contacts.Deliver();
    }

    /// <summary>Brings the world in line with the scene: bodies for active rigidbodies and enabled colliders, shapes
    /// rebuilt where sizes, offsets or scales changed, transforms moved by code pushed to their bodies.</summary>
    public static void Sync()
    {
        if (scale != Physics.worldScale) Rescale();
        var w = World;
        pass++;
        rigidbodies.RemoveAll(rb => rb.destroyed);
        colliders.RemoveAll(c =>
        {
            if (!c.destroyed) return false;
            Detach(c);
            return true;
        });

        foreach (var rb in rigidbodies)
        {
            if (!rb.gameObject.activeInHierarchy) continue;
            var e = rb.entry;
            if (e == null)
            {
                var body = w.CreateBody(Position(rb.transform), Rotation(rb.transform), BodyType.Dynamic);
                body.SleepingAllowed = false;
                e = rb.entry = new PhysicsBody(body, rb.gameObject, rb);
                body.LinearVelocity = ToSolver(rb.storedVelocity);
                body.AngularVelocity = rb.storedAngularVelocity;
                dynamics.Add(e);
            }
            e.seen = pass;
            Apply(rb, e.body);
            Push(e);
        }

        Span<float> key = stackalloc float[ColliderState.ShapeKeyLength];
        foreach (var c in colliders)
        {
            if (!c.isActiveAndEnabled) { Detach(c); continue; }
            var owner = OwnerOf(c, w);
            int n = c.WriteShape(ToBody(c.transform, owner), c.transform.lossyScale, key);
            var shape = key[..n];
            // Every value of a shape is a length or a point in the body's frame, so one division makes it solver-sized.
            for (int i = 0; i < n; i++) shape[i] /= scale;
            var state = c.state ??= new ColliderState();
            if (state.owner != owner || !state.SameShape(shape))
            {
                Detach(c);
                state.Remember(shape);
                state.owner = owner;
                var built = c.BuildShape(shape);
                if (built != null)
                {
                    state.fixture = owner.body.CreateFixture(built);
                    state.fixture.Tag = c;
                }
            }
            if (state.fixture is { } f)
            {
                if (f.IsSensor != c.isTrigger) f.IsSensor = c.isTrigger;
                if (f.Friction != c.friction) f.Friction = c.friction;
                if (f.Restitution != c.bounciness) f.Restitution = c.bounciness;
            }
        }

        for (int i = dynamics.Count - 1; i >= 0; i--)
        {
            var e = dynamics[i];
            if (e.seen == pass)
            {
                // Adding a fixture recomputes the mass from the shapes' areas; the body's own mass wins.
                var rb = e.rigidbody!;
                if (!rb.isKinematic && e.body.Mass != rb.mass) e.body.Mass = rb.mass;
                continue;
            }
            e.rigidbody!.Detach();
            w.Remove(e.body);
            dynamics.RemoveAt(i);
        }
        foreach (var (go, e) in statics)
            if (e.seen != pass) unseen.Add(go);
        foreach (var go in unseen)
        {
            w.Remove(statics[go].body);
            statics.Remove(go);
        }
        unseen.Clear();
    }

    private static PhysicsBody OwnerOf(Collider c, AetherWorld w)
    {
        var rb = c.attachedRigidbody;
        if (rb?.entry is { } e && e.seen == pass) return e;
        var go = c.gameObject;
        if (!statics.TryGetValue(go, out var s))
        {
            var body = w.CreateBody(Position(go.transform), Rotation(go.transform), BodyType.Static);
            s = new PhysicsBody(body, go, null);
            statics[go] = s;
        }
        if (s.seen != pass)
        {
            s.seen = pass;
            Push(s);
        }
        return s;
    }

    private static void Detach(Collider c)
    {
        var state = c.state;
        if (state == null) return;
        if (state.fixture != null && state.owner != null && state.owner.body.World != null)
        {
            state.owner.body.Remove(state.fixture);
        }
        state.fixture = null;
        state.owner = null;
        state.keyLength = -1;
    }

    private static void Apply(Rigidbody rb, Body body)
    {
        var type = rb.isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        if (body.BodyType != type) body.BodyType = type;
        if (rb.isKinematic) { body.LinearVelocity = AVec.Zero; body.AngularVelocity = 0f; }
        if (body.IgnoreGravity == rb.useGravity) body.IgnoreGravity = !rb.useGravity;
        // The solver scales the velocity by 1 - step × damping; drag is defined as dividing by 1 + step × drag.
        float h = Time.fixedDeltaTime;
        float linear = rb.drag / (1f + h * rb.drag), angular = rb.angularDrag / (1f + h * rb.angularDrag);
        if (body.LinearDamping != linear) body.LinearDamping = linear;
        if (body.AngularDamping != angular) body.AngularDamping = angular;
        bool fixedRotation = (rb.constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        if (body.FixedRotation != fixedRotation) body.FixedRotation = fixedRotation;
    }

    /// <summary>Moves the body to its transform when the transform no longer stands where the body left it.</summary>
    private static void Push(PhysicsBody e)
    {
        var t = e.transform;
        var p = t.position;
        var pos = new Vector2(p.X, p.Y);
        float rot = t.eulerAngles.Z;
        if (e.posed && pos == e.lastPosition && rot == e.lastRotation) return;
        e.body.SetTransform(ToSolver(pos), rot * Mathf.Deg2Rad);
        e.lastPosition = pos;
        e.lastRotation = rot;
        e.posed = true;
    }

    /// <summary>Writes a moved body back to its transform (world position, keeping z; rotation about z unless frozen).</summary>
    private static void WriteBack(PhysicsBody e, Vector2 before)
    {
        var rb = e.rigidbody!;
        if (rb.isKinematic) return;
        var body = e.body;
        var c = rb.constraints;
        var bp = body.Position;
        if ((c & (RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY)) != 0)
        {
            if ((c & RigidbodyConstraints.FreezePositionX) != 0) bp.X = before.X;
            if ((c & RigidbodyConstraints.FreezePositionY) != 0) bp.Y = before.Y;
            body.SetTransform(bp, body.Rotation);
        }
        var t = e.transform;
        var old = t.position;
        t.position = new Vector3(ToWorld(bp), old.Z);
        if (!body.FixedRotation)
        {
            var euler = t.eulerAngles;
            t.eulerAngles = new Vector3(euler.X, euler.Y, body.Rotation * Mathf.Rad2Deg);
        }
        var now = t.position;
        e.lastPosition = new Vector2(now.X, now.Y);
        e.lastRotation = t.eulerAngles.Z;
        e.posed = true;
    }

    /// <summary>Maps the collider's local space to its body's, in world units (the body's pose has no scale; the
    /// collider's has).</summary>
    private static Matrix3x2 ToBody(Transform collider, PhysicsBody owner)
    {
        var origin = ToWorld(owner.body.Position);
        var pose = Matrix3x2.CreateRotation(owner.body.Rotation) * Matrix3x2.CreateTranslation(origin);
        Matrix3x2.Invert(pose, out var inverse);
        return collider.localToWorld * inverse;
    }

    private static AVec Position(Transform t) { var p = t.position; return ToSolver(new Vector2(p.X, p.Y)); }
    private static float Rotation(Transform t) => t.eulerAngles.Z * Mathf.Deg2Rad;

    /// <summary>Every enabled collider containing the world point (x, y), in no particular order.</summary>
    public static void CollidersAt(Vector2 point, List<Collider> found)
    {
        found.Clear();
        if (IsEmpty) return;
        Sync();
        var p = ToSolver(point);
        var box = new nkast.Aether.Physics2D.Collision.AABB(p - new AVec(1e-4f, 1e-4f), p + new AVec(1e-4f, 1e-4f));
        World.QueryAABB(fixture =>
        {
            if (fixture.Tag is Collider c && fixture.TestPoint(ref p) && !found.Contains(c)) found.Add(c);
            return true;
        }, ref box);
    }
}
