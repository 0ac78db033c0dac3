/*
 * Checks when the runtime calls a behaviour's lifecycle callbacks as scenes load, components are
 * added, and objects are switched on, off or reparented. Each test starts a HeadlessHost, drives
 * it, and compares the names its probes wrote to the shared CallLog. Starting a host clears that
 * log, so a test clears it again only to drop its own earlier steps. Frame numbers in the expected
 * entries count from the host's start, and host.LoadScene uses up one frame itself.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class LifecycleTests
{
    /// <summary>Logs its Update frames too, to show when a component starts running.</summary>
    private sealed class UpdatingProbe : LifecycleProbe
    {
        /// <summary>
        /// The base class's callbacks are private, yet the runtime still calls them on this
        /// subclass, so one object logs "Late.Awake" as well as "Late.Update@3".
        /// </summary>
        private void Update() => CallLog.Add($"{name}.Update@{Time.frameCount}");
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    /// <summary>
    /// Components added inside a scene's builder do not wake until the builder returns, which is
    /// why "built" comes first. Awake and OnEnable then run as a pair per object, and Start waits
    /// until all three pairs are done.
    /// </summary>
    [Fact]
    public void Start_runs_after_every_Awake_of_the_same_scene_load()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Three", () =>
        {
            foreach (var n in new[] { "A", "B", "C" }) new GameObject(n).AddComponent<LifecycleProbe>();
            CallLog.Add("built");
        });

        host.LoadScene("Three");

        Assert.Equal(new[]
        {
            "built",
            "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable",
            "A.Start", "B.Start", "C.Start",
        }, CallLog.Entries);
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_once_before_its_first_update()
    {
        using var host = new HeadlessHost();
        // Two frames have passed, so the next are 3 and 4. Outside a scene builder AddComponent
        // wakes the component before it returns, but Start waits for frame 3.
        host.RunFrames(2);

        new GameObject("Late").AddComponent<UpdatingProbe>();
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable" }, CallLog.Entries);

        host.RunFrames(2);
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable", "Late.Start", "Late.Update@3", "Late.Update@4" }, CallLog.Entries);
    }

    [Fact]
    public void SetActive_on_a_parent_enables_and_disables_its_active_children_and_leaves_inactive_ones_silent()
    {
        using var host = new HeadlessHost();
        GameObject parent = null!, active = null!, inactive = null!;
        SceneManager.Register("Tree", () =>
        {
            parent = new GameObject("P");
            parent.AddComponent<LifecycleProbe>();
            active = Child("A", parent);
            active.AddComponent<LifecycleProbe>();
            inactive = Child("B", parent);
            inactive.AddComponent<LifecycleProbe>();
            inactive.SetActive(false);
            Child("C", inactive).AddComponent<LifecycleProbe>();
        });
        host.LoadScene("Tree");
        Assert.DoesNotContain(CallLog.Entries, e => e.StartsWith("B.", StringComparison.Ordinal) || e.StartsWith("C.", StringComparison.Ordinal));

        CallLog.Clear();
        parent.SetActive(false);
        // Sorted because only the set of OnDisable calls is checked, not whether parent or child
        // comes first; the OnEnable check below does fix parent before child.
        Assert.Equal(new[] { "A.OnDisable", "P.OnDisable" }, CallLog.Entries.Order());
        Assert.False(active.activeInHierarchy);
        Assert.True(active.activeSelf);

        CallLog.Clear();
        inactive.SetActive(true); // under an inactive parent: nothing wakes yet
        Assert.Empty(CallLog.Entries);

        parent.SetActive(true);
        // B and C get their first Awake only now, when their whole chain of parents is active. A
        // woke during the load, so it gets OnEnable alone.
        Assert.Equal(new[] { "P.OnEnable", "A.OnEnable", "B.Awake", "B.OnEnable", "C.Awake", "C.OnEnable" }, CallLog.Entries);

        CallLog.Clear();
        inactive.SetActive(false);
        Assert.Equal(new[] { "B.OnDisable", "C.OnDisable" }, CallLog.Entries.Order());

        CallLog.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        // B is inactive itself, so switching P touches P and A alone: two disables in either
        // order, then two enables.
        Assert.Equal(new[] { "A.OnDisable", "P.OnDisable" }, CallLog.Entries.Take(2).Order());
        Assert.Equal(new[] { "P.OnEnable", "A.OnEnable" }, CallLog.Entries.Skip(2));
    }

    [Fact]
    public void A_disabled_component_wakes_without_OnEnable_and_starts_only_once_enabled()
    {
        using var host = new HeadlessHost();
        UpdatingProbe probe = null!;
        SceneManager.Register("Off", () =>
        {
            probe = new GameObject("X").AddComponent<UpdatingProbe>();
            // Set before the builder returns, so the component is already disabled when Awake runs
            // and OnEnable is left out.
            probe.enabled = false;
        });
        host.LoadScene("Off");
        // The load took frame 1 and these take 2 and 3, so the enabled frames below are 4 and 6,
        // with 5 disabled. Start is not repeated at the second enabling.
        host.RunFrames(2);
        Assert.Equal(new[] { "X.Awake" }, CallLog.Entries);
        Assert.False(probe.isActiveAndEnabled);

        probe.enabled = true;
        host.RunFrames(1);
        probe.enabled = false;
        host.RunFrames(1);
        probe.enabled = true;
        host.RunFrames(1);

        Assert.Equal(new[] { "X.Awake", "X.OnEnable", "X.Start", "X.Update@4", "X.OnDisable", "X.OnEnable", "X.Update@6" },
            CallLog.Entries);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_under_an_active_one_enables()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var shown = new GameObject("Shown");
        var moved = new GameObject("M");
        moved.AddComponent<LifecycleProbe>();
        // Drops M.Awake and M.OnEnable, logged when the probe was added.
        CallLog.Clear();

        moved.transform.SetParent(hidden.transform);
        Assert.Equal(new[] { "M.OnDisable" }, CallLog.Entries);
        moved.transform.SetParent(shown.transform);
        Assert.Equal(new[] { "M.OnDisable", "M.OnEnable" }, CallLog.Entries);
    }
}
