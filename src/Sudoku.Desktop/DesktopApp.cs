using System.Diagnostics;
using System.Reflection;
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Window;
using Sudoku.PatternServer;
using Debug = Sudoku.Engine.Debug;

namespace Sudoku.Desktop;

/// <summary>
/// Starts the game: data folder and log, the pattern server (embedded unless an external one is given) and the
/// window at the same time, then — once the server answers — the first scene, and the frame loop until the end.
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

        Task<RunningPatternServer>? serverStart = options.PatternServer == null ? EmbeddedPatternServer.StartAsync(data) : null;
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
        RunningPatternServer? server = null;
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

            // The first scene downloads a pattern as soon as it wakes, so it is built only once the server listens;
            // until then the window shows empty frames (a first start seeds the catalogue, which takes a moment).
            window.StartGate = () =>
            {
                if (serverStart is { IsCompleted: false }) return false;
                server = ServerResult(serverStart);
                StartGame(options.PatternServer ?? server?.BaseAddress);
                return true;
            };
            window.FrameShown += (frame, gameFrame) => AfterFrame(window, frame, gameFrame);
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
            StopServer(server, serverStart);
            Debug.SetLogFile(null);
        }
    }

    private static void StartGame(Uri? patternBase)
    {
        if (patternBase != null) GameEntry.SetPatternServer(patternBase);
        else Debug.LogError("패턴 서버가 없습니다 (no pattern server): puzzles cannot be prepared in this run, and no other server is asked");
        GameEntry.RegisterScenes();
        SceneManager.LoadScene(GameEntry.FirstScene);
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
            window.Open();
            window.StartGate = () =>
            {
                GameEntry.ShowAlreadyRunning();
                return true;
            };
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

    private void AfterFrame(WindowHost window, int frame, int gameFrame)
    {
        if (frame == 1) Debug.Log($"first frame drawn after {sinceStart.ElapsedMilliseconds} ms{SinceProcessStart()}");
        if (gameFrame == 1)
        {
            var (took, drawing) = window.LastFrameTimes;
            Debug.Log($"first scene drawn after {sinceStart.ElapsedMilliseconds} ms (frame {frame}, which took {took:0} ms, "
                + $"{drawing:0} ms of it drawing; {window.ResourceSummary})");
            stagePending = options.Stage;
        }
        // The stage opens over a started lobby, exactly as if its button had been pressed there, once the first
        // pattern has arrived (puzzle preparation reads it once, at the start of the puzzle). A server that never
        // answers still gets the stage opened after a few seconds, and the puzzle's own watchdog takes over.
        if (stagePending != null && gameFrame >= 1 && (GameEntry.IsPatternReady || gameFrame > StageWaitFrames))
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

    private static RunningPatternServer? ServerResult(Task<RunningPatternServer>? start)
    {
        if (start == null) return null;
        try
        {
            var server = start.GetAwaiter().GetResult();
            Debug.Log($"pattern server ready at {server.BaseAddress} ({server.Catalogue.Count} patterns)");
            return server;
        }
        catch (Exception e)
        {
            Debug.LogError($"패턴 서버를 시작하지 못했습니다 (pattern server did not start): {e.Message}");
            return null;
        }
    }

    private static void StopServer(RunningPatternServer? server, Task<RunningPatternServer>? start)
    {
        try
        {
            if (server == null && start != null && start.IsCompletedSuccessfully) server = start.Result;
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            server?.StopAsync(limit.Token).Wait(TimeSpan.FromSeconds(3));
        }
        catch (AggregateException e)
        {
            Debug.LogWarning($"pattern server stop: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
