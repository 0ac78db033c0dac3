using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Puts frames on the window, drawing only what changed. The scene is drawn into a canvas (a texture the size of
/// the window) that keeps the last frame: a frame that looks exactly like the last one is not drawn at all and the
/// window keeps showing what it shows; one in which a few things moved is drawn again only in the areas they left
/// and entered; anything bigger (a new scene, a resized window) is drawn whole. Drawn frames are then copied from the
/// canvas onto the window. Software rendering pays for every pixel of every layer, so a still screen now costs next
/// to nothing, and the lobby's floating tiles only the pixels around them.
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    // OpenGL's blend factors and equation for a plain copy (the canvas already holds the blended frame).
    private const int GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    private readonly Painter painter;
    private readonly SceneRenderer scene;
    private readonly FrameChanges changes = new();
    private readonly List<FrameChanges.Entry> entries = new();
    private RenderTexture2D canvas;
    private bool hasCanvas, overlaid;

    public FramePresenter(Painter painter, SceneRenderer scene)
    {
        this.painter = painter;
        this.scene = scene;
    }

    /// <summary>Frames drawn whole, drawn in parts, and not drawn because nothing changed (for the log).</summary>
    public (long whole, long parts, long unchanged) Counts { get; private set; }

    /// <summary>Bytes the canvas takes (colour and depth).</summary>
    public long Bytes => hasCanvas ? (long)canvas.Texture.Width * canvas.Texture.Height * 8 : 0;

    /// <summary>Draws what changed of <paramref name="frame"/> and, when anything did or <paramref name="show"/> asks
    /// for it, starts the window's frame (BeginDrawing) with the canvas on it; the caller then ends it. Returns
    /// whether it did. <paramref name="overlay"/>, drawn over the scene, is drawn whole every frame while it is given.
    /// With <paramref name="direct"/> the frame is drawn whole straight onto the window, without the canvas (the
    /// first frame: making the canvas would only delay it), and the next one is drawn whole into the canvas.</summary>
    public bool Present(DrawList frame, bool show, Action? overlay, bool direct = false)
    {
        int width = Math.Max(1, Rl.GetScreenWidth()), height = Math.Max(1, Rl.GetScreenHeight());
        scene.Prepare(frame);
        scene.Describe(frame, entries);
        var look = new FrameChanges.FrameLook(width, height, frame.viewport, frame.backgroundColor);
        var change = direct ? FrameChanges.Change.Everything : changes.Compare(look, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries));
        if (!direct && (!hasCanvas || canvas.Texture.Width != width || canvas.Texture.Height != height))
        {
            NewCanvas(width, height);
            change = FrameChanges.Change.Everything;
        }
        // An overlay is drawn whole while it shows, and once more when it has gone, to take it off the canvas.
        if (overlay != null || overlaid) change = FrameChanges.Change.Everything;
        overlaid = overlay != null;

        var (whole, parts, unchanged) = Counts;
        if (!hasCanvas || direct)
        {
            // No canvas to keep frames in (yet): the frame is drawn whole, straight onto the window.
            Counts = (whole + 1, parts, unchanged);
            Rl.BeginDrawing();
            Painter.Clear(Raylib_cs.Color.Black);
            painter.Begin(height);
            scene.Draw(frame);
            overlay?.Invoke();
            painter.End();
            return true;
        }
        switch (change)
        {
            case FrameChanges.Change.Nothing:
                Counts = (whole, parts, unchanged + 1);
                if (!show) return false;
                break;
            case FrameChanges.Change.Areas:
                Counts = (whole, parts + 1, unchanged);
                Rl.BeginTextureMode(canvas);
                foreach (var area in changes.Areas)
                {
                    painter.Begin(height, area);
                    Painter.Clear(Raylib_cs.Color.Black);
                    scene.Draw(frame, area, entries);
                    painter.End();
                }
                Rl.EndTextureMode();
                break;
            default:
                Counts = (whole + 1, parts, unchanged);
                Rl.BeginTextureMode(canvas);
                Painter.Clear(Raylib_cs.Color.Black);
                painter.Begin(height);
                scene.Draw(frame);
                overlay?.Invoke();
                painter.End();
                Rl.EndTextureMode();
                break;
        }

        Rl.BeginDrawing();
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.Custom);
        // Texture rows run bottom-up in the canvas: its source rectangle is flipped.
        Rl.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rl.EndBlendMode();
        return true;
    }

    private void NewCanvas(int width, int height)
    {
        if (hasCanvas) Rl.UnloadRenderTexture(canvas);
        canvas = Rl.LoadRenderTexture(width, height);
        hasCanvas = Rl.IsRenderTextureValid(canvas);
        changes.Forget();
    }

    public void Dispose()
    {
        if (hasCanvas) Rl.UnloadRenderTexture(canvas);
        hasCanvas = false;
    }
}
