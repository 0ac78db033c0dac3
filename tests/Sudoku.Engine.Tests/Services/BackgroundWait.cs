using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Services;

/// <summary>Waiting for an operation that finishes on the thread pool, through the host's own wait for background
/// work: bounded by frames, and each frame starts the moment the work has handed back its outcome.</summary>
public static class BackgroundWait
{
    public static int RunUntilDone(this HeadlessHost host, AsyncOperation operation, int maxFrames = 2000)
        => host.RunUntilSettled("the background operation to complete", () => operation.isDone, maxFrames);
}
