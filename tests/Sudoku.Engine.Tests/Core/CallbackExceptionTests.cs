/*
 * Checks that an exception thrown by game code ends only the callback or routine it came from,
 * while the host keeps running and logs it. Three objects carry the same component; the one named
 * "B" throws in the callback chosen by a static field, and "A" and "C" on either side show that
 * the others still get their turn. The tests read the order of events from CallLog and the
 * reported exceptions from Debug.Captured.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class CallbackExceptionTests
{
    /// <summary>Logs each callback; the one on "B" throws from the callback named by <see cref="failIn"/>.</summary>
    private sealed class Faulty : Behaviour
    {
        /// <summary>
        /// Static because Awake and OnEnable run inside AddComponent, before a caller could set a
        /// field on the instance. It must be set before the scene loads.
        /// </summary>
        public static string failIn = "";

        static Faulty() => ProgramReset.Register(() => failIn = "");

        /// <summary>
        /// Writes one entry on entering and one on leaving. A callback with the first but not the
        /// "done" entry was cut short by the throw.
        /// </summary>
        private void Step(string callback)
        {
            CallLog.Add($"{name}.{callback}");
            if (name == "B" && callback == failIn) throw new InvalidOperationException($"{name} failed in {callback}");
            CallLog.Add($"{name}.{callback} done");
        }

        private void Awake() => Step("Awake");
        private void OnEnable() => Step("OnEnable");
        private void Start() => Step("Start");
        /// <summary>
        /// The three repeating callbacks act in frame 3 only, so B throws once and the test can
        /// expect a single logged exception.
        /// </summary>
        private void FixedUpdate() { if (Time.frameCount == 3) Step("FixedUpdate"); }
        private void Update() { if (Time.frameCount == 3) Step("Update"); }
        private void LateUpdate() { if (Time.frameCount == 3) Step("LateUpdate"); }
        private void Later() => Step("Invoke");
        private void OnDisable() => Step("OnDisable");
        private void OnDestroy() => Step("OnDestroy");
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("Invoke")]
    [InlineData("OnDisable")]
    [InlineData("OnDestroy")]
    public void An_exception_ends_that_callback_only_and_is_logged(string callback)
    {
        // A frame as long as the fixed step of 0.02 lets a step fall in frame 3, which the
        // FixedUpdate row needs.
        using var host = new HeadlessHost { FrameTime = 0.02 };
        Faulty.failIn = callback;
        SceneManager.Register("Three", () =>
        {
            foreach (var n in new[] { "A", "B", "C" })
            {
                // Invoke is called on the returned component even when its Awake or OnEnable has
                // just thrown, so AddComponent must still return it. The delay of 0.03 s runs out
                // within the three frames of 0.02 s.
                new GameObject(n).AddComponent<Faulty>().Invoke("Later", 0.03f);
            }
        });
        SceneManager.Register("Empty", () => { });

        host.LoadScene("Three");
        host.RunFrames(3);
        // Leaving the scene is what triggers OnDisable and OnDestroy; without it those two rows
        // would never throw.
        host.LoadScene("Empty");
        host.RunFrames(1);

        var log = CallLog.Entries;
        Assert.Contains($"B.{callback}", log);
        Assert.DoesNotContain($"B.{callback} done", log);
        foreach (var other in new[] { "A", "C" }) Assert.Contains($"{other}.{callback} done", log);
        var exceptions = Debug.Captured.Where(e => e.type == LogType.Exception).ToList();
        Assert.Single(exceptions);
        Assert.Contains($"B failed in {callback}", exceptions[0].message);
        // Takes the text before the first colon and then its last dotted part, so the type name
        // matches with or without its namespace.
        Assert.StartsWith(nameof(InvalidOperationException), exceptions[0].message.Split(':')[0].Split('.').Last());

        // the failing component carries on with the rest of its life
        foreach (var later in new[] { "B.LateUpdate done", "B.OnDestroy" }.Where(e => !e.StartsWith($"B.{callback}", StringComparison.Ordinal)))
            Assert.Contains(later, log);
        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void An_exception_in_a_routine_stops_that_routine_only()
    {
        using var host = new HeadlessHost();
        var hooks = Hooks.Create();
        hooks.StartCoroutine(Failing());
        hooks.StartCoroutine(Healthy());

        host.RunFrames(3);

        // Both routines log 0 as they start. The failing one throws when frame 1 resumes it, and
        // the healthy one still counts through all three frames.
        Assert.Equal(new[] { "failing 0", "healthy 0", "healthy 1", "healthy 2", "healthy 3" }, CallLog.Entries);
        Assert.Single(Debug.Captured, e => e.type == LogType.Exception && e.message.Contains("routine broke"));

        static IEnumerator<object?> Failing()
        {
            CallLog.Add("failing 0");
            yield return null;
            throw new FormatException("routine broke");
        }

        static IEnumerator<object?> Healthy()
        {
            for (int i = 0; ; i++) { CallLog.Add($"healthy {i}"); yield return null; }
        }
    }
}
