/*
 * Checks when destruction takes effect: at the end of the frame for Destroy, after a scaled delay,
 * or inside the call for DestroyImmediate. LifecycleProbe components and the hooks write to the
 * shared CallLog, which tests clear after setup so that the entries come from the destruction
 * alone. Frames advance only through host.RunFrames, so a test can look at an object before and
 * after the frame that removes it.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_then_disables_and_destroys_the_tree()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Target");
        target.AddComponent<LifecycleProbe>();
        var child = new GameObject("Child");
        child.transform.SetParent(target.transform);
        child.AddComponent<LifecycleProbe>();
        var hooks = Hooks.Create();
        host.RunFrames(1);
        // Drops what setup and the first frame wrote, so that index 0 below is the destroy
        // request.
        CallLog.Clear();

        hooks.onUpdate = () =>
        {
            // One frame has already run, so the next one is number 2. The guard keeps later frames
            // from requesting the destruction again.
            if (Time.frameCount != 2) return;
            EngineObject.Destroy(target);
            CallLog.Add("destroy requested");
        };
        hooks.onLateUpdate = () =>
        {
            if (Time.frameCount == 2) CallLog.Add($"late: Target found={GameObject.Find("Target") != null}, Child found={GameObject.Find("Child") != null}");
        };
        host.RunFrames(1);

        Assert.Equal("destroy requested", CallLog.Entries[0]);
        Assert.Equal("late: Target found=True, Child found=True", CallLog.Entries[1]);
        var callbacks = CallLog.Entries.Skip(2).ToList();
        // Sorting leaves the order between parent and child open, while the loop below fixes
        // OnDisable before OnDestroy within each object.
        Assert.Equal(new[] { "Child.OnDestroy", "Child.OnDisable", "Target.OnDestroy", "Target.OnDisable" }, callbacks.Order());
        foreach (var n in new[] { "Target", "Child" })
            Assert.True(callbacks.IndexOf($"{n}.OnDisable") < callbacks.IndexOf($"{n}.OnDestroy"), $"{n}: OnDisable before OnDestroy");

        Assert.Null(GameObject.Find("Target"));
        // The C# reference still points to an object, so this relies on the engine's own equality,
        // which treats a destroyed object as null.
        Assert.True(target == null);
        Assert.True(child == null);
        Assert.False(target);

        // One more frame must add nothing to the two hook entries and four callbacks, which makes
        // six.
        host.RunFrames(1);
        Assert.Equal(6, CallLog.Entries.Count); // nothing runs twice
    }

    private sealed class Busy : Behaviour
    {
        public int updates, ticks, pings;
        private void Update() => updates++;
        /// <summary>
        /// Reached by its name in InvokeRepeating, so renaming it means changing that string as
        /// well.
        /// </summary>
        private void Ping() => pings++;

        public IEnumerator<object?> Tick()
        {
            while (true) { ticks++; yield return null; }
        }
    }

    [Fact]
    public void A_destroyed_object_gets_no_further_updates_and_its_coroutines_and_invokes_end()
    {
        using var host = new HeadlessHost();
        var busy = new GameObject("Busy").AddComponent<Busy>();
        busy.StartCoroutine(busy.Tick());
        // The 0.01 s interval is shorter than a default frame of about 1/60 s, so a surviving
        // invoke would show up in the later frames.
        busy.InvokeRepeating("Ping", 0f, 0.01f);
        host.RunFrames(2);
        Assert.True(busy.updates > 0 && busy.ticks > 0 && busy.pings > 0);

        EngineObject.Destroy(busy.gameObject);
        host.RunFrames(1);
        // The counts are taken after the frame that carries out the destruction, because updates
        // may still run earlier in that frame.
        var (u, t, p) = (busy.updates, busy.ticks, busy.pings);
        host.RunFrames(3);

        Assert.Equal((u, t, p), (busy.updates, busy.ticks, busy.pings));
        Assert.False(busy.IsInvoking());
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Holder");
        var probe = go.AddComponent<LifecycleProbe>();
        var other = go.AddComponent<Hooks>();
        CallLog.Clear();

        EngineObject.Destroy(probe);
        // The request alone removes nothing, so the component can still be found until the frame
        // has run.
        Assert.Same(probe, go.GetComponent<LifecycleProbe>());
        host.RunFrames(1);

        Assert.Null(go.GetComponent<LifecycleProbe>());
        Assert.Same(other, go.GetComponent<Hooks>());
        Assert.True(go.activeInHierarchy);
        Assert.Equal(new[] { "Holder.OnDisable", "Holder.OnDestroy" }, CallLog.Entries);
    }

    /// <summary>
    /// At about 60 frames a second, 0.5 s takes 30 frames, or 60 at half speed. The cases sit one
    /// frame to either side, so rounding on the exact frame cannot decide them. At scale 0 the
    /// delay never runs out.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 29, false)]
    [InlineData(1f, 0.5f, 31, true)]
    [InlineData(0.5f, 0.5f, 59, false)]
    [InlineData(0.5f, 0.5f, 61, true)]
    [InlineData(0f, 0.5f, 120, false)]
    public void A_delayed_Destroy_counts_scaled_time(float timeScale, float delay, int frames, bool gone)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Later");
        Time.timeScale = timeScale;

        EngineObject.Destroy(go, delay);
        host.RunFrames(frames);

        Assert.Equal(gone, go == null);
    }

    [Fact]
    public void DestroyImmediate_destroys_inside_the_call()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Now");
        go.AddComponent<LifecycleProbe>();
        CallLog.Clear();

        // No frame runs after this call, so the callbacks and the removal from Find must have
        // happened before it returned.
        EngineObject.DestroyImmediate(go);

        Assert.True(go == null);
        Assert.Null(GameObject.Find("Now"));
        Assert.Equal(new[] { "Now.OnDisable", "Now.OnDestroy" }, CallLog.Entries);
    }
}
