namespace Sudoku.Engine;

/// <summary>
/// The persistent listeners every widget event keeps: methods called by name on components, with a bound argument,
/// set up by a scene. Instantiating an object copies them, aimed at the copies of targets inside the copied tree.
/// </summary>
public abstract class UIEventBase : IInstantiateCopy
{
    private protected readonly List<PersistentCall> persistent = new();

    /// <summary>Adds a persistent listener: <paramref name="methodName"/> on <paramref name="target"/> (any access level),
    /// called with <paramref name="argument"/> converted to the parameter type (for an event that carries a value, the
    /// value when <paramref name="argument"/> is null), or with no argument when the method takes none. A missing
    /// method is logged when the event fires.</summary>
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

    /// <summary>The bound argument of persistent listener <paramref name="index"/>.</summary>
    public object? GetPersistentArgument(int index) => persistent[index].argument;

    /// <inheritdoc />
    public object CopyFor(Func<object?, object?> remap)
    {
        var copy = (UIEventBase)Activator.CreateInstance(GetType())!;
        foreach (var p in persistent) copy.persistent.Add(p.Remapped(remap));
        return copy;
    }
}
