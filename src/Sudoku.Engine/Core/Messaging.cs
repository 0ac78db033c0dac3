/*
 * Runs behaviour methods chosen by name through reflection. Call and CallRoutine find the method
 * with FindMethod, fit the value to its parameter with ConvertArg and invoke it; Send repeats Call
 * over an object's components. An exception in the invoked method reaches the caller wrapped in
 * TargetInvocationException.
 */
using System.Collections;
using System.Reflection;

namespace Sudoku.Engine;

/// <summary>Calls methods by name, for <c>SendMessage</c>, <c>Invoke</c>, named coroutines and animation events.</summary>
internal static class Messaging
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? FindMethod(Type type, string name, bool withArgument)
    {
        // Climbs from the most derived type, so an override wins, and DeclaredOnly at each level
        // also reaches private methods of base classes.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                int n = m.GetParameters().Length;
                if (n == (withArgument ? 1 : 0)) return m;
            }
        }
        return null;
    }

    public static bool Call(Behaviour target, string name, object? value)
    {
        // A non-null value falls back to a parameterless method and is dropped; the last lookup
        // lets null reach a one-parameter method.
        var m = FindMethod(target.GetType(), name, value != null) ?? FindMethod(target.GetType(), name, false)
                ?? FindMethod(target.GetType(), name, true);
        if (m == null) return false;
        var ps = m.GetParameters();
        object?[]? args = ps.Length == 0 ? null : new[] { ConvertArg(value, ps[0].ParameterType) };
        m.Invoke(target, args);
        return true;
    }

    public static IEnumerator? CallRoutine(Behaviour target, string name, object? value)
    {
        // Unlike Call, a null value matches only a parameterless routine.
        var m = FindMethod(target.GetType(), name, value != null) ?? FindMethod(target.GetType(), name, false);
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Debug.LogError($"Coroutine '{name}' couldn't be started on {target.GetType().Name}");
            return null;
        }
        var ps = m.GetParameters();
        return (IEnumerator?)m.Invoke(target, ps.Length == 0 ? null : new[] { ConvertArg(value, ps[0].ParameterType) });
    }

    public static void Send(GameObject go, string name, object? value)
    {
        // Iterates a copy because a called method may add or remove components.
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b && !b.destroyed) Call(b, name, value);
    }

    internal static object? ConvertArg(object? value, Type type)
    {
        // Null becomes the type's default, such as 0 for an int parameter.
        if (value == null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        if (type.IsEnum && value is int i) return Enum.ToObject(type, i);
        // An int 2 becomes 2f for a float parameter; an impossible conversion throws before the
        // method runs.
        return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
