using BenchmarkDotNet.Attributes;
using Sudoku.Benchmarks.Window;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the story puzzle scene on the Snow Teddybear's stage (story stage 10) on the headless host: the
/// filled board, its controls and the boss canvas with the dialogue box. <see cref="IdleFrame"/> is a frame with the
/// conversation waiting for a click; <see cref="TypingFrame"/> a frame while a sentence is being typed letter by
/// letter (a letter every 0.03 s, so about every second frame at 60 frames a second), the next sentence starting as
/// soon as one is done, as a player clicking on would have it. Each frame includes the window's draw step
/// (<see cref="WindowDrawStep"/>: the draw list, glyphs, what changed), which a typed letter changes. The target is
/// under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*StoryFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class StoryFrameBenchmarks
{
    /// <summary>Sentences of the usual length; the conversation is begun again when they run out.</summary>
    private static readonly Dialogue_Data Conversation = new()
    {
        Dialogue_CodeNum = Dialogue_System.SnowTeddybearCode,
        player_Name = StoryDialogues.SnowTeddybearName,
        sentences = Enumerable.Range(0, 500).Select(i => StoryDialogues.SnowTeddybear[i % StoryDialogues.SnowTeddybear.Length]).ToList(),
    };

    private HeadlessHost? host;
    private Dialogue_System? player;
    private WindowDrawStep? draw;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.StartInLobby(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        BenchGame.OpenAndSettle(host, "Story_Stage_10");
        player = Dialogue_System.instance ?? throw new InvalidOperationException("no conversation player");
        if (GameObject.Find(Dialogue_System.TalkBoxName) == null) throw new InvalidOperationException("the boss conversation is not up");
        draw = new WindowDrawStep(host);
        host.RunFrames(60);
    }

    /// <summary>A frame with the conversation waiting for its first click.</summary>
    [Benchmark(Baseline = true)]
    public void IdleFrame() => Frame();

    /// <summary>A frame while a sentence is being typed.</summary>
    [Benchmark]
    public void TypingFrame()
    {
        var p = player!;
        if (!p.read_Check)
        {
            if (p.sentences.Count == 0) p.Begin(Conversation);
            p.Next();
        }
        Frame();
    }

    private void Frame() => host!.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        draw?.Dispose();
        host?.Dispose();
    }
}
