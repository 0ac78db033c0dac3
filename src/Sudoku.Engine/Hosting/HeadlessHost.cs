using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sudoku.Engine.Hosting;

/// <summary>
/// Runs the program frame by frame with a fixed frame time, no drawing and silent audio (unless a test installs an
/// output), on temporary data and streaming-assets folders: the <see cref="IHost"/> of the tests. Starting a host
/// resets every program-wide static, so each host is a fresh program. Tests drive it with <see cref="RunFrames"/>,
/// <see cref="RunUntil"/>, <see cref="RunUntilSettled"/> and the input helpers, which queue what a player's devices
/// would do and hand it over in the next frame's input phase.
/// </summary>
public sealed partial class HeadlessHost : IHost, IDisposable
{
    private readonly bool ownsData, ownsStreaming;
    private readonly List<Action<InputFeed>> pendingInput = new();
    private readonly List<string> opened = new();
    private (int width, int height) screenSize = (540, 960);
    private IAudioOutput? audio;

    /// <summary>Seconds of real time each frame takes (default 1/60).</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>The data folder of this run (temporary unless given).</summary>
    public string DataPath { get; }

    /// <summary>The streaming-assets folder of this run.</summary>
    public string StreamingAssetsPath { get; }

    /// <summary>Starts a fresh program. <paramref name="dataPath"/> reuses a data folder (a second run of the same
    /// player); <paramref name="streamingAssetsPath"/> points at shipped files (a temporary empty folder if null).</summary>
    public HeadlessHost(string? dataPath = null, string? streamingAssetsPath = null, int? seed = 12345)
    {
        ProgramReset.ResetAll();
        if (seed is int s) Random.InitState(s);
        ownsData = dataPath == null;
        ownsStreaming = streamingAssetsPath == null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("sudoku-data-").FullName;
        StreamingAssetsPath = streamingAssetsPath ?? Directory.CreateTempSubdirectory("sudoku-streaming-").FullName;
        Directory.CreateDirectory(DataPath);
        Application.persistentDataPath = DataPath;
        Application.streamingAssetsPath = StreamingAssetsPath;
        Debug.ClearCapture();
        FrameLoop.Attach(this);
    }

    // ---- the host seam ------------------------------------------------------------------------------------------

    /// <summary>The window size the program sees (540 × 960 unless a test resizes it; takes effect at once).</summary>
    public (int width, int height) ScreenSize
    {
        get => screenSize;
        set
        {
            screenSize = value;
            Screen.SetSize(value.width, value.height);
        }
    }

    /// <summary>The sound device (none: silent). A test installs a recording output here; it takes effect at once
    /// and is told about the sources already playing.</summary>
    public IAudioOutput? Audio
    {
        get => audio;
        set
        {
            audio = value;
            AudioSystem.output = value;
        }
    }

    /// <summary>Hands over what the input helpers queued since the last frame.</summary>
    void IHost.FeedInput(InputFeed feed)
    {
        foreach (var step in pendingInput) step(feed);
        pendingInput.Clear();
    }

    /// <summary>Keeps the frame's draw list for a test to read (it is built only when read) and tells
    /// <see cref="Presented"/>.</summary>
    void IHost.Present(DrawList frame)
    {
        LastFrame = frame;
        Presented?.Invoke(frame);
    }

    /// <summary>Raised in each frame's draw phase, with the frame's draw list.</summary>
    public event Action<DrawList>? Presented;

    /// <summary>Records the link (a test reads <see cref="OpenedLinks"/>); nothing is started.</summary>
    void IHost.OpenUrl(string url) => opened.Add(url);

    /// <summary>The font family the host says it writes with (none unless a test sets one).</summary>
    public string? FontName { get; set; }

    /// <summary>The draw list of the last frame run (built from the scene as it is when read).</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>The links the program handed to its host, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => opened;

    /// <summary>The lines logged since this host started.</summary>
    public string[] Log => Debug.Messages;

    /// <summary>Number of log lines exactly equal to <paramref name="line"/>.</summary>
    public int LogCount(string line) => Debug.Messages.Count(m => m == line);

