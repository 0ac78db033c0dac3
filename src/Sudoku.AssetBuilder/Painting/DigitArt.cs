/*
 * Describes the number sprites, each as a name, a pixel size, a short text and a paint callback.
 * The public iterators yield these one at a time as the caller enumerates, and a callback paints
 * only when it is invoked with a canvas and a size. Number callbacks hand a box and a DigitStyle
 * to DigitGlyphs.Draw, which fits the text to the box. The boss label has no digits and goes to
 * Crown instead. Styles are built once per set and shared by its callbacks, which works because
 * DigitStyle is an immutable record.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>Every sprite that is mostly a number: cell digits, counters, stage numbers, timer digits.</summary>
internal static class DigitArt
{
    /// <summary>The 27 cell digit pictures: 1 … 9 in the given, answered and spare green colours.</summary>
    public static IEnumerable<SpriteAsset> CellDigits()
    {
        // Each row adds nine sprites, so three rows give the 27. The prefix becomes part of the
        // sprite name, for example "_NumberPenal_01", so changing it renames the sprites.
        var sets = new (string Prefix, string What, DigitStyle Style)[]
        {
            ("_NumberPenal_", "given digit or digit being entered, deep ink", new DigitStyle(Palette.DigitGiven, 14)),
            ("B_NumberPenal_", "answered digit (correct entry or hint), bright blue", new DigitStyle(Palette.DigitAnswered, 14)),
            ("G_NumberPenal_", "spare digit set, mint green", new DigitStyle(Palette.DigitGreen, 14)),
        };
        foreach (var (prefix, what, style) in sets)
        {
            for (var d = 1; d <= 9; d++)
            {
                // The callback must capture this per-iteration string, not d: a for loop has one d
                // for all passes, and a callback run after the loop would see 10.
                var digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The box keeps 20 % of the width free at each side and 15 % of the height above
                // and below, leaving 0.6 w by 0.7 h for the digit, its stroke included.
                yield return new SpriteAsset($"{prefix}{d:00}", BoardArt.CellWidth, BoardArt.CellHeight, $"digit {d}: {what}; same size as a cell background", (c, w, h) =>
                    DigitGlyphs.Draw(c, digit, new SKRect(w * 0.2f, h * 0.15f, w * 0.8f, h * 0.85f), style));
            }
        }
    }

    /// <summary>"Stage_Num00" … "Stage_Num09": the hint and life counter digits of the input panel.</summary>
    public static IEnumerable<SpriteAsset> InputPanelDigits()
    {
        // The outline is 6 design units on each side of a 15 unit stroke, so Draw pads the 100
        // unit height by 13.5 at both ends.
        var style = new DigitStyle(SKColors.White, 15, Palette.Violet, 6, Palette.Ink.WithAlpha(110));
        for (var d = 0; d <= 9; d++)
        {
            var digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The three pixels kept free at the bottom take the shadow. The box is 48 × 61, so the
            // scale is min(61 / 127, 48 / 87) ≈ 0.48, and the shadow drops 15 × 0.48 × 0.22 ≈ 1.6
            // pixels before its blur.
            yield return new SpriteAsset($"Stage_Num{d:00}", 48, 64, $"counter digit {d}, white with a violet outline", (c, w, h) =>
                DigitGlyphs.Draw(c, digit, new SKRect(0, 0, w, h - 3), style));
        }
    }

    /// <summary>"StageNumber_0" … "StageNumber_9": digits on the stage buttons of the maps.</summary>
    public static IEnumerable<SpriteAsset> StageNumbers()
    {
        var style = new DigitStyle(SKColors.White, 16, Palette.Ink, 6);
        for (var d = 0; d <= 9; d++)
        {
            var digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // With no shadow the digit may use the full canvas. Height decides the scale: 48 / 128
            // = 0.375 against 36 / 88 ≈ 0.41.
            yield return new SpriteAsset($"StageNumber_{d}", 36, 48, $"stage button digit {d}, white with an ink outline (about 12 × 16 units)", (c, w, h) =>
                DigitGlyphs.Draw(c, digit, new SKRect(0, 0, w, h), style));
        }
    }

    /// <summary>Timer digits and colon, for a clock drawn from pictures rather than text.</summary>
    public static IEnumerable<SpriteAsset> TimerDigits()
    {
        var style = new DigitStyle(Palette.Cream, 14, Palette.InkSoft, 5, Palette.Ink.WithAlpha(90));
        foreach (var ch in "0123456789:")
        {
            // The colon gets a spelled-out name and a narrower picture. Its width limits it, 24 /
            // 58 ≈ 0.41, while the digits are limited by height, 57 / 124 ≈ 0.46.
            var name = ch == ':' ? "Timer_Colon" : $"Timer_{ch}";
            var glyph = ch.ToString();
            var width = ch == ':' ? 24 : 40;
            yield return new SpriteAsset(name, width, 60, ch == ':' ? "timer colon" : $"timer digit {ch}, cream with a soft violet outline", (c, w, h) =>
                DigitGlyphs.Draw(c, glyph, new SKRect(0, 0, w, h - 3), style));
        }
    }

    /// <summary>The special labels of the stage buttons: "100" for the last difficulty stage, a crown for story bosses.</summary>
    public static IEnumerable<SpriteAsset> StageLabels()
    {
        // The advances add up to 50 + 60 + 60 = 170 units, or 198 with padding. Height still
        // decides, since 48 / 128 = 0.375 is less than 84 / 198 ≈ 0.42, so these digits come out
        // at the same scale as the StageNumber sprites.
        yield return new SpriteAsset("Stage_Label100", 84, 48, "special label of stage 100: \"100\" in gold with an ink outline", (c, w, h) =>
            DigitGlyphs.Draw(c, "100", new SKRect(0, 0, w, h), new DigitStyle(Palette.StarGold, 16, Palette.Ink, 6, Highlight: Palette.Light(Palette.StarGold, 0.6f))));
        yield return new SpriteAsset("Stage_LabelBoss", 72, 48, "special label of story boss stages: a small golden crown", (c, w, h) => Crown(c, w, h));
    }

    /// <summary>
    /// Points are fractions of w and h, so the crown stretches with its canvas, but the two ink
    /// widths are fixed in canvas units and do not scale.
    /// </summary>
    public static void Crown(SKCanvas canvas, float w, float h)
    {
        using var crown = new SKPath();
        crown.MoveTo(w * 0.12f, h * 0.82f);
        crown.LineTo(w * 0.08f, h * 0.3f);
        crown.LineTo(w * 0.32f, h * 0.55f);
        crown.LineTo(w * 0.5f, h * 0.14f);
        crown.LineTo(w * 0.68f, h * 0.55f);
        crown.LineTo(w * 0.92f, h * 0.3f);
        crown.LineTo(w * 0.88f, h * 0.82f);
        crown.Close();
        // Drawn before the fill, which then hides the inner half of this line and leaves 2.5 units
        // of ink outside the shape. The thinner line after the fill restores a crisp inner edge.
        using var stroke = Brushes.Stroke(Palette.Ink, 5);
        canvas.DrawPath(crown, stroke);
        Draw.Candy(canvas, crown, Palette.StarGold, Palette.ButterDeep, 0);
        using var thin = Brushes.Stroke(Palette.Ink, 2.5f);
        canvas.DrawPath(crown, thin);
        using var gem = Brushes.Fill(Palette.PinkDeep);
        canvas.DrawCircle(w * 0.5f, h * 0.62f, h * 0.08f, gem);
        // The three dots repeat the peak coordinates of the path above, so move a peak and its dot
        // together.
        using var tips = Brushes.Fill(Palette.Cream);
        canvas.DrawCircle(w * 0.08f, h * 0.3f, h * 0.06f, tips);
        canvas.DrawCircle(w * 0.5f, h * 0.14f, h * 0.06f, tips);
        canvas.DrawCircle(w * 0.92f, h * 0.3f, h * 0.06f, tips);
    }
}
