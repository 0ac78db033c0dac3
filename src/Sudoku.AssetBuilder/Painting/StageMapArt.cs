using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The stage maps: stage button bases, the lock cover, the road segment and its decorations,
/// and the story map's fog. Painted at 3 pixels per interface unit.
/// </summary>
internal static class StageMapArt
{
    /// <summary>The zig-zag the stage buttons follow over one road segment: (x, y) in units from the segment's bottom centre.</summary>
    public static readonly SKPoint[] RoadCentreLine =
    [
        new(0, 0), new(21, 29), new(42, 58), new(21, 87), new(0, 116), new(-21, 145), new(-42, 174), new(-21, 203), new(0, 232),
    ];

    /// <summary>
    /// The road constants depend on each other: 150 × 232 units at 3 pixels give 450 × 696, and 232
    /// is also the y of the last centre line point. Changing one alone breaks the vertical tiling.
    /// </summary>
    public const float PixelsPerUnit = 3;
    public const int RoadWidth = 450;
    public const int RoadHeight = 696;

    /// <summary>A first segment reaches this far below the first stage (40 units), so the road's round start and its
    /// glow fit on the picture instead of being cut by its lower edge.</summary>
    public const int StartMargin = 120;

    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("StageButton_Normal", 96, 96, "stage button base: lavender candy planet (32 × 32 units)", (c, w, h) => ButtonBase(c, w, h, Palette.LavenderDeep, cleared: false));
        yield return new SpriteAsset("StageButton_Cleared", 96, 96, "stage button base for a cleared stage: mint candy planet with a twinkle", (c, w, h) => ButtonBase(c, w, h, Palette.Mint, cleared: true));
        yield return new SpriteAsset("Stage_Lock", 48, 48, "lock cover of a stage button: a small round badge with a padlock, worn at the button's lower right so the number stays readable; opaque until unlocked", (c, w, h) => LockCover(c, w, h));
        yield return new SpriteAsset("Stage_RoadStart", RoadWidth, RoadHeight + StartMargin, "first road segment of the story map: as Stage_Road, but starting at stage 1 with a round end, and reaching 40 units further down for it", (c, w, h) => Road(c, w, h, Palette.NebulaViolet.WithAlpha(70), new SKColor(0xE4, 0xDC, 0xFF, 150), Palette.StarGold.WithAlpha(230), start: true));
        yield return new SpriteAsset("Stage_Road", RoadWidth, RoadHeight, "road segment, 150 × 232 units, tiles vertically: a glowing star road whose centre line runs through (0,0) (21,29) (42,58) (21,87) (0,116) (-21,145) (-42,174) (-21,203) (0,232) units from the bottom centre", (c, w, h) => Road(c, w, h, Palette.NebulaViolet.WithAlpha(70), new SKColor(0xE4, 0xDC, 0xFF, 150), Palette.StarGold.WithAlpha(230)));
        yield return new SpriteAsset("Road_Deco_Planet", 120, 120, "road decoration (child 0 of a segment): small ringed pink planet", (c, w, h) =>
            Draw.Planet(c, w / 2, h / 2, w * 0.24f, Palette.Pink, Palette.Dark(Palette.PinkDeep, 0.35f), band: Palette.Light(Palette.Pink, 0.5f), ring: Palette.Sky));
        yield return new SpriteAsset("Road_Deco_Stars", 120, 120, "road decoration (child 1 of a segment): a cluster of three twinkling stars", (c, w, h) => StarCluster(c, w, h));
        yield return new SpriteAsset("Story_Fog", 600, 900, "story map fog: a bank of lavender mist with a fluffy lower edge, to stretch over the map's upper part", (c, w, h) => Fog(c, w, h));
    }

    public static void ButtonBase(SKCanvas canvas, float w, float h, SKColor color, bool cleared)
    {
        // Wide enough for a two-digit number: the disc leaves only its glow and lip to the picture's edge.
        var r = w * 0.44f;
        using var disc = Shapes.Circle(w / 2, h / 2 - 2, r);
        Draw.Glow(canvas, w / 2, h / 2, w * 0.5f, Palette.Light(color, 0.3f).WithAlpha(110));
        Draw.Candy(canvas, disc, color, Palette.Dark(color, 0.3f), 4, 3.5f, Palette.Ink);
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using (var crater = Brushes.Fill(Palette.Dark(color, 0.2f).WithAlpha(70)))
        {
            canvas.DrawOval(new SKRect(w * 0.58f, h * 0.6f, w * 0.76f, h * 0.72f), crater);
            canvas.DrawOval(new SKRect(w * 0.22f, h * 0.66f, w * 0.34f, h * 0.74f), crater);
        }

        canvas.Restore();
        if (cleared)
        {
            using var sparkle = Shapes.Sparkle(w * 0.8f, h * 0.2f, w * 0.13f);
            using var gold = Brushes.Fill(Palette.StarGold);
            canvas.DrawPath(sparkle, gold);
        }
    }

    public static void LockCover(SKCanvas canvas, float w, float h)
    {
        var r = w * 0.4f;
        using (var shadow = Brushes.Soft(Palette.Ink.WithAlpha(150), 1.5f))
        {
            canvas.DrawCircle(w / 2, h / 2 + 1.5f, r, shadow);
        }

        using (var disc = Brushes.Fill(new SKColor(0x2A, 0x22, 0x5E)))
        {
            canvas.DrawCircle(w / 2, h / 2, r, disc);
        }

        using (var rim = Brushes.Stroke(Palette.Cream, 2.5f))
        {
            canvas.DrawCircle(w / 2, h / 2, r - 1.25f, rim);
        }

        Icons.Padlock(canvas, w / 2, h / 2 + 1, w * 0.7f, Palette.Cream, Palette.Ink);
    }

    /// <summary>A road segment in the given colours; <paramref name="endAt"/> ends it at that point of
    /// <see cref="RoadCentreLine"/> (the last segment of a map), <paramref name="start"/> begins it at the first point
    /// (the first segment, where stage 1 stands), each with a round end instead of running off the picture.</summary>
    public static void Road(SKCanvas canvas, float w, float h, SKColor glowColor, SKColor bandColor, SKColor dotColor, int? endAt = null, bool start = false)
    {
        // A first segment's line starts its margin above the picture's lower edge.
        using var full = CentreLinePath(w, start ? h - StartMargin : h, endAt);
        // The span below the first point is a straight run, so cutting it off leaves the rest of the curve as it is.
        var straight = MathF.Sqrt(21 * 21 + 29 * 29) * PixelsPerUnit;
        using var fullMeasure = new SKPathMeasure(full, false);
        using var centre = start ? new SKPath() : new SKPath(full);
        if (start) fullMeasure.GetSegment(straight, fullMeasure.Length, centre, true);
        var cap = endAt != null || start ? SKStrokeCap.Round : SKStrokeCap.Butt;

        using (var glow = Brushes.Stroke(glowColor, 30 * PixelsPerUnit))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            glow.StrokeCap = cap;
            canvas.DrawPath(centre, glow);
        }

        using (var band = Brushes.Stroke(bandColor, 22 * PixelsPerUnit))
        {
            band.StrokeCap = cap;
            canvas.DrawPath(centre, band);
        }

        // The band's own outline gives edges that stay parallel to the centre line through the turns.
        using (var bandShape = Brushes.Stroke(SKColors.Black, 22 * PixelsPerUnit))
        using (var outline = new SKPath())
        using (var edge = Brushes.Stroke(SKColors.White.WithAlpha(190), 2.5f))
        {
            bandShape.StrokeCap = cap;
            bandShape.GetFillPath(centre, outline);
            canvas.DrawPath(outline, edge);
        }

        // Dots along the middle; their spacing divides one segment's length so segments join without a seam. They are
        // placed along the whole line, so a cut-off start keeps them where its neighbours expect them.
        var bottomToTop = SegmentLength(w, h);
        var spacing = bottomToTop / 14;
        using (var dots = Brushes.Fill(dotColor))
        {
            for (var d = spacing / 2; d < fullMeasure.Length; d += spacing)
            {
                if (start && d < straight) continue;
                if (fullMeasure.GetPosition(d, out var p) && p.Y > -6 && p.Y < h + 6)
                {
                    canvas.DrawCircle(p, 5, dots);
                }
            }
        }
    }

    /// <summary>The centre line in pixels, extended one point beyond each end so strokes run off the edges, or
    /// stopping at point <paramref name="endAt"/> of the line.</summary>
    private static SKPath CentreLinePath(float w, float h, int? endAt = null)
    {
        var points = new List<SKPoint> { new(-21, -29) };
        points.AddRange(endAt is int last ? RoadCentreLine.Take(last + 1) : RoadCentreLine);
        if (endAt == null) points.Add(new SKPoint(21, 261));
        var pixels = points.Select(p => new SKPoint(w / 2 + p.X * PixelsPerUnit, h - p.Y * PixelsPerUnit)).ToArray();
        var path = new SKPath();
        path.MoveTo(pixels[0]);
        for (var i = 0; i < pixels.Length - 1; i++)
        {
            var p0 = pixels[Math.Max(i - 1, 0)];
            var p1 = pixels[i];
            var p2 = pixels[i + 1];
            var p3 = pixels[Math.Min(i + 2, pixels.Length - 1)];
            // Catmull-Rom through the button positions, written as cubic Béziers.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6);
            path.CubicTo(c1, c2, p2);
        }

        return path;
    }

    /// <summary>
    /// Returns the curve length between the bottom and top edges in pixels. Subtracting plain
    /// distances is exact because the points that shape each end span lie on one line; other end
    /// points could bend those spans and shift the dots at the seams.
    /// </summary>
    private static float SegmentLength(float w, float h)
    {
        using var full = CentreLinePath(w, h);
        using var measure = new SKPathMeasure(full, false);
        // The two extra spans at the ends are straight runs from a crossing to the next button.
        var straight = MathF.Sqrt(21 * 21 + 29 * 29) * PixelsPerUnit;
        return measure.Length - 2 * straight;
    }

    public static void StarCluster(SKCanvas canvas, float w, float h)
    {
        foreach (var (x, y, r, color) in new[] { (0.35f, 0.4f, 0.24f, Palette.StarGold), (0.7f, 0.3f, 0.14f, Palette.StarWhite), (0.62f, 0.72f, 0.17f, Palette.Pink) })
        {
            Draw.Glow(canvas, w * x, h * y, w * r * 1.5f, color.WithAlpha(110));
            using var sparkle = Shapes.Sparkle(w * x, h * y, w * r);
            using var fill = Brushes.Fill(color);
            canvas.DrawPath(sparkle, fill);
        }
    }

    public static void Fog(SKCanvas canvas, float w, float h)
    {
        var mist = new SKColor(0xEC, 0xE6, 0xFF);
        using (var body = Brushes.Vertical(0, h * 0.8f, mist.WithAlpha(250), mist.WithAlpha(235)))
        {
            canvas.DrawRect(0, 0, w, h * 0.72f, body);
        }

        // Both loops draw from this one repeatable sequence, so adding a puff or reordering the
        // calls changes every later puff and swirl.
        var random = new DeterministicRandom(77);
        for (var i = 0; i < 9; i++)
        {
            // The puffs hide the body's straight lower edge. At width 600 their centres are 66.7
            // pixels apart and at most 106.7 after the shifts, less than two smallest radii (140),
            // so neighbours overlap.
            var x = w * (i + 0.5f) / 9 + random.Range(-20, 20);
            var y = h * 0.72f + random.Range(-30, 40);
            var r = random.Range(70, 110);
            using var puff = Brushes.Soft(Palette.Mix(mist, i % 3 == 0 ? Palette.Pink : Palette.Lavender, 0.35f).WithAlpha(240), 14);
            canvas.DrawCircle(x, y, r, puff);
        }

        for (var i = 0; i < 7; i++)
        {
            var x = random.Range(0, w);
            // Centres stop at 0.65 of the height so that, at 900 pixels, a swirl's oval ends by
            // 620, above the body's edge at 648.
            var y = random.Range(h * 0.1f, h * 0.65f);
            using var swirl = Brushes.Soft(SKColors.White.WithAlpha(120), 30);
            canvas.DrawOval(new SKRect(x - 110, y - 35, x + 110, y + 35), swirl);
        }

        Draw.StarField(canvas, new SKRect(20, 40, w - 20, h * 0.6f), 16, 78, 1);
    }
}
