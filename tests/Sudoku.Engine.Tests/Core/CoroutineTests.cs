/*
 * Pins down when coroutines run, wait, resume and stop within the runtime's frame order. Tests
 * start routines on a Hooks or Runner behaviour, advance a HeadlessHost by a set number of frames,
 * and compare CallLog entries or counters. Many entries end in "@" and the frame number, which is
 * 0 before the first frame. Starting a routine runs it to its first yield at once, so a counter
 * that yields null stands at frames + 1. The runtime state is static, which is why the class sits
 * in the "Runtime" collection.
 */
using System.Globalization;
using System.Collections;
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class CoroutineTests
{
    /// <summary>
    /// A behaviour with routines of its own: Ticker can be started by name or by enumerator, Start
    /// is itself a routine, and LateUpdate samples a value that a routine writes.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public int ticks;
        /// <summary>
        /// Starts at -1, so a LateUpdate that never ran cannot be mistaken for one that saw the
        /// value 0.
        /// </summary>
        public int lastSeenInLateUpdate = -1;
        public int valueSetByRoutine;

        private IEnumerator Ticker()
        {
            while (true) { ticks++; yield return null; }
        }

        /// <summary>
        /// Ticker is private, so tests get its enumerator here. Each call makes a new one, and
        /// stopping by enumerator needs the very object that was started.
        /// </summary>
        public IEnumerator TickerRoutine() => Ticker();

        private IEnumerator Start()
        {
            CallLog.Add($"Start begins@{Time.frameCount}");
            yield return null;
            CallLog.Add($"Start resumes@{Time.frameCount}");
        }

        private void LateUpdate() => lastSeenInLateUpdate = valueSetByRoutine;
    }

    /// <summary>
    /// Yields the given wait once and logs the frame on both sides of it; null stands for a wait
    /// until the next frame.
    /// </summary>
    private static IEnumerator Logged(string label, object? wait)
    {
        CallLog.Add($"{label} waits@{Time.frameCount}");
        yield return wait;
        CallLog.Add($"{label} resumes@{Time.frameCount}");
    }

    /// <summary>
    /// The count lives in an array because an iterator cannot take a ref parameter; the test and
    /// the routine share the one element.
    /// </summary>
    private static IEnumerator Counter(int[] counter)
    {
        while (true) { counter[0]++; yield return null; }
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames at scale 1 and 60 at scale 0.5, and at scale 0
    /// game time never gets there. Real time needs 30 frames at any scale. The rows stay one frame
    /// off the exact limit, so rounding cannot decide the result.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 29, false)]
    [InlineData(1f, false, 31, true)]
    [InlineData(0.5f, false, 59, false)]
    [InlineData(0.5f, false, 61, true)]
    [InlineData(0f, false, 300, false)]
    [InlineData(0f, true, 29, false)]
    [InlineData(0f, true, 31, true)]
    [InlineData(2f, true, 31, true)]
    public void Scaled_waits_follow_the_time_scale_and_realtime_waits_ignore_it(float timeScale, bool realtime, int frames, bool resumed)
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        Time.timeScale = 0f;
        host.RunFrames(60); // a paused second first, so that game time and real time differ
        Time.timeScale = timeScale;

        hooks.StartCoroutine(Logged("w", realtime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f)));
        host.RunFrames(frames);

        Assert.Equal(resumed, CallLog.StartingWith("w resumes").Length == 1);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_null_resumes_it_next_frame()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        host.RunFrames(1);
        // Starting from Update in frame 3 is the delicate case: routines are resumed later in that
        // same frame, yet one that has just yielded null must wait until frame 4.
        hooks.onUpdate = () => { if (Time.frameCount == 3) hooks.StartCoroutine(Logged("n", null)); };

        host.RunFrames(4);

        Assert.Equal(new[] { "n waits@3", "n resumes@4" }, CallLog.Entries);
    }

    [Fact]
    public void Start_may_be_a_routine()
    {
        using var host = new HeadlessHost();
        new GameObject("R").AddComponent<Runner>();

        host.RunFrames(3);

        Assert.Equal(new[] { "Start begins@1", "Start resumes@2" }, CallLog.Entries);
    }

    [Theory]
    [InlineData("self")]
    [InlineData("parent")]
    [InlineData("off and on")]
    [InlineData("destroy")]
    public void Routines_stop_when_their_object_goes_inactive_or_is_destroyed(string how)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var hooks = Hooks.Create("Child");
        hooks.transform.SetParent(parent.transform);
        int[] count = { 0 };
        var co = hooks.StartCoroutine(Counter(count))!;
        host.RunFrames(3);
        // One count at the start and one for each of the three frames.
        Assert.Equal(4, count[0]);

        switch (how)
        {
            case "self": hooks.gameObject.SetActive(false); break;
            case "parent": parent.SetActive(false); break;
            // Both switches happen between two frames, so the routine must be stopped by the
            // deactivation itself; a check made only at the next frame would find the object
            // active and miss it.
            case "off and on": hooks.gameObject.SetActive(false); hooks.gameObject.SetActive(true); break;
            default: EngineObject.Destroy(hooks.gameObject); break;
        }
        // Gives a pending Destroy a frame to complete. The count is read after it, and the limit
        // of 5 at the end allows at most one more tick in that frame.
        host.RunFrames(1);
        int stoppedAt = count[0];
        if (how != "destroy")
        {
            // Turning the objects on again must not revive the routine. A destroyed object is left
            // out because it can no longer be switched on.
            hooks.gameObject.SetActive(true);
            parent.SetActive(true);
        }
        host.RunFrames(3);

        Assert.True(co.finished);
        Assert.Equal(stoppedAt, count[0]);
        Assert.True(stoppedAt <= 5);
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_routines()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        int[] count = { 0 };
        var co = hooks.StartCoroutine(Counter(count))!;

        hooks.enabled = false;
        host.RunFrames(3);

        // The count is the same 4 as for an enabled component, so only the state of the object
        // matters, not the enabled flag.
        Assert.Equal(4, count[0]);
        Assert.False(co.finished);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused_with_a_warning()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        hooks.gameObject.SetActive(false);

        // A refused start returns null and does not even run the part before the first yield,
        // which is why the log stays empty.
        Assert.Null(hooks.StartCoroutine(Logged("x", null)));
        host.RunFrames(2);

        Assert.Empty(CallLog.Entries);
        Assert.Contains(Debug.Captured, e => e.type == LogType.Warning && e.message.Contains("inactive"));
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_caller_which_resumes_the_moment_it_ends()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();

        hooks.StartCoroutine(Outer());
        host.RunFrames(3);

        // Inner ends in frame 1 and Outer goes on in that same frame; a nested routine costs its
        // caller no extra frame. Only Outer's own yield moves it on to frame 2.
        Assert.Equal(new[] { "outer@0", "inner 1@0", "inner 2@1", "outer after@1", "outer end@2" }, CallLog.Entries);

        static IEnumerator Outer()
        {
            CallLog.Add($"outer@{Time.frameCount}");
            yield return Inner();
            CallLog.Add($"outer after@{Time.frameCount}");
            yield return null;
            CallLog.Add($"outer end@{Time.frameCount}");
        }

        static IEnumerator Inner()
        {
            CallLog.Add($"inner 1@{Time.frameCount}");
            yield return null;
            CallLog.Add($"inner 2@{Time.frameCount}");
        }
    }

    [Fact]
    public void A_routine_waiting_on_another_coroutine_resumes_once_that_one_has_ended()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        var other = Hooks.Create("Other");

        hooks.StartCoroutine(Waiter());
        host.RunFrames(8);

        var log = CallLog.Entries.ToList();
        int done = log.FindIndex(e => e.StartsWith("child done@", StringComparison.Ordinal));
        int resumed = log.FindIndex(e => e.StartsWith("waiter resumes@", StringComparison.Ordinal));
        Assert.True(done >= 0 && resumed > done, string.Join(", ", log));
        int doneFrame = int.Parse(log[done].Split('@')[1], CultureInfo.InvariantCulture), resumedFrame = int.Parse(log[resumed].Split('@')[1], CultureInfo.InvariantCulture);
        // Child starts in frame 0 and its three yields resume in frames 1, 2 and 3. The waiter
        // runs on another behaviour, so it may follow in frame 3 or 4; the test leaves that open.
        Assert.Equal(3, doneFrame);
        Assert.InRange(resumedFrame, doneFrame, doneFrame + 1);

        IEnumerator Waiter()
        {
            yield return other.StartCoroutine(Child());
            CallLog.Add($"waiter resumes@{Time.frameCount}");
        }

        static IEnumerator Child()
        {
            for (int i = 0; i < 3; i++) yield return null;
            CallLog.Add($"child done@{Time.frameCount}");
        }
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_drawing_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        // One frame passes before the callbacks are set, so the log starts at frame 2.
        host.RunFrames(1);
        hooks.onUpdate = () =>
        {
            CallLog.Add($"update@{Time.frameCount}");
            if (Time.frameCount == 2) hooks.StartCoroutine(TwoEnds());
        };
        hooks.onLateUpdate = () => CallLog.Add($"late@{Time.frameCount}");

        host.Presented += _ => CallLog.Add($"draw@{Time.frameCount}");
        host.RunFrames(2);

        Assert.Equal(new[]
        {
            "update@2", "late@2", "draw@2", "end@2",
            "update@3", "late@3", "draw@3", "end@3",
        }, CallLog.Entries);

        static IEnumerator TwoEnds()
        {
            yield return new WaitForEndOfFrame();
            CallLog.Add($"end@{Time.frameCount}");
            // This second wait begins after frame 2 has been drawn. It must last until the end of
            // frame 3 and not complete again within the same frame.
            yield return new WaitForEndOfFrame();
            CallLog.Add($"end@{Time.frameCount}");
        }
    }

    [Fact]
    public void WaitForFixedUpdate_resumes_right_after_the_next_fixed_step()
    {
        using var host = new HeadlessHost();
        host.FrameTime = 1 / 60.0; // fixed step 0.02: the first frame holds no step, the second one
        var hooks = Hooks.Create();
        hooks.onFixedUpdate = () => CallLog.Add($"fixed@{Time.frameCount}");
        hooks.onUpdate = () => CallLog.Add($"update@{Time.frameCount}");

        hooks.StartCoroutine(Logged("w", new WaitForFixedUpdate()));
        host.RunFrames(2);

        // After one frame 0.0167 s have passed, less than a step; after two it is 0.0333 s, enough
        // for one. The routine resumes between that fixed step and the Update of frame 2.
        Assert.Equal(new[] { "w waits@0", "update@1", "fixed@2", "w resumes@2", "update@2" }, CallLog.Entries);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_resume_in_the_frame_their_condition_is_met()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        bool ready = false;
        hooks.StartCoroutine(Logged("until", new WaitUntil(() => ready)));
        hooks.StartCoroutine(Logged("while", new WaitWhile(() => !ready)));

        host.RunFrames(5);
        // Five frames with the condition unmet leave only the two "waits" entries.
        Assert.Equal(2, CallLog.Entries.Count);
        ready = true;
        host.RunFrames(1);

        Assert.Equal(new[] { "until waits@0", "while waits@0", "until resumes@6", "while resumes@6" }, CallLog.Entries);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("enumerator")]
    [InlineData("all")]
    public void StopCoroutine_stops_the_routine_it_names_and_no_other(string by)
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("R").AddComponent<Runner>();
        var otherRunner = new GameObject("Other").AddComponent<Runner>();
        int[] bystander = { 0 };
        // Two controls for the stop below: another routine on the same component, and a routine of
        // the same name on a different component.
        runner.StartCoroutine(Counter(bystander));
        otherRunner.StartCoroutine("Ticker");
        IEnumerator routine = runner.TickerRoutine();
        // The enumerator is kept in a variable because the "enumerator" row must later hand back
        // the same object. The handle is kept in every row to check that it ends up finished.
        var handle = by == "name" ? runner.StartCoroutine("Ticker") : runner.StartCoroutine(routine);
        host.RunFrames(2);
        int before = runner.ticks;

        switch (by)
        {
            case "handle": runner.StopCoroutine(handle); break;
            case "name": runner.StopCoroutine("Ticker"); break;
            case "enumerator": runner.StopCoroutine(routine); break;
            default: runner.StopAllCoroutines(); break;
        }
        // Read after the stop and before more frames, so each survivor should gain exactly 3.
        int bystanderBefore = bystander[0], otherBefore = otherRunner.ticks;
        host.RunFrames(3);

        Assert.Equal(before, runner.ticks);
        Assert.True(handle!.finished);
        Assert.Equal(otherBefore + 3, otherRunner.ticks);
        // StopAllCoroutines also ends the bystander on this component, but the count above shows
        // that it does not reach the other component.
        Assert.Equal(by == "all" ? bystanderBefore : bystanderBefore + 3, bystander[0]);
    }

    [Fact]
    public void StopCoroutine_by_name_leaves_routines_started_from_an_enumerator()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.StartCoroutine(runner.TickerRoutine());
        host.RunFrames(1);

        // The running routine comes from the method Ticker, but it was started without a name, so
        // the name must not match it and it ticks on for both frames.
        runner.StopCoroutine("Ticker");
        int before = runner.ticks;
        host.RunFrames(2);

        Assert.Equal(before + 2, runner.ticks);
    }

    [Fact]
    public void LateUpdate_sees_what_routines_did_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.StartCoroutine(Stamp());
        host.RunFrames(4);

        // The routine stores the frame number when it resumes. If routines were resumed after
        // LateUpdate, the value seen in frame 4 would still be 3.
        Assert.Equal(4, runner.lastSeenInLateUpdate);

        IEnumerator Stamp()
        {
            while (true)
            {
                yield return null;
                runner.valueSetByRoutine = Time.frameCount;
            }
        }
    }
}