    /// <summary>Builds scene <paramref name="name"/> now (as a load applied at the start of the next frame would) and runs one frame.</summary>
    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        RunFrames(1);
    }

    /// <summary>Runs <paramref name="n"/> frames.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) FrameLoop.Frame(this, FrameTime);
    }

    /// <summary>Runs frames covering at least <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FrameTime - 1e-9);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until <paramref name="predicate"/> holds (checked after each frame) and returns the number
    /// of frames run; fails with <paramref name="description"/> and the caller's line after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(string description, Func<bool> predicate, int maxFrames = 600,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        if (predicate()) return 0;
        for (int i = 1; i <= maxFrames; i++)
        {
            FrameLoop.Frame(this, FrameTime);
            if (predicate()) return i;
        }
        throw new TimeoutException($"{Path.GetFileName(file)}:{line}: still waiting after {maxFrames} frames for: {description}");
    }

    /// <summary>How long a wait for background work may go without any job handing back its outcome before it fails:
    /// a guard against a job that hangs, not a measure of speed (every wait ends the moment a job posts).</summary>
    public TimeSpan BackgroundGuard { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Runs frames until <paramref name="predicate"/> holds, as <see cref="RunUntil"/> does, but lets background
    /// work (web requests, bundle loads) finish: before each frame, while a job is in flight and none has handed back its
    /// outcome yet, the host blocks until one does (no sleeping, no polling), so the outcome completes in that frame
    /// whatever the thread pool's timing. Bounded by <paramref name="maxFrames"/> frames; fails when no job gives a sign
    /// within <see cref="BackgroundGuard"/>.</summary>
    public int RunUntilSettled(string description, Func<bool> predicate, int maxFrames = 2000,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        for (int frames = 0; ; frames++)
        {
            if (predicate()) return frames;
            if (frames >= maxFrames)
                throw new TimeoutException($"{Path.GetFileName(file)}:{line}: still waiting after {maxFrames} frames for: {description}");
            if (!EngineServices.WaitForPosted(BackgroundGuard))
                throw new TimeoutException($"{Path.GetFileName(file)}:{line}: background work gave no sign for {BackgroundGuard.TotalSeconds:0} s while waiting for: {description}");
            FrameLoop.Frame(this, FrameTime);
        }
    }

    /// <summary>Runs frames until no background job is in flight, then one frame more for the routines that waited on
    /// the last one (see <see cref="RunUntilSettled"/>). Returns the number of frames run.</summary>
    public int WaitForBackground(int maxFrames = 2000, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        int frames = RunUntilSettled("the background work to finish", () => EngineServices.PendingBackgroundWork == 0, maxFrames, file, line);
        RunFrames(1);
        return frames + 1;
    }

    // ---- input, as a player's devices give it (handed over in the next frame's input phase) ------------------------

    /// <summary>Moves the pointer to a screen point (pixels, origin lower-left).</summary>
    public void PointerTo(Vector2 screen) => pendingInput.Add(f => f.PointerAt(screen));

    /// <summary>Presses mouse button <paramref name="button"/> (0 left, 1 right, 2 middle).</summary>
    public void PointerDown(int button = 0) => pendingInput.Add(f => f.MouseButton(button, true));

    /// <summary>Releases mouse button <paramref name="button"/>.</summary>
    public void PointerUp(int button = 0) => pendingInput.Add(f => f.MouseButton(button, false));

    /// <summary>Puts a key down.</summary>
    public void KeyDown(KeyCode key) => pendingInput.Add(f => f.KeyDown(key));

    /// <summary>Lets a key up.</summary>
    public void KeyUp(KeyCode key) => pendingInput.Add(f => f.KeyUp(key));

    /// <summary>Presses and releases mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) at a screen point
    /// (pixels, origin lower-left): one frame down, one up.</summary>
    public void ClickAt(Vector2 screen, int button = 0)
    {
        PointerTo(screen);
        PointerDown(button);
        RunFrames(1);
        PointerUp(button);
        RunFrames(1);
    }

    /// <summary>Clicks the centre of <paramref name="go"/> on screen the way a player would, after checking that a
    /// player could: fails with the object's path when it is inactive, off screen, or when the topmost pointer target
    /// at that point is neither the object nor one of its children (it is covered, or catches no pointer).</summary>
    public void Click(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var point = ScreenPointOf(go);
        var hit = EventSystem.current.Raycast(point);
        if (!hit.isValid)
            throw new InvalidOperationException($"Click: nothing catches the pointer at {point} over '{PathOf(go)}' (no raycast target there, or it is outside the window)");
        if (!hit.gameObject!.transform.IsChildOf(go.transform))
            throw new InvalidOperationException($"Click: '{PathOf(go)}' is covered at {point} by '{PathOf(hit.gameObject)}'");
        ClickAt(point);
    }

    /// <summary>The screen point (pixels, origin lower-left) at the centre of <paramref name="go"/>: the centre of its
    /// rectangle for a UI object, its position through the main camera for a world object. Fails when the object is
    /// inactive or nothing shows it.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (!go) throw new InvalidOperationException("the object was destroyed");
        if (!go.activeInHierarchy) throw new InvalidOperationException($"'{PathOf(go)}' is inactive");
        if (go.transform is RectTransform rt && go.GetComponentInParent<Canvas>() != null)
            return RectTransformUtility.ScreenCenter(rt);
        var cam = Camera.main ?? throw new InvalidOperationException($"'{PathOf(go)}' is a world object and there is no camera");
        var p = cam.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags from the centre of <paramref name="from"/> to a screen point (see <see cref="Drag(Vector2, Vector2, int)"/>).</summary>
    public void Drag(GameObject from, Vector2 toScreen, int steps = 10) => Drag(ScreenPointOf(from), toScreen, steps);

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive away from the user) with the pointer at a
    /// screen point, in one frame.</summary>
    public void ScrollAt(Vector2 screen, float notches)
    {
        PointerTo(screen);
        pendingInput.Add(f => f.Scroll(notches));
        RunFrames(1);
    }

    private static string PathOf(GameObject go)
    {
        var path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames,
    /// holds one frame and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerTo(from);
        PointerDown();
        RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            PointerTo(Vector2.Lerp(from, to, i / (float)steps));
            RunFrames(1);
        }
        PointerUp();
        RunFrames(1);
    }

    /// <summary>Presses and releases a key: down in one frame, up in the next.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        RunFrames(1);
        KeyUp(key);
        RunFrames(1);
    }

    /// <summary>Ends the program as a player closing the window does: the game gets its quit callbacks (see
    /// <see cref="FrameLoop.EndProgram(IHost)"/>); a test runs no frame after it. Disposing the host does not do this.</summary>
    public void CloseWindow() => FrameLoop.EndProgram(this);

    /// <summary>Closes the log file and deletes the temporary folders this host created (never given ones).</summary>
    public void Dispose()
    {
        Debug.SetLogFile(null);
        if (ownsData) DeleteQuietly(DataPath);
        if (ownsStreaming) DeleteQuietly(StreamingAssetsPath);
    }

    private static void DeleteQuietly(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
