using System.Diagnostics;
using Raylib_cs;
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Raylib.Audio;
using Sudoku.Engine.Raylib.Fonts;
using Sudoku.Engine.Raylib.Input;
using Sudoku.Engine.Raylib.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// Runs the game in a native window, as the runtime's <see cref="IHost"/>: each frame the runtime takes the window's
/// size and the sound device from it, has it feed the devices' input and present the frame's draw list; between
/// frames it applies what the game asked for (frame rate, full screen, quitting). F11 toggles full screen and F12
/// saves a screenshot. The game's first frame is run while the window opens (see <see cref="Open"/>), so the
/// window's first picture is the finished first scene.
/// </summary>
public sealed partial class WindowHost : IHost, IDisposable
{
    private readonly WindowOptions options;
    private readonly Painter painter = new();
    private readonly InputCollector inputs = new();
    private Task<FontChoice?>? fontLookup;
    private FontLocator? locator;
    private FontAtlas? atlas;
    private SceneRenderer? scene;
    private FramePresenter? presenter;
    private FontNotice? notice;
    private AudioOutput? audio;
    private bool open, fullScreen, drawnThisFrame, presented, showWanted, screenshotRequested, firstFrameReady;
    private int appliedFrameRate;
    private long drawTicks, lastShown;

    // A frame that changed nothing is not shown, except this often: on a desktop without a compositor a window that
    // was covered shows what was there until it is drawn again.
    private static readonly TimeSpan ShowAtLeastEvery = TimeSpan.FromSeconds(0.5);

    /// <summary>Why the game stops when no window can be opened.</summary>
    public const string NoDisplay = "창을 열 수 없습니다 (cannot open a window; run the game in a desktop session or under xvfb-run)";

    /// <summary>The exit code of a game that could not open its window.</summary>
    public const int NoWindowExitCode = 1;

    // How long a display that refuses connections is tried again before the game gives up.
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(2);

    /// <summary>Raised after each frame is on screen, with its number (1 for the first).</summary>
    public event Action<int>? FrameShown;

    /// <summary>Frames shown so far.</summary>
    public int FramesShown { get; private set; }

    /// <summary>What the window holds now, for the log: glyphs, textures and the managed heap.</summary>
    public string ResourceSummary =>
        $"{atlas?.GlyphCount ?? 0} glyphs on {atlas?.PageCount ?? 0} pages ({Megabytes(atlas?.Bytes ?? 0)}), {scene?.TextureSummary ?? "no textures"}, "
        + $"canvas {Megabytes(presenter?.Bytes ?? 0)}, managed heap {Megabytes(GC.GetTotalMemory(false))} ({Megabytes(GC.GetGCMemoryInfo().TotalCommittedBytes)} committed), "
        + ProcessMemory.Summary;

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";

    /// <summary>How the frames were drawn (for the log): whole, only where they changed, or not at all because they
    /// looked like the one on screen.</summary>
    public string DrawSummary => presenter?.Counts is var (whole, parts, unchanged)
        ? $"{whole} drawn whole, {parts} in parts, {unchanged} unchanged" : "none drawn";

    /// <summary>How long opening the window, the sound device and the font took (for the log).</summary>
    public string OpenTimes { get; private set; } = "";

    /// <summary>How long the last frame took to run and, of that, to draw, in milliseconds (for the log).</summary>
    public (double frame, double draw) LastFrameTimes { get; private set; }

    public WindowHost(WindowOptions options)
    {
        this.options = options;
    }

    /// <summary>Starts looking for the Korean font, and compiling the frame's code, in the background; <see cref="Open"/>
    /// does it too. Call it first thing so the work overlaps with the rest of the start.</summary>
    public void BeginFontLookup()
    {
        if (fontLookup != null) return;
        var platform = Application.platform;
        fontLookup = Task.Run(() =>
        {
            JitWarmup.Start();
            locator = new FontLocator();
            return locator.Find(options.FontPath, platform);
        });
    }

    /// <summary>Opens the window and the font, and runs the game's first frame meanwhile: while the window layer
    /// connects to the display and makes its OpenGL context (the longest part of a start), a worker thread runs
    /// <see cref="BeforeFirstFrame"/> and the frame — the first scene is built, woken and started — and decodes its
    /// pictures and rasterizes its glyphs, so that the first picture the window shows is that frame. Throws when no
    /// window can be made (no display). The sound device opens after the first frame is on screen.</summary>
    public void Open()
    {
        if (open) return;
        BeginFontLookup();
        // Raylib's own log is quiet from the start: the first frame's pictures are decoded while the display may still
        // be answering, and each decode would print a line.
        Rl.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        ahead = true;
        // A thread of its own: the thread pool is busy with the rest of the start (font, server, compiling).
        var first = new Thread(RunFirstFrame) { Name = "first frame", IsBackground = true };
        first.Start();
        long t0 = Stopwatch.GetTimestamp(), opened = 0;
        try
        {
            OpenWindow();
            opened = Stopwatch.GetTimestamp();
        }
        finally
        {
            // Whatever happens to the window, the worker's frame is over before anything else runs the game.
            first.Join();
            ahead = false;
        }
        long t1 = Stopwatch.GetTimestamp();
        // The frame was laid out for the window's starting size; a window that opened at another size, or goes to
        // full screen, shows the next frame first instead.
        firstFrameReady = firstFrameRan && !options.FullScreen && Rl.GetScreenWidth() == options.Width && Rl.GetScreenHeight() == options.Height;
        OpenTimes = $"window {Stopwatch.GetElapsedTime(t0, opened).TotalMilliseconds:0} ms, first frame made in {firstFrameMilliseconds:0} ms meanwhile, "
            + $"both done after {Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds:0} ms{(firstFrameReady ? "" : " (the first frame is not shown)")}";
    }

