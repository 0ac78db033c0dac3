using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>Composite drawing steps shared by the painters: shadows, glossy candy fills, glows, planets.</summary>
internal static class Draw
{
    /// <summary>A blurred copy of the path under it, shifted down: the soft drop shadow of the theme.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float offsetY, float sigma, SKColor color)
    {
        using var paint = Brushes.Soft(color, sigma);
        // The shift must be undone, or whatever the caller draws next would land offsetY lower.
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The theme's cream card standing on its lip: a soft shadow, the card's path 8 pixels lower in
    /// <paramref name="lipColor"/>, then the card in a gradient from cream at the top of <paramref name="body"/> to
    /// <paramref name="bottom"/>. The windows and the story's boxes are such cards.</summary>
    public static void CreamCard(SKCanvas canvas, SKPath path, SKRect body, float shadowOffset, float shadowSigma, SKColor lipColor, SKColor bottom)
    {
        Shadow(canvas, path, shadowOffset, shadowSigma, Palette.Ink.WithAlpha(150));
        using (var lip = Brushes.Fill(lipColor))
        {
            canvas.Save();
            canvas.Translate(0, 8);
            canvas.DrawPath(path, lip);
            canvas.Restore();
        }

        using var fill = Brushes.Vertical(body.Top, body.Bottom, Palette.Cream, bottom);
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// A glossy pastel fill: a lip of the deeper colour at the bottom, the body in a light-to-base
    /// gradient, a white shine over the upper part and an optional outline.
    /// </summary>
    public static void Candy(SKCanvas canvas, SKPath path, SKColor baseColor, SKColor deepColor, float lip, float outline = 0, SKColor? outlineColor = null)
    {
        // Skia's path bounds cover the control points too, so for a curved path this box can be
        // larger than the visible shape, and the gradients and shine below are placed by it.
        var bounds = path.Bounds;
        // The lip is the whole path drawn lower, and the body then covers all but the bottom edge.
        // It reaches lip units below the path, so the caller has to leave that room.
        if (lip > 0)
        {
            using var lipPaint = Brushes.Fill(deepColor);
            canvas.Save();
            canvas.Translate(0, lip);
            canvas.DrawPath(path, lipPaint);
            canvas.Restore();
        }

        using (var body = Brushes.Vertical(bounds.Top, bounds.Bottom, Palette.Light(baseColor, 0.45f), baseColor))
        {
            canvas.DrawPath(path, body);
        }

        // The clip keeps the shine and the bottom shade inside the shape. It has to be lifted
        // before the outline, or the outer half of that stroke would be cut away.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // For a shape 100 × 100 at the origin the shine spans x 8 to 92 and y 4 to 50.
        var shine = new SKRect(bounds.Left + bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.04f, bounds.Right - bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.5f);
        using (var shinePaint = Brushes.Vertical(shine.Top, shine.Bottom, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)))
        {
            // Half the shorter side rounds the ends fully: 46 / 2 = 23 in the 100 × 100 case.
            var radius = Math.Min(shine.Height, shine.Width) / 2;
            canvas.DrawRoundRect(shine, radius, radius, shinePaint);
        }

        // Starts at 60 % of the height, below the end of the shine, so the two never overlap.
        using (var bottomShade = Brushes.Vertical(bounds.Top + bounds.Height * 0.6f, bounds.Bottom, deepColor.WithAlpha(0), deepColor.WithAlpha(90)))
        {
            canvas.DrawRect(bounds, bottomShade);
        }

        canvas.Restore();

        if (outline > 0)
        {
            // Without a given colour the outline is derived from the deep colour, so it follows
            // the fill.
            using var stroke = Brushes.Stroke(outlineColor ?? Palette.Dark(deepColor, 0.3f), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A round glow fading from <paramref name="color"/> at the centre to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        // Alpha falls to a third at 40 % of the radius and to zero at the rim, for example 120,
        // 40, 0. The steep start gives a bright core with a long faint edge.
        using var paint = Brushes.Radial(new SKPoint(cx, cy), radius, [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)], [0, 0.4f, 1]);
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>
    /// The lavender planet's horizon under the lobby, the story and the promotion banners: a planet of radius
    /// <paramref name="r"/> so large that only its curve shows, its top at (<paramref name="cx"/>, <paramref name="top"/>),
    /// pale where the light from the upper left meets it and deep violet below, in a soft violet glow.
    /// </summary>
    public static void PlanetHorizon(SKCanvas canvas, float cx, float top, float r, byte glowAlpha = 90)
    {
        var cy = top + r;
        Glow(canvas, cx, cy, r * 1.07f, Palette.NebulaViolet.WithAlpha(glowAlpha));
        using var ground = Brushes.Radial(new SKPoint(cx - r * 0.15f, top), r * 1.2f, [new SKColor(0xF1, 0xEA, 0xFF), Palette.LavenderDeep, Palette.Dark(Palette.Violet, 0.35f)], [0, 0.35f, 1]);
        canvas.DrawCircle(cx, cy, r, ground);
    }

    /// <summary>
    /// A pastel planet lit from the upper left, with optional bands and a tilted ring whose back
    /// half passes behind the body.
    /// </summary>
    public static void Planet(SKCanvas canvas, float cx, float cy, float r, SKColor body, SKColor shade, SKColor? band = null, SKColor? ring = null, float ringTilt = -18)
    {
        // The far half of the ring goes down first so that the body hides its middle; the near
        // half is drawn last, over the body.
        if (ring is { } ringColor)
        {
            RingHalf(canvas, cx, cy, r, ringColor, ringTilt, back: true);
        }

        // Painted before the body, so only the part between r and 1.35 r remains visible as a
        // halo.
        Glow(canvas, cx, cy, r * 1.35f, Palette.Light(body, 0.3f).WithAlpha(70));
        // The gradient centre lies about 0.53 r towards the upper left. The opposite rim is then
        // 1.53 r away, just short of the 1.6 r where the full shade colour is reached.
        using (var paint = Brushes.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, [Palette.Light(body, 0.55f), body, shade], [0, 0.45f, 1]))
        {
            canvas.DrawCircle(cx, cy, r, paint);
        }

        using var clip = Shapes.Circle(cx, cy, r);
        canvas.Save();
        // Bands run out to 1.3 r and the highlight is blurred, so both need this clip to end at
        // the planet's edge.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        if (band is { } bandColor)
        {
            using var bandPaint = Brushes.Fill(bandColor.WithAlpha(90));
            canvas.Save();
            // Bands share the ring's tilt, even when no ring is drawn. The inner Save and Restore
            // undo only this rotation and keep the circular clip.
            canvas.RotateDegrees(ringTilt, cx, cy);
            canvas.DrawOval(new SKRect(cx - r * 1.3f, cy - r * 0.28f, cx + r * 1.3f, cy - r * 0.08f), bandPaint);
            canvas.DrawOval(new SKRect(cx - r * 1.3f, cy + r * 0.2f, cx + r * 1.3f, cy + r * 0.46f), bandPaint);
            canvas.Restore();
        }

        // Stays clear up to 0.55 × 2.1 r ≈ 1.16 r from its centre. The lower right rim is about
        // 1.71 r away, which gives an alpha near 64, not the full 110.
        using (var night = Brushes.Radial(new SKPoint(cx - r * 0.5f, cy - r * 0.5f), r * 2.1f, [SKColors.Transparent, SKColors.Transparent, Palette.Ink.WithAlpha(110)], [0, 0.55f, 1]))
        {
            canvas.DrawCircle(cx, cy, r, night);
        }

        using (var shine = Brushes.Soft(SKColors.White.WithAlpha(120), r * 0.12f))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.62f, cy - r * 0.72f, cx - r * 0.12f, cy - r * 0.4f), shine);
        }

