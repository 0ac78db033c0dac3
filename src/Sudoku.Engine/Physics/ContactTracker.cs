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

    /// <summary>One touching pair as the solver reported it: <see cref="normal"/> points from a to b.</summary>
    private sealed class Touch(Collider a, Collider b, bool trigger)
    {
        public readonly Collider a = a, b = b;
        public readonly bool trigger = trigger;
        public Vector2 normal;
        public Vector2[] points = Array.Empty<Vector2>();
        public Vector2 velocityA, velocityB;
    }

    private Dictionary<(int, int), Touch> previous = new(), current = new();
    private readonly List<(Touch touch, Phase phase)> events = new();

    public bool HasPairs => previous.Count > 0;

    public void Clear()
    {
        previous.Clear();
        current.Clear();
        events.Clear();
    }

    /// <summary>Reads the touching contacts after a step and works out what entered, stayed and exited.</summary>
    public void Collect(AetherWorld world)
    {
        current.Clear();
        foreach (var contact in world.ContactList)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA;
            var fb = contact.FixtureB;
            if (fa?.Tag is not Collider a || fb?.Tag is not Collider b || ReferenceEquals(a, b)) continue;
            var key = a.physicsId < b.physicsId ? (a.physicsId, b.physicsId) : (b.physicsId, a.physicsId);
            if (current.ContainsKey(key)) continue;
            var touch = new Touch(a, b, fa.IsSensor || fb.IsSensor)
            {
                velocityA = (fa.Body.Tag as PhysicsBody)?.velocityBeforeStep ?? Vector2.Zero,
                velocityB = (fb.Body.Tag as PhysicsBody)?.velocityBeforeStep ?? Vector2.Zero,
            };
            if (!touch.trigger)
            {
                contact.GetWorldManifold(out var n, out var pts);
                touch.normal = new Vector2(n.X, n.Y);
                int count = Math.Clamp(contact.Manifold.PointCount, 0, 2);
                touch.points = new Vector2[count];
                for (int i = 0; i < count; i++) touch.points[i] = new Vector2(pts[i].X, pts[i].Y);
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
        var batch = events.ToArray();
        events.Clear();
        foreach (var (touch, phase) in batch)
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
    }

    private static void SendCollision(Collider receiver, Collider other, Phase phase, Touch? touch, Vector2 normal, Vector2 relative)
    {
        if (receiver.destroyed) return;
        var contacts = Array.Empty<ContactPoint>();
        if (touch != null)
        {
            float z = receiver.transform.position.Z;
            contacts = new ContactPoint[touch.points.Length];
            for (int i = 0; i < contacts.Length; i++)
                contacts[i] = new ContactPoint(new Vector3(touch.points[i], z), new Vector3(normal, 0f));
        }
        var collision = new Collision(other, other.destroyed ? null : other.attachedRigidbody, contacts, new Vector3(relative, 0f));
        foreach (var b in Receivers(receiver))
        {
            var m = b.methods;
            var call = phase switch { Phase.Enter => m.OnCollisionEnter, Phase.Stay => m.OnCollisionStay, _ => m.OnCollisionExit };
            if (call == null) continue;
            try { call(collision); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private static void SendTrigger(Collider receiver, Collider other, Phase phase)
    {
        if (receiver.destroyed) return;
        foreach (var b in Receivers(receiver))
            TriggerMethods.Call(b, phase switch { Phase.Enter => 0, Phase.Stay => 1, _ => 2 }, other);
    }

    /// <summary>The behaviours told about a collider's contacts: those of its object and of its body's object, if
    /// they are awake on an active object (disabled behaviours included).</summary>
    private static List<Behaviour> Receivers(Collider c)
    {
        var list = new List<Behaviour>();
        Add(c.gameObject, list);
        var rb = c.attachedRigidbody;
        if (rb != null && !ReferenceEquals(rb.gameObject, c.gameObject)) Add(rb.gameObject, list);
        return list;
    }

    private static void Add(GameObject go, List<Behaviour> list)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        foreach (var comp in go.components)
            if (comp is Behaviour b && b.awoken && !b.destroyed) list.Add(b);
    }
}
