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
/// Before the first phase the runtime takes the host's window size and sound device.
/// </summary>
public static class FrameLoop
{
    // Scaled seconds not yet used up by fixed steps.
    private static double accumulator;

    static FrameLoop() => EngineServices.OnReset(() =>
    {
        accumulator = 0;
        host = null;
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

    private static void TakeHostSettings(IHost runner)
    {
        var (width, height) = runner.ScreenSize;
        Screen.SetSize(width, height);
        AudioSystem.output = runner.Audio;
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
