/*
 * Tests how DisplayHold gets and keeps a connection to the X display before the window opens, and
 * which log messages WindowInitGuard takes for a failed start. FakeDisplay plays the display
 * library and counts the calls, while Open passes in the environment and records the waits instead
 * of sleeping, so the retry tests run without real delays. TryOpen returns the problem as text, or
 * null when there is none, and hands out the hold separately.
 */
using Raylib_cs;
using Sudoku.Engine.Raylib.Window;

namespace Sudoku.Desktop.Tests;

public class DisplayHoldTests
{
    /// <summary>A display that refuses the first <see cref="refusals"/> connections (all when negative).</summary>
    private sealed class FakeDisplay(int refusals, bool openGl = true) : DisplayHold.IDisplayLibrary
    {
        /// <summary>
        /// Connects counts refused attempts too, so it can be compared with the number of waits.
        /// </summary>
        public int Connects, Disconnects;

        /// <summary>
        /// The count goes up before the comparison: with refusals = 2, calls 1 and 2 give zero and
        /// call 3 gives 42. A negative number fails the second condition and refuses for good.
        /// </summary>
        public IntPtr Connect() => ++Connects > refusals && refusals >= 0 ? 42 : IntPtr.Zero;

        public bool HasOpenGl(IntPtr display) => openGl;

        public void Disconnect(IntPtr display) => Disconnects++;
    }

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private static string? Open(FakeDisplay display, List<TimeSpan> waits, out DisplayHold? hold, string? x = ":5", string? wayland = null)
        => DisplayHold.TryOpen(Patience, display, waits.Add, name => name == "DISPLAY" ? x : name == "WAYLAND_DISPLAY" ? wayland : null, true, out hold);

    /// <summary>
    /// The waits double from 10 ms and stay at 320 ms; the longest row adds up to 950 ms, well
    /// inside the two seconds of Patience.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 10, 20 })]          // a server that resets answers again within milliseconds
    [InlineData(7, new[] { 10, 20, 40, 80, 160, 320, 320 })]
    public void A_display_that_refuses_for_a_moment_is_tried_again_and_held(int refusals, int[] waitsMs)
    {
        var display = new FakeDisplay(refusals);
        var waits = new List<TimeSpan>();
        Assert.Null(Open(display, waits, out var hold));
        Assert.NotNull(hold);
        Assert.Equal(refusals + 1, hold.Tries);
        Assert.Equal(waitsMs, waits.Select(w => (int)w.TotalMilliseconds));
        // Held until the window is up, then let go once.
        Assert.Equal(0, display.Disconnects);
        hold.Dispose();
        hold.Dispose();
        Assert.Equal(1, display.Disconnects);
    }

    [Fact]
    public void A_display_that_never_answers_is_given_up_after_the_patience_with_the_reason()
    {
        var display = new FakeDisplay(-1);
        var waits = new List<TimeSpan>();
        string? problem = Open(display, waits, out var hold);
        Assert.Null(hold);
        Assert.StartsWith("the X display :5 cannot be reached", problem);
        var waited = TimeSpan.FromTicks(waits.Sum(w => w.Ticks));
        // Giving up early fails as much as waiting on: the recorded waits must reach 2 s and may
        // overshoot by at most half a second.
        Assert.InRange(waited, Patience, Patience + TimeSpan.FromMilliseconds(500));
        // One attempt more than waits means that the last wait is still followed by a try.
        Assert.Equal(waits.Count + 1, display.Connects);
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused_before_the_window_layer_would_crash_on_it()
    {
        var display = new FakeDisplay(0, openGl: false);
        Assert.Equal("the X display :5 offers no OpenGL (GLX)", Open(display, [], out var hold));
        Assert.Null(hold);
        // No hold is handed out here, so TryOpen itself has to close the connection it had opened.
        Assert.Equal(1, display.Disconnects);
    }

    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData("", null, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", null)]   // a Wayland session without X: nothing to hold, the window layer decides
    public void Without_an_X_display_nothing_is_tried(string? x, string? wayland, string? problem)
    {
        var display = new FakeDisplay(0);
        // A null problem together with a null hold is a valid result: the start may go on with
        // nothing held.
        Assert.Equal(problem, Open(display, [], out var hold, x, wayland));
        Assert.Null(hold);
        Assert.Equal(0, display.Connects);
    }

    [Theory]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW", true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to initialize Window", true)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Failed to determine Monitor to center Window", true)]
    [InlineData(TraceLogLevel.Fatal, "PLATFORM: Failed to initialize graphics device", true)]
    // What comes before the failure, or goes wrong harmlessly, must not end the game.
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: %i Description: %s", false)]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", false)]
    [InlineData(TraceLogLevel.Info, "DISPLAY: Device initialized successfully", false)]
    public void Only_the_window_layers_own_failures_end_the_start(TraceLogLevel level, string format, bool failure)
    {
        // The text is the raw format string, placeholders unfilled, and the level alone does not
        // decide: warnings stand on both sides of the table.
        Assert.Equal(failure, WindowInitGuard.IsFailure(level, format));
    }
}
