using System.Numerics;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Draws the runtime's draw list: the camera's background in the letterboxed area, then every image, sprite and
/// text in stacking order, each clipped to its scissor rectangle. Texts are announced to the font atlas first, so
/// any new Hangul syllable is rasterized before the frame starts drawing.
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

    /// <summary>Draws the frame's draw list.</summary>
    public void Draw(DrawList list)
    {
        var items = list.items;
        for (int i = 0; i < items.Length; i++)
            if (items[i].kind == DrawItemKind.Text && items[i].text is { } s) atlas.Require(s, items[i].fontSize);
        atlas.Refresh();
        textures.Prepare(items);

        painter.SetClip(null);
        painter.FillRect(list.viewport, list.backgroundColor);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            painter.SetClip(item.clip);
            if (item.kind == DrawItemKind.Text) DrawText(item);
            else DrawPicture(item);
        }
        painter.SetClip(null);
        textures.EndFrame();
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
        // The text's own frame: origin at the rectangle's lower-left corner, axes along its sides.
        float rad = item.rotation * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var y = new Vector2(-x.Y, x.X);
        if (item.size.X > 1e-3f) x = Vector2.Normalize(item.bottomRight - item.bottomLeft);
        if (item.size.Y > 1e-3f) y = Vector2.Normalize(item.topLeft - item.bottomLeft);
        var toScreen = new Matrix3x2(x.X, x.Y, y.X, y.Y, item.bottomLeft.X, item.bottomLeft.Y);
        int a = (int)item.alignment;
        text.Draw(item.text, item.size, toScreen, item.fontSize, item.lineSpacing, item.wrap, item.truncate,
            a % 3, a / 3, item.fontStyle == FontStyle.Bold, item.color);
    }

    public void Dispose() => textures.Dispose();
}
