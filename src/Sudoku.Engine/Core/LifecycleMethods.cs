/*
 * Finds callback methods on a behaviour by name and signature and turns them into delegates tied
 * to that one instance. For is the entry point: it takes the type's method table from a shared
 * cache, which Scan fills by reflection on first use, then binds each slot to the given object. A
 * slot with no matching method stays null, so callers must test a field before invoking it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sudoku.Engine;

/// <summary>The lifecycle callbacks a behaviour declares, bound once per instance so the frame loop calls
/// delegates instead of reflecting every frame, and skips behaviours that lack a callback.</summary>
internal sealed class LifecycleMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keyed by concrete type and holds only MethodInfo, never an instance, so all behaviours of a
    /// type share one entry.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?[]> cache = new();

    /// <summary>
    /// The order is a contract: For reads slots by number, and ParametersFit treats 2 as Start and
    /// 8 to 10 as the collision callbacks. Inserting a name midway means renumbering both.
    /// </summary>
    private static readonly string[] names =
        { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy",
          "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit", "OnApplicationQuit" };

    public Action? Awake, OnEnable, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy, OnApplicationQuit;
    public Func<object?>? Start;
    public Action<Collision>? OnCollisionEnter, OnCollisionStay, OnCollisionExit;

    public static LifecycleMethods For(Behaviour b)
    {
        var infos = cache.GetOrAdd(b.GetType(), Scan);
        var m = new LifecycleMethods();
        m.Awake = Bind(b, infos[0]);
        m.OnEnable = Bind(b, infos[1]);
        m.Start = BindStart(b, infos[2]);
        m.FixedUpdate = Bind(b, infos[3]);
        m.Update = Bind(b, infos[4]);
        m.LateUpdate = Bind(b, infos[5]);
        m.OnDisable = Bind(b, infos[6]);
        m.OnDestroy = Bind(b, infos[7]);
        m.OnCollisionEnter = BindCollision(b, infos[8]);
        m.OnCollisionStay = BindCollision(b, infos[9]);
        m.OnCollisionExit = BindCollision(b, infos[10]);
        m.OnApplicationQuit = Bind(b, infos[11]);
        return m;
    }

    private static MethodInfo?[] Scan(Type type)
    {
        var result = new MethodInfo?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Walks from the most derived type up and stops at the first fit, so a subclass's
            // Update hides its base's. Going level by level with DeclaredOnly also finds private
            // methods of base classes, which a lookup on the derived type would omit.
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                var mi = t.GetMethods(Flags | BindingFlags.DeclaredOnly)
                    .FirstOrDefault(m => m.Name == names[i] && !m.IsAbstract && ParametersFit(m, i));
                if (mi != null) { result[i] = mi; break; }
            }
        }
        return result;
    }

    private static bool ParametersFit(MethodInfo m, int index)
    {
        var ps = m.GetParameters();
        if (index is >= 8 and <= 10) return ps.Length == 1 && ps[0].ParameterType == typeof(Collision);
        if (index == 2) return ps.Length == 0 && (m.ReturnType == typeof(void) || m.ReturnType == typeof(IEnumerator));
        return ps.Length == 0 && m.ReturnType == typeof(void);
    }

    /// <summary>Start may return a routine; either form is bound as a delegate so its exceptions reach the caller
    /// unwrapped, like the other callbacks'.</summary>
    private static Func<object?>? BindStart(Behaviour b, MethodInfo? mi)
    {
        if (mi == null) return null;
        if (mi.ReturnType == typeof(IEnumerator))
        {
            var routine = mi.CreateDelegate<Func<IEnumerator>>(b);
            return () => routine();
        }
        var start = mi.CreateDelegate<Action>(b);
        // Null tells the caller that there is no routine to run.
        return () => { start(); return null; };
    }

    private static Action? Bind(Behaviour b, MethodInfo? mi) => mi == null ? null : mi.CreateDelegate<Action>(b);

    private static Action<Collision>? BindCollision(Behaviour b, MethodInfo? mi)
        => mi == null ? null : mi.CreateDelegate<Action<Collision>>(b);
}
