using System.Runtime.InteropServices;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Raylib.Fonts;
using Sudoku.Engine.Raylib.Rendering;

namespace Sudoku.Benchmarks.Window;

/// <summary>
/// The draw step of a frame as the window host does it, short of the graphics device: in the draw phase the frame's
/// draw list is built, its texts announced to the font atlas (new glyphs rasterized), every item described (texture
/// and screen area) and the frame compared with the last one to find what must be drawn again. Attached to a
/// headless host, it makes a frame benchmark cost what a frame costs the game in its window, but for the pixels.
/// </summary>
internal sealed class WindowDrawStep : IDisposable
{
    private readonly FontAtlas atlas;
    private readonly SceneRenderer renderer;
    private readonly FrameChanges changes = new();
    private readonly List<FrameChanges.Entry> entries = new();

    /// <summary>Frames that needed no drawing, some areas, or a whole drawing.</summary>
    public int[] Changes { get; } = new int[3];

    public WindowDrawStep(HeadlessHost host)
    {
        // The game's Korean font when the machine has one (text areas then come from real glyph metrics).
        atlas = new FontAtlas(new FontLocator().Find(null, Application.platform)?.Data);
        renderer = new SceneRenderer(new Painter(), atlas);
        host.Presented += Draw;
    }

    private void Draw(DrawList frame)
    {
        foreach (ref readonly var item in frame.items)
            if (item.kind == DrawItemKind.Text && item.text is { } text) atlas.Require(text, item.fontSize);
        atlas.Rasterize();
        renderer.Describe(frame, entries);
        var look = new FrameChanges.FrameLook(frame.screenWidth, frame.screenHeight, frame.viewport, frame.backgroundColor);
        Changes[(int)changes.Compare(look, CollectionsMarshal.AsSpan(entries))]++;
    }

    public void Dispose()
    {
        renderer.Dispose();
        atlas.Dispose();
    }
}