    private void OpenWindow()
    {
        if (DisplayHold.TryOpen(DisplayPatience, out var display) is { } problem) throw new InvalidOperationException($"{NoDisplay}: {problem}");
        using (display)
        {
            if (display is { Tries: > 1 }) Debug.Log($"the X display answered after {display.Tries} tries");
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
            WindowInitGuard.Run(() => Rl.InitWindow(options.Width, options.Height, options.Title), WindowFailed);
        }
        if (!Rl.IsWindowReady()) throw new InvalidOperationException(NoDisplay);
        open = true;
        // Escape belongs to the game (pause and back), not to closing the window.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(180, 320);
        if (inputs.TakeButtonEvents() is { } polled) Debug.Log($"마우스 버튼은 폴링으로 읽습니다 (mouse buttons polled: {polled})");
        // The host paces frames itself (see WaitForNextFrame), so Raylib must not sleep at the end of a frame.
        Rl.SetTargetFPS(0);
    }

    // Opens the sound device once the first frame is on screen: the sources the first scene started are then
    // handed to it, and play from where the runtime's clock has them.
    private void OpenAudio()
    {
        if (!options.Audio || audio != null) return;
        audio = new AudioOutput();
        audio.Open(quiet: !options.Verbose);
    }

    // The font and the renderer over it (the font lookup started with BeginFontLookup); no graphics device needed.
    private void MakeRenderer()
    {
        if (scene != null) return;
        var choice = fontLookup!.GetAwaiter().GetResult();
        LogFont(choice);
        atlas = new FontAtlas(choice?.Data);
        notice = choice == null ? new FontNotice() : null;
        scene = new SceneRenderer(painter, atlas);
        presenter = new FramePresenter(painter, scene);
    }

    /// <summary>Runs frames until the window is closed, the game quits or the screenshot of the options is saved, then
    /// ends the program (<see cref="FrameLoop.EndProgram"/>). Returns the exit code: 0, or 1 when the requested
    /// screenshot could not be written.</summary>
    public int Run()
    {
        Open();
        ApplyFrameRate();
        if (options.FullScreen) Screen.fullScreen = true;
        long lastFrame = Stopwatch.GetTimestamp();
        long nextFrameAt = Stopwatch.GetTimestamp();
        int exitCode = 0;
        while (!Rl.WindowShouldClose() && !Application.isQuitting)
        {
            HostKeys();
            ApplyFullScreen();
            ApplyFrameRate();

            long frameStart = Stopwatch.GetTimestamp();
            double delta = FramesShown == 0 ? 1.0 / appliedFrameRate : Stopwatch.GetElapsedTime(lastFrame, frameStart).TotalSeconds;
            lastFrame = frameStart;
            drawnThisFrame = presented = false;
            drawTicks = 0;
            // Frames that are saved must be on the window even when nothing changed.
            showWanted = screenshotRequested || (options.ScreenshotPath != null && FramesShown + 1 >= options.ScreenshotFrames)
                || Stopwatch.GetElapsedTime(lastShown) >= ShowAtLeastEvery;
            try
            {
                // The first frame ran while the window opened: it only needs drawing.
                if (firstFrameReady) Draw(DrawList.Build());
                else FrameLoop.Frame(this, delta);
            }
            catch (Exception e)
            {
                // One faulty frame must not take the window down with it; the log keeps the trace.
                Debug.LogException(e);
            }
            firstFrameReady = false;
            if (!drawnThisFrame) Draw(DrawList.Build());
            LastFrameTimes = (Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, Stopwatch.GetElapsedTime(0, drawTicks).TotalMilliseconds);

            bool finalFrame = options.ScreenshotPath != null && FramesShown + 1 >= options.ScreenshotFrames;
            bool screenshotTaken = screenshotRequested && options.ScreenshotFolder != null
                && Screenshot.Save(Screenshot.NextPath(options.ScreenshotFolder, DateTime.Now));
            screenshotRequested = false;
            if (finalFrame && !Screenshot.Save(options.ScreenshotPath!)) exitCode = 1;
            if (presented)
            {
                Rl.EndDrawing();
                lastShown = Stopwatch.GetTimestamp();
            }
            else
            {
                // Nothing was drawn: the window keeps its picture, and the devices are read as showing a frame would.
                Rl.PollInputEvents();
            }
            if (screenshotTaken) Screenshot.RemoveLibraryCopies(Environment.CurrentDirectory);
            FramesShown++;
            FrameShown?.Invoke(FramesShown);
            if (FramesShown == 1) OpenAudio();
            if (finalFrame) break;
            WaitForNextFrame(ref nextFrameAt);
        }
        // However the loop ended (the window closed, the game quit, the screenshot taken), the game hears of it
        // while its objects still stand, so it can keep what must outlive the run.
        FrameLoop.EndProgram(this);
        return exitCode;
    }

