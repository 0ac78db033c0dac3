/*
 * Pins down when delayed calls by method name fire, repeat, stop or fail. A test opens a
 * HeadlessHost, adds a Target to an object, schedules Ping or Pong and steps frames by hand. The
 * methods write their name and Time.frameCount to the shared CallLog, so the assertions compare
 * exact frame numbers. The host must exist first, since time, objects and log belong to the
 * program it starts.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

/// <summary>
/// Time, CallLog and Debug are static, so these classes share one xUnit collection, which keeps
/// them from running in parallel.
/// </summary>
[Collection("Runtime")]
public sealed class InvokeTests
{
    private sealed class Target : Behaviour
    {
        /// <summary>
        /// Private and reached only through the string given to Invoke, so renaming it means
        /// changing those strings too.
        /// </summary>
        private void Ping() => CallLog.Add($"Ping@{Time.frameCount}");
        private void Pong() => CallLog.Add($"Pong@{Time.frameCount}");
    }

    [Fact]
    public void An_invoke_with_no_delay_fires_in_the_next_frame_never_the_one_that_scheduled_it()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("T").AddComponent<Target>();
        var hooks = Hooks.Create();
        host.RunFrames(1);
        // Frame 1 has already run, so the next three are 2, 3 and 4. The call is scheduled during
        // frame 3 and must wait for frame 4, ahead of that frame's LateUpdate.
        hooks.onUpdate = () => { if (Time.frameCount == 3) target.Invoke("Ping", 0f); };
        hooks.onLateUpdate = () => CallLog.Add($"late@{Time.frameCount}");

        host.RunFrames(3);

        Assert.Equal(new[] { "late@2", "late@3", "Ping@4", "late@4" }, CallLog.Entries);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s takes 30 frames at scale 1 and 60 at scale 0.5. The rows stay
    /// one frame clear of that edge to avoid rounding trouble, and scale 0 never gets there.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, false)]
    [InlineData(1f, 31, true)]
    [InlineData(0.5f, 59, false)]
    [InlineData(0.5f, 61, true)]
    [InlineData(0f, 300, false)]
    public void An_invoke_fires_after_its_delay_in_scaled_time(float timeScale, int frames, bool fired)
    {
        using var host = new HeadlessHost();
        var target = new GameObject("T").AddComponent<Target>();
        Time.timeScale = timeScale;

        target.Invoke("Ping", 0.5f);
        host.RunFrames(frames);

        Assert.Equal(fired, CallLog.Entries.Count == 1);
        Assert.Equal(!fired, target.IsInvoking("Ping"));
    }

    [Fact]
    public void CancelInvoke_cancels_one_method_or_all()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("T").AddComponent<Target>();
        target.Invoke("Ping", 0.1f);
        target.Invoke("Pong", 0.1f);

        target.CancelInvoke("Ping");
        Assert.False(target.IsInvoking("Ping"));
        Assert.True(target.IsInvoking());
        host.RunFrames(10);
        // 0.1 s is 6 frames of 1/60 s.
        Assert.Equal(new[] { "Pong@6" }, CallLog.Entries);

        CallLog.Clear();
        target.InvokeRepeating("Ping", 0f, 0.05f);
        target.Invoke("Pong", 0.05f);
        target.CancelInvoke();
        host.RunFrames(10);
        Assert.Empty(CallLog.Entries);
        Assert.False(target.IsInvoking());
    }

    [Fact]
    public void InvokeRepeating_fires_after_the_delay_then_at_the_rate()
    {
        using var host = new HeadlessHost { FrameTime = 0.05 };
        var target = new GameObject("T").AddComponent<Target>();

        target.InvokeRepeating("Ping", 0.1f, 0.25f);
        host.RunFrames(20);

        // With 0.05 s frames the delay is 2 frames and the rate 5, giving 2, 7, 12 and 17; the
        // next would be 22, past the 20 run.
        Assert.Equal(new[] { "Ping@2", "Ping@7", "Ping@12", "Ping@17" }, CallLog.Entries);
    }

    [Fact]
    public void Invokes_outlive_deactivation_and_end_with_destruction()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("T").AddComponent<Target>();
        target.Invoke("Ping", 0.05f);
        target.Invoke("Pong", 0.5f);
        target.gameObject.SetActive(false);

        host.RunFrames(5);
        Assert.Equal(new[] { "Ping@3" }, CallLog.Entries);

        EngineObject.Destroy(target.gameObject);
        // Pong was due at frame 30. Running on to frame 65 shows that destruction dropped it, not
        // that it was still waiting.
        host.RunFrames(60);
        Assert.Equal(new[] { "Ping@3" }, CallLog.Entries);
    }

    [Fact]
    public void Invoking_a_missing_method_is_logged_as_an_error()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("T").AddComponent<Target>();

        target.Invoke("Nope", 0f);
        host.RunFrames(1);

        Assert.Contains(Debug.Captured, e => e.type == LogType.Error && e.message.Contains("Nope"));
    }
}
