namespace Sudoku.Engine;

/// <summary>
/// An event of a widget (a button's click, say). <see cref="Invoke"/> calls the persistent listeners first, in the
/// order added, then the runtime listeners. Runtime listeners (delegates) are not copied by instantiation;
/// persistent ones are.
/// Listeners added or removed during an invoke take effect from the next one.
/// </summary>
public class UIEvent : UIEventBase
{
    private readonly List<Action> listeners = new();

    /// <summary>Adds a runtime listener.</summary>
    public void AddListener(Action call) => listeners.Add(call);

    /// <summary>Removes one registration of a runtime listener.</summary>
    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes every listener, the persistent ones a template was built with included: a copy that is given
    /// its own click action must not keep running the template's.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        RemoveAllPersistentListeners();
    }

    /// <summary>Calls every listener now.</summary>
    public void Invoke()
    {
        if (persistent.Count > 0)
            foreach (var p in persistent.ToArray()) p.Call(p.argument);
        if (listeners.Count > 0)
            foreach (var l in listeners.ToArray()) l();
    }
}
