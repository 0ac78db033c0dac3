using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the story puzzle scene under the last three bosses' attacks, on the headless host, each at its
/// busiest, after the conversation has been clicked through: story stage 40 with the meteor shower striking and the
/// drones crossing behind the board; stage 50 in its flask phase with flasks out and heaps of its snow phase gone;
/// stage 60 in its meteor phase, its moon bunnies behind the board. <see cref="BuildDrawList"/> adds the runtime's
/// draw list. The target is under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*LastBossFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class LastBossFrameBenchmarks
{
    private HeadlessHost? host;

    [Params("Story_Stage_40", "Story_Stage_50", "Story_Stage_60")]
    public string Stage { get; set; } = "";

    /// <summary>Whether each frame also builds the runtime's draw list, as the window host does before drawing.</summary>
    [Params(false, true)]
    public bool BuildDrawList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.OpenBossStage(Stage);
        // Into the phase that keeps the most on the screen: 40 has no phases; 50's flasks are its second phase,
        // 60's meteors its third.
        float into = Stage switch
        {
            "Story_Stage_40" => 12f,
            "Story_Stage_50" => FinaleGimmicks.ShapaPhaseSeconds + 20f,
            _ => 2 * FinaleGimmicks.RomiDalPhaseSeconds + 10f,
        };
        host.RunSeconds(into);
        if (GameObject.FindObjectOfType<Move>() == null && Stage != "Story_Stage_50") throw new InvalidOperationException("no traveller behind the board");
    }

    [Benchmark]
    public void Frame()
    {
        host!.RunFrames(1);
        if (BuildDrawList) DrawList.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
