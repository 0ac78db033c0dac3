namespace Sudoku.Engine;

/// <summary>
/// One frame of the program, in this order:
/// 1. a scene load requested in the previous frame is applied (old scene destroyed, new one built, woken);
/// 2. time advances (scaled by the time scale, capped at the maximum frame time);
/// 3. background work that finished (web requests, bundle loads) completes on the main thread;
/// 4. input is sampled and pointer, button and key events are dispatched;
/// 5. <c>Start</c> runs for components not yet started;
/// 6. fixed steps: as many as the accumulated scaled time holds, each <c>FixedUpdate</c>, then the physics step and
///    its collision callbacks, then coroutines waiting for the fixed update;
/// 7. <c>Update</c>;
/// 8. coroutines resume and delayed calls fire, then animators advance;
/// 9. <c>LateUpdate</c>, then layout and audio bookkeeping;
/// 10. the host draws;
/// 11. end-of-frame coroutines resume;
/// 12. deferred destroys run.
/// </summary>
public static class FrameLoop
{
    private static double accumulator;

    static FrameLoop() => EngineServices.OnReset(() => accumulator = 0);

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time; <paramref name="draw"/>
    /// is the host's drawing step (null for no drawing).</summary>
    public static void Frame(double realDelta, Action? draw = null)
    {
        var world = World.Current;
        SceneManager.ApplyPending();
        world = World.Current;
        Time.BeginFrame(realDelta);
        EngineServices.DrainMainThread();
        Input.Sample();
        Run(EngineServices.inputHooks);
        world.RunStarts();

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
                Run(EngineServices.fixedStepHooks);
            }
            finally { Time.inFixedStep = false; }
            world.Coroutines.StepFixed();
        }

        world.CallEach(m => m.Update);
        world.Coroutines.StepFrame();
        world.Invokes.Step();
        Run(EngineServices.afterCoroutineHooks);
        world.CallEach(m => m.LateUpdate);
        Run(EngineServices.lateHooks);
        draw?.Invoke();
        world.Coroutines.StepEndOfFrame();
        world.RunDestroys();
    }

    /// <summary>Number of fixed steps the accumulated time still holds (for tests of the accumulator).</summary>
    internal static double Accumulated => accumulator;

    private static void Run(List<Action> hooks)
    {
        for (int i = 0; i < hooks.Count; i++) hooks[i]();
    }
}
