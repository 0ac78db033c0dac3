using System.Collections;

namespace Sudoku.Engine;

/// <summary>A running routine started with <see cref="Behaviour.StartCoroutine(IEnumerator)"/>. Yield it from another
/// coroutine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly IEnumerator root;
    internal readonly string? methodName;
    internal object? waitingOn;
    internal double waitUntil;
    internal int yieldFrame;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool finished { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator routine, string? methodName)
    {
        this.owner = owner;
        root = routine;
        stack.Push(routine);
        this.methodName = methodName;
    }
}
