namespace Sudoku.Engine;

/// <summary>
/// An event of a widget (a button's click, say). <see cref="Invoke"/> calls the persistent listeners first, in the
/// order added, then the runtime listeners. Persistent listeners are what a scene sets up: a method called by name
/// on a component, with a bound argument. Instantiating an object copies its events' persistent listeners, aimed at
/// the copies of targets inside the copied tree; runtime listeners (delegates) are not copied.
/// Listeners added or removed during an invoke take effect from the next one.
/// </summary>
public class UIEvent : IInstantiateCopy
{
    private readonly List<PersistentCall> persistent = new();
    private readonly List<Action> listeners = new();

    /// <summary>Adds a runtime listener.</summary>
    public void AddListener(Action call) => listeners.Add(call);

    /// <summary>Removes one registration of a runtime listener.</summary>
    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes every runtime listener; the persistent ones stay, as they belong to the scene.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds a persistent listener: <paramref name="methodName"/> on <paramref name="target"/> (any access level),
    /// called with <paramref name="argument"/> converted to the parameter type, or with no argument when the method
    /// takes none. A missing method is logged when the event fires.</summary>
    public void AddPersistentListener(Behaviour target, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        persistent.Add(new PersistentCall(target, methodName, argument));
    }

    /// <summary>Removes every persistent listener.</summary>
    public void RemoveAllPersistentListeners() => persistent.Clear();

    /// <summary>Number of persistent listeners.</summary>
    public int GetPersistentEventCount() => persistent.Count;

    /// <summary>The target of persistent listener <paramref name="index"/>.</summary>
    public Behaviour GetPersistentTarget(int index) => persistent[index].target;

    /// <summary>The method name of persistent listener <paramref name="index"/>.</summary>
    public string GetPersistentMethodName(int index) => persistent[index].methodName;

    /// <summary>The bound argument of persistent listener <paramref name="index"/>.</summary>
    public object? GetPersistentArgument(int index) => persistent[index].argument;

    /// <summary>Calls every listener now.</summary>
    public void Invoke()
    {
        if (persistent.Count > 0)
            foreach (var p in persistent.ToArray()) p.Call(p.argument);
        if (listeners.Count > 0)
            foreach (var l in listeners.ToArray()) l();
    }

    /// <inheritdoc />
    public object CopyFor(Func<object?, object?> remap)
    {
        var copy = (UIEvent)Activator.CreateInstance(GetType())!;
        foreach (var p in persistent) copy.persistent.Add(p.Remapped(remap));
        return copy;
    }
}
