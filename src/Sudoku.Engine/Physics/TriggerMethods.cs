using System.Collections.Concurrent;
using System.Reflection;

namespace Sudoku.Engine;

/// <summary>Finds and calls a behaviour's trigger callbacks <c>OnTriggerEnter(Collider)</c>,
/// <c>OnTriggerStay(Collider)</c> and <c>OnTriggerExit(Collider)</c> (any access level), looked up once per type.</summary>
internal static class TriggerMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly string[] names = { "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit" };
    private static readonly ConcurrentDictionary<Type, MethodInfo?[]> cache = new();

    /// <summary>Calls callback <paramref name="index"/> (0 enter, 1 stay, 2 exit) if the behaviour declares it;
    /// an exception it throws is logged.</summary>
    public static void Call(Behaviour b, int index, Collider other)
    {
        var m = cache.GetOrAdd(b.GetType(), Scan)[index];
        if (m == null) return;
        try { m.Invoke(b, new object[] { other }); }
        catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
    }

    private static MethodInfo?[] Scan(Type type)
    {
        var found = new MethodInfo?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethods(Flags).FirstOrDefault(mi => mi.Name == names[i] && !mi.IsAbstract
                    && mi.GetParameters() is { Length: 1 } ps && ps[0].ParameterType.IsAssignableFrom(typeof(Collider)));
                if (m != null) { found[i] = m; break; }
            }
        }
        return found;
    }
}
