using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Services;

/// <summary>Waiting for work that finishes on the thread pool: frames run until the operation completes, with a short
/// pause between frames so the background has time to answer. The wait is bounded by frames.</summary>
public static class BackgroundWait
{
    public static int RunUntilDone(this HeadlessHost host, AsyncOperation operation, int maxFrames = 2000)
        => host.RunUntil("the background operation to complete", () =>
        {
            if (operation.isDone) return true;
            Thread.Sleep(2);
            return false;
        }, maxFrames);
}
