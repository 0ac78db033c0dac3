using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Low-level drawing in the runtime's screen space (pixels, origin lower-left): textured or plain quads and
/// triangles with a tint, and clip rectangles. Everything goes through Raylib's batched immediate mode.
/// </summary>
internal sealed class Painter
{
    private int screenHeight;
    private Rect? clip, limit, applied;

    /// <summary>Starts a frame on a target <paramref name="height"/> pixels tall: alpha blending, no face culling
    /// (mirrored objects wind the other way), no clip. With <paramref name="area"/>, nothing is drawn outside it
    /// (screen pixels, origin lower-left), whatever clips come later.</summary>
    public void Begin(int height, Rect? area = null)
    {
        screenHeight = height;
        Rlgl.DisableBackfaceCulling();
        Rl.BeginBlendMode(BlendMode.Alpha);
        clip = null;
        applied = null;
        limit = area;
        Apply();
    }

    /// <summary>Ends the frame's drawing state.</summary>
    public void End()
    {
        clip = limit = null;
        Apply();
        Rl.EndBlendMode();
    }

    /// <summary>Limits drawing to <paramref name="rect"/> (screen pixels, origin lower-left), or lifts the limit
    /// (back to the area of <see cref="Begin"/>, if any).</summary>
    public void SetClip(Rect? rect)
    {
        clip = rect;
        Apply();
    }

    /// <summary>Clears what the clip lets through to <paramref name="color"/> (the whole target without a clip).</summary>
    public static void Clear(Raylib_cs.Color color) => Rl.ClearBackground(color);

    /// <summary>The part two rectangles share (empty when none).</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        return x1 <= x0 || y1 <= y0 ? default : Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private void Apply()
    {
        Rect? wanted = clip is Rect c ? (limit is Rect l ? Intersect(c, l) : c) : limit;
        if (applied == wanted) return;
        if (applied != null) Rl.EndScissorMode();
        applied = wanted;
        if (wanted is Rect r)
        {
            int x0 = (int)MathF.Floor(r.xMin), x1 = (int)MathF.Ceiling(r.xMax);
            int top = (int)MathF.Floor(screenHeight - r.yMax), bottom = (int)MathF.Ceiling(screenHeight - r.yMin);
            Rl.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
        }
    }

    /// <summary>The current clip rectangle (as given, before the area of <see cref="Begin"/>).</summary>
    public Rect? Clip => clip;

    /// <summary>Fills the axis-aligned <paramref name="rect"/> with a plain colour.</summary>
    public void FillRect(Rect rect, Sudoku.Engine.Color color)
    {
        if (color.a <= 0) return;
        Rl.DrawRectangleRec(new Rectangle(rect.x, screenHeight - rect.yMax, rect.width, rect.height), ToRaylib(color));
    }

    /// <summary>Draws a quad with corners <paramref name="p"/> (lower-left, lower-right, upper-right, upper-left in
    /// the quad's own frame) textured by <paramref name="texture"/> at <paramref name="uv"/> (same order; null
    /// texture draws plain colour).</summary>
    public void Quad(Texture2D? texture, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Sudoku.Engine.Color color)
    {
        if (color.a <= 0) return;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Tint(color);
        // Raylib's own quads run upper-left, lower-left, lower-right, upper-right on screen.
        Vertex(p[3], uv[3]);
        Vertex(p[0], uv[0]);
        Vertex(p[1], uv[1]);
        Vertex(p[2], uv[2]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws triangles (three points each, screen space) with their texture coordinates.</summary>
    public void Triangles(Texture2D? texture, IReadOnlyList<Vector2> points, IReadOnlyList<Vector2> uv, Sudoku.Engine.Color color)
    {
        if (color.a <= 0 || points.Count < 3) return;
        // Each triangle goes out as a quad with its middle corner twice, as Raylib draws its own triangles: a
        // change of primitive would start a new batch entry, and that entry forgets the texture.
        Rlgl.CheckRenderBatchLimit(points.Count / 3 * 4);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Tint(color);
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            Vertex(points[i], uv[i]);
            Vertex(points[i + 1], uv[i + 1]);
            Vertex(points[i + 1], uv[i + 1]);
            Vertex(points[i + 2], uv[i + 2]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private static void Tint(Sudoku.Engine.Color c)
    {
        Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));
        Rlgl.Normal3f(0, 0, 1);
    }

    public static Raylib_cs.Color ToRaylib(Sudoku.Engine.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
