namespace Sudoku.Engine;

/// <summary>
/// An event that carries a value (a toggle's state, a slider's value, a scroll position). Like <see cref="UIEvent"/>:
/// persistent listeners first, then runtime listeners. A persistent listener without a bound argument receives the
/// event's value.
/// </summary>
public class UIEvent<T> : UIEventBase
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>Adds a runtime listener.</summary>
    public void AddListener(Action<T> call) => listeners.Add(call);

    /// <summary>Removes one registration of a runtime listener.</summary>
    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes every listener, the persistent ones included (see <see cref="UIEvent.RemoveAllListeners"/>).</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        RemoveAllPersistentListeners();
    }

    /// <summary>Calls every listener now with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        if (persistent.Count > 0)
            foreach (var p in persistent.ToArray()) p.Call(p.argument ?? value);
        if (listeners.Count > 0)
            foreach (var l in listeners.ToArray()) l(value);
    }
}
