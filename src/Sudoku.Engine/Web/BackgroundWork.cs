namespace Sudoku.Engine;

/// <summary>
/// Runs a job on the thread pool and hands its outcome to the main thread at the start of a later frame, through
/// <see cref="EngineServices.PostToMainThread"/>. A job still running when a new program starts is dropped when it
/// finishes: its outcome belongs to a world that no longer exists.
/// </summary>
internal static class BackgroundWork
{
    private static int generation;

    static BackgroundWork() => EngineServices.OnReset(() => Interlocked.Increment(ref generation));

    /// <summary>Starts <paramref name="work"/> on the thread pool. Exactly one of <paramref name="done"/> (with the
    /// job's result) or <paramref name="failed"/> (with what it threw) later runs on the main thread, never inside
    /// this call.</summary>
    public static void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> done, Action<Exception> failed, CancellationToken token = default)
    {
        int startedIn = Volatile.Read(ref generation);
        EngineServices.BackgroundStarted();
        // The token goes to the job, not to Task.Run: a job cancelled before it starts must still run, so that its
        // failure is handed back and the operation completes (and stops counting as pending).
        Task.Run(async () =>
        {
            Action complete;
            try
            {
                var result = await work(token).ConfigureAwait(false);
                complete = () => done(result);
            }
            catch (Exception e)
            {
                complete = () => failed(e);
            }
            EngineServices.PostToMainThread(() =>
            {
                if (startedIn != Volatile.Read(ref generation)) return;
                try { complete(); }
                finally { EngineServices.BackgroundFinished(); }
            });
        }, CancellationToken.None);
    }

    /// <summary>Starts a synchronous job on the thread pool; see the asynchronous overload.</summary>
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception> failed)
        => Run(_ => Task.FromResult(work()), done, failed);
}
