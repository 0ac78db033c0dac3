/*
 * Draws small interface symbols straight onto a canvas the caller owns. Each method stands alone
 * and keeps no state: it scales its coordinates by the given size around the given centre and
 * paints from back to front. Some symbols, such as the bulb, heart and pencil, have a filled body
 * with an ink outline, while others, such as the cross and the gear, are drawn in the one colour
 * passed in. The paints, paths and effects they create are disposed on return.
 */
using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>Small pictograms drawn into a square of side <c>size</c> centred on (cx, cy).</summary>
internal static class Icons
{
    public static void Bulb(SKCanvas canvas, float cx, float cy, float size, SKColor glass, bool lit = true)
    {
        var s = size;
        // Turning lit off removes this halo and nothing else; the glass keeps the colour the
        // caller passes.
        if (lit) Draw.Glow(canvas, cx, cy - s * 0.1f, s * 0.55f, Palette.StarGold.WithAlpha(110));
        using var bulb = new SKPath();
        bulb.MoveTo(cx - s * 0.16f, cy + s * 0.18f);
        bulb.CubicTo(cx - s * 0.18f, cy + s * 0.02f, cx - s * 0.34f, cy - s * 0.04f, cx - s * 0.34f, cy - s * 0.17f);
        // The upper half of an ellipse, from its left end over the top to its right end. Its
        // middle is at -0.17s and its half width is 0.34s, exactly where the curves on both sides
        // end, so the outline has no step. Moving one of them means moving all three.
        bulb.ArcTo(new SKRect(cx - s * 0.34f, cy - s * 0.47f, cx + s * 0.34f, cy + s * 0.13f), 180, 180, false);
        bulb.CubicTo(cx + s * 0.34f, cy - s * 0.04f, cx + s * 0.18f, cy + s * 0.02f, cx + s * 0.16f, cy + s * 0.18f);
        bulb.Close();
        using (var fill = Brushes.Radial(new SKPoint(cx - s * 0.1f, cy - s * 0.25f), s * 0.5f, [Palette.Cream, glass]))
        {
            canvas.DrawPath(bulb, fill);
        }

        // This pen outlines the glass here and the screw cap further down, just as the thin
        // filament pen also draws the groove across the cap.
        using var ink = Brushes.Stroke(Palette.Ink, s * 0.055f);
        canvas.DrawPath(bulb, ink);
        using var filament = new SKPath();
        filament.MoveTo(cx - s * 0.08f, cy + s * 0.12f);
        filament.LineTo(cx - s * 0.08f, cy - s * 0.06f);
        filament.QuadTo(cx, cy - s * 0.16f, cx + s * 0.08f, cy - s * 0.06f);
        filament.LineTo(cx + s * 0.08f, cy + s * 0.12f);
        using var thin = Brushes.Stroke(Palette.Dark(Palette.ButterDeep, 0.2f), s * 0.035f);
        canvas.DrawPath(filament, thin);
        using var cap = Brushes.Fill(Palette.GrayDeep);
        var capRect = new SKRect(cx - s * 0.17f, cy + s * 0.2f, cx + s * 0.17f, cy + s * 0.36f);
        canvas.DrawRoundRect(capRect, s * 0.05f, s * 0.05f, cap);
        canvas.DrawRoundRect(capRect, s * 0.05f, s * 0.05f, ink);
        canvas.DrawLine(capRect.Left + s * 0.03f, capRect.MidY, capRect.Right - s * 0.03f, capRect.MidY, thin);
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(210));
        canvas.DrawOval(new SKRect(cx - s * 0.22f, cy - s * 0.33f, cx - s * 0.1f, cy - s * 0.17f), shine);
    }

    public static void Heart(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var heart = Shapes.Heart(cx, cy, size * 0.82f);
        // The shade and shadow colour are derived from the one colour given, so callers choose a
        // single tone.
        Draw.Candy(canvas, heart, color, Palette.Dark(color, 0.3f), 0, size * 0.055f, Palette.Ink);
    }

    public static void Star(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var star = Shapes.Star(cx, cy + size * 0.02f, size * 0.4f, size * 0.18f);
        Draw.Candy(canvas, star, color, Palette.Dark(color, 0.25f), 0, size * 0.05f, Palette.Ink);
    }

    public static void Pause(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var bar = Brushes.Fill(color);
        var bw = size * 0.16f;
        var bh = size * 0.5f;
        // At size 100 the bars are 16 wide and 50 high, centred 20 to either side, which leaves a
        // gap of 24. A corner radius of half the width makes the ends fully round.
        canvas.DrawRoundRect(new SKRect(cx - size * 0.2f - bw / 2, cy - bh / 2, cx - size * 0.2f + bw / 2, cy + bh / 2), bw / 2, bw / 2, bar);
        canvas.DrawRoundRect(new SKRect(cx + size * 0.2f - bw / 2, cy - bh / 2, cx + size * 0.2f + bw / 2, cy + bh / 2), bw / 2, bw / 2, bar);
    }

    public static void House(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        var s = size;
        using var house = new SKPath();
        house.MoveTo(cx - s * 0.36f, cy - s * 0.02f);
        house.LineTo(cx, cy - s * 0.34f);
        house.LineTo(cx + s * 0.36f, cy - s * 0.02f);
        // A second contour in the same path: the walls and floor. At 0.25s from the middle the
        // roof line is at about -0.12s and the walls begin at -0.1s; the 0.1s stroke is wide
        // enough to close that small difference.
        house.MoveTo(cx - s * 0.25f, cy - s * 0.1f);
        house.LineTo(cx - s * 0.25f, cy + s * 0.3f);
        house.LineTo(cx + s * 0.25f, cy + s * 0.3f);
        house.LineTo(cx + s * 0.25f, cy - s * 0.1f);
        using var stroke = Brushes.Stroke(color, s * 0.1f);
        canvas.DrawPath(house, stroke);
        using var door = Brushes.Fill(color);
        canvas.DrawRoundRect(new SKRect(cx - s * 0.07f, cy + s * 0.08f, cx + s * 0.07f, cy + s * 0.3f), s * 0.04f, s * 0.04f, door);
    }

    public static void Cross(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var stroke = Brushes.Stroke(color, size * 0.13f);
        var d = size * 0.22f;
        canvas.DrawLine(cx - d, cy - d, cx + d, cy + d, stroke);
        canvas.DrawLine(cx - d, cy + d, cx + d, cy - d, stroke);
    }

    public static void ArrowBack(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var stroke = Brushes.Stroke(color, size * 0.12f);
        using var arrow = new SKPath();
        arrow.MoveTo(cx + size * 0.02f, cy - size * 0.24f);
        arrow.LineTo(cx - size * 0.22f, cy);
        arrow.LineTo(cx + size * 0.02f, cy + size * 0.24f);
        // The shaft starts 0.02 of the size behind the tip, so its end stays within the head's
        // corner and doesn't blunt the point.
        arrow.MoveTo(cx - size * 0.2f, cy);
        arrow.LineTo(cx + size * 0.26f, cy);
        canvas.DrawPath(arrow, stroke);
    }

    /// <summary>A little on/off switch: an outlined pill with a filled knob at its right end.</summary>
    public static void Switch(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        var pill = new SKRect(cx - size * 0.32f, cy - size * 0.15f, cx + size * 0.32f, cy + size * 0.15f);
        using var track = Shapes.RoundBox(pill, pill.Height / 2);
        using var stroke = Brushes.Stroke(color, size * 0.07f);
        canvas.DrawPath(track, stroke);
        using var knob = Brushes.Fill(color);
        // The knob's centre is half a pill height from the right end, the centre of the rounded
        // cap, so the space around it is even. At size 100 the half height is 15, the stroke takes
        // 3.5 and the knob 9.6, leaving a gap of about 1.9.
        canvas.DrawCircle(pill.Right - pill.Height / 2, cy, pill.Height * 0.32f, knob);
    }

    /// <summary>A little bar chart: three rounded bars of rising height on a base line, a star over the tallest.</summary>
    public static void Chart(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        var s = size;
        var baseY = cy + s * 0.26f;
        using var bar = Brushes.Fill(color);
        // Each pair is a bar's centre offset and its height, as fractions of the size. Bars are
        // 0.14 wide and 0.2 apart, so 0.06 stays free between them.
        foreach (var (dx, height) in new[] { (-0.2f, 0.2f), (0f, 0.34f), (0.2f, 0.46f) })
        {
            var rect = new SKRect(cx + (dx - 0.07f) * s, baseY - height * s, cx + (dx + 0.07f) * s, baseY);
            canvas.DrawRoundRect(rect, s * 0.04f, s * 0.04f, bar);
        }

        using var line = Brushes.Stroke(color, s * 0.05f);
        canvas.DrawLine(cx - s * 0.34f, baseY + s * 0.05f, cx + s * 0.34f, baseY + s * 0.05f, line);
        // Centred over the last bar, whose top is 0.46s above the base. The star's lowest reach is
        // 0.6 - 0.11 = 0.49, so it clears the bar by 0.03s; a taller bar needs a higher star.
        using var star = Shapes.Star(cx + s * 0.2f, baseY - s * 0.6f, s * 0.11f, s * 0.05f);
        using var gold = Brushes.Fill(Palette.StarGold);
        canvas.DrawPath(star, gold);
        using var rim = Brushes.Stroke(color, s * 0.025f);
        canvas.DrawPath(star, rim);
    }

    public static void Gear(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        var outer = size * 0.34f;
        var inner = size * 0.26f;
        // Four points make one tooth: two on the outer radius, then two on the inner one. With 8
        // teeth that is 32 points, 11.25° apart, so top, flank, valley and flank take equal
        // angles. For example, points 0 and 1 form a tooth's top and points 2 and 3 the valley
        // after it.
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = (i / (teeth * 4f)) * MathF.PI * 2;
            var r = (i % 4) is 0 or 1 ? outer : inner;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
            {
                gear.MoveTo(p);
            }
            else
            {
                gear.LineTo(p);
            }
        }

        gear.Close();
        gear.AddCircle(cx, cy, size * 0.11f, SKPathDirection.CounterClockwise);
        // Even-odd filling leaves the inner circle empty, so whatever is behind the gear shows
        // through its hub.
        gear.FillType = SKPathFillType.EvenOdd;
        using var corner = SKPathEffect.CreateCorner(size * 0.03f);
        using var fill = Brushes.Fill(color);
        // The effect rounds the teeth's sharp corners while the path is painted, so the points
        // above can stay plain straight lines.
        fill.PathEffect = corner;
        canvas.DrawPath(gear, fill);
    }

    public static void Padlock(SKCanvas canvas, float cx, float cy, float size, SKColor body, SKColor ink)
    {
        var s = size;
        using var shackle = Brushes.Stroke(ink, s * 0.1f);
        canvas.DrawArc(new SKRect(cx - s * 0.2f, cy - s * 0.38f, cx + s * 0.2f, cy + s * 0.02f), 180, 180, false, shackle);
        // The legs begin at -0.18s, the arc's middle height, where its two ends are. They run down
        // to -0.02s, past the box's top at -0.06s, and the box painted next hides their ends.
        canvas.DrawLine(cx - s * 0.2f, cy - s * 0.18f, cx - s * 0.2f, cy - s * 0.02f, shackle);
        canvas.DrawLine(cx + s * 0.2f, cy - s * 0.18f, cx + s * 0.2f, cy - s * 0.02f, shackle);
        using var box = Shapes.RoundBox(new SKRect(cx - s * 0.3f, cy - s * 0.06f, cx + s * 0.3f, cy + s * 0.36f), s * 0.08f);
        Draw.Candy(canvas, box, body, Palette.Dark(body, 0.3f), 0, s * 0.05f, ink);
        using var hole = Brushes.Fill(ink);
        canvas.DrawCircle(cx, cy + s * 0.1f, s * 0.055f, hole);
        canvas.DrawRoundRect(new SKRect(cx - s * 0.025f, cy + s * 0.1f, cx + s * 0.025f, cy + s * 0.24f), s * 0.02f, s * 0.02f, hole);
    }

    public static void Pencil(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        var s = size;
        canvas.Save();
        // The pencil is laid out flat with its tip to the right, then turned about the centre so
        // that it points up and to the right. Save and Restore keep this turn from affecting what
        // the caller draws next.
        canvas.RotateDegrees(-45, cx, cy);
        var body = new SKRect(cx - s * 0.3f, cy - s * 0.11f, cx + s * 0.2f, cy + s * 0.11f);
        using (var fill = Brushes.Fill(color))
        {
            canvas.DrawRect(body, fill);
        }

        using (var eraser = Brushes.Fill(Palette.Pink))
        {
            // Overlaps the body by 0.02s so that no gap shows at the joint; the ink around the
            // body is drawn later and covers the seam.
            canvas.DrawRoundRect(new SKRect(cx - s * 0.42f, body.Top, cx - s * 0.28f, body.Bottom), s * 0.05f, s * 0.05f, eraser);
        }

        using var tip = new SKPath();
        tip.MoveTo(body.Right, body.Top);
        tip.LineTo(cx + s * 0.42f, cy);
        tip.LineTo(body.Right, body.Bottom);
        tip.Close();
        using (var wood = Brushes.Fill(Palette.Peach))
        {
            canvas.DrawPath(tip, wood);
        }

        using (var lead = Brushes.Fill(Palette.Ink))
        {
            canvas.DrawCircle(cx + s * 0.39f, cy, s * 0.035f, lead);
        }

        // Outlines come after the fills, so they cover the edges where body, wood, eraser and lead
        // meet.
        using var ink = Brushes.Stroke(Palette.Ink, s * 0.045f);
        canvas.DrawRect(body, ink);
        canvas.DrawPath(tip, ink);
        canvas.Restore();
    }

    public static void Speaker(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        var s = size;
        using var cone = new SKPath();
        cone.MoveTo(cx - s * 0.3f, cy - s * 0.1f);
        cone.LineTo(cx - s * 0.16f, cy - s * 0.1f);
        cone.LineTo(cx + s * 0.02f, cy - s * 0.26f);
        cone.LineTo(cx + s * 0.02f, cy + s * 0.26f);
        cone.LineTo(cx - s * 0.16f, cy + s * 0.1f);
        cone.LineTo(cx - s * 0.3f, cy + s * 0.1f);
        cone.Close();
        using var corner = SKPathEffect.CreateCorner(s * 0.04f);
        using var fill = Brushes.Fill(color);
        fill.PathEffect = corner;
        canvas.DrawPath(cone, fill);
        using var wave = Brushes.Stroke(color, s * 0.07f);
        // Both arcs run from -50° to 50°, evenly about the horizontal on the right side. The outer
        // one uses a larger oval centred a little further right, so the waves spread as they leave
        // the cone.
        canvas.DrawArc(new SKRect(cx - s * 0.08f, cy - s * 0.16f, cx + s * 0.24f, cy + s * 0.16f), -50, 100, false, wave);
        canvas.DrawArc(new SKRect(cx - s * 0.12f, cy - s * 0.3f, cx + s * 0.38f, cy + s * 0.3f), -50, 100, false, wave);
    }
}
