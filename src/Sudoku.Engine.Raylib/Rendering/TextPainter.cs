using System.Numerics;
using Raylib_cs;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Draws laid-out text glyph by glyph as textured quads, so texts rotate and clip like images. Layouts are kept
/// from frame to frame (a board shows hundreds of unchanged labels), and measured again only when the text, its
/// box or the font's glyphs change.
/// </summary>
internal sealed class TextPainter
{
    private const int MaxCachedLayouts = 4096;

    private readonly Painter painter;
    private readonly FontAtlas atlas;
    private readonly Dictionary<LayoutKey, List<TextLine>> layouts = new();
    private int layoutsVersion = -1;

    private readonly record struct LayoutKey(string Text, float Width, float Height, float PixelSize, float LineHeight,
        bool Wrap, bool Truncate, int Horizontal, int Vertical);

    public TextPainter(Painter painter, FontAtlas atlas)
    {
        this.painter = painter;
        this.atlas = atlas;
    }

    /// <summary>Lays out and draws <paramref name="text"/> in a <paramref name="size"/> rectangle (in pixels) whose
    /// local frame (x right, y up, origin at the lower-left corner) maps to the screen by <paramref name="toScreen"/>.
    /// Bold is drawn as a second pass a hair to the right, since one font file serves every weight.</summary>
    public void Draw(string text, Vector2 size, Matrix3x2 toScreen, float pixelSize, float lineSpacing, bool wrap,
        bool truncate, int horizontal, int vertical, bool bold, Sudoku.Engine.Color color)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0.5f || color.a <= 0) return;
        float lineHeight = pixelSize * (lineSpacing <= 0 ? 1 : lineSpacing);
        var lines = Lines(new LayoutKey(text, size.X, size.Y, pixelSize, lineHeight, wrap, truncate, horizontal, vertical));
        DrawLines(lines, size, toScreen, pixelSize, color, 0);
        if (bold) DrawLines(lines, size, toScreen, pixelSize, color, Math.Max(0.6f, pixelSize / 28f));
    }

    /// <summary>The screen area (pixels, origin lower-left) that <see cref="Draw"/> with the same arguments can touch:
    /// the laid-out lines, widened by a line height up and down and half of one to the sides for glyphs that reach
    /// past their line (accents, descenders, the bold pass).</summary>
    public Rect Bounds(string text, Vector2 size, Matrix3x2 toScreen, float pixelSize, float lineSpacing, bool wrap,
        bool truncate, int horizontal, int vertical)
    {
        if (string.IsNullOrEmpty(text) || pixelSize <= 0.5f) return default;
        float lineHeight = pixelSize * (lineSpacing <= 0 ? 1 : lineSpacing);
        var lines = Lines(new LayoutKey(text, size.X, size.Y, pixelSize, lineHeight, wrap, truncate, horizontal, vertical));
        if (lines.Count == 0) return default;
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        foreach (var line in lines)
        {
            float top = size.Y - line.Top;
            x0 = Math.Min(x0, line.X);
            x1 = Math.Max(x1, line.X + line.Width);
            y0 = Math.Min(y0, top - lineHeight);
            y1 = Math.Max(y1, top);
        }
        float side = pixelSize / 2, reach = Math.Max(pixelSize, lineHeight);
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(x0 - side, y0 - reach), toScreen), Vector2.Transform(new Vector2(x1 + side, y0 - reach), toScreen),
            Vector2.Transform(new Vector2(x1 + side, y1 + reach), toScreen), Vector2.Transform(new Vector2(x0 - side, y1 + reach), toScreen),
        ];
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
    }

    private List<TextLine> Lines(LayoutKey key)
    {
        if (layoutsVersion != atlas.Version || layouts.Count >= MaxCachedLayouts)
        {
            layouts.Clear();
            layoutsVersion = atlas.Version;
        }
        if (layouts.TryGetValue(key, out var lines)) return lines;
        float size = key.PixelSize;
        lines = TextLayout.Layout(key.Text, key.Width, key.Height, key.LineHeight, key.Wrap, key.Horizontal, key.Vertical,
            c => atlas.Advance(c, size), key.Truncate);
        layouts[key] = lines;
        return lines;
    }

    private void DrawLines(List<TextLine> lines, Vector2 size, Matrix3x2 toScreen, float pixelSize, Sudoku.Engine.Color color, float shift)
    {
        var (glyphSize, scale) = atlas.For(pixelSize);
        float extra = atlas.HasFont ? 0 : scale; // the built-in font wants a pixel between letters
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        foreach (var line in lines)
        {
            float penX = line.X + shift;
            float top = size.Y - line.Top; // local y of the line's top, y up
            foreach (var r in line.Text.EnumerateRunes())
            {
                if (!atlas.TryGet(glyphSize, r.Value, out var g) && !atlas.TryGet(glyphSize, '?', out g)) { penX += pixelSize / 2; continue; }
                if (r.Value != ' ' && g.Width > 0 && g.Height > 0)
                {
                    var texture = atlas.Page(g.Page);
                    float x0 = penX + g.OffsetX * scale;
                    float yTop = top - g.OffsetY * scale;
                    float w = g.Width * scale, h = g.Height * scale;
                    p[0] = Vector2.Transform(new Vector2(x0, yTop - h), toScreen);
                    p[1] = Vector2.Transform(new Vector2(x0 + w, yTop - h), toScreen);
                    p[2] = Vector2.Transform(new Vector2(x0 + w, yTop), toScreen);
                    p[3] = Vector2.Transform(new Vector2(x0, yTop), toScreen);
                    float u0 = (float)g.X / texture.Width, u1 = (float)(g.X + g.Width) / texture.Width;
                    float v0 = (float)g.Y / texture.Height, v1 = (float)(g.Y + g.Height) / texture.Height;
                    uv[0] = new(u0, v1); uv[1] = new(u1, v1); uv[2] = new(u1, v0); uv[3] = new(u0, v0);
                    painter.Quad(texture, p, uv, color);
                }
                penX += g.Advance * scale + extra;
            }
        }
    }
}
