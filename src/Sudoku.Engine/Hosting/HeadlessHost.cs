using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sudoku.Engine.Hosting;

/// <summary>
/// Runs the program frame by frame with a fixed frame time, no drawing and silent audio, on temporary data and
/// streaming-assets folders. Starting a host resets every program-wide static, so each host is a fresh program.
/// Tests drive it with <see cref="RunFrames"/>, <see cref="RunUntil"/> and the input helpers.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsData, ownsStreaming;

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
    }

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
        for (int i = 0; i < n; i++) FrameLoop.Frame(FrameTime);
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
            FrameLoop.Frame(FrameTime);
            if (predicate()) return i;
        }
        throw new TimeoutException($"{Path.GetFileName(file)}:{line}: still waiting after {maxFrames} frames for: {description}");
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels, origin lower-left): one frame down, one up.</summary>
    public void ClickAt(Vector2 screen)
    {
        Input.FeedPointer(screen);
        Input.FeedMouseButton(0, true);
        RunFrames(1);
        Input.FeedMouseButton(0, false);
        RunFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames,
    /// holds one frame and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Input.FeedPointer(from);
        Input.FeedMouseButton(0, true);
        RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            Input.FeedPointer(Vector2.Lerp(from, to, i / (float)steps));
            RunFrames(1);
        }
        Input.FeedMouseButton(0, false);
        RunFrames(1);
    }

    /// <summary>Presses and releases a key: down in one frame, up in the next.</summary>
    public void PressKey(KeyCode key)
    {
        Input.FeedKeyDown(key);
        RunFrames(1);
        Input.FeedKeyUp(key);
        RunFrames(1);
    }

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
