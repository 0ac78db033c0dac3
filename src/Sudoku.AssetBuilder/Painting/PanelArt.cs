/*
 * Supplies the window backgrounds and star pictures as SpriteAsset entries, each pairing a name, a
 * pixel size and a description with a callback that draws on a canvas of the given width and
 * height. Window wraps Paint in such a callback, and Paint builds a window from back to front:
 * card, faint scenery, borders, ribbon, badge. The badge's icon comes in as a delegate taking
 * canvas, centre x, centre y, size and ink colour, which lets one painter serve all the windows.
 * No state is kept between calls; within a method, the order of the draw calls decides what covers
 * what.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The rounded pastel windows (pause, game over, result, error, settings, options, records, exit) and the result
/// stars. Windows leave their header ribbon and body empty: titles and figures are Korean text
/// that the scenes draw on top.
/// </summary>
internal static class PanelArt
{
    /// <summary>Transparent margin around each window that holds its drop shadow.</summary>
    public const float Margin = 24;

    /// <summary>Height of the header ribbon's area at the top of a window picture, in pixels.</summary>
    public const float HeaderHeight = 130;

    /// <summary>
    /// A lazy iterator: no entry is built until the sequence is enumerated, and enumerating it
    /// again builds new entries. Yielding an entry only stores its callback; nothing is drawn at
    /// that point.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return Window("Panel_Pause", 840, 760, "pause window: lavender ribbon, pause badge", Palette.LavenderDeep, Palette.Violet, Icons.Pause);
        yield return Window("Panel_GameOver", 840, 760, "game-over window: pink ribbon, cracked-heart badge", Palette.Pink, Palette.PinkDeep, CrackedHeart);
        // StarBadge has no ink parameter, so a lambda drops the fifth argument to make it fit the
        // delegate.
        yield return Window("Panel_Result", 840, 1100, "result window: butter ribbon, star badge; room for three stars and the figures", Palette.Butter, Palette.ButterDeep, (c, x, y, s, _) => StarBadge(c, x, y, s));
        yield return Window("Panel_Error", 840, 560, "error window: peach ribbon, exclamation badge", Palette.Peach, Palette.Coral, Exclamation);
        yield return Window("Panel_Settings", 840, 960, "sound settings window: sky ribbon, speaker badge; room for three sliders", Palette.Sky, Palette.SkyDeep, Icons.Speaker);
        yield return Window("Panel_Options", 840, 600, "game options window: lilac ribbon, switch badge; room for two option rows", Palette.Lavender, Palette.Violet, Icons.Switch);
        yield return Window("Panel_Stats", 1020, 1500, "records window: mint ribbon, bar-chart badge; room for four mode cards and a note", Palette.Mint, Palette.MintDeep, Icons.Chart);
        yield return Window("Panel_Exit", 840, 600, "exit confirmation window: mint ribbon, sleepy crescent-moon badge", Palette.Mint, Palette.MintDeep, Moon);
        // One flat colour over the whole picture, so stretching 16 × 16 pixels over a screen shows
        // no distortion. Alpha 170 of 255 covers about two thirds of what lies behind.
        yield return new SpriteAsset("Overlay_Dim", 16, 16, "flat translucent navy to stretch behind an open window", (c, w, h) =>
        {
            using var paint = Brushes.Fill(Palette.SkyTop.WithAlpha(170));
            c.DrawRect(0, 0, w, h, paint);
        });
        yield return new SpriteAsset("Star_Filled", 150, 150, "result star, earned: gold candy star with a twinkle", (c, w, h) => ResultStar(c, w, h, true));
        yield return new SpriteAsset("Star_Empty", 150, 150, "result star, not earned: pale translucent lavender star", (c, w, h) => ResultStar(c, w, h, false));
        // At 48 px the star's outer radius is about 22. Its centre is 1 px low because a star's
        // top point reaches further from the centre than its two lower points do.
        yield return new SpriteAsset("Reward_Mark", 48, 48, "reward mark of a stage button (one per star earned): small gold star", (c, w, h) =>
        {
            using var star = Shapes.Star(w / 2, h / 2 + 1, w * 0.46f, w * 0.22f);
            Draw.Candy(c, star, Palette.StarGold, Palette.ButterDeep, 0, 3, Palette.Ink);
        });
    }

    /// <summary>
    /// Captures the colours and the icon for a later Paint call. The margin and header height are
    /// interpolated into the description, so its text follows the constants.
    /// </summary>
    private static SpriteAsset Window(string name, int width, int height, string description, SKColor accent, SKColor deep, Action<SKCanvas, float, float, float, SKColor> badgeIcon) =>
        new(name, width, height, $"{description}; {Margin} px shadow margin, header ribbon in the top {HeaderHeight} px", (c, w, h) => Paint(c, w, h, accent, deep, badgeIcon));

    private static void Paint(SKCanvas canvas, float w, float h, SKColor accent, SKColor deep, Action<SKCanvas, float, float, float, SKColor> badgeIcon)
    {
        // The body starts 40 px below the margin so that the ribbon, which starts at the margin,
        // can rise above it. An 840 × 760 window gets a body from (24, 64) to (816, 728).
        var body = new SKRect(Margin, Margin + 40, w - Margin, h - Margin - 8);
        using var bodyPath = Shapes.RoundBox(body, 56);
        Draw.CreamCard(canvas, bodyPath, body, 10, 12, deep, Palette.Mix(Palette.Cream, accent, 0.22f));

        // The clip keeps the planet and its ring inside the rounded body; the ring's box alone
        // runs 55 px past the right edge. It must be undone before the ribbon and badge, which
        // reach outside the body.
        canvas.Save();
        canvas.ClipPath(bodyPath, SKClipOperation.Intersect, true);

        // A faint ringed planet in the lower right corner and a few stars in the lower left:
        // the galaxy shows through even on the windows, without competing with their text.
        var px = body.Right - 70;
        var py = body.Bottom - 60;
        using (var planet = Brushes.Fill(accent.WithAlpha(70)))
        {
            canvas.DrawCircle(px, py, 70, planet);
        }

        using (var ring = Brushes.Stroke(accent.WithAlpha(90), 10))
        {
            // This nested save undoes only the tilt about the planet's centre. The body clip from
            // the outer save stays in force for the stars that follow.
            canvas.Save();
            canvas.RotateDegrees(-20, px, py);
            canvas.DrawOval(new SKRect(px - 125, py - 28, px + 125, py + 28), ring);
            canvas.Restore();
        }

        using (var stars = Brushes.Fill(accent.WithAlpha(110)))
        {
            // Offsets run from the body's lower-left corner, with negative y pointing up: the
            // first star sits 60 px right of it and 70 px above.
            foreach (var (dx, dy, r) in new[] { (60f, -70f, 16f), (110f, -40f, 9f), (38f, -130f, 8f), (140f, -95f, 6f) })
            {
                using var star = Shapes.Star(body.Left + dx, body.Bottom + dy, r, r * 0.45f);
                canvas.DrawPath(star, stars);
            }
        }

        canvas.Restore();
        // Stroked after the clip is lifted: a stroke is centred on its path, so under the clip
        // only the inner 3 of its 6 px would remain.
        using (var border = Brushes.Stroke(deep, 6))
        {
            canvas.DrawPath(bodyPath, border);
        }

        using (var inner = Brushes.Stroke(SKColors.White.WithAlpha(200), 3))
        {
            // The corner radius shrinks from 56 to 46 along with the 12 px inset, so the white
            // line stays roughly parallel to the border.
            using var insetPath = Shapes.RoundBox(SKRect.Inflate(body, -12, -12), 46);
            canvas.DrawPath(insetPath, inner);
        }

        // The header ribbon straddles the top edge of the window.
        var ribbon = new SKRect(w * 0.27f, Margin, w * 0.73f, Margin + 96);
        using (var tails = new SKPath())
        {
            // The sign of side mirrors one outline into both tails. At width 840 the ribbon spans
            // 226.8 to 613.2, so the left tail runs from x = 236.8 out to 180.8, with its notch at
            // 200.8.
            foreach (var side in new[] { -1, 1 })
            {
                var x0 = side < 0 ? ribbon.Left + 10 : ribbon.Right - 10;
                var x1 = x0 + side * 56;
                tails.MoveTo(x0, ribbon.Top + 22);
                tails.LineTo(x1, ribbon.Top + 22);
                // The notch lies halfway down the tail: the tail spans 22 to 96 px below the
                // ribbon's top, and MidY + 11 is 59 px below it.
                tails.LineTo(x1 - side * 20, ribbon.MidY + 11);
                tails.LineTo(x1, ribbon.Bottom);
                tails.LineTo(x0, ribbon.Bottom);
                tails.Close();
            }

            using var fill = Brushes.Fill(Palette.Mix(accent, deep, 0.45f));
            canvas.DrawPath(tails, fill);
            using var edge = Brushes.Stroke(deep, 4);
            canvas.DrawPath(tails, edge);
        }

        // Drawn after the tails so that it hides their inner ends, which reach 10 px under the
        // band.
        using (var band = Shapes.RoundBox(ribbon, 30))
        {
            Draw.Shadow(canvas, band, 5, 4, Palette.Ink.WithAlpha(80));
            Draw.Candy(canvas, band, accent, deep, 6, 4, deep);
        }

        // The badge sits on the upper-left corner like a sticker.
        var bx = Margin + 62;
        // With a radius of 54, this centre lets the badge stick out 14 px above the body's top
        // edge.
        var by = body.Top + 40;
        using (var badge = Shapes.Circle(bx, by, 54))
        {
            Draw.Shadow(canvas, badge, 5, 4, Palette.Ink.WithAlpha(110));
            Draw.Candy(canvas, badge, Palette.Light(accent, 0.2f), deep, 5, 5, deep);
        }

        // Called last so that the icon lies on top of the badge; size 80 fits within the badge's
        // 108 px diameter.
        badgeIcon(canvas, bx, by, 80, Palette.Ink);
    }

    /// <summary>
    /// The zigzag is an open path stroked in ink over the finished heart, so it reads as a split
    /// without cutting the heart's shape.
    /// </summary>
    private static void CrackedHeart(SKCanvas canvas, float cx, float cy, float size, SKColor ink)
    {
        Icons.Heart(canvas, cx, cy + 2, size * 0.85f, Palette.PinkDeep);
        using var crack = new SKPath();
        crack.MoveTo(cx + size * 0.02f, cy - size * 0.2f);
        crack.LineTo(cx - size * 0.08f, cy - size * 0.04f);
        crack.LineTo(cx + size * 0.06f, cy + size * 0.08f);
        crack.LineTo(cx - size * 0.02f, cy + size * 0.26f);
        using var stroke = Brushes.Stroke(ink, size * 0.06f);
        canvas.DrawPath(crack, stroke);
    }

    private static void StarBadge(SKCanvas canvas, float cx, float cy, float size)
    {
        using var star = Shapes.Star(cx, cy + 2, size * 0.42f, size * 0.2f);
        Draw.Candy(canvas, star, Palette.StarGold, Palette.ButterDeep, 0, 4, Palette.Ink);
    }

    /// <summary>
    /// The bar's line ends at 0.06 of the size below the centre and the dot begins at 0.19, which
    /// keeps the two apart at any size.
    /// </summary>
    private static void Exclamation(SKCanvas canvas, float cx, float cy, float size, SKColor ink)
    {
        using var stroke = Brushes.Stroke(ink, size * 0.14f);
        canvas.DrawLine(cx, cy - size * 0.28f, cx, cy + size * 0.06f, stroke);
        using var dot = Brushes.Fill(ink);
        canvas.DrawCircle(cx, cy + size * 0.27f, size * 0.08f, dot);
    }

    /// <summary>
    /// Subtracting a smaller circle, shifted up and to the right, leaves a crescent that is
    /// thickest at the lower left. At size 80 the radii are 25.6 and 20.8, and the bite's centre is
    /// 14.4 px right and 9.6 px up.
    /// </summary>
    private static void Moon(SKCanvas canvas, float cx, float cy, float size, SKColor ink)
    {
        using var moon = new SKPath();
        moon.AddCircle(cx, cy, size * 0.32f);
        using var bite = new SKPath();
        bite.AddCircle(cx + size * 0.18f, cy - size * 0.12f, size * 0.26f);
        using var crescent = moon.Op(bite, SKPathOp.Difference);
        Draw.Candy(canvas, crescent, Palette.StarGold, Palette.ButterDeep, 0, size * 0.04f, ink);
        using var lid = Brushes.Stroke(ink, size * 0.04f);
        // With y pointing down, a sweep from 10 to 170 degrees follows the lower half of the oval,
        // giving a closed, sleeping eye.
        canvas.DrawArc(new SKRect(cx - size * 0.2f, cy - size * 0.02f, cx - size * 0.06f, cy + size * 0.08f), 10, 160, false, lid);
        using var zz = Brushes.Stroke(ink, size * 0.04f);
        using var z = new SKPath();
        z.MoveTo(cx + size * 0.2f, cy + size * 0.08f);
        z.LineTo(cx + size * 0.34f, cy + size * 0.08f);
        z.LineTo(cx + size * 0.2f, cy + size * 0.24f);
        z.LineTo(cx + size * 0.34f, cy + size * 0.24f);
        canvas.DrawPath(z, zz);
    }

    /// <summary>
    /// Both states use the same star path, so swapping one picture for the other does not move the
    /// star. The earned one layers glow, shadow, body and sparkle in that order; the other is a
    /// flat translucent fill with an outline.
    /// </summary>
    public static void ResultStar(SKCanvas canvas, float w, float h, bool earned)
    {
        using var star = Shapes.Star(w / 2, h / 2 + 4, w * 0.44f, w * 0.21f);
        if (earned)
        {
            Draw.Glow(canvas, w / 2, h / 2, w * 0.5f, Palette.StarGold.WithAlpha(120));
            Draw.Shadow(canvas, star, 5, 3, Palette.Ink.WithAlpha(110));
            Draw.Candy(canvas, star, Palette.StarGold, Palette.ButterDeep, 5, 5, Palette.Ink);
            using var sparkle = Shapes.Sparkle(w * 0.78f, h * 0.2f, w * 0.1f);
            using var white = Brushes.Fill(SKColors.White);
            canvas.DrawPath(sparkle, white);
        }
        else
        {
            using var fill = Brushes.Fill(Palette.Lavender.WithAlpha(150));
            canvas.DrawPath(star, fill);
            using var stroke = Brushes.Stroke(Palette.LavenderDeep, 5);
            canvas.DrawPath(star, stroke);
        }
    }
}
