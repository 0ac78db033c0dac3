using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;

namespace Sudoku.Benchmarks.Engine;

/// <summary>
/// The cost of one frame of the runtime on the headless host, drawing list included: a screen-space canvas with
/// 10 panels × 100 children (1,011 UI objects: 900 images, 100 texts, the panels' images), 200 of which carry a
/// behaviour with an <c>Update</c>. The frame runs exactly as the window host runs it, with the draw list built in
/// the draw step; only the backend's own drawing is left out. The goal is well under half a millisecond, so the
/// runtime never shows up next to the game's own work.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmarks
{
    private const int Panels = 10, ChildrenPerPanel = 100, UpdaterEvery = 5;
    private const double FrameTime = 1.0 / 60.0;

    /// <summary>A trivial per-frame script: what is left is the loop's own cost of reaching it.</summary>
    private sealed class Ticker : Behaviour
    {
        public int frames;
        private void Update() => frames++;
    }

    private HeadlessHost _host = null!;
    private bool _draw = true;
    private Ticker[] _tickers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // A window host reads the whole draw list every frame; the headless one builds it only when asked.
        _host.Presented += frame => { if (_draw) _ = frame.count; };
        var tickers = new List<Ticker>();
        SceneManager.Register("FrameBench", () => Build(tickers));
        _host.LoadScene("FrameBench");
        _host.RunFrames(10); // past the first frame's starts and layout
        _tickers = tickers.ToArray();
        int drawn = DrawList.Build().count;
        if (_tickers.Length != Panels * ChildrenPerPanel / UpdaterEvery || _tickers.Any(t => t.frames == 0) || drawn < Panels * (ChildrenPerPanel + 1))
            throw new InvalidOperationException($"the benchmark scene did not come up as built ({drawn} items drawn)");
    }

    private static void Build(List<Ticker> tickers)
    {
        var root = GameObject.CreateUI("Canvas", null);
        root.AddComponent<Canvas>().referenceResolution = new Vector2(1080, 1920);
        for (int p = 0; p < Panels; p++)
        {
            var panel = GameObject.CreateUI($"Panel{p}", root.transform);
            var panelRect = (RectTransform)panel.transform;
            panelRect.sizeDelta = new Vector2(1000, 180);
            panelRect.anchoredPosition = new Vector2(0, -860 + p * 190);
            panel.AddComponent<Image>().color = new Color(0.2f, 0.2f, 0.4f, 1f);
            for (int c = 0; c < ChildrenPerPanel; c++)
            {
                var child = GameObject.CreateUI($"Item{c}", panel.transform);
                var rect = (RectTransform)child.transform;
                rect.sizeDelta = new Vector2(90, 16);
                rect.anchoredPosition = new Vector2(-450 + c % 10 * 100, -80 + c / 10 * 17);
                if (c % 10 == 9) child.AddComponent<Text>().text = $"{p}-{c}";
                else child.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.8f);
                if (c % UpdaterEvery == 0) tickers.Add(child.AddComponent<Ticker>());
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "One frame: 1,011 UI objects, 200 updating, draw list built")]
    public int OneFrame()
    {
        _draw = true;
        _host.RunFrames(1);
        return _tickers[0].frames;
    }

    /// <summary>The same frame without the draw step: the lifecycle, input and layout share of the cost.</summary>
    [Benchmark(Description = "The same frame without building the draw list")]
    public int OneFrameWithoutDrawing()
    {
        _draw = false;
        _host.RunFrames(1);
        return _tickers[0].frames;
    }
}