    // Paces the frames at the target rate and, while waiting, polls the devices about every millisecond so that
    // quick clicks and key taps between two frames are not lost.
    private void WaitForNextFrame(ref long nextFrameAt)
    {
        inputs.Collect();
        long period = (long)(Stopwatch.Frequency / (double)appliedFrameRate);
        long now = Stopwatch.GetTimestamp();
        nextFrameAt += period;
        // After a long frame (a scene load) start afresh instead of rushing frames to catch up.
        if (nextFrameAt < now - period) nextFrameAt = now;
        while (!Rl.WindowShouldClose())
        {
            long left = nextFrameAt - Stopwatch.GetTimestamp();
            if (left <= 0) break;
            // Whole milliseconds of sleep may start the next frame up to one late, which nobody sees; spinning
            // through the last one instead would keep a core busy all the time.
            Thread.Sleep(1);
            Rl.PollInputEvents();
            inputs.Collect();
        }
    }

    // ---- the host seam ------------------------------------------------------------------------------------------

    // While the window opens, the first frame is laid out for the size it opens at, without sound or input.
    (int width, int height) IHost.ScreenSize => ahead ? (options.Width, options.Height) : (Rl.GetScreenWidth(), Rl.GetScreenHeight());

    IAudioOutput? IHost.Audio => !ahead && audio is { Ready: true } ? audio : null;

    void IHost.FeedInput(InputFeed feed)
    {
        if (!ahead) inputs.Flush(feed);
    }

    void IHost.Present(DrawList frame)
    {
        if (ahead) PrepareAhead(frame);
        else Draw(frame);
    }

    void IHost.OpenUrl(string url) => UrlOpener.Open(url);

    private void Draw(DrawList frame)
    {
        if (drawnThisFrame) return;
        drawnThisFrame = true;
        long start = Stopwatch.GetTimestamp();
        MakeRenderer();
        if (notice != null) FontNotice.Prepare(atlas!);
        Action? overlay = notice != null && FontNotice.Showing(Time.realtimeSinceStartup)
            ? () => notice.Draw(painter, atlas!, Rl.GetScreenWidth(), Time.realtimeSinceStartup)
            : null;
        presented = presenter!.Present(frame, showWanted, overlay, direct: FramesShown == 0);
        drawTicks = Stopwatch.GetTimestamp() - start;
    }

    // The window layer failed inside InitWindow and would crash the process on return: end it here, with the reason
    // in the log and on the console, as a game that found no display at all does.
    private static void WindowFailed(string reason)
    {
        string message = $"{NoDisplay}: {reason}";
        Debug.LogError(message);
        Console.Error.WriteLine($"Sudoku: {message}");
        Debug.SetLogFile(null);
        Environment.Exit(NoWindowExitCode);
    }

    private void HostKeys()
    {
        if (inputs.WasPressed(KeyCode.F11)) Screen.fullScreen = !Screen.fullScreen;
        if (inputs.WasPressed(KeyCode.F12)) screenshotRequested = true;
    }

    private void ApplyFullScreen()
    {
        if (Screen.fullScreen == fullScreen) return;
        fullScreen = Screen.fullScreen;
        // Borderless full screen keeps the desktop's video mode: no flicker, no mode switch on a portrait window.
        Rl.ToggleBorderlessWindowed();
        Debug.Log(fullScreen ? "전체 화면 (full screen)" : "창 모드 (windowed)");
    }

    // The game's frame rate, or 60 when it asks for the default (-1).
    private void ApplyFrameRate() => appliedFrameRate = Application.targetFrameRate > 0 ? Application.targetFrameRate : 60;

    private void LogFont(FontChoice? choice)
    {
        if (!string.IsNullOrWhiteSpace(options.FontPath) && choice?.Source != "settings")
        {
            foreach (var line in locator!.Rejected.Where(r => r.StartsWith(options.FontPath, StringComparison.Ordinal)))
                Debug.LogWarning($"지정한 글꼴을 사용할 수 없습니다 (font from the settings not usable): {line}");
        }
        if (choice != null)
            Debug.Log($"글꼴 (font): {choice.Path}{(choice.FaceIndex > 0 ? $" #{choice.FaceIndex}" : "")} ({choice.Source})");
        else
            Debug.LogWarning(FontNotice.LogLine);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        audio?.Dispose();
        presenter?.Dispose();
        scene?.Dispose();
        atlas?.Dispose();
        Rl.CloseWindow();
    }
}
