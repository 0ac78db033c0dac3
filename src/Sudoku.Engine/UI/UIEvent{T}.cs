namespace Sudoku.Engine;

/// <summary>
/// An event that carries a value (a toggle's state, a slider's value, a scroll position). Like <see cref="UIEvent"/>:
/// persistent listeners first, then runtime listeners; instantiation copies the persistent ones onto the copied
/// targets. A persistent listener without a bound argument receives the event's value.
/// </summary>
public class UIEvent<T> : IInstantiateCopy
{
    private readonly List<PersistentCall> persistent = new();
    private readonly List<Action<T>> listeners = new();

    /// <summary>Adds a runtime listener.</summary>
    public void AddListener(Action<T> call) => listeners.Add(call);

    /// <summary>Removes one registration of a runtime listener.</summary>
    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes every runtime listener; the persistent ones stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds a persistent listener: <paramref name="methodName"/> on <paramref name="target"/>, called with
    /// <paramref name="argument"/>, or with the event's value when <paramref name="argument"/> is null.</summary>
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

    /// <summary>Calls every listener now with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        if (persistent.Count > 0)
            foreach (var p in persistent.ToArray()) p.Call(p.argument ?? value);
        if (listeners.Count > 0)
            foreach (var l in listeners.ToArray()) l(value);
    }

    /// <inheritdoc />
    public object CopyFor(Func<object?, object?> remap)
    {
        var copy = (UIEvent<T>)Activator.CreateInstance(GetType())!;
        foreach (var p in persistent) copy.persistent.Add(p.Remapped(remap));
        return copy;
    }
}
