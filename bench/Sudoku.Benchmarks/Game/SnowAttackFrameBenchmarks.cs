using BenchmarkDotNet.Attributes;
using Sudoku.Benchmarks.Window;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of story stage 10 with the Snow Teddybear's attack running, on the headless host: the conversation is
/// over, the boss throws a snowball every 15.5 s, each landing lays two heaps that fade for 10 s, the snowman stands
/// on the board and the stage's travellers cross the background. Frames follow one another through whole attack
/// cycles (a throw, its flight, the heaps, their fading), so the figure is the average over them. Each frame includes
/// the window's draw step (<see cref="WindowDrawStep"/>: the draw list, glyphs, what changed). The target is under
/// 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*SnowAttackFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class SnowAttackFrameBenchmarks
{
    private HeadlessHost? host;
    private SnowTeddybear? teddy;
    private WindowDrawStep? draw;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.StartInLobby(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        BenchGame.OpenAndSettle(host, "Story_Stage_10");
        var box = GameObject.Find(Dialogue_System.TalkBoxName) ?? throw new InvalidOperationException("the boss conversation is not up");
        var advance = box.GetComponent<Button>() ?? throw new InvalidOperationException("the dialogue box has no button");
        // Through the conversation, a click whenever the sentence is typed out.
        for (int frames = 0; box.activeInHierarchy; frames++)
        {
            if (frames > 20000) throw new InvalidOperationException("the conversation does not end");
            if (!Dialogue_System.instance!.read_Check) advance.onClick.Invoke();
            host.RunFrames(1);
        }
        teddy = GameObject.FindObjectOfType<SnowTeddybear>() ?? throw new InvalidOperationException("the boss did not come out");
        host.RunFrames(120);   // the first snowball has landed: heaps on the board
        if (teddy.instanceSnowDebrisScreen_L == null) throw new InvalidOperationException("no heap was laid");
        draw = new WindowDrawStep(host);
        host.RunFrames(1);
    }

    [Benchmark]
    public void AttackFrame() => host!.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        draw?.Dispose();
        host?.Dispose();
    }
}
