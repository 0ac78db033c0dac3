/*
 * Supplies the pictures of the promotion strip and the house ads as SpriteAsset entries whose
 * callbacks draw on a canvas of the given size. Banners and mode pictures go through Framed, which
 * paints a night sky, runs a scene delegate inside a rounded clip and then adds the rims; Panel,
 * BannerCard and AdWindow draw their own cards instead. Scenes place things by fractions of width
 * and height, which lets StoryScene serve both a 288 px and a 450 px high picture. Fixed seeds are
 * passed for the scattered stars and nebulae, and no state is kept between calls.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The lobby's promotion area and the house ads: the strip's banner pictures, its page dots, the tab and page
/// frames, and the ads' cards, window and mode pictures. Pictures carry no words: the Korean texts are drawn by
/// the scenes on top, so every picture here is made to sit under or beside a label.
/// </summary>
internal static class PromoArt
{
    /// <summary>
    /// Lazy like any iterator: entries are built as the caller enumerates, and the callbacks draw
    /// only when invoked. Each framed picture passes a different seed, 41 to 43 for banners and 51
    /// to 54 for ads, so that their skies need not match.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Banner_Story", 900, 288, "promotion strip banner (300 × 96 units): Sui on a winding star road towards a ringed boss planet under a golden crown", (c, w, h) => Framed(c, w, h, 41, StoryScene));
        yield return new SpriteAsset("Banner_Rules", 900, 288, "promotion strip banner (300 × 96 units): a cream 3 × 3 Sudoku card with a magnifying glass over it, for the rules page", (c, w, h) => Framed(c, w, h, 42, RulesScene));
        yield return new SpriteAsset("Banner_Stars", 900, 288, "promotion strip banner (300 × 96 units): three big gold stars arcing over a pastel planet's horizon", (c, w, h) => Framed(c, w, h, 43, StarsScene));
        yield return new SpriteAsset("Page_Dot", 30, 30, "page indicator of the strip, another page: translucent lavender dot", (c, w, h) =>
        {
            using var dot = Brushes.Fill(Palette.Lavender.WithAlpha(160));
            c.DrawCircle(w / 2, h / 2, w * 0.3f, dot);
        });
        // The dot has the same radius as in Page_Dot, 9 px, so changing page does not make it
        // jump. The glow's radius of 15 px reaches exactly to the picture's edge.
        yield return new SpriteAsset("Page_DotOn", 30, 30, "page indicator of the strip, current page: glowing gold dot", (c, w, h) =>
        {
            Draw.Glow(c, w / 2, h / 2, w / 2, Palette.StarGold.WithAlpha(150));
            using var dot = Brushes.Fill(Palette.Light(Palette.StarGold, 0.3f));
            c.DrawCircle(w / 2, h / 2, w * 0.3f, dot);
        });
        // The corner radius equals half the inset box's height, 34 of 68 px, which turns both ends
        // into half circles. A change to the inset has to be made in the radius too.
        yield return new SpriteAsset("Promo_Tab", 252, 72, "white pill behind a promotion tab's label (84 × 24 units), tinted by the scene", (c, w, h) =>
        {
            using var pill = Shapes.RoundBox(new SKRect(2, 2, w - 2, h - 2), h / 2 - 2);
            using var fill = Brushes.Fill(Palette.White);
            c.DrawPath(pill, fill);
        });
        yield return new SpriteAsset("Promo_Panel", 900, 288, "frame of the lobby's ads page (300 × 96 units): nearly opaque night-blue card with a lavender rim and faint stars", (c, w, h) => Panel(c, w, h));
        yield return new SpriteAsset("Check_Box", 42, 42, "small check box: cream rounded square with an ink rim", (c, w, h) =>
        {
            using var box = Shapes.RoundBox(new SKRect(6, 6, w - 6, h - 6), 8);
            using var fill = Brushes.Fill(Palette.Cream);
            c.DrawPath(box, fill);
            using var rim = Brushes.Stroke(Palette.Ink, 3);
            c.DrawPath(box, rim);
        });
        // Same 42 px size as Check_Box, so the tick falls inside the box when both are drawn at
        // one position. Round caps and joins add half the 6 px stroke beyond the end points.
        yield return new SpriteAsset("Check_Mark", 42, 42, "tick of the check box: a violet check", (c, w, h) =>
        {
            using var tick = new SKPath();
            tick.MoveTo(w * 0.22f, h * 0.52f);
            tick.LineTo(w * 0.43f, h * 0.72f);
            tick.LineTo(w * 0.8f, h * 0.28f);
            using var stroke = Brushes.Stroke(Palette.Violet, 6);
            stroke.StrokeCap = SKStrokeCap.Round;
            stroke.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(tick, stroke);
        });
        yield return new SpriteAsset("Ad_BannerCard", 960, 150, "house banner card (320 × 50 units): cream card with a lavender rim and a few gold stars at the right end", (c, w, h) => BannerCard(c, w, h));
        yield return new SpriteAsset("Ad_Window", 900, 1200, "window of a full-screen house ad (300 × 400 units): cream card fading to lavender, violet rim, a faint ringed planet low on the right", (c, w, h) => AdWindow(c, w, h));
        yield return new SpriteAsset("Ad_Tag", 132, 60, "white pill under the \"광고\" tag of the house ads, tinted by the scene", (c, w, h) =>
        {
            using var pill = Shapes.RoundBox(new SKRect(1, 1, w - 1, h - 1), h / 2 - 1);
            using var fill = Brushes.Fill(Palette.White);
            c.DrawPath(pill, fill);
        });
        yield return new SpriteAsset("HouseAd_Story", 900, 450, "house ad picture for the story (300 × 150 units): Sui on the star road, the boss planet and its crown", (c, w, h) => Framed(c, w, h, 51, StoryScene));
        // ModeScene needs a colour and a star count as well, so an inner lambda binds them and
        // leaves the three-argument delegate that Framed expects.
        yield return new SpriteAsset("HouseAd_Easy", 900, 450, "house ad picture for Easy (300 × 150 units): mint number tiles and one gold star", (c, w, h) => Framed(c, w, h, 52, (cc, ww, hh) => ModeScene(cc, ww, hh, Palette.Mint, 1)));
        yield return new SpriteAsset("HouseAd_Normal", 900, 450, "house ad picture for Normal (300 × 150 units): butter number tiles and two gold stars", (c, w, h) => Framed(c, w, h, 53, (cc, ww, hh) => ModeScene(cc, ww, hh, Palette.Butter, 2)));
        yield return new SpriteAsset("HouseAd_Hard", 900, 450, "house ad picture for Hard (300 × 150 units): pink number tiles and three gold stars", (c, w, h) => Framed(c, w, h, 54, (cc, ww, hh) => ModeScene(cc, ww, hh, Palette.Pink, 3)));
    }

    /// <summary>A rounded night-sky picture with a pastel rim: nebula and stars, then <paramref name="scene"/>
    /// clipped inside the rim.</summary>
    private static void Framed(SKCanvas canvas, float w, float h, ulong seed, Action<SKCanvas, float, float> scene)
    {
        // The corners scale with the height: about 40 px at 288 and 63 px at 450. The 6 px inset
        // leaves room for the outer half of the 6 px rim, which would otherwise be cut off at the
        // picture's edge.
        var radius = h * 0.14f;
        var rect = new SKRect(6, 6, w - 6, h - 6);
        using var frame = Shapes.RoundBox(rect, radius);
        // Everything up to the matching Restore is cut to the rounded frame, so the sky leaves the
        // corners transparent and a scene may draw past the edges.
        canvas.Save();
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        Draw.Sky(canvas, w, h);
        // The first band starts and ends outside the picture, so neither end shows. Adding 0, 100
        // and 200 to the seed gives the two nebulae and the star field different numbers.
        Draw.Nebula(canvas, new SKPoint(-w * 0.05f, h * 0.8f), new SKPoint(w * 1.05f, h * 0.1f), h * 0.6f, Palette.NebulaPink.WithAlpha(44), 6, seed);
        Draw.Nebula(canvas, new SKPoint(w * 0.2f, h * 0.1f), new SKPoint(w * 0.9f, h * 0.9f), h * 0.45f, Palette.NebulaTeal.WithAlpha(30), 5, seed + 100);
        // The star count follows the area to keep the density even: 900 × 288 gives 99 stars and
        // 900 × 450 gives 155, the fraction being cut off.
        Draw.StarField(canvas, new SKRect(0, 0, w, h), (int)(w * h / 2600), seed + 200, h / 300);
        scene(canvas, w, h);
        canvas.Restore();
        // Drawn after the clip is lifted so that the rim keeps its full width and covers the edge
        // of the scene.
        using var rim = Brushes.Stroke(Palette.LavenderDeep, 6);
        canvas.DrawPath(frame, rim);
        using var inner = Brushes.Stroke(SKColors.White.WithAlpha(90), 2);
        using var insetPath = Shapes.RoundBox(SKRect.Inflate(rect, -7, -7), radius - 6);
        canvas.DrawPath(insetPath, inner);
    }

    /// <summary>Sui at the left on a dotted road that winds to a ringed planet at the right, crowned: the story's
    /// journey to its bosses.</summary>
    private static void StoryScene(SKCanvas canvas, float w, float h)
    {
        // Stroke widths are written for a height of 288 and multiplied by this factor, which is 1
        // for the banner and 1.5625 for the 450 px ad picture.
        var s = h / 288;
        using (var road = new SKPath())
        {
            road.MoveTo(w * 0.12f, h * 0.95f);
            road.CubicTo(w * 0.35f, h * 0.55f, w * 0.45f, h * 1.0f, w * 0.62f, h * 0.62f);
            // The first control point continues nearly in the direction in which the previous
            // curve arrives, so the road shows no kink at the join.
            road.CubicTo(w * 0.7f, h * 0.45f, w * 0.74f, h * 0.5f, w * 0.8f, h * 0.48f);
            using var glow = Brushes.Soft(Palette.NebulaViolet.WithAlpha(120), 10 * s);
            // Switched to a stroke so that the blur follows the road as a band instead of filling
            // the area the open curve encloses. The three passes narrow from 30 to 16 to 7 units,
            // each lying on the one before.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 30 * s;
            canvas.DrawPath(road, glow);
            using var band = Brushes.Stroke(Palette.Lavender.WithAlpha(200), 16 * s);
            band.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(road, band);
            // Round caps add half the stroke width to both ends of a dash, so 2 units on and 22
            // off at width 7 look like dots about 9 long with gaps of 15.
            using var dashes = SKPathEffect.CreateDash([2 * s, 22 * s], 0);
            using var dots = Brushes.Stroke(Palette.StarGold, 7 * s);
            dots.StrokeCap = SKStrokeCap.Round;
            dots.PathEffect = dashes;
            canvas.DrawPath(road, dots);
        }

        var pr = h * 0.26f;
        var px = w * 0.84f;
        var py = h * 0.46f;
        Draw.Planet(canvas, px, py, pr, Palette.Lavender, Palette.Dark(Palette.Violet, 0.35f), band: Palette.Pink, ring: Palette.Butter, ringTilt: -16);
        canvas.Save();
        var crownW = pr * 0.9f;
        // Crown is given only a size, so the canvas is moved to put it in place. The box is
        // centred over the planet and ends 0.956 radii above its centre, just inside the top edge,
        // so the crown appears to rest on it.
        canvas.Translate(px - crownW / 2, py - pr * 1.55f);
        DigitArt.Crown(canvas, crownW, crownW * 0.66f);
        canvas.Restore();

        var sui = h * 0.78f;
        // Drawn after the road because Sui's square box, 0.78 of the height on each side, lies
        // over the road's starting point.
        CharacterArt.Sui(canvas, new SKRect(w * 0.05f, h * 0.18f, w * 0.05f + sui, h * 0.18f + sui), Mood.Happy);
        Draw.Planet(canvas, w * 0.46f, h * 0.22f, h * 0.07f, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.4f));
    }

    /// <summary>A cream 3 × 3 Sudoku card, tilted, with a few digits and a magnifying glass over one cell: how to play.</summary>
    private static void RulesScene(SKCanvas canvas, float w, float h)
    {
        var s = h / 288;
        var size = h * 0.7f;
        var cx = w * 0.5f;
        var cy = h * 0.52f;
        canvas.Save();
        // Card, grid and digits are computed upright and tilted together by this rotation about
        // the card's centre. The Restore after the digits ends it, so the magnifying glass and
        // sparkles are not tilted.
        canvas.RotateDegrees(-6, cx, cy);
        var card = new SKRect(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2);
        using (var path = Shapes.RoundBox(card, size * 0.1f))
        {
            Draw.Shadow(canvas, path, 10 * s, 8 * s, Palette.Ink.WithAlpha(150));
            Draw.Candy(canvas, path, Palette.Cream, Palette.LavenderDeep, 8 * s, 3 * s, Palette.Ink);
        }

        // The grid takes 80 % of the card, leaving a tenth free on each side. At height 288 the
        // card is 201.6 px wide and a cell 53.76 px.
        var cell = size * 0.8f / 3;
        var left = cx - cell * 1.5f;
        var top = cy - cell * 1.5f;
        using (var lines = Brushes.Stroke(Palette.LavenderDeep, 3 * s))
        {
            // Only the lines at 1 and 2 are drawn; the card's own edge closes the grid.
            for (var i = 1; i < 3; i++)
            {
                canvas.DrawLine(left + i * cell, top, left + i * cell, top + 3 * cell, lines);
                canvas.DrawLine(left, top + i * cell, left + 3 * cell, top + i * cell, lines);
            }
        }

        var digits = new[] { "5", "", "3", "", "9", "", "1", "", "7" };
        for (var i = 0; i < 9; i++)
        {
            if (digits[i].Length == 0)
            {
                continue;
            }

            // The digits are stored row by row, so index 6 is column 0, row 2. Integer division
            // gives the row, and zero-length entries were skipped above.
            var box = new SKRect(left + (i % 3) * cell, top + (i / 3) * cell, left + (i % 3 + 1) * cell, top + (i / 3 + 1) * cell);
            // The inset leaves the glyph 60 % of the cell's width and 68 % of its height. Index 4,
            // the centre cell, takes the answered colour and the other digits the given one.
            DigitGlyphs.Draw(canvas, digits[i], SKRect.Inflate(box, -cell * 0.2f, -cell * 0.16f), new DigitStyle(i == 4 ? Palette.DigitAnswered : Palette.DigitGiven, 14));
        }

        canvas.Restore();

        // The magnifying glass over the empty cell on the right, lens glinting.
        var gx = cx + size * 0.36f;
        var gy = cy + size * 0.05f;
        var gr = h * 0.17f;
        using (var handle = Brushes.Stroke(Palette.ButterDeep, 18 * s))
        {
            handle.StrokeCap = SKStrokeCap.Round;
            // On the diagonal, 0.7 of the radius in both x and y is about 0.99 radii from the
            // centre, so the handle starts at the lens's edge. It is drawn first, and the gold rim
            // then covers the joint.
            canvas.DrawLine(gx + gr * 0.7f, gy + gr * 0.7f, gx + gr * 1.6f, gy + gr * 1.6f, handle);
        }

        using (var lens = Brushes.Fill(Palette.Sky.WithAlpha(110)))
        {
            canvas.DrawCircle(gx, gy, gr, lens);
        }

        using (var rim = Brushes.Stroke(Palette.StarGold, 10 * s))
        {
            canvas.DrawCircle(gx, gy, gr, rim);
        }

        using (var glint = Brushes.Stroke(SKColors.White.WithAlpha(200), 5 * s))
        {
            glint.StrokeCap = SKStrokeCap.Round;
            // Angles run clockwise from the right, so 200 to 260 degrees is the upper left of the
            // lens, at 0.7 of its radius.
            canvas.DrawArc(SKRect.Inflate(new SKRect(gx - gr, gy - gr, gx + gr, gy + gr), -gr * 0.3f, -gr * 0.3f), 200, 60, false, glint);
        }

        foreach (var (x, y, r) in new[] { (0.2f, 0.3f, 22f), (0.8f, 0.22f, 16f), (0.14f, 0.72f, 12f), (0.88f, 0.78f, 14f) })
        {
            using var sparkle = Shapes.Sparkle(w * x, h * y, r * s);
            using var paint = Brushes.Fill(Palette.StarWhite);
            canvas.DrawPath(sparkle, paint);
        }
    }

    /// <summary>Three big gold stars in an arc over a pastel planet's horizon: every stage can give three.</summary>
    private static void StarsScene(SKCanvas canvas, float w, float h)
    {
        // Painted first because the stars and tiles must lie in front of the horizon.
        Draw.PlanetHorizon(canvas, w * 0.5f, h * 0.86f, w * 1.1f);

        var r = h * 0.22f;
        // The tuples hold a sideways offset as a share of the width, a height and a size factor.
        // At width 900 the centres fall at 279, 450 and 621; the middle star is full size and
        // highest, which forms the arc.
        foreach (var (dx, dy, scale) in new[] { (-0.19f, 0.5f, 0.82f), (0f, 0.38f, 1f), (0.19f, 0.5f, 0.82f) })
        {
            var x = w * 0.5f + w * dx;
            var y = h * dy;
            Draw.Glow(canvas, x, y, r * scale * 1.8f, Palette.StarGold.WithAlpha(90));
            using var star = Shapes.Star(x, y, r * scale, r * scale * 0.48f);
            Draw.Shadow(canvas, star, r * 0.08f, r * 0.06f, Palette.Ink.WithAlpha(120));
            Draw.Candy(canvas, star, Palette.StarGold, Palette.ButterDeep, r * 0.06f, r * 0.05f, Palette.Ink);
        }

        SkyArt.NumberTile(canvas, w * 0.12f, h * 0.42f, h * 0.26f, -12, "9", Palette.Sky);
        SkyArt.NumberTile(canvas, w * 0.88f, h * 0.4f, h * 0.24f, 10, "3", Palette.Mint);
    }

    /// <summary>Three number tiles of a mode's colour and its difficulty in gold stars.</summary>
    private static void ModeScene(SKCanvas canvas, float w, float h, SKColor color, int stars)
    {
        Draw.Planet(canvas, w * 0.86f, h * 0.8f, h * 0.3f, Palette.Light(color, 0.2f), Palette.Dark(color, 0.4f), band: Palette.Light(color, 0.55f), ring: Palette.Lavender, ringTilt: -20);
        var tile = h * 0.3f;
        SkyArt.NumberTile(canvas, w * 0.28f, h * 0.58f, tile, -10, "4", color);
        SkyArt.NumberTile(canvas, w * 0.5f, h * 0.5f, tile * 1.15f, 6, "8", color);
        SkyArt.NumberTile(canvas, w * 0.72f, h * 0.6f, tile, 12, "2", color);
        var r = h * 0.075f;
        for (var i = 0; i < stars; i++)
        {
            // Centres the row for any count: one star gets offset 0, two get -0.5 and 0.5, three
            // get -1, 0 and 1, each times 2.6 radii. The 2f matters, since integer division would
            // give two stars the offsets 0 and 1 and push them off centre.
            var x = w * 0.5f + (i - (stars - 1) / 2f) * r * 2.6f;
            using var star = Shapes.Star(x, h * 0.18f, r, r * 0.48f);
            Draw.Glow(canvas, x, h * 0.18f, r * 2, Palette.StarGold.WithAlpha(90));
            Draw.Candy(canvas, star, Palette.StarGold, Palette.ButterDeep, 0, r * 0.12f, Palette.Ink);
        }

        var sui = h * 0.42f;
        // Drawn last so that Sui stands in front of the leftmost number tile.
        CharacterArt.Sui(canvas, new SKRect(w * 0.04f, h * 0.52f, w * 0.04f + sui, h * 0.52f + sui), Mood.Default);
    }

    private static void Panel(SKCanvas canvas, float w, float h)
    {
        // The fill's alpha of 240 lets about 6 % of the background through. The stars are
        // scattered over the whole rectangle, so they need the clip to stay out of the transparent
        // corners.
        var rect = new SKRect(6, 6, w - 6, h - 6);
        using var path = Shapes.RoundBox(rect, h * 0.14f);
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, Palette.SkyMiddle.WithAlpha(240), Palette.SkyBottom.WithAlpha(240)))
        {
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Draw.StarField(canvas, rect, 60, 61, h / 300);
        canvas.Restore();
        using var rim = Brushes.Stroke(Palette.LavenderDeep.WithAlpha(220), 5);
        canvas.DrawPath(path, rim);
    }

    private static void BannerCard(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(6, 6, w - 6, h - 6);
        using var path = Shapes.RoundBox(rect, h * 0.2f);
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, Palette.Cream, Palette.Mix(Palette.Cream, Palette.Lavender, 0.6f)))
        {
            canvas.DrawPath(path, fill);
        }

        foreach (var (x, y, r) in new[] { (0.86f, 0.3f, 10f), (0.9f, 0.7f, 7f), (0.82f, 0.72f, 5f) })
        {
            // The tuple's r is the inner radius for a height of 150 and the outer one is twice
            // that, so the first star measures 20 and 10 px. All three lie beyond 0.82 of the
            // width, leaving the rest of the card clear.
            using var star = Shapes.Star(w * x, h * y, r * h / 150 * 2, r * h / 150);
            using var paint = Brushes.Fill(Palette.StarGold.WithAlpha(150));
            canvas.DrawPath(star, paint);
        }

        using var rim = Brushes.Stroke(Palette.LavenderDeep, 5);
        canvas.DrawPath(path, rim);
    }

    private static void AdWindow(SKCanvas canvas, float w, float h)
    {
        // The bottom inset is 8 px larger than the others to hold the lip. With height 1200 the
        // body ends at 1174 and the lip at 1182, again 18 px from the edge.
        var body = new SKRect(18, 18, w - 18, h - 26);
        using var path = Shapes.RoundBox(body, 54);
        Draw.Shadow(canvas, path, 10, 10, Palette.Ink.WithAlpha(150));
        using (var lip = Brushes.Fill(Palette.Violet))
        {
            // The same path is painted 8 px lower and then mostly covered by the cream fill, so
            // only a violet strip along the bottom remains, like the card's thickness. The fill
            // therefore has to come after it.
            canvas.Save();
            canvas.Translate(0, 8);
            canvas.DrawPath(path, lip);
            canvas.Restore();
        }

        using (var fill = Brushes.Vertical(body.Top, body.Bottom, Palette.Cream, Palette.Mix(Palette.Cream, Palette.Lavender, 0.8f)))
        {
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var planet = Brushes.Fill(Palette.Violet.WithAlpha(40)))
        {
            canvas.DrawCircle(body.Right - 80, body.Bottom - 90, 90, planet);
        }

        using (var ring = Brushes.Stroke(Palette.Violet.WithAlpha(60), 10))
        {
            canvas.Save();
            canvas.RotateDegrees(-20, body.Right - 80, body.Bottom - 90);
            // The oval is centred on the rotation's pivot, 80 px left of the body's right edge and
            // 90 px above its bottom, so it tilts in place around the planet. It extends 80 px
            // past the right edge, where the clip cuts it.
            canvas.DrawOval(new SKRect(body.Right - 240, body.Bottom - 124, body.Right + 80, body.Bottom - 56), ring);
            canvas.Restore();
        }

        canvas.Restore();
        using var rim = Brushes.Stroke(Palette.Violet, 6);
        canvas.DrawPath(path, rim);
        using var inner = Brushes.Stroke(SKColors.White.WithAlpha(200), 3);
        // The radius drops from 54 to 44 with the 12 px inset so that the white line follows the
        // rim around the corners.
        using var insetPath = Shapes.RoundBox(SKRect.Inflate(body, -12, -12), 44);
        canvas.DrawPath(insetPath, inner);
    }
}
