using System.Numerics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Sudoku.Engine;

/// <summary>
/// Turns the world's touching contacts after a step into callbacks: a pair that touches now and did not before
/// enters, one that touched before stays, one that no longer touches (or lost a collider) exits. Solid pairs get
/// <c>OnCollisionEnter/Stay/Exit(Collision)</c> with the contact points and the normal pointing from the other
/// collider towards the receiver; pairs with a trigger get <c>OnTriggerEnter/Stay/Exit(Collider)</c>.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    /// <summary>One touching pair as the solver reported it: <see cref="normal"/> points from a to b. Touches are
    /// reused from step to step (a crowd of bodies touches hundreds of times a second).</summary>
    private sealed class Touch
    {
        public Collider a = null!, b = null!;
        public bool trigger;
        public Vector2 normal;
        public readonly Vector2[] points = new Vector2[2];
        public int pointCount;
        public Vector2 velocityA, velocityB;
    }

    private Dictionary<(int, int), Touch> previous = new(), current = new();
    private readonly List<(Touch touch, Phase phase)> events = new();
    private readonly List<(Touch touch, Phase phase)> delivering = new();
    private readonly Stack<Touch> spare = new();
    private readonly List<Behaviour> receivers = new();

    public bool HasPairs => previous.Count > 0;

    public void Clear()
    {
        previous.Clear();
        current.Clear();
        events.Clear();
        delivering.Clear();
    }

    /// <summary>Reads the touching contacts after a step and works out what entered, stayed and exited.</summary>
    public void Collect(AetherWorld world)
    {
        // What is in current now are the touches of the step before last: the callbacks of the last step, the only
        // ones that could still point at them, have been sent.
        foreach (var old in current.Values) spare.Push(old);
        current.Clear();
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa?.Tag is not Collider a || fb?.Tag is not Collider b || ReferenceEquals(a, b)) continue;
            var key = a.physicsId < b.physicsId ? (a.physicsId, b.physicsId) : (b.physicsId, a.physicsId);
            if (current.ContainsKey(key)) continue;
            var touch = spare.Count > 0 ? spare.Pop() : new Touch();
            touch.a = a;
            touch.b = b;
            touch.trigger = fa.IsSensor || fb.IsSensor;
            touch.velocityA = (fa.Body.Tag as PhysicsBody)?.velocityBeforeStep ?? Vector2.Zero;
            touch.velocityB = (fb.Body.Tag as PhysicsBody)?.velocityBeforeStep ?? Vector2.Zero;
            touch.pointCount = 0;
            if (!touch.trigger)
            {
                contact.GetWorldManifold(out var n, out var pts);
                touch.normal = new Vector2(n.X, n.Y);
                touch.pointCount = Math.Clamp(contact.Manifold.PointCount, 0, 2);
                for (int i = 0; i < touch.pointCount; i++) touch.points[i] = PhysicsScene.ToWorld(pts[i]);
            }
            current[key] = touch;
        }
        events.Clear();
        foreach (var (key, touch) in current) events.Add((touch, previous.ContainsKey(key) ? Phase.Stay : Phase.Enter));
        foreach (var (key, touch) in previous)
            if (!current.ContainsKey(key)) events.Add((touch, Phase.Exit));
        (previous, current) = (current, previous);
    }

    /// <summary>Sends the callbacks worked out by <see cref="Collect"/>, both sides of each pair.</summary>
    public void Deliver()
    {
        if (events.Count == 0) return;
        delivering.Clear();
        delivering.AddRange(events);
        events.Clear();
        foreach (var (touch, phase) in delivering)
        {
            if (touch.trigger)
            {
                SendTrigger(touch.a, touch.b, phase);
                SendTrigger(touch.b, touch.a, phase);
                continue;
            }
            bool exit = phase == Phase.Exit;
            SendCollision(touch.a, touch.b, phase, exit ? null : touch, -touch.normal, touch.velocityB - touch.velocityA);
            SendCollision(touch.b, touch.a, phase, exit ? null : touch, touch.normal, touch.velocityA - touch.velocityB);
        }
        delivering.Clear();
    }

    private static Action<Collision>? CallbackOf(Behaviour b, Phase phase)
    {
        var m = b.methods;
        return phase switch { Phase.Enter => m.OnCollisionEnter, Phase.Stay => m.OnCollisionStay, _ => m.OnCollisionExit };
    }

    private void SendCollision(Collider receiver, Collider other, Phase phase, Touch? touch, Vector2 normal, Vector2 relative)
    {
        if (receiver.destroyed) return;
        Receivers(receiver);
        // Most bodies listen for some phases only (an enter, say): the others cost nothing to leave out.
        bool wanted = false;
        foreach (var b in receivers) wanted |= CallbackOf(b, phase) != null;
        if (!wanted) return;
        var contacts = Array.Empty<ContactPoint>();
        if (touch != null)
        {
            float z = receiver.transform.position.Z;
            contacts = new ContactPoint[touch.pointCount];
            for (int i = 0; i < contacts.Length; i++)
                contacts[i] = new ContactPoint(new Vector3(touch.points[i], z), new Vector3(normal, 0f));
        }
        var collision = new Collision(other, other.destroyed ? null : other.attachedRigidbody, contacts, new Vector3(relative, 0f));
        // A callback may wake or destroy behaviours; the list of receivers is taken as it was before the first call.
        var called = receivers.ToArray();
        foreach (var b in called)
        {
            var call = CallbackOf(b, phase);
            if (call == null) continue;
            try { call(collision); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private void SendTrigger(Collider receiver, Collider other, Phase phase)
    {
        if (receiver.destroyed) return;
        Receivers(receiver);
        var called = receivers.ToArray();
        foreach (var b in called)
            TriggerMethods.Call(b, phase switch { Phase.Enter => 0, Phase.Stay => 1, _ => 2 }, other);
    }

    /// <summary>Fills <see cref="receivers"/> with the behaviours told about a collider's contacts: those of its
    /// object and of its body's object, if they are awake on an active object (disabled behaviours included).</summary>
    private void Receivers(Collider c)
    {
        receivers.Clear();
        Add(c.gameObject, receivers);
        var rb = c.attachedRigidbody;
        if (rb != null && !ReferenceEquals(rb.gameObject, c.gameObject)) Add(rb.gameObject, receivers);
    }

    private static void Add(GameObject go, List<Behaviour> list)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        foreach (var comp in go.components)
            if (comp is Behaviour b && b.awoken && !b.destroyed) list.Add(b);
    }
}
