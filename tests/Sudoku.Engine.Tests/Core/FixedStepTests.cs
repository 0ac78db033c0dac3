/*
 * Checks how frame time turns into fixed steps and clock readings. Frame time is capped by
 * maximumDeltaTime, scaled by timeScale and accumulated, and FixedUpdate runs once for each whole
 * fixedDeltaTime that fits. Tests set the host's FrameTime and the static Time settings before
 * running frames, then read the results through hooks or from Time.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class FixedStepTests
{
    /// <summary>Runs <paramref name="frames"/> frames and returns how many fixed steps each one held.</summary>
    private static string StepsPerFrame(HeadlessHost host, int frames)
    {
        var hooks = Hooks.Create();
        int steps = 0;
        var pattern = new List<int>();
        hooks.onFixedUpdate = () => steps++;
        // The fixed steps of a frame run before its Update, so the count at this point belongs to
        // the current frame and is then reset for the next.
        hooks.onUpdate = () => { pattern.Add(steps); steps = 0; };
        host.RunFrames(frames);
        return string.Join(",", pattern);
    }

    /// <summary>
    /// With 0.05 s frames and 0.02 s steps, the first frame holds 2 steps and leaves 0.01, so the
    /// second has 0.06 and holds 3. A 1 s frame is cut to 1/3 s: 16 steps use 0.32, and the 0.0133
    /// left over gives the next frame 17.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 0.02f, 1f, 1f / 3f, 12, "0,1,1,1,1,1,0,1,1,1,1,1")]
    [InlineData(0.05, 0.02f, 1f, 1f / 3f, 4, "2,3,2,3")]
    [InlineData(0.1, 0.02f, 0.5f, 1f / 3f, 4, "2,3,2,3")]
    [InlineData(1 / 60.0, 0.02f, 0f, 1f / 3f, 5, "0,0,0,0,0")]
    [InlineData(1.0, 0.02f, 1f, 1f / 3f, 2, "16,17")]
    [InlineData(1.0, 0.02f, 1f, 0.1f, 3, "5,5,5")]
    [InlineData(0.01, 0.02f, 1f, 1f / 3f, 4, "0,1,0,1")]
    public void Fixed_steps_per_frame_follow_the_accumulated_scaled_time(double frameTime, float fixedStep, float timeScale,
        float maximumDelta, int frames, string expected)
    {
        using var host = new HeadlessHost { FrameTime = frameTime };
        Time.fixedDeltaTime = fixedStep;
        Time.timeScale = timeScale;
        Time.maximumDeltaTime = maximumDelta;

        Assert.Equal(expected, StepsPerFrame(host, frames));
    }

    [Fact]
    public void A_time_scale_change_mid_run_changes_the_step_rate_not_the_step_length()
    {
        using var host = new HeadlessHost { FrameTime = 0.02 };
        var hooks = Hooks.Create();
        var lengths = new HashSet<float>();
        int steps = 0;
        hooks.onFixedUpdate = () => { steps++; lengths.Add(Time.deltaTime); };

        host.RunFrames(10);
        Time.timeScale = 0.5f;
        host.RunFrames(10);

        // Ten frames of 0.02 s give 10 steps. At half scale each adds 0.01 s, so a step falls due
        // every second frame and adds 5.
        Assert.Equal(15, steps);
        Assert.Equal(new[] { 0.02f }, lengths);
    }

    [Theory]
    [InlineData(0.05, 0.02f)]
    [InlineData(1 / 60.0, 0.01f)]
    public void deltaTime_reads_the_fixed_step_inside_FixedUpdate_and_the_frame_time_outside(double frameTime, float fixedStep)
    {
        using var host = new HeadlessHost { FrameTime = frameTime };
        Time.fixedDeltaTime = fixedStep;
        var hooks = Hooks.Create();
        // A set keeps distinct values, so a single element at the end proves that the reading did
        // not change between calls.
        var inFixed = new HashSet<float>();
        var inUpdate = new HashSet<float>();
        hooks.onFixedUpdate = () => inFixed.Add(Time.deltaTime);
        hooks.onUpdate = () => inUpdate.Add(Time.deltaTime);
        hooks.onLateUpdate = () => inUpdate.Add(Time.deltaTime);

        host.RunFrames(6);

        Assert.Equal(new[] { fixedStep }, inFixed);
        Assert.Equal(new[] { (float)frameTime }, inUpdate);
    }

    [Fact]
    public void The_clock_scales_caps_and_counts_frames()
    {
        using var host = new HeadlessHost { FrameTime = 0.1 };
        Time.timeScale = 0.5f;
        host.RunFrames(10);
        Assert.Equal(10, Time.frameCount);
        // Ten frames of 0.1 s at half scale make 0.5 s of game time against 1 s unscaled.
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(0.05f, Time.deltaTime, 6);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 6);

        host.FrameTime = 2.0; // a hitch: the game clocks stop at the cap, real time does not
        host.RunFrames(1);
        // The cap comes before the scale: 2 s becomes 1/3 s, then half of that.
        Assert.Equal(1f / 3f * 0.5f, Time.deltaTime, 6);
        Assert.Equal(1f / 3f, Time.unscaledDeltaTime, 6);
        // Adds the uncapped frame: 10 × 0.1 + 2.0 = 3.
        Assert.Equal(3f, Time.realtimeSinceStartup, 4);
    }
}
