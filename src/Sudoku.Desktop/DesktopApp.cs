using System.Diagnostics;
using System.Reflection;
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Window;
using Sudoku.PatternServer;
using Debug = Sudoku.Engine.Debug;

namespace Sudoku.Desktop;

/// <summary>
/// Starts the game: data folder and log, then three things at once — the pattern server (embedded unless an external
/// one is given), the window, and the first scene, whose first frame is made while the window opens — and the frame
/// loop until the end. The embedded server listens on a socket bound before anything else, so the game knows its
/// address at once: the first scene's pattern download is sent right away and waits there for the server to be up.
/// </summary>
internal sealed class DesktopApp
{
    private DesktopOptions options;
    private readonly Stopwatch sinceStart;

    public DesktopApp(DesktopOptions options, Stopwatch sinceStart)
    {
        this.options = options;
        this.sinceStart = sinceStart;
    }

    /// <summary>The version shown by --version and in the log.</summary>
    public static string Version =>
        typeof(DesktopApp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    /// <summary>Runs the game and returns the process exit code.</summary>
    public int Run()
    {
        string data;
        try
        {
            data = PrepareDataFolder();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Sudoku: 데이터 폴더를 만들 수 없습니다 (cannot create the data folder): {e.Message}");
            return 1;
        }
        // Before anything touches the folder: a copy already using it keeps it, and this one only says so.
        if (DataFolderLock.TryAcquire(data, out var folderLock) == DataFolderLock.Outcome.Taken) return AlreadyRunning(data);
        using var held = folderLock;

        Debug.toConsole = options.Verbose;
        string logFile = Path.Combine(data, "log.txt");
        Debug.SetLogFile(logFile);
        // For a player who starts the game from a terminal: where the records and the log are.
        Console.WriteLine($"데이터 폴더 (data folder): {data}");
        Console.WriteLine($"로그 (log): {logFile}");
        Debug.Log($"스도쿠 {Version} 시작 (start): data folder {data}");
        if (held?.Problem is { } lockProblem)
            Debug.LogWarning($"데이터 폴더를 잠글 수 없습니다 (the data folder cannot be locked: {lockProblem}); nothing keeps a second copy off it");

        // The embedded server's socket is bound in the background at once; the first scene, made on the window's
        // worker while the window opens, takes the address from there, and its first download waits in the socket's
        // queue. The server itself starts once the window is open with that frame made: started beside them, it
        // slowed both (about 10 ms of the window's start and 20 ms of the first frame), and nothing the lobby shows
        // waits for it.
        Task<RunningPatternServer?>? serverStart = null;
        Task<Uri?> patternBase = Task.FromResult(options.PatternServer);
        Task<System.Net.Sockets.Socket?>? listening = null;
        if (options.PatternServer == null)
        {
            listening = Task.Run(ListenForEmbeddedServer);
            patternBase = listening.ContinueWith(t => t.Result is { } socket ? EmbeddedPatternServer.AddressOf(socket) : null, TaskScheduler.Default);
        }
        var window = new WindowHost(new WindowOptions
        {
            FullScreen = options.FullScreen,
            FontPath = options.Font,
            ScreenshotFolder = data,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrames = options.Frames,
            Verbose = options.Verbose,
        });
        window.BeginFontLookup();
        window.BeforeFirstFrame = () => StartGame(patternBase.GetAwaiter().GetResult());
        try
        {
            try
            {
                window.Open();
            }
            catch (InvalidOperationException e)
            {
                Debug.LogError(e.Message);
                Console.Error.WriteLine($"Sudoku: {e.Message}");
                return 1;
            }
            Debug.Log($"창 준비 (window ready) after {sinceStart.ElapsedMilliseconds} ms ({window.OpenTimes})");
            if (listening != null) serverStart = StartEmbeddedServer(data, listening.GetAwaiter().GetResult());

            window.FrameShown += frame => AfterFrame(window, frame);
            int code;
            try
            {
                code = window.Run();
            }
            catch (Exception e)
            {
                // Whatever stops the game, the log in the data folder says what it was.
                Debug.LogException(e);
                Console.Error.WriteLine($"Sudoku: {e.Message} (see {Path.Combine(data, "log.txt")})");
                code = 1;
            }
            Debug.Log($"종료 (exit) after {window.FramesShown} frames ({window.DrawSummary}), code {code}");
            return code;
        }
        finally
        {
            window.Dispose();
            // A socket no server was started on (the window did not open) is closed here.
            if (serverStart == null && listening != null) listening.GetAwaiter().GetResult()?.Dispose();
            StopServer(serverStart);
            Debug.SetLogFile(null);
        }
    }

    /// <summary>Said once when the run has no pattern server.</summary>
    public const string NoPatternServerLine = "패턴 서버가 없습니다 (no pattern server): puzzles cannot be prepared in this run, and no other server is asked";

    // The first scene is built in the window's first frame.
    private static void StartGame(Uri? patternBase)
    {
        if (patternBase != null) GameEntry.SetPatternServer(patternBase);
        GameEntry.RegisterScenes();
        SceneManager.LoadScene(GameEntry.FirstScene);
    }

    // On a worker thread: binds the embedded server's socket, whose address is then known. Null when no loopback port
    // could be had.
    private static System.Net.Sockets.Socket? ListenForEmbeddedServer()
    {
        try
        {
            return EmbeddedPatternServer.Listen();
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Debug.LogError($"패턴 서버를 시작하지 못했습니다 (pattern server did not start): no loopback port: {e.Message}");
            Debug.LogError(NoPatternServerLine);
            return null;
        }
    }

    // Starts the embedded server in the background on the socket bound for it (none: no server in this run).
    private static Task<RunningPatternServer?> StartEmbeddedServer(string data, System.Net.Sockets.Socket? listener)
    {
        if (listener == null) return Task.FromResult<RunningPatternServer?>(null);
        var start = EmbeddedPatternServer.StartAsync(data, listener);
        _ = start.ContinueWith(ServerStarted, TaskScheduler.Default);
        return start.ContinueWith(t => t.IsCompletedSuccessfully ? t.Result : null, TaskScheduler.Default);
    }

    // On a worker thread, when the embedded server has started or failed to. A failed one closed its socket, so a
    // download already waiting there fails at once; the game then stops asking from its next frame on.
    private static void ServerStarted(Task<RunningPatternServer> start)
    {
        if (start.IsCompletedSuccessfully)
        {
            Debug.Log($"pattern server ready at {start.Result.BaseAddress} ({start.Result.Catalogue.Count} patterns)");
            return;
        }
        Debug.LogError($"패턴 서버를 시작하지 못했습니다 (pattern server did not start): {start.Exception?.InnerException?.Message}");
        Debug.LogError(NoPatternServerLine);
        EngineServices.PostToMainThread(GameEntry.ForgetPatternServer);
    }

    /// <summary>Exit code of a copy that found its data folder in use by another.</summary>
    public const int ExitAlreadyRunning = 3;

    /// <summary>Said on the error output when the data folder is in use by another copy.</summary>
    public const string AlreadyRunningLine = "이미 같은 데이터 폴더로 게임이 실행 중입니다 (the game is already running on this data folder)";

    /// <summary>Another copy holds the data folder: this one writes nothing there (no log, no records, no catalogue),
    /// says so on the error output and, where a window can open, on a screen of its own, then ends.</summary>
    private int AlreadyRunning(string data)
    {
        Console.Error.WriteLine($"Sudoku: {AlreadyRunningLine}: {data}");
        Debug.toConsole = options.Verbose;
        var window = new WindowHost(new WindowOptions
        {
            FullScreen = options.FullScreen,
            FontPath = options.Font,
            ScreenshotPath = options.Screenshot,
            ScreenshotFrames = options.Frames,
            Verbose = options.Verbose,
            // A screen that only says goodbye needs no sound device.
            Audio = false,
        });
        try
        {
            window.BeforeFirstFrame = GameEntry.ShowAlreadyRunning;
            window.Open();
            window.Run();
        }
        catch (InvalidOperationException e)
        {
            // No display: the line above is all this copy can say.
            Debug.Log(e.Message);
        }
        finally
        {
            window.Dispose();
        }
        return ExitAlreadyRunning;
    }

    private void AfterFrame(WindowHost window, int frame)
    {
        if (frame == 1)
        {
            // The first frame is the first scene's, made while the window opened.
            Debug.Log($"first frame drawn after {sinceStart.ElapsedMilliseconds} ms{SinceProcessStart()}");
            var (took, drawing) = window.LastFrameTimes;
            Debug.Log($"first scene drawn after {sinceStart.ElapsedMilliseconds} ms (frame {frame}, which took {took:0} ms, "
                + $"{drawing:0} ms of it drawing; {window.ResourceSummary})");
            stagePending = options.Stage;
        }
        // The stage opens over a started lobby, exactly as if its button had been pressed there, once the first
        // pattern has arrived (puzzle preparation reads it once, at the start of the puzzle). A server that never
        // answers still gets the stage opened after a few seconds, and the puzzle's own watchdog takes over.
        if (stagePending != null && (GameEntry.IsPatternReady || frame > StageWaitFrames))
        {
            GameEntry.OpenStage(stagePending);
            stagePending = null;
        }
    }

    private const int StageWaitFrames = 300;
    private string? stagePending;

    // The runtime's own start (before Main) counts too when a player waits for the window.
    private static string SinceProcessStart()
    {
        try
        {
            var started = Process.GetCurrentProcess().StartTime;
            return $" ({(DateTime.Now - started).TotalMilliseconds:0} ms since the process started)";
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return "";
        }
    }

    private string PrepareDataFolder()
    {
        if (options.DataDir != null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);
        string data = Application.persistentDataPath;
        Directory.CreateDirectory(data);
        // Paths the player gave are taken from where the game was started; after that the game works in its data
        // folder, so that nothing it or the window library writes by a relative name lands in the player's folder.
        options = options with
        {
            Screenshot = options.Screenshot == null ? null : Path.GetFullPath(options.Screenshot),
            Font = options.Font == null ? null : Path.GetFullPath(options.Font),
        };
        Directory.SetCurrentDirectory(data);
        return data;
    }

    private static void StopServer(Task<RunningPatternServer?>? start)
    {
        try
        {
            // A start still under way is waited for (briefly), so that its catalogue file is closed before the end.
            if (start != null && !start.IsCompleted) start.Wait(TimeSpan.FromSeconds(5));
            var server = start is { IsCompletedSuccessfully: true } ? start.Result : null;
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            server?.StopAsync(limit.Token).Wait(TimeSpan.FromSeconds(3));
        }
        catch (AggregateException e)
        {
            Debug.LogWarning($"pattern server stop: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
