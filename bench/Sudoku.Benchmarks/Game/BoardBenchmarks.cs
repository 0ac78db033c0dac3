using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// From the request to load a puzzle scene to the board showing all 81 cells, on the headless host at 60 frames per
/// second of game time: the scene build (canvas, board, the 81 cell copies), the first frames of the puzzle
/// preparation and the board's fill. One program serves every iteration; between iterations the game goes back to
/// the menu and the next pattern is fed, as after a finished stage. The frames each fill took are printed at the end
/// (the target is three frames or fewer after the load).
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*BoardBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private const int MaxFrames = 30;

    private readonly List<int> frames = new();
    private HeadlessHost? host;

    [Params("Easy_Stage_1", "Hard_Stage_100")]
    public string Stage { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.StartInLobby();
    }

    [IterationSetup]
    public void BackToMenu()
    {
        if (SceneManager.GetActiveScene().name != GameScenes.MainMenu) host!.LoadScene(GameScenes.MainMenu);
        BenchGame.FeedPattern();
    }

    /// <summary>Opens the stage and runs frames until the board is filled; returns the frames it took.</summary>
    [Benchmark]
    public int LoadToFilledBoard()
    {
        if (!GameBoot.OpenStage(Stage)) throw new InvalidOperationException("the stage did not open");
        for (int n = 1; n <= MaxFrames; n++)
        {
            host!.RunFrames(1);
            var board = GameObject.Find("Board")?.GetComponent<Sudoku_Board>();
            if (board != null && board.indexCounting == 81)
            {
                frames.Add(n);
                return n;
            }
        }
        throw new InvalidOperationException($"the board was not filled within {MaxFrames} frames");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (frames.Count > 0)
        {
            var counts = string.Join(", ", frames.GroupBy(f => f).OrderBy(g => g.Key).Select(g => $"{g.Key} frames × {g.Count()}"));
            Console.WriteLine($"// {Stage}: load to filled board took {counts}");
        }
        host?.Dispose();
    }
}
