using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;

namespace Sudoku.Benchmarks.Engine;

/// <summary>
/// The cost of one physics step with 100 bodies in canvas units inside the four walls of a 1,080 × 1,920 screen,
/// each body with a behaviour that is told about its collisions (as the obstacles and the credits' characters are).
/// "Crowd": balls of 20 to 40 units flying every way at 200 to 3,000 units per second, bouncing off the walls and
/// each other without losing speed, the worst a gimmick could ask for. "Drift": balls of 10 units drifting side by
/// side at 300 units per second, touching only the walls now and then, as travelling obstacles do. A frame of
/// exactly one fixed step is run, so the loop's own share (tiny with nothing else in the scene) is included. The
/// goal is under 0.3 ms, so a gimmick full of moving obstacles leaves the frame to the game.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    private const int Bodies = 100;

    /// <summary>Counts collisions, the least a receiver of them does.</summary>
    private sealed class Bumper : Behaviour
    {
        public int hits;
        private void OnCollisionEnter(Collision collision) => hits++;
    }

    private HeadlessHost _host = null!;
    private Bumper[] _bumpers = null!;

    /// <summary>How the bodies move: "Crowd" or "Drift".</summary>
    [Params("Crowd", "Drift")]
    public string Motion { get; set; } = "Crowd";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7) { FrameTime = 0.02 };
        Physics.gravity = Vector3.Zero;
        Wall("Left", new Vector2(-560, 0), new Vector2(40, 2000));
        Wall("Right", new Vector2(560, 0), new Vector2(40, 2000));
        Wall("Top", new Vector2(0, 980), new Vector2(1160, 40));
        Wall("Bottom", new Vector2(0, -980), new Vector2(1160, 40));
        var bumpers = new List<Bumper>();
        for (int i = 0; i < Bodies; i++)
        {
            var go = new GameObject($"Ball{i}");
            go.transform.position = new Vector3(-480 + i % 10 * 106, -880 + i / 10 * 190, 0);
            var circle = go.AddComponent<SphereCollider>();
            bool crowd = Motion == "Crowd";
            circle.radius = crowd ? Sudoku.Engine.Random.Range(20f, 40f) : 10f;
            circle.bounciness = 1f;
            circle.friction = 0f;
            var rb = go.AddComponent<Rigidbody>();
            rb.useGravity = false;
            float angle = crowd ? Sudoku.Engine.Random.Range(0f, MathF.Tau) : 0.3f;
            float speed = crowd ? Sudoku.Engine.Random.Range(200f, 3000f) : 300f;
            rb.velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0);
            bumpers.Add(go.AddComponent<Bumper>());
        }
        _bumpers = bumpers.ToArray();
        _host.RunFrames(250); // past the starts and the first walls
        if (_bumpers.Sum(b => b.hits) == 0)
            throw new InvalidOperationException("the balls never met anything: the benchmark scene did not come up as built");
    }

    private static void Wall(string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1);
        box.bounciness = 1f;
        box.friction = 0f;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "One physics step: 100 bodies in canvas units, collision callbacks")]
    public int OneStep()
    {
        _host.RunFrames(1);
        return _bumpers[0].hits;
    }
}
