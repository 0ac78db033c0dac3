using System.Numerics;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Draws the runtime's draw list: the camera's background in the letterboxed area, then every image, sprite and
/// text in stacking order, each clipped to its scissor rectangle — the whole frame, or only what falls in one area
/// of it. Before drawing, <see cref="Prepare"/> announces the texts to the font atlas, so any new Hangul syllable is
/// rasterized before the frame starts drawing, and gives every sprite its texture; <see cref="Describe"/> then says
/// what each item draws with and where, so the window can tell what changed since the last frame.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly Painter painter;
    private readonly FontAtlas atlas;
    private readonly TextPainter text;
    private readonly SpriteTextures textures = new();
    private readonly List<Vector2> points = new(), uvs = new();

    public SceneRenderer(Painter painter, FontAtlas atlas)
    {
        this.painter = painter;
        this.atlas = atlas;
        text = new TextPainter(painter, atlas);
    }

    /// <summary>What the sprite textures hold, for the log.</summary>
    public string TextureSummary => $"{textures.Count} textures, {textures.Bytes / (1024.0 * 1024.0):0.0} MB";

    /// <summary>Bytes of texture memory the sprites take.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>Makes the glyphs and textures the frame's draw list needs; call before <see cref="Describe"/> and drawing.</summary>
    public void Prepare(DrawList list)
    {
        var items = list.items;
        RequireGlyphs(items);
        atlas.Refresh();
        textures.Prepare(items);
        textures.EndFrame();
    }

    /// <summary>The part of <see cref="Prepare"/> that needs no graphics device, done ahead (before the window is
    /// open, on another thread while nothing else draws): new glyphs rasterized, pictures decoded. Prepare then only
    /// hands them to the device.</summary>
    public void PrepareAhead(DrawList list)
    {
        var items = list.items;
        RequireGlyphs(items);
        atlas.Rasterize();
        textures.Decode(items);
    }

    // Every text's characters at its size go into the atlas's wanted set.
    private void RequireGlyphs(ReadOnlySpan<DrawItem> items)
    {
        for (int i = 0; i < items.Length; i++)
            if (items[i].kind == DrawItemKind.Text && items[i].text is { } s) atlas.Require(s, items[i].fontSize);
    }

    /// <summary>Each item of <paramref name="list"/> with the texture it is drawn with and the screen area its
    /// drawing can touch (after <see cref="Prepare"/>).</summary>
    public void Describe(DrawList list, List<FrameChanges.Entry> into)
    {
        into.Clear();
        foreach (ref readonly var item in list.items)
        {
            uint texture = item.sprite != null && SpriteTextures.Get(item.sprite) is { } t ? t.Id : 0;
            var bounds = item.kind == DrawItemKind.Text ? TextBounds(item) : item.bounds;
            into.Add(new FrameChanges.Entry(item, texture, Painter.Intersect(bounds, item.clip)));
        }
    }

    /// <summary>Draws the frame's draw list, all of it (<paramref name="area"/> null) or what falls in
    /// <paramref name="area"/> (screen pixels, origin lower-left), given the items' areas from <see cref="Describe"/>.</summary>
    public void Draw(DrawList list, Rect? area = null, List<FrameChanges.Entry>? described = null)
    {
        var items = list.items;
        painter.SetClip(null);
        painter.FillRect(list.viewport, list.backgroundColor);
        for (int i = 0; i < items.Length; i++)
        {
            if (area is Rect a && described != null && !described[i].Bounds.Overlaps(a)) continue;
            ref readonly var item = ref items[i];
            painter.SetClip(item.clip);
            if (item.kind == DrawItemKind.Text) DrawText(item);
            else DrawPicture(item);
        }
        painter.SetClip(null);
    }

    private void DrawPicture(in DrawItem item)
    {
        Raylib_cs.Texture2D? texture = null;
        if (item.sprite != null)
        {
            texture = SpriteTextures.Get(item.sprite);
            if (texture == null) return;
        }
        var uv = item.uv;
        if (!item.radialFill)
        {
            // Texture rows run top-down, the item's texture fractions bottom-up.
            Span<Vector2> p = [item.bottomLeft, item.bottomRight, item.topRight, item.topLeft];
            Span<Vector2> t =
            [
                new(uv.xMin, 1 - uv.yMin), new(uv.xMax, 1 - uv.yMin), new(uv.xMax, 1 - uv.yMax), new(uv.xMin, 1 - uv.yMax),
            ];
            painter.Quad(texture, p, t, item.color);
            return;
        }
        var unit = FillGeometry.Triangles(Image.FillMethod.Radial360, item.fillOrigin, item.fillAmount, item.fillClockwise);
        var right = item.bottomRight - item.bottomLeft;
        var up = item.topLeft - item.bottomLeft;
        points.Clear();
        uvs.Clear();
        foreach (var q in unit)
        {
            points.Add(item.bottomLeft + right * q.X + up * q.Y);
            uvs.Add(new Vector2(uv.x + q.X * uv.width, 1 - (uv.y + q.Y * uv.height)));
        }
        painter.Triangles(texture, points, uvs, item.color);
    }

    private void DrawText(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.text)) return;
        int a = (int)item.alignment;
        text.Draw(item.text, item.size, TextFrame(item), item.fontSize, item.lineSpacing, item.wrap, item.truncate,
            a % 3, a / 3, item.fontStyle == FontStyle.Bold, item.color);
    }

    private Rect TextBounds(in DrawItem item)
    {
        if (string.IsNullOrEmpty(item.text)) return default;
        int a = (int)item.alignment;
        return text.Bounds(item.text, item.size, TextFrame(item), item.fontSize, item.lineSpacing, item.wrap, item.truncate, a % 3, a / 3);
    }

    // The text's own frame: origin at the rectangle's lower-left corner, axes along its sides.
    private static Matrix3x2 TextFrame(in DrawItem item)
    {
        float rad = item.rotation * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var y = new Vector2(-x.Y, x.X);
        if (item.size.X > 1e-3f) x = Vector2.Normalize(item.bottomRight - item.bottomLeft);
        if (item.size.Y > 1e-3f) y = Vector2.Normalize(item.topLeft - item.bottomLeft);
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, item.bottomLeft.X, item.bottomLeft.Y);
    }

    public void Dispose() => textures.Dispose();
}
