using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>
/// One frame of the story puzzle scene under the second and third bosses' attacks, on the headless host, after their
/// conversation has been clicked through. <see cref="FlasksFrame"/>: story stage 20 with every flask landed and
/// every kind of obstacle out at once (the gummy bear with its circling jelly bear, balloon characters hanging on
/// their physics bodies, a splash with its glass pieces, kept from fading). <see cref="MeteorFrame"/>: story stage 30
/// with meteors falling one after the other (each strike shakes the screen for a second, the covers keep being lit
/// and fading, and the number layer follows the board). <see cref="BuildDrawList"/> adds the runtime's draw list.
/// The target is under 0.5 ms per frame.
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*BossGimmickFrameBenchmarks*'
/// </summary>
[MemoryDiagnoser]
public class BossGimmickFrameBenchmarks
{
    private HeadlessHost? host;

    /// <summary>Whether each frame also builds the runtime's draw list, as the window host does before drawing.</summary>
    [Params(false, true)]
    public bool BuildDrawList { get; set; }

    [GlobalSetup(Target = nameof(FlasksFrame))]
    public void SetupFlasks()
    {
        host = BenchGame.OpenBossStage("Story_Stage_20");
        var tuning = new RhinocerosGimmickObjects.Tuning();
        host.RunFrames((int)((tuning.Flasks + 1) * tuning.SecondsBetween * 60));
        var field = GameObject.Find(RhinocerosGimmickObjects.FieldName) ?? throw new InvalidOperationException("no flask field");
        // One more of each kind, its splash kept, so every obstacle is out whatever the drops were.
        foreach (var name in new[] { RhinocerosGimmickObjects.BeakerName, RhinocerosGimmickObjects.RoundName, RhinocerosGimmickObjects.TriangularName })
        {
            var template = Enumerable.Range(0, field.transform.childCount).Select(i => field.transform.GetChild(i).gameObject).First(g => g.name == name);
            var flask = EngineObject.Instantiate(template, field.transform, false);
            foreach (var splash in flask.GetComponentsInChildren<Rhinoceros_FadeIn>(true)) splash.hidingDelay = 1e9f;
            flask.SetActive(true);
        }
        host.RunSeconds(tuning.FailSeconds + 1);
        if (GameObject.FindObjectsOfType<Balloon_Character>().Length == 0 || GameObject.FindObjectOfType<Rhinoceros_InstanceJellyBear>() == null
            || GameObject.FindObjectOfType<Rhinoceros_FadeIn>() == null)
            throw new InvalidOperationException("not every obstacle is out");
    }

    [GlobalSetup(Target = nameof(MeteorFrame))]
    public void SetupMeteors()
    {
        host = BenchGame.OpenBossStage("Story_Stage_30");
        var meteor = GameObject.FindObjectOfType<Meteor>() ?? throw new InvalidOperationException("no meteor shower");
        meteor.meteorTrem = 0f;
        host.RunSeconds(5);
    }

    /// <summary>A frame of stage 20 with every obstacle out.</summary>
    [Benchmark]
    public void FlasksFrame() => Frame();

    /// <summary>A frame of stage 30 while meteors fall and strike.</summary>
    [Benchmark]
    public void MeteorFrame() => Frame();

    private void Frame()
    {
        host!.RunFrames(1);
        if (BuildDrawList) DrawList.Build();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();
}
