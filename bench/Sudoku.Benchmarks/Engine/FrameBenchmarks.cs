using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;

namespace Sudoku.Benchmarks.Engine;

/// <summary>
/// The cost of one frame of the runtime on the headless host: a UI tree of 1,000 objects (10 panels × 100
/// children under one root) of which 200 carry a behaviour with an <c>Update</c>. The goal is well under
/// half a millisecond, so the frame loop itself never shows up next to the game's own work.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int Panels = 10, ChildrenPerPanel = 100, UpdaterEvery = 5;

    /// <summary>A trivial per-frame script: what is left is the loop's own cost of reaching it.</summary>
    private sealed class Ticker : Behaviour
    {
        public int frames;
        private void Update() => frames++;
    }

    private HeadlessHost _host = null!;
    private Ticker[] _tickers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var tickers = new List<Ticker>();
        SceneManager.Register("FrameBench", () =>
        {
            var root = GameObject.CreateUI("Root", null);
            for (int p = 0; p < Panels; p++)
            {
                var panel = GameObject.CreateUI($"Panel{p}", root.transform);
                for (int c = 0; c < ChildrenPerPanel; c++)
                {
                    var child = GameObject.CreateUI($"Item{c}", panel.transform);
                    ((RectTransform)child.transform).anchoredPosition = new System.Numerics.Vector2(c * 10, p * 10);
                    if (c % UpdaterEvery == 0) tickers.Add(child.AddComponent<Ticker>());
                }
            }
        });
        _host.LoadScene("FrameBench");
        _host.RunFrames(10); // past the first frame's starts
        _tickers = tickers.ToArray();
        if (_tickers.Length != Panels * ChildrenPerPanel / UpdaterEvery || _tickers.Any(t => t.frames == 0))
            throw new InvalidOperationException("the benchmark scene did not come up as built");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "One frame, 1,000 UI objects, 200 updating")]
    public int OneFrame()
    {
        FrameLoop.Frame(1.0 / 60.0);
        return _tickers[0].frames;
    }
}
