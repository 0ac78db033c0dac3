using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Benchmarks.Window;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the full puzzle scene on the headless host: the filled board with its 81 cells, the keypad, the note
/// switch, the hint button, the counters, the timer, the portrait and the hidden windows, with the timer running, and
/// the window's draw step (<see cref="WindowDrawStep"/>: the draw list, glyphs, what changed). <see cref="IdleFrame"/>
/// is a frame in which the player does nothing (the pointer resting over the board or off it);
/// <see cref="CellClick"/> is a click on a cell as the player makes it, through the input: the frame the button goes
/// down and the frame it comes up, which focuses the cell and highlights all 81 backgrounds, the most a single click
/// does. The target is under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*PuzzleFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class PuzzleFrameBenchmarks
{
    private HeadlessHost? host;
    private WindowDrawStep? draw;
    private System.Numerics.Vector2[] cellPoints = [];
    private System.Numerics.Vector2 rest;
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
        cellPoints = Enumerable.Range(0, cells.childCount)
            .Select(i => host.ScreenPointOf(cells.GetChild(i).GetChild(GridImage.CellButtonChild).gameObject)).ToArray();
        rest = PointerOverBoard ? cellPoints[40] : new System.Numerics.Vector2(5, 5);
        host.PointerTo(rest);
        draw = new WindowDrawStep(host);
        host.RunFrames(60);
    }

    /// <summary>A frame with no input.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => host!.RunFrames(1);

    /// <summary>A click on a cell (the next one each time): the frame of the press and the frame of the release.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public void CellClick()
    {
        host!.PointerTo(cellPoints[next]);
        host.PointerDown();
        host.RunFrames(1);
        host.PointerUp();
        host.RunFrames(1);
        next = (next + 1) % cellPoints.Length;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (draw != null) Console.WriteLine($"// frames needing no drawing, some areas, all of it: {string.Join(", ", draw.Changes)}");
        draw?.Dispose();
        host?.Dispose();
    }
}
