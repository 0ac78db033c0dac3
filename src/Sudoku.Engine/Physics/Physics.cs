using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// The physics world's settings and queries. The world is the 2D plane the camera looks at straight down z: a ray
/// from the camera becomes a point query at the ray's x and y, and the topmost collider there is the one nearest the
/// camera (smallest z), ties going to the one later in the hierarchy (drawn on top). Colliders behind the camera's
/// plane are hit too: the 2D world has no depth to hide them.
/// </summary>
public static class Physics
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private static readonly List<Collider> found = new();

    private static float _worldScale = DefaultWorldScale;

    /// <summary>The scale a program starts with: world units are canvas units in the game's scenes, and a hundred of
    /// them make one unit of the solver, so a 40-unit obstacle is a 0.4 body and a 3,000 units/s flick is 30/s.</summary>
    public const float DefaultWorldScale = 100f;

    static Physics() => EngineServices.OnReset(() => { gravity = DefaultGravity; queriesHitTriggers = true; _worldScale = DefaultWorldScale; });

    /// <summary>World units per unit of the solver (default <see cref="DefaultWorldScale"/>; reset at every program
    /// start). The solver moves a body at most 2 of its units per fixed step and works best with shapes from about
    /// 0.05 to 50 of its units, so the scale decides which sizes and speeds behave: at 100 and the 0.02 s step a body
    /// may move up to 10,000 world units per second, and shapes from about 5 to 5,000 units collide cleanly. Worlds
    /// sized in single units (a 1 × 1 crate under 9.81 gravity) want a scale of 1. Changing it rebuilds the world
    /// at the next step or query; bodies keep their positions and velocities.</summary>
    public static float worldScale
    {
        get => _worldScale;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "the world scale must be a positive number");
            _worldScale = value;
        }
    }

    /// <summary>The acceleration every body with gravity gets (x and y; default (0, -9.81, 0)). Read at each fixed
    /// step; reset at every program start.</summary>
    public static Vector3 gravity { get; set; } = DefaultGravity;

    /// <summary>Whether queries return triggers as well as solid colliders (default true).</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>Finds the topmost collider under the ray's origin (x, y) at once, within <paramref name="maxDistance"/>
    /// along the ray. Colliders added or moved this frame are found.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var all = RaycastAll(ray, maxDistance);
        hit = all.Length > 0 ? all[0] : default;
        return all.Length > 0;
    }

    /// <summary>True when a collider lies under the ray's origin (see <see cref="Raycast(Ray, out RaycastHit, float)"/>).</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity) => Raycast(ray, out _, maxDistance);

    /// <summary>Every collider under the ray's origin within <paramref name="maxDistance"/>, topmost first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var o = ray.origin;
        var d = ray.direction;
        PhysicsScene.CollidersAt(new Vector2(o.X, o.Y), found);
        var hits = new List<(RaycastHit hit, float along)>(found.Count);
        foreach (var c in found)
        {
            if (c.isTrigger && !queriesHitTriggers) continue;
            float z = c.transform.position.Z;
            float along = d.Z != 0f ? (z - o.Z) / d.Z : 0f;
            if (along > maxDistance) continue;
            hits.Add((new RaycastHit { collider = c, point = new Vector3(o.X, o.Y, z), distance = MathF.Max(along, 0f) }, along));
        }
        found.Clear();
        hits.Sort((x, y) =>
        {
            if (MathF.Abs(x.along - y.along) > 1e-4f) return x.along.CompareTo(y.along);
            return -HierarchyOrder.Compare(x.hit.collider!.transform, y.hit.collider!.transform);
        });
        return hits.Select(h => h.hit).ToArray();
    }

    /// <summary>Brings the physics world in line with the transforms now, without stepping (queries do this themselves).</summary>
    public static void SyncTransforms()
    {
        if (!PhysicsScene.IsEmpty) PhysicsScene.Sync();
    }
}
