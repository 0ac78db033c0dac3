/*
 * Pins down the contract between the frame loop and the IHost that drives it: when the host is
 * asked for its size and input, when it is handed the drawing, and where links go. RecordingHost
 * writes its calls into the same CallLog as the hooks, so one list shows the order of both sides.
 * The tests pass it to FrameLoop.Frame directly, while a HeadlessHost provides the runtime around
 * it.
 */
using System.Collections;
using System.Numerics;
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class HostSeamTests
{
    /// <summary>A host that writes down when the runtime reads or calls it, and feeds one key and a pointer.</summary>
    private sealed class RecordingHost : IHost
    {
        public (int width, int height) size = (800, 600);

        /// <summary>
        /// Logging inside the getter makes a second read in the same frame appear as an extra entry
        /// and fail the exact comparison.
        /// </summary>
        public (int width, int height) ScreenSize { get { CallLog.Add("host.ScreenSize"); return size; } }

        public IAudioOutput? Audio => null;

        public void FeedInput(InputFeed feed)
        {
            CallLog.Add("host.FeedInput");
            feed.KeyDown(KeyCode.N);
            feed.PointerAt(new Vector2(12, 34));
        }

        public void Present(DrawList frame) => CallLog.Add($"host.Present({frame.screenWidth}x{frame.screenHeight})");

        public void OpenUrl(string url) => CallLog.Add("host.OpenUrl " + url);
    }

    [Fact]
    public void A_frame_reads_the_host_at_its_start_feeds_input_before_the_updates_and_presents_after_LateUpdate()
    {
        using var headless = new HeadlessHost();
        var hooks = Hooks.Create();
        hooks.onStart = () => CallLog.Add("Start");
        hooks.onFixedUpdate = () => CallLog.Add("FixedUpdate");
        hooks.onUpdate = () => CallLog.Add($"Update key={Input.GetKeyDown(KeyCode.N)} pointer={Input.mousePosition.X},{Input.mousePosition.Y} screen={Screen.width}x{Screen.height}");
        hooks.onLateUpdate = () => CallLog.Add("LateUpdate");
        hooks.StartCoroutine(Routine());
        var host = new RecordingHost();
        // StartCoroutine has already run the routine up to its first yield, which is why "routine"
        // can appear in the very next frame.
        CallLog.Clear();

        // 0.025 s holds one default fixed step of 0.02 s but not two, so FixedUpdate is expected
        // once.
        FrameLoop.Frame(host, 0.025);

        Assert.Equal(new[]
        {
            "host.ScreenSize", "host.FeedInput", "Start", "FixedUpdate",
            "Update key=True pointer=12,34 screen=800x600", "routine", "LateUpdate", "host.Present(800x600)", "end of frame",
        }, CallLog.Entries);

        static IEnumerator Routine()
        {
            yield return null;
            CallLog.Add("routine");
            // Resumes after Present, later than the ordinary yield above, which resumes between
            // Update and LateUpdate.
            yield return new WaitForEndOfFrame();
            CallLog.Add("end of frame");
        }
    }

    [Fact]
    public void Links_and_window_size_go_to_the_host_that_runs_the_frames()
    {
        using var headless = new HeadlessHost();
        var host = new RecordingHost { size = (1080, 1920) };
        // Running a frame is what makes this host the receiver of links and the source of the
        // screen size, so it has to come before OpenURL.
        FrameLoop.Frame(host, 0.02);
        CallLog.Clear();

        Application.OpenURL("https://example.org/x");

        Assert.Equal(new[] { "host.OpenUrl https://example.org/x" }, CallLog.Entries);
        Assert.Empty(headless.OpenedLinks);
        Assert.Equal((1080, 1920), (Screen.width, Screen.height));
    }
}
