using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the credits screen on the headless host with every whale out (each swimming, its bubble up) and one
/// character flying about the frame walls after a flick; a character that has come to rest is flicked again, so
/// every measured frame has one in flight, colliding now and then. <see cref="BuildDrawList"/> adds the runtime's
/// draw list, as the window host builds it before drawing. The target is under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*CreditsFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class CreditsFrameBenchmarks
{
    private HeadlessHost? host;
    private Drag_Character? flyer;
    private int flicks;

    /// <summary>Whether each frame also builds the runtime's draw list, as the window host does before drawing.</summary>
    [Params(false, true)]
    public bool BuildDrawList { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.StartInLobby(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        SceneManager.LoadScene(GameScenes.Credits);
        host.RunFrames(1);
        var credit = EngineObject.FindObjectOfType<Credit>() ?? throw new InvalidOperationException("no credits screen");
        host.RunUntil("every whale out", () => credit.milkwayWhaleCount == 0, 60 * 60);
        host.RunSeconds(1);
        flyer = credit.credit_Characters[0].GetComponent<Drag_Character>()!;
        Flick();
    }

    /// <summary>A frame with every whale out and a character in flight.</summary>
    [Benchmark]
    public void Frame()
    {
        if (!flyer!.flying) Flick();
        host!.RunFrames(1);
        if (BuildDrawList) DrawList.Build();
    }

    /// <summary>Sends the character off from the middle of the screen, in a different direction each time.</summary>
    private void Flick()
    {
        var body = flyer!.GetComponent<Rigidbody>()!;
        flyer.transform.position = new System.Numerics.Vector3(0, 0, flyer.transform.position.Z);
        float angle = 0.7f + 1.3f * flicks++;
        body.isKinematic = false;
        body.velocity = new System.Numerics.Vector3(MathF.Cos(angle) * 1200f, MathF.Sin(angle) * 1200f, 0);
        flyer.flying = true;
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
