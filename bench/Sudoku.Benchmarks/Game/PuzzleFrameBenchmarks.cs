using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the full puzzle scene on the headless host: the filled board with its 81 cells, the keypad, the note
/// switch, the hint button, the counters, the timer, the portrait and the hidden windows, with the timer running.
/// <see cref="IdleFrame"/> is a frame in which the player does nothing (the pointer resting over the board or off
/// it); <see cref="CellPressFrame"/> adds a cell press, which highlights all 81 backgrounds, the most a single press
/// does. The target is under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*PuzzleFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class PuzzleFrameBenchmarks
{
    private HeadlessHost? host;
    private Button[] cellButtons = Array.Empty<Button>();
    private int next;

    /// <summary>Whether the pointer rests over the board (the input step then finds a cell under it every frame).</summary>
    [Params(false, true)]
    public bool PointerOverBoard { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The shipped bundles beside the benchmarks: the counters load their digits from there.
        host = BenchGame.StartInLobby(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        BenchGame.OpenAndSettle(host, "Easy_Stage_1");
        var board = GameObject.Find("Board")!.GetComponent<Sudoku_Board>()!;

        var cells = board.transform.GetChild(Sudoku_Board.ContainerChild);
        cellButtons = Enumerable.Range(0, cells.childCount)
            .Select(i => cells.GetChild(i).GetChild(GridImage.CellButtonChild).gameObject.GetComponent<Button>()!).ToArray();
        if (PointerOverBoard)
            host.PointerTo(RectTransformUtility.ScreenCenter((RectTransform)cells.GetChild(40).transform));
        host.RunFrames(60);
    }

    /// <summary>A frame with no input.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => host!.RunFrames(1);

    /// <summary>A frame in which a cell is pressed (focus and highlighting), the next cell each time.</summary>
    [Benchmark]
    public void CellPressFrame()
    {
        cellButtons[next].onClick.Invoke();
        next = (next + 1) % cellButtons.Length;
        host!.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
