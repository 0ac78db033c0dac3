namespace Sudoku.Engine;

/// <summary>
/// Base of everything that lives in a scene (game objects and components). Carries the name, the destroyed
/// state and the static helpers that game code calls unqualified from its behaviours.
/// A destroyed object compares equal to <c>null</c>, so a reference kept past a scene load reads as gone.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>The object's name; for a component, the name of its game object.</summary>
    public abstract string name { get; set; }

    /// <summary>Deep-copies <paramref name="original"/> (a game object tree or a component's object) and
    /// remaps every reference that pointed inside the copied tree to the copy. The copy wakes at once when it
    /// is active in the hierarchy, after every field has been copied.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Instantiate(original, parent, worldPositionStays);

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/> at the given world position.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, Transform? parent) where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, false);
        Cloner.GameObjectOf(copy).transform.position = position;
        return copy;
    }

    /// <summary>Queues the object (or component) for destruction at the end of the current frame, or
    /// <paramref name="seconds"/> of scaled time later. <c>OnDisable</c> and <c>OnDestroy</c> run then.</summary>
    public static void Destroy(EngineObject? obj, float seconds = 0f)
    {
        if (obj is null || obj.destroyed) return;
        World.Current.QueueDestroy(obj, seconds);
    }

    /// <summary>Destroys at once, inside the current call. Prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        World.Current.DestroyNow(obj);
    }

    /// <summary>Keeps the root of <paramref name="obj"/> alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.KeepOnLoad(Cloner.GameObjectOf(obj));

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>();

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>() where T : Component => World.Current.FindObjectsOfType<T>();

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True while the object exists and has not been destroyed.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
    public override string ToString() => $"{name} ({GetType().Name})";
}
