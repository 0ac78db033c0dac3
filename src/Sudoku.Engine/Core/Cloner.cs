using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sudoku.Engine;

/// <summary>
/// Deep copy of an object tree for <see cref="EngineObject.Instantiate{T}(T, Transform, bool)"/>. Every field of every component is
/// copied (public and private, except [NonSerialized] ones and delegates, which start empty like runtime listeners);
/// references to objects and components inside the copied tree point at their copies, references outside are kept,
/// arrays, lists and structs are copied element by element, [Serializable] classes are copied by value, and other objects
/// (sprites, clips, strings) are shared. The copy wakes after all fields are set.
/// </summary>
internal static class Cloner
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> structCache = new();

    public static GameObject GameObjectOf(EngineObject obj) => obj switch
    {
        GameObject g => g,
        Component c => c.gameObject,
        _ => throw new ArgumentException("not a scene object", nameof(obj)),
    };

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        if (original is null || original.destroyed) throw new ArgumentException("The object you want to instantiate is null.");
        var world = World.Current;
        var src = GameObjectOf(original);
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        bool wasBuilding = world.building;
        world.building = true;
        GameObject root;
        try
        {
            root = CopyTree(src, parent, map);
            root.name = src.name + "(Clone)";
            if (worldPositionStays && parent != null)
            {
                root.transform.position = src.transform.position;
                root.transform.eulerAngles = src.transform.eulerAngles;
            }
            foreach (var (from, to) in map.ToArray())
                if (from is Component fc && fc is not Transform) CopyFields(fc, (Component)to, map);
        }
        finally { world.building = wasBuilding; }
        if (!world.building && root.activeInHierarchy) world.Activate(root);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(src.name, src.transform is RectTransform, parent)
        {
            tag = src.tag,
            activeSelfFlag = src.activeSelfFlag,
        };
        map[src] = copy;
        map[src.transform] = copy.transform;
        CopyTransform(src.transform, copy.transform);
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.transform.children) CopyTree(child.gameObject, copy.transform, map);
        return copy;
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform rf && to is RectTransform rt)
        {
            rt.anchorMin = rf.anchorMin; rt.anchorMax = rf.anchorMax; rt.pivot = rf.pivot;
            rt.sizeDelta = rf.sizeDelta; rt.anchoredPosition3D = rf.anchoredPosition3D;
        }
        else to.localPosition = from.localPosition;
        to.localEulerAngles = from.localEulerAngles;
        to.localScale = from.localScale;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        object? Remap(object? v) => v != null && map.TryGetValue(v, out var c) ? c : v;
        for (var t = from.GetType(); t != null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in fieldCache.GetOrAdd(t, Fields))
                f.SetValue(to, CopyValue(f.GetValue(from), map, Remap));
        }
    }

    private static FieldInfo[] Fields(Type t) => t.GetFields(Flags)
        .Where(f => !f.IsDefined(typeof(NonSerializedAttribute), false) && !f.IsInitOnly && !f.IsLiteral && !typeof(Delegate).IsAssignableFrom(f.FieldType))
        .ToArray();

    private static object? CopyValue(object? value, Dictionary<object, object> map, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject eo: return map.TryGetValue(eo, out var c) ? c : eo;
            case string: return value;
            case IInstantiateCopy ic: return ic.CopyFor(remap);
            case Array arr when !arr.GetType().GetElementType()!.IsPrimitive:
            {
                // Same shape (a 9 x 9 grid of cells stays a 9 x 9 grid), each element copied and remapped.
                var copy = (Array)arr.Clone();
                var index = new int[arr.Rank];
                for (int flat = 0; flat < arr.Length; flat++)
                {
                    for (int d = arr.Rank - 1, rest = flat; d >= 0; d--)
                    {
                        int len = arr.GetLength(d);
                        index[d] = arr.GetLowerBound(d) + rest % len;
                        rest /= len;
                    }
                    copy.SetValue(CopyValue(arr.GetValue(index), map, remap), index);
                }
                return copy;
            }
            case Array prim: return prim.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, map, remap));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType) return HoldsReferences(type) ? CopyStruct(value, type, map, remap) : value;
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.IsClass && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type)!;
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in fieldCache.GetOrAdd(t, Fields)) f.SetValue(copy, CopyValue(f.GetValue(value), map, remap));
            return copy;
        }
        return value;
    }

    /// <summary>A struct field (a pair of a target and a weight, say) can hold references into the tree too; those
    /// structs are copied field by field, the rest (vectors, colours) are plain values.</summary>
    private static bool HoldsReferences(Type type) => structCache.GetOrAdd(type, static t =>
        !t.IsPrimitive && !t.IsEnum && Fields(t).Any(f => f.FieldType != typeof(string)
            && (!f.FieldType.IsValueType || HoldsReferences(f.FieldType))));

    private static object CopyStruct(object value, Type type, Dictionary<object, object> map, Func<object?, object?> remap)
    {
        var copy = RuntimeHelpers.GetObjectValue(value)!; // a box of its own, so the original is never written
        foreach (var f in fieldCache.GetOrAdd(type, Fields)) f.SetValue(copy, CopyValue(f.GetValue(value), map, remap));
        return copy;
    }
}
