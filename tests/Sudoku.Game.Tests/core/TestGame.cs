using System.Globalization;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// A fresh program on the headless host with the game's real scenes and art, started in "MainMenu". The pattern
/// download points at a loopback port nobody listens on unless a test gives its own server, so puzzles are fed
/// through the download's own setter.
/// </summary>
internal sealed class TestGame : IDisposable
{
    /// <summary>A base address where nothing answers (connections are refused at once).</summary>
    public const string NoServer = "http://127.0.0.1:9/";

    public TestGame(int seed = 12345, string baseAddress = NoServer, double frameTime = 1.0 / 60.0)
    {
        Host = new HeadlessHost(streamingAssetsPath: StreamingAssets, seed: seed) { FrameTime = frameTime };
        ServerConn.BaseAddress = baseAddress;
        GameScenes.RegisterAll();
        Host.LoadScene(GameScenes.MainMenu);
    }

    /// <summary>The art builder's streaming assets beside the test assembly.</summary>
    public static string StreamingAssets => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public HeadlessHost Host { get; }

    public Sudoku_Data Store => Sudoku_Data.instance ?? throw new InvalidOperationException("no store");

    public Sudoku_Setting Setting => Sudoku_Setting.instance ?? throw new InvalidOperationException("no mode holder");

    public ServerConn Download => GameObject.FindWithTag(Sudoku_Data.Tag)?.GetComponent<ServerConn>()
                                  ?? throw new InvalidOperationException("no pattern download");

    public Sudoku_Instance Preparation => GameObject.Find(PuzzleScene.CameraName)?.GetComponent<Sudoku_Instance>()
                                         ?? throw new InvalidOperationException("no puzzle preparation");

    public Sudoku_Board Board => GameObject.Find(PuzzleScene.BoardName)?.GetComponent<Sudoku_Board>()
                                 ?? throw new InvalidOperationException("no board");

    public Transform Cells => Board.transform.GetChild(Sudoku_Board.ContainerChild);

    public string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Feeds <paramref name="pattern"/> as the downloaded text and opens the stage; the puzzle scene is built,
    /// woken and started, and its first frame has run, when this returns.</summary>
    public void OpenStage(string stageName, string? pattern)
    {
        Download.SetCallFromDataSudoku(pattern);
        Assert.True(GameBoot.OpenStage(stageName));
        Host.RunFrames(1);
        Assert.Equal(GameBoot.PuzzleSceneFor(Setting._GameMode), ActiveScene);
    }

    /// <summary>Runs frames until the board has given all 81 cells their data.</summary>
    public int RunUntilFilled(int maxFrames = 10) => Host.RunUntil("the board is filled", () => Board.indexCounting == 81, maxFrames);

    /// <summary>Runs frames until <paramref name="done"/> holds. While a web request is in flight the test thread
    /// pauses briefly between frames, so the request can finish; the wait itself is bounded by frames.</summary>
    public int RunUntilSettled(string description, Func<bool> done, int maxFrames = 5000)
    {
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (done()) return frames;
            if (EngineServices.PendingBackgroundWork > 0) Thread.Sleep(2);
            Host.RunFrames(1);
        }
        throw new TimeoutException($"still waiting after {maxFrames} frames for: {description}");
    }

    /// <summary>Runs frames until no web request is in flight any more (and one frame more for the routines that
    /// waited on the last one).</summary>
    public void RunUntilIdle()
    {
        RunUntilSettled("the web requests to finish", () => EngineServices.PendingBackgroundWork == 0);
        Host.RunFrames(1);
    }

    public GameObject Cell(int row, int column) => Cells.GetChild(row * 9 + column).gameObject;

    public GridImage View(int row, int column) => Cell(row, column).GetComponent<GridImage>()!;

    public static Text DigitText(GameObject cell) => cell.transform.GetChild(GridImage.DigitTextChild).gameObject.GetComponent<Text>()!;

    public static Image Background(GameObject cell) => cell.transform.GetChild(GridImage.BackgroundChild).gameObject.GetComponent<Image>()!;

    public static Image NumberImage(GameObject cell) => cell.transform.GetChild(GridImage.BackgroundChild).GetChild(0).gameObject.GetComponent<Image>()!;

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

    public static string Pattern => PatternText(Solution());

    public static int Zeros(int[,] grid) => grid.Cast<int>().Count(v => v == 0);

    public void Dispose() => Host.Dispose();
}
