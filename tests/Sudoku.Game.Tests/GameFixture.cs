using System.Globalization;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// How a game fixture's program starts. The fixtures differ only here, each difference by name: the frame time, the
/// shipped bundles, the data folder, the random seed and where the pattern download asks.
/// </summary>
internal sealed record GameStart
{
    /// <summary>The desktop's frame: 1/60 s.</summary>
    public const double DesktopFrame = 1.0 / 60.0;

    /// <summary>A frame exact in binary (1/64 s), so waits of 1.5, 2 and 3.5 seconds end on known frames.</summary>
    public const double ExactFrame = 1.0 / 64.0;

    /// <summary>A base address where nothing answers (connections are refused at once).</summary>
    public const string NoServer = "http://127.0.0.1:9/";

    /// <summary>Seconds of real time per frame.</summary>
    public double FrameTime { get; init; } = DesktopFrame;

    /// <summary>With the art builder's bundles beside the tests (the counters' digits, the stage numbers, the boss
    /// and prop art), or on an empty streaming-assets folder, where every bundle load fails.</summary>
    public bool Bundles { get; init; } = true;

    /// <summary>A streaming-assets folder of the test's own (instead of <see cref="Bundles"/>).</summary>
    public string? StreamingAssetsPath { get; init; }

    /// <summary>A data folder that outlives the program (a second session of the same player); temporary if null.</summary>
    public string? DataPath { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>Where the pattern download asks; tests that need no server feed the pattern through its setter.</summary>
    public string BaseAddress { get; init; } = NoServer;

    /// <summary>A player who has seen the intro (its progress file says so), as the tests of everything but the intro
    /// play: for a new player the intro covers the whole lobby until it has been clicked through.</summary>
    public bool SeenIntro { get; init; } = true;

    /// <summary>How long each pattern request may take (the game's own limit when null); tests of servers that stall
    /// make it short.</summary>
    public TimeSpan? RequestTimeLimit { get; init; }
}

/// <summary>
/// A fresh program on the headless host with the game's real scenes and art, started in "MainMenu" (store, mode
/// holder, sound, record files). The fixtures of the game's tests build on it and add what their tests look at.
/// </summary>
internal abstract class GameFixture : IDisposable
{
    /// <summary>A base address where nothing answers.</summary>
    public const string NoServer = GameStart.NoServer;

    protected GameFixture(GameStart start)
    {
        Host = new HeadlessHost(start.DataPath, start.StreamingAssetsPath ?? (start.Bundles ? StreamingAssets : null), start.Seed)
        {
            FrameTime = start.FrameTime,
        };
        ServerConn.BaseAddress = start.BaseAddress;
        if (start.SeenIntro) IntroProgress.MarkSeen(Host.DataPath);
        if (start.RequestTimeLimit is { } limit) ServerConn.RequestTimeLimit = limit;
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.MainMenu);
    }

    /// <summary>The art builder's streaming assets beside the test assembly.</summary>
    public static string StreamingAssets => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public HeadlessHost Host { get; }

    public Sudoku_Data Store => Sudoku_Data.instance ?? throw new InvalidOperationException("no store");

    public Sudoku_Setting Setting => Sudoku_Setting.instance ?? throw new InvalidOperationException("no mode holder");

    public DataSaveFile Records => DataSaveFile.instance ?? throw new InvalidOperationException("no record files owner");

    public ServerConn Download => GameObject.FindWithTag(Sudoku_Data.Tag)?.GetComponent<ServerConn>()
                                  ?? throw new InvalidOperationException("no pattern download");

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public Sudoku_Board Board => GameObject.Find(PuzzleScene.BoardName)?.GetComponent<Sudoku_Board>()
                                 ?? throw new InvalidOperationException("no board");

    public Transform Cells => Board.transform.GetChild(Sudoku_Board.ContainerChild);

    public GameObject Cell(int row, int column) => Cells.GetChild(row * 9 + column).gameObject;

    public GridImage View(int row, int column) => Cell(row, column).GetComponent<GridImage>()!;

    /// <summary>The active object named <paramref name="name"/>.</summary>
    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active '{name}'");

    /// <summary>The object named <paramref name="name"/> under <paramref name="root"/> (active or not).</summary>
    public static GameObject Child(GameObject root, string name)
        => root.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == name)?.gameObject
           ?? throw new InvalidOperationException($"no '{name}' under '{root.name}'");

    public static Text DigitText(GameObject cell) => cell.transform.GetChild(GridImage.DigitTextChild).gameObject.GetComponent<Text>()!;

    public static Image Background(GameObject cell) => cell.transform.GetChild(GridImage.BackgroundChild).gameObject.GetComponent<Image>()!;

    public static Image NumberImage(GameObject cell) => cell.transform.GetChild(GridImage.BackgroundChild).GetChild(0).gameObject.GetComponent<Image>()!;

    /// <summary>Hands <paramref name="pattern"/> (the fixed test pattern by default) to the pattern download, as a
    /// finished download would, so a stage opened now finds its puzzle.</summary>
    public void FeedPattern(string? pattern = null) => Download.SetCallFromDataSudoku(pattern ?? Pattern);

    /// <summary>Runs frames until <paramref name="done"/> holds, letting background work (web requests, bundle loads)
    /// finish between frames; bounded by frames (see <see cref="HeadlessHost.RunUntilSettled"/>).</summary>
    public int RunUntilSettled(string description, Func<bool> done, int maxFrames = 3000)
        => Host.RunUntilSettled(description, done, maxFrames);

    /// <summary>Runs frames until the board of the puzzle scene just loaded has given its 81 cells their data.</summary>
    public int RunUntilFilled(int maxFrames = 20) => Host.RunUntil("the board is filled", () => Board.indexCounting == 81, maxFrames);

    /// <summary>A valid solution grid (rows are shifts of one another by 3, 3 and 1).</summary>
    public static int[,] Solution()
    {
        var grid = new int[9, 9];
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                grid[r, c] = (r * 3 + r / 3 + c) % 9 + 1;
        return grid;
    }

    /// <summary>A grid as pattern text: 81 numbers separated by single spaces, row by row.</summary>
    public static string PatternText(int[,] grid)
        => string.Join(' ', Enumerable.Range(0, 81).Select(i => grid[i / 9, i % 9].ToString(CultureInfo.InvariantCulture)));

    /// <summary>The fixed test pattern: <see cref="Solution"/> as text.</summary>
    public static string Pattern => PatternText(Solution());

    public static int Zeros(int[,] grid) => grid.Cast<int>().Count(v => v == 0);

    public virtual void Dispose() => Host.Dispose();
}
