using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The game's own digits, defined as centre lines in a 60 × 100 design box and drawn as round
/// strokes. No font is involved, so every machine paints exactly the same shapes.
/// </summary>
internal static class DigitGlyphs
{
    /// <summary>Width and height of the design box the centre lines live in.</summary>
    public const float DesignWidth = 60;
    public const float DesignHeight = 100;

    /// <summary>Stroke width, in design units, of the regular weight.</summary>
    public const float RegularStroke = 13;

    /// <summary>The centre line of a digit '0' … '9' or ':' in design units (y grows downwards).</summary>
    public static SKPath Centerline(char glyph)
    {
        var p = new SKPath();
        switch (glyph)
        {
            case '0':
                p.AddOval(new SKRect(8, 8, 52, 92));
                break;
            case '1':
                p.MoveTo(17, 24);
                p.LineTo(33, 9);
                p.LineTo(33, 92);
                break;
            case '2':
                p.MoveTo(10, 31);
                p.ArcTo(new SKRect(10, 8, 50, 50), 180, 205, false);
                p.LineTo(10, 92);
                p.LineTo(52, 92);
                break;
            case '3':
                p.MoveTo(11, 22);
                p.ArcTo(new SKRect(11, 8, 49, 48), 210, 240, false);
                p.LineTo(21, 48);
                p.MoveTo(21, 48);
                p.LineTo(29, 48);
                p.ArcTo(new SKRect(7, 48, 53, 92), 270, 240, false);
                break;
            case '4':
                p.MoveTo(41, 92);
                p.LineTo(41, 8);
                p.LineTo(8, 66);
                p.LineTo(54, 66);
                break;
            case '5':
                p.MoveTo(50, 9);
                p.LineTo(16, 9);
                p.LineTo(13, 45);
                p.ArcTo(new SKRect(7, 40, 53, 92), 228, 290, false);
                break;
            case '6':
                p.MoveTo(45, 10);
                p.CubicTo(24, 14, 8, 36, 8, 67);
                p.AddOval(new SKRect(8, 44, 52, 92));
                break;
            case '7':
                p.MoveTo(8, 9);
                p.LineTo(52, 9);
                p.QuadTo(34, 44, 25, 92);
                break;
            case '8':
                p.AddOval(new SKRect(12, 8, 48, 47));
                p.AddOval(new SKRect(8, 47, 52, 92));
                break;
            case '9':
                p.AddOval(new SKRect(8, 8, 52, 56));
                p.MoveTo(52, 33);
                p.CubicTo(52, 64, 36, 88, 15, 90);
                break;
            case ':':
                // Short strokes with round caps: the caps make the two dots.
                p.MoveTo(30, 30);
                p.LineTo(30, 33);
                p.MoveTo(30, 68);
                p.LineTo(30, 71);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(glyph), glyph, "only digits and ':' have glyphs");
        }

        return p;
    }

    /// <summary>How wide a glyph advances, in design units, when glyphs are set side by side.</summary>
    public static float Advance(char glyph) => glyph == ':' ? 34 : glyph == '1' ? 50 : DesignWidth;

    /// <summary>
    /// Draws <paramref name="text"/> centred in <paramref name="box"/>, as tall as the box allows
    /// (keeping the design aspect), with the given colours. Outline and shadow are optional.
    /// </summary>
    public static void Draw(SKCanvas canvas, string text, SKRect box, DigitStyle style)
    {
        var designWidth = 0f;
        foreach (var ch in text)
        {
            designWidth += Advance(ch);
        }

        var pad = style.StrokeWidth / 2 + style.OutlineWidth;
        var scale = Math.Min(box.Height / (DesignHeight + 2 * pad), box.Width / (designWidth + 2 * pad));
        var x = box.MidX - designWidth * scale / 2;
        var y = box.MidY - DesignHeight * scale / 2;

        using var all = new SKPath();
        foreach (var ch in text)
        {
            using var glyph = Centerline(ch);
            var shift = (Advance(ch) - DesignWidth) / 2;
            glyph.Transform(SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(x + shift * scale, y)));
            all.AddPath(glyph);
            x += Advance(ch) * scale;
        }

        var stroke = style.StrokeWidth * scale;
        if (style.Shadow is { } shadow)
        {
            using var paint = Brushes.Stroke(shadow, stroke + 2 * style.OutlineWidth * scale);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, stroke * 0.18f);
            canvas.Save();
            canvas.Translate(0, stroke * 0.22f);
            canvas.DrawPath(all, paint);
            canvas.Restore();
        }

        if (style.OutlineWidth > 0)
        {
            using var paint = Brushes.Stroke(style.Outline, stroke + 2 * style.OutlineWidth * scale);
            canvas.DrawPath(all, paint);
        }

        using (var paint = Brushes.Stroke(style.Fill, stroke))
        {
            canvas.DrawPath(all, paint);
        }

        if (style.Highlight is { } highlight)
        {
            // A thin lighter line along the upper-left of the stroke gives the digit a candy shine.
            using var paint = Brushes.Stroke(highlight, stroke * 0.28f);
            using var inside = StrokeOutline(all, stroke * 0.8f);
            canvas.Save();
            canvas.ClipPath(inside, SKClipOperation.Intersect, true);
            canvas.Translate(-stroke * 0.16f, -stroke * 0.16f);
            canvas.DrawPath(all, paint);
            canvas.Restore();
        }
    }

    private static SKPath StrokeOutline(SKPath path, float width)
    {
        using var paint = Brushes.Stroke(SKColors.Black, width);
        var outline = new SKPath();
        paint.GetFillPath(path, outline);
        return outline;
    }
}