        canvas.Restore();

        if (ring is { } frontColor)
        {
            RingHalf(canvas, cx, cy, r, frontColor, ringTilt, back: false);
        }
    }

    /// <summary>
    /// Draws the part of the ring above (back) or below (front) its long axis. The clip is set
    /// after the rotation, so the cut follows the tilt, and both halves meet at cy without
    /// overlapping. The back half uses lower alphas and looks farther away.
    /// </summary>
    private static void RingHalf(SKCanvas canvas, float cx, float cy, float r, SKColor color, float tilt, bool back)
    {
        canvas.Save();
        canvas.RotateDegrees(tilt, cx, cy);
        var oval = new SKRect(cx - r * 1.75f, cy - r * 0.42f, cx + r * 1.75f, cy + r * 0.42f);
        canvas.ClipRect(back ? new SKRect(oval.Left - r, oval.Top - r, oval.Right + r, cy) : new SKRect(oval.Left - r, cy, oval.Right + r, oval.Bottom + r));
        using (var outer = Brushes.Stroke(color.WithAlpha(back ? (byte)150 : (byte)230), r * 0.16f))
        {
            canvas.DrawOval(oval, outer);
        }

        using (var inner = Brushes.Stroke(Palette.Light(color, 0.5f).WithAlpha(back ? (byte)110 : (byte)200), r * 0.05f))
        {
            // Negative values shrink the oval, from half axes of 1.75 r and 0.42 r to 1.65 r and
            // 0.39 r.
            canvas.DrawOval(SKRect.Inflate(oval, -r * 0.1f, -r * 0.03f), inner);
        }

        canvas.Restore();
    }

    /// <summary>Scattered stars of several sizes; a few larger ones get a glow and a twinkle. No star, glow included,
    /// touches the rectangles of <paramref name="quiet"/> (where small texts lie over the picture); the others stay
    /// where the seed puts them.</summary>
    public static void StarField(SKCanvas canvas, SKRect area, int count, ulong seed, float scale = 1, IReadOnlyList<SKRect>? quiet = null)
    {
        var random = new DeterministicRandom(seed);
        for (var i = 0; i < count; i++)
        {
            var x = random.Range(area.Left, area.Right);
            var y = random.Range(area.Top, area.Bottom);
            var size = random.NextDouble();
            var tint = random.NextDouble() < 0.2 ? Palette.StarGold : random.NextDouble() < 0.3 ? Palette.Sky : Palette.StarWhite;
            if (size < 0.86)
            {
                var alpha = (byte)random.Range(90, 230);
                var r = random.Range(0.7f, 1.9f) * scale;
                if (InQuiet(quiet, x, y, r)) continue;
                using var dot = Brushes.Fill(tint.WithAlpha(alpha));
                canvas.DrawCircle(x, y, r, dot);
            }
            else if (size < 0.97)
            {
                if (InQuiet(quiet, x, y, 7 * scale)) continue;
                Glow(canvas, x, y, 7 * scale, tint.WithAlpha(120));
                using var dot = Brushes.Fill(tint);
                canvas.DrawCircle(x, y, 2.2f * scale, dot);
            }
            else
            {
                var r = random.Range(9, 15) * scale;
                if (InQuiet(quiet, x, y, 16 * scale)) continue;
                Glow(canvas, x, y, 16 * scale, tint.WithAlpha(110));
                using var sparkle = Shapes.Sparkle(x, y, r);
                using var paint = Brushes.Fill(tint);
                canvas.DrawPath(sparkle, paint);
            }
        }
    }

    // Whether a star of radius r at (x, y) reaches into one of the quiet rectangles (a pixel of antialiasing included).
    private static bool InQuiet(IReadOnlyList<SKRect>? quiet, float x, float y, float r)
    {
        if (quiet == null) return false;
        foreach (var q in quiet)
        {
            if (SKRect.Inflate(q, r + 1, r + 1).Contains(x, y)) return true;
        }
        return false;
    }

    /// <summary>A vertical sky gradient from navy at the top to violet at the bottom, filling the canvas.</summary>
    public static void Sky(SKCanvas canvas, float w, float h)
    {
        // The middle colour sits at 55 %, a little below the centre.
        using var paint = Brushes.Linear(new SKPoint(0, 0), new SKPoint(0, h), [Palette.SkyTop, Palette.SkyMiddle, Palette.SkyBottom], [0, 0.55f, 1]);
        canvas.DrawRect(0, 0, w, h, paint);
    }

    /// <summary>Soft coloured nebula clouds: overlapping transparent radial gradients scattered along a band.</summary>
    public static void Nebula(SKCanvas canvas, SKPoint from, SKPoint to, float radius, SKColor color, int puffs, ulong seed)
    {
        var random = new DeterministicRandom(seed);
        for (var i = 0; i < puffs; i++)
        {
            // Puffs sit at the middle of equal sections: four give t = 0.125, 0.375, 0.625 and
            // 0.875. Each is then moved by up to half the radius per axis. With zero puffs the
            // loop does not run.
            var t = (i + 0.5f) / puffs;
            var x = from.X + (to.X - from.X) * t + random.Range(-radius, radius) * 0.5f;
            var y = from.Y + (to.Y - from.Y) * t + random.Range(-radius, radius) * 0.5f;
            var r = radius * random.Range(0.6f, 1.2f);
            using var paint = Brushes.Radial(new SKPoint(x, y), r, [color.WithAlpha(color.Alpha), color.WithAlpha(0)]);
            canvas.DrawCircle(x, y, r, paint);
        }
    }
}
