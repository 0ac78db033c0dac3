using System.Collections.Concurrent;

namespace Sudoku.Engine;

/// <summary>
/// Shared plumbing of the runtime: the queue through which background work (web requests, bundle loads)
/// completes on the main thread at the start of a frame, and the resets of the subsystems' state.
/// </summary>
public static class EngineServices
{
    private static ConcurrentQueue<Action> mainThread = new();
    private static int pendingBackground;
    // Set whenever background work posts; a host that waits for background work blocks on it instead of sleeping.
    private static readonly ManualResetEventSlim posted = new(false);

    /// <summary>Queues <paramref name="action"/> to run on the main thread at the start of the next frame.
    /// Safe to call from any thread.</summary>
    public static void PostToMainThread(Action action)
    {
        mainThread.Enqueue(action);
        posted.Set();
    }

    /// <summary>Number of background operations started and not yet completed on the main thread.</summary>
    public static int PendingBackgroundWork => Volatile.Read(ref pendingBackground);

    internal static void BackgroundStarted() => Interlocked.Increment(ref pendingBackground);
    internal static void BackgroundFinished() => Interlocked.Decrement(ref pendingBackground);

    /// <summary>Runs what background work posted (start of a frame).</summary>
    internal static void DrainMainThread()
    {
        posted.Reset();
        int n = mainThread.Count;
        while (n-- > 0 && mainThread.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>Blocks until background work has posted an outcome that the next frame will complete, or nothing is in
    /// flight any more; false when <paramref name="guard"/> passed first (a job that gives no sign at all).</summary>
    internal static bool WaitForPosted(TimeSpan guard)
    {
        while (PendingBackgroundWork > 0 && mainThread.IsEmpty)
        {
            // A job posts (and sets the signal) before it counts as finished, so a wake-up always finds either an
            // outcome in the queue or nothing in flight; a stale signal costs one more turn of the loop.
            if (!posted.Wait(guard)) return false;
            if (mainThread.IsEmpty) posted.Reset();
        }
        return true;
    }

    internal static event Action? Resetting;

    /// <summary>Registers a reset of an engine subsystem's state (called at every program reset).</summary>
    internal static void OnReset(Action reset) => Resetting += reset;

    internal static void Reset()
    {
        mainThread = new ConcurrentQueue<Action>();
        pendingBackground = 0;
        Resetting?.Invoke();
    }
}
