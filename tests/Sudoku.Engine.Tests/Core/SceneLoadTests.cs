/*
 * Checks how scene loads replace objects, which objects outlive them, and what becomes of
 * components destroyed while waking. Scenes are registered as builder delegates.
 * SceneManager.LoadScene only requests a load, which the next frame carries out, while
 * host.LoadScene requests it and runs that frame too. The private behaviours and the shared probes
 * write to CallLog, so the order of teardown, waking and starting can be compared as a list of
 * strings.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class SceneLoadTests
{
    /// <summary>The long-lived store pattern: the first copy claims the static field and survives loads; a copy
    /// built by a later load of the same scene destroys itself as it wakes.</summary>
    private sealed class Store : Behaviour
    {
        public static Store? instance;
        public int generation;
        public int savedValue;

        /// <summary>
        /// Runs once, at the first use of Store. The hook it registers clears the claim at later
        /// host starts, so the static does not carry one program's store into the next.
        /// </summary>
        static Store() => ProgramReset.Register(() => instance = null);

        private void Awake()
        {
            // Engine objects compare equal to null once destroyed, so a destroyed store does not
            // hold the claim either.
            if (instance == null)
            {
                instance = this;
                DontDestroyOnLoad(gameObject);
                CallLog.Add($"g{generation}.claimed");
            }
            else
            {
                CallLog.Add($"g{generation}.duplicate");
                // Destroying the object during Awake still brings OnDestroy, but Start and Update
                // are not called.
                Destroy(gameObject);
            }
        }

        private void Start() => CallLog.Add($"g{generation}.Start");
        private void Update() => CallLog.Add($"g{generation}.Update");
        private void OnDestroy() => CallLog.Add($"g{generation}.OnDestroy");
    }

    [Fact]
    public void A_load_takes_effect_at_the_start_of_the_next_frame_and_keeps_DontDestroyOnLoad_objects()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("First", () =>
        {
            new GameObject("Old").AddComponent<LifecycleProbe>();
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<LifecycleProbe>();
            new GameObject("KeptChild").transform.SetParent(keeper.transform);
            EngineObject.DontDestroyOnLoad(keeper);
        });
        SceneManager.Register("Second", () => _ = new GameObject("New").AddComponent<LifecycleProbe>());
        host.LoadScene("First");
        var hooks = Hooks.Create();
        EngineObject.DontDestroyOnLoad(hooks);
        host.RunFrames(1);
        CallLog.Clear();

        // The load took frame 1 and RunFrames frame 2, so loadFrame is 3. A load requested in
        // frame 3's Update is still pending in its LateUpdate; frame 4 swaps the scenes and
        // already runs New.Start.
        int loadFrame = Time.frameCount + 1;
        // The hooks object survives the load, so without the frame check it would request "Second"
        // again in later frames.
        hooks.onUpdate = () => { if (Time.frameCount == loadFrame) SceneManager.LoadScene("Second"); };
        hooks.onLateUpdate = () =>
        {
            if (Time.frameCount == loadFrame)
                CallLog.Add($"late: {SceneManager.GetActiveScene().name} Old={GameObject.Find("Old") != null} New={GameObject.Find("New") != null} pending={SceneManager.isLoadPending}");
        };
        host.RunFrames(1);
        Assert.Equal(new[] { "late: First Old=True New=False pending=True" }, CallLog.Entries);

        host.RunFrames(1);
        // The old scene is torn down before the new one wakes. Keeper has a probe too but logs
        // nothing: a kept object is neither disabled nor woken again.
        Assert.Equal(new[]
        {
            "late: First Old=True New=False pending=True",
            "Old.OnDisable", "Old.OnDestroy", "New.Awake", "New.OnEnable", "New.Start",
        }, CallLog.Entries);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("Old"));
        Assert.NotNull(GameObject.Find("Keeper"));
        // The child was not marked itself; it is kept because its root was.
        Assert.NotNull(GameObject.Find("Keeper/KeptChild"));
        Assert.True(hooks);
    }

    [Fact]
    public void A_second_copy_of_a_singleton_destroys_itself_and_never_starts_or_updates()
    {
        using var host = new HeadlessHost();
        int generation = 0;
        SceneManager.Register("Menu", () =>
        {
            var store = new GameObject("Store") { tag = "SudokuData" }.AddComponent<Store>();
            // Awake is held back until the builder returns, so the number is set in time for Awake
            // to log it.
            store.generation = ++generation;
            _ = new GameObject("MenuPanel");
        });
        host.LoadScene("Menu");
        var first = Store.instance!;
        first.savedValue = 99;
        host.RunFrames(1);

        host.LoadScene("Menu");
        host.RunFrames(2);

        Assert.Same(first, Store.instance);
        Assert.True(first);
        Assert.Equal(99, first.savedValue);
        Assert.Single(GameObject.FindGameObjectsWithTag("SudokuData"));
        Assert.Single(EngineObject.FindObjectsOfType<Store>());
        Assert.Equal(new[] { "g2.duplicate", "g2.OnDestroy" }, CallLog.StartingWith("g2."));
        Assert.Equal(new[] { "g1.claimed", "g1.Start" }, CallLog.StartingWith("g1.").Where(e => !e.EndsWith(".Update", StringComparison.Ordinal)));
        // Five frames in all: one for each of the two loads, one between them and two after. The
        // kept store logs an Update in all five.
        Assert.Equal(Time.frameCount, CallLog.StartingWith("g1.Update").Length); // every frame, loads included
        Assert.NotNull(GameObject.Find("MenuPanel"));
    }

    [Fact]
    public void A_component_that_destroys_itself_in_Awake_never_starts_or_updates()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Dup", () =>
        {
            var go = new GameObject("Twice");
            go.AddComponent<DestroysItself>();
        });
        host.LoadScene("Dup");
        host.RunFrames(2);

        Assert.Equal(new[] { "Awake", "OnDestroy" }, CallLog.Entries);
        Assert.NotNull(GameObject.Find("Twice"));
        Assert.Null(GameObject.Find("Twice")!.GetComponent<DestroysItself>());
    }

    /// <summary>
    /// Destroys only the component, not its object, so "Twice" can still be found afterwards.
    /// OnDestroy runs even though Start did not.
    /// </summary>
    private sealed class DestroysItself : Behaviour
    {
        private void Awake() { CallLog.Add("Awake"); Destroy(this); }
        private void Start() => CallLog.Add("Start");
        private void Update() => CallLog.Add("Update");
        private void OnDestroy() => CallLog.Add("OnDestroy");
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_ignored()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Only", () => _ = new GameObject("Here"));
        host.LoadScene("Only");

        // An unknown name leaves no load pending, so the next frame keeps the current scene and
        // its objects.
        SceneManager.LoadScene("Missing");
        host.RunFrames(1);

        Assert.False(SceneManager.isLoadPending);
        Assert.Equal("Only", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Here"));
        Assert.Contains(host.Log, l => l.Contains("Missing"));
    }

    [Fact]
    public void Reloading_a_scene_rebuilds_its_objects_fresh()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Board", () => _ = new GameObject("Cell"));
        host.LoadScene("Board");
        var before = GameObject.Find("Cell")!;
        // Marks the old object, so finding "Cell" after the reload can only mean that the builder
        // made a new one.
        before.name = "Renamed";

        host.LoadScene("Board");

        // The variable still refers to the old object. The engine's own == is what reports a
        // destroyed object as null, so Assert.Null, which looks at the reference, would fail here.
        Assert.True(before == null);
        Assert.NotNull(GameObject.Find("Cell"));
        Assert.Null(GameObject.Find("Renamed"));
    }
}
