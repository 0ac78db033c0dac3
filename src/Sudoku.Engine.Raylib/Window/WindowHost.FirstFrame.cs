using System.Diagnostics;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>The game's first frame, run on a worker thread while the window opens (see <see cref="Open"/>).</summary>
public sealed partial class WindowHost
{
    /// <summary>Run on the thread that makes the first frame, right before it (see <see cref="Open"/>): where the
    /// program loads its first scene.</summary>
    public Action? BeforeFirstFrame { get; set; }

    // True while the worker runs the first frame: the host then answers it without touching the window.
    private volatile bool ahead;
    private bool firstFrameRan;
    private double firstFrameMilliseconds;

    // The main thread is inside the window layer meanwhile and touches nothing of the game: the worker is the only
    // one running it, and Open waits for it before anything else does.
    private void RunFirstFrame()
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            BeforeFirstFrame?.Invoke();
            // The scene first: the font, which the drawing needs, is still being looked up meanwhile.
            FrameLoop.Frame(this, 1.0 / 60.0);
            firstFrameRan = true;
        }
        catch (Exception e)
        {
            // The frame loop shows the next frame instead; the log keeps what went wrong.
            Debug.LogException(e);
        }
        firstFrameMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // The first frame's draw phase, before there is a window: what its drawing needs from the processor is done now.
    private void PrepareAhead(DrawList frame)
    {
        MakeRenderer();
        if (notice != null) Rendering.FontNotice.Prepare(atlas!);
        scene!.PrepareAhead(frame);
    }
}
