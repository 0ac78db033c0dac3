using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Sudoku.Engine;

/// <summary>A listener a scene sets on an event: a method called by name on a target component, with a bound
/// argument (or, for events that carry a value and no bound argument, the event's value).</summary>
internal sealed class PersistentCall
{
    public PersistentCall(Behaviour target, string methodName, object? argument)
    {
        this.target = target;
        this.methodName = methodName;
        this.argument = argument;
    }

    public Behaviour target { get; }
    public string methodName { get; }
    public object? argument { get; }

    /// <summary>Calls the method; a destroyed target is skipped, a missing method is logged.</summary>
    public void Call(object? value)
    {
        if (target == null) return;
        bool found;
        try { found = Messaging.Call(target, methodName, value); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // The listener's own failure, not the reflection wrapper, is what the caller needs to see.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        if (!found) Debug.LogError($"Listener method '{methodName}' not found on {target.GetType().Name} of '{target.name}'");
    }

    /// <summary>The same call aimed at <paramref name="remap"/>'s answer for the target (its copy in an instantiated tree).</summary>
    public PersistentCall Remapped(Func<object?, object?> remap)
        => new(remap(target) as Behaviour ?? target, methodName, argument is EngineObject ? remap(argument) : argument);
}
