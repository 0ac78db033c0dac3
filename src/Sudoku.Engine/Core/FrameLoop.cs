using Sudoku.Engine.Hosting;

namespace Sudoku.Engine;

/// <summary>
/// One frame of the program. <see cref="Frame"/> calls its phases by name, in this order:
/// 1. <see cref="ApplySceneLoad"/>: a scene load requested in the previous frame is applied (old scene destroyed, new
///    one built, woken);
/// 2. <see cref="AdvanceTime"/>: time advances (scaled by the time scale, capped at the maximum frame time);
/// 3. <see cref="CompleteBackgroundWork"/>: background work that finished (web requests, bundle loads) completes on
///    the main thread;
/// 4. <see cref="DispatchInput"/>: the host feeds input, it is sampled, and pointer, button and key events are
///    dispatched;
/// 5. <see cref="RunStarts"/>: <c>Start</c> for components not yet started;
/// 6. <see cref="RunFixedSteps"/>: as many fixed steps as the accumulated scaled time holds, each <c>FixedUpdate</c>,
///    then the physics step and its collision callbacks, then coroutines waiting for the fixed update;
/// 7. <see cref="RunUpdates"/>: <c>Update</c>;
/// 8. <see cref="ResumeCoroutines"/>: coroutines resume and delayed calls fire, then animators advance;
/// 9. <see cref="RunLateUpdates"/>: <c>LateUpdate</c>, then the UI's layout, scroll views and widget visuals, then
///    the audio sources' play positions;
/// 10. <see cref="Draw"/>: the host presents the frame's draw list;
/// 11. <see cref="EndFrame"/>: end-of-frame coroutines resume, then deferred destroys run.
/// Before the first phase the runtime takes the host's window size and sound device. When the host stops running
/// frames, for whatever reason, it calls <see cref="EndProgram"/> once.
/// </summary>
public static class FrameLoop
{
    // Scaled seconds not yet used up by fixed steps.
    private static double accumulator;

    // Whether the end of the program has been announced (once per program).
    private static bool ended;

    static FrameLoop() => EngineServices.OnReset(() =>
    {
        accumulator = 0;
        host = null;
        ended = false;
    });

    /// <summary>The host running the program (the one that called <see cref="Frame"/> last, or the headless host that
    /// started it); null before any.</summary>
    internal static IHost? host { get; private set; }

    /// <summary>Makes <paramref name="runner"/> the program's host before its first frame.</summary>
    internal static void Attach(IHost runner)
    {
        host = runner;
        TakeHostSettings(runner);
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time, for <paramref name="runner"/>.</summary>
    public static void Frame(IHost runner, double realDelta)
    {
        ArgumentNullException.ThrowIfNull(runner);
        host = runner;
        TakeHostSettings(runner);
        ApplySceneLoad();
        AdvanceTime(realDelta);
        CompleteBackgroundWork();
        DispatchInput(runner);
        RunStarts();
        RunFixedSteps();
        RunUpdates();
        ResumeCoroutines();
        RunLateUpdates();
        Draw(runner);
        EndFrame();
    }

    /// <summary>The program ends: called once by <paramref name="runner"/> after its last frame, whether the player closed
    /// the window or the game called <see cref="Application.Quit"/>. Every behaviour that has woken, is not destroyed and
    /// whose object is active in the hierarchy gets <c>OnApplicationQuit</c>, in wake order, enabled or not, so the
    /// game can keep what must outlive the run (it should write it at once: no frame follows). From then on
    /// <see cref="Application.isQuitting"/> is true; later calls do nothing. No other callback runs: the objects are
    /// neither disabled nor destroyed.</summary>
    public static void EndProgram(IHost runner)
    {
        ArgumentNullException.ThrowIfNull(runner);
        if (ended) return;
        ended = true;
        host = runner;
        Application.MarkQuitting();
        World.Current.CallQuit();
    }

    private static void TakeHostSettings(IHost runner)
    {
        var (width, height) = runner.ScreenSize;
        Screen.SetSize(width, height);
        AudioSystem.output = runner.Audio;
        Application.systemFontName = runner.FontName;
    }

    private static void ApplySceneLoad() => SceneManager.ApplyPending();

    private static void AdvanceTime(double realDelta) => Time.BeginFrame(realDelta);

    private static void CompleteBackgroundWork() => EngineServices.DrainMainThread();

    private static void DispatchInput(IHost runner)
    {
        runner.FeedInput(InputFeed.Shared);
        Input.Sample();
        EventSystem.current.Process();
    }

    private static void RunStarts() => World.Current.RunStarts();

    private static void RunFixedSteps()
    {
        var world = World.Current;
        accumulator += Time.deltaTime;
        float step = Time.fixedDeltaTime;
        while (step > 0 && accumulator >= step - 1e-9)
        {
            accumulator -= step;
            Time.inFixedStep = true;
            try
            {
                Time.AdvanceFixed();
                world.CallEach(m => m.FixedUpdate);
                PhysicsScene.Step();
            }
            finally { Time.inFixedStep = false; }
            world.Coroutines.StepFixed();
        }
    }

    private static void RunUpdates() => World.Current.CallEach(m => m.Update);

    private static void ResumeCoroutines()
    {
        var world = World.Current;
        world.Coroutines.StepFrame();
        world.Invokes.Step();
        AnimatorRuntime.Step();
    }

    private static void RunLateUpdates()
    {
        World.Current.CallEach(m => m.LateUpdate);
        UiRuntime.LateStep();
        AudioSystem.Advance();
    }

    private static void Draw(IHost runner) => runner.Present(DrawList.ForFrame());

    private static void EndFrame()
    {
        var world = World.Current;
        world.Coroutines.StepEndOfFrame();
        world.RunDestroys();
    }
}
