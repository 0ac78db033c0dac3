namespace Sudoku.Engine;

/// <summary>Base of the objects a coroutine can yield to wait.</summary>
public abstract class YieldInstruction { }

/// <summary>Resumes the coroutine once <see cref="seconds"/> of scaled time have passed (stands still at time scale 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}

/// <summary>Resumes the coroutine once <see cref="seconds"/> of real (unscaled) time have passed.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

/// <summary>Resumes the coroutine at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes the coroutine after the next fixed step and its physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait that the coroutine scheduler polls once per frame in the coroutine step.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>True while the coroutine must keep waiting.</summary>
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits until the predicate is true (checked once per frame).</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> _predicate;
    public WaitUntil(Func<bool> predicate) => _predicate = predicate;
    public override bool keepWaiting => !_predicate();
}

/// <summary>Waits while the predicate is true (checked once per frame).</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> _predicate;
    public WaitWhile(Func<bool> predicate) => _predicate = predicate;
    public override bool keepWaiting => _predicate();
}

/// <summary>A background operation (web request, bundle load). Coroutines yielding it resume in the coroutine step
/// of the frame in which it completes; completion always happens on the main thread at the start of a frame.</summary>
public class AsyncOperation : YieldInstruction
{
    /// <summary>True once the operation has finished, successfully or not.</summary>
    public bool isDone { get; private set; }

    /// <summary>0 while running, 1 when done.</summary>
    public float progress => isDone ? 1f : 0f;

    /// <summary>Raised on the main thread when the operation completes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke(this);
    }
}
