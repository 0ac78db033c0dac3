/*
 * Paints the props beside the road, with one method per motif and a single rock painter that
 * serves five sprites. Sprites yields the assets lazily and gives each a delegate that calls its
 * painter with the canvas and pixel size. The painters place nearly everything as fractions of w
 * and h, and draw back to front so that later shapes hide the ends and seams of earlier ones.
 * Where a painter rotates or clips the canvas, it does so between Save and Restore, so the change
 * does not leak into later drawing.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The eleven props that float beside the story map's road: games from the board-game shelf
/// drifting through space, a black hole, a cat planet, a satellite and five floating rocks.
/// Painted at 3 pixels per unit of the slot they fill.
/// </summary>
internal static class SidePropArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("StageSide_Baduk", 114, 138, "floating baduk (go) board with black and white stones (38 × 46 units)", (c, w, h) => Baduk(c, w, h));
        yield return new SpriteAsset("StageSide_Blackhole", 168, 144, "a friendly black hole: violet and pink swirl around a dark eye (56 × 48 units)", (c, w, h) => Blackhole(c, w, h));
        yield return new SpriteAsset("StageSide_Card", 93, 132, "a tilted playing card with a pink heart (31 × 44 units)", (c, w, h) => Card(c, w, h));
        yield return new SpriteAsset("StageSide_Catplanet", 120, 177, "a peach planet with cat ears, whiskers and a curly tail (40 × 59 units)", (c, w, h) => Catplanet(c, w, h));
        yield return new SpriteAsset("StageSide_Marjoug", 111, 141, "a mahjong tile with coloured circles (37 × 47 units)", (c, w, h) => Mahjong(c, w, h));
        yield return new SpriteAsset("StageSide_Satellite", 165, 168, "a smiling satellite with two solar wings and a dish (55 × 56 units)", (c, w, h) => Satellite(c, w, h));
        // The sizes are multiples of 3, so the integer division in the description is exact: 126 ×
        // 198 becomes 42 × 66 units.
        var rocks = new (int W, int H, ulong Seed, SKColor Crystal)[]
        {
            (120, 150, 1, Palette.Pink), (126, 168, 2, Palette.NebulaTeal), (126, 198, 3, Palette.StarGold), (117, 156, 4, Palette.Mint), (81, 135, 5, Palette.Sky),
        };
        for (var i = 0; i < rocks.Length; i++)
        {
            // This per-pass local is what the lambda captures. The loop variable i is shared by
            // all passes, so a lambda reading rocks[i] would find i = 5, past the end, if it ran
            // after the enumeration had finished.
            var rock = rocks[i];
            yield return new SpriteAsset($"StageSide_부유석_{i + 1}", rock.W, rock.H, $"floating rock {i + 1}: a little floating island, mossy plateau with crystals over a lavender rock tapering to a glowing tip ({rock.W / 3} × {rock.H / 3} units)", (c, w, h) => FloatingRock(c, w, h, rock.Seed, rock.Crystal));
        }
    }

    public static void Baduk(SKCanvas canvas, float w, float h)
    {
        var line = w * 0.02f;
        var cx = w / 2;
        var top = h * 0.4f;
        // The board seen from above at a slant: a rhombus top and a thick wooden side.
        using var face = new SKPath();
        // At 114 × 138 the corners are (57, 27.6), (108.3, 55.2), (57, 82.8) and (5.7, 55.2).
        face.MoveTo(cx, top - h * 0.2f);
        face.LineTo(w * 0.95f, top);
        face.LineTo(cx, top + h * 0.2f);
        face.LineTo(w * 0.05f, top);
        face.Close();
        using var side = new SKPath();
        // Follows the two front edges of the rhombus and returns 0.12 h lower, about 16.6 px,
        // which gives the board its thickness. The edges are shared with the face, so change both
        // paths together.
        side.MoveTo(w * 0.05f, top);
        side.LineTo(cx, top + h * 0.2f);
        side.LineTo(w * 0.95f, top);
        side.LineTo(w * 0.95f, top + h * 0.12f);
        side.LineTo(cx, top + h * 0.32f);
        side.LineTo(w * 0.05f, top + h * 0.12f);
        side.Close();
        Draw.Glow(canvas, cx, h * 0.6f, w * 0.5f, Palette.NebulaViolet.WithAlpha(90));
        using (var wood = Brushes.Fill(new SKColor(0xD9, 0xA0, 0x6C)))
        {
            canvas.DrawPath(side, wood);
        }

        using (var boardTop = Brushes.Fill(new SKColor(0xF6, 0xD3, 0x9C)))
        {
            canvas.DrawPath(face, boardTop);
        }

        using (var grid = Brushes.Stroke(new SKColor(0x9A, 0x6B, 0x3F), line * 0.6f))
        {
            for (var i = 1; i < 4; i++)
            {
                var t = i / 4f;
                canvas.DrawLine(Lerp(w * 0.05f, cx, t), Lerp(top, top - h * 0.2f, t), Lerp(cx, w * 0.95f, t), Lerp(top + h * 0.2f, top, t), grid);
                canvas.DrawLine(Lerp(cx, w * 0.05f, 1 - t) , Lerp(top - h * 0.2f, top, 1 - t), Lerp(w * 0.95f, cx, 1 - t), Lerp(top, top + h * 0.2f, 1 - t), grid);
            }
        }

        using (var ink = Brushes.Stroke(Palette.Ink, line))
        {
            canvas.DrawPath(side, ink);
            canvas.DrawPath(face, ink);
        }

        Stone(canvas, cx - w * 0.12f, top - h * 0.02f, w * 0.08f, black: true);
        Stone(canvas, cx + w * 0.12f, top + h * 0.03f, w * 0.08f, black: false);
        Stone(canvas, cx + w * 0.02f, top - h * 0.1f, w * 0.08f, black: false);
        // The last two stones float free of the board, higher than its top corner at 0.2 h and out
        // to either side of it.
        Stone(canvas, w * 0.22f, h * 0.1f, w * 0.09f, black: true);
        Stone(canvas, w * 0.8f, h * 0.16f, w * 0.075f, black: false);
    }

    /// <summary>
    /// Does not clamp t, so values outside 0 to 1 would extrapolate; the callers here stay within
    /// that range.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void Stone(SKCanvas canvas, float x, float y, float r, bool black)
    {
        using var stone = new SKPath();
        // The oval is 0.7 times as tall as it is wide, because the stones are seen at the same
        // kind of slant as the board.
        stone.AddOval(new SKRect(x - r, y - r * 0.7f, x + r, y + r * 0.7f));
        Draw.Candy(canvas, stone, black ? Palette.InkSoft : SKColors.White, black ? Palette.Ink : Palette.Gray, 0, r * 0.2f, Palette.Ink);
    }

    public static void Blackhole(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        Draw.Glow(canvas, cx, cy, w * 0.5f, Palette.NebulaViolet.WithAlpha(140));
        canvas.Save();
        // Tilts the swirl alone: the round eye and its highlight are drawn after Restore.
        canvas.RotateDegrees(-14, cx, cy);
        for (var i = 0; i < 5; i++)
        {
            // As t goes from 0 to 1 the radii shrink from 0.46 w and 0.3 h to 0.2 w and 0.14 h.
            // Alpha climbs from 120 to 220 over the five rings; two more rings would reach 270,
            // which no longer fits a byte.
            var t = i / 4f;
            var rx = w * (0.46f - t * 0.26f);
            var ry = h * (0.3f - t * 0.16f);
            var color = Palette.Mix(Palette.NebulaPink, Palette.NebulaTeal, t);
            using var ring = Brushes.Stroke(color.WithAlpha((byte)(120 + 25 * i)), h * 0.05f);
            // Dash and gap scale with the ring's width, while the phase grows by a fixed 13 px per
            // ring to shift the gaps from one ring to the next.
            ring.PathEffect = SKPathEffect.CreateDash([rx * 1.6f, rx * 0.5f], i * 13);
            canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), ring);
        }

        canvas.Restore();
        // The last colour has alpha 0, so the dark eye fades into the swirl instead of ending in a
        // hard rim. It must follow the rings, since it covers the middle of the inner ones.
        using (var eye = Brushes.Radial(new SKPoint(cx, cy), h * 0.2f, [new SKColor(0x08, 0x06, 0x1C), new SKColor(0x1E, 0x14, 0x4A), Palette.NebulaViolet.WithAlpha(0)], [0, 0.7f, 1]))
        {
            canvas.DrawCircle(cx, cy, h * 0.2f, eye);
        }

        using var spark = Brushes.Fill(Palette.StarWhite);
        canvas.DrawCircle(cx - h * 0.06f, cy - h * 0.05f, h * 0.025f, spark);
    }

    public static void Card(SKCanvas canvas, float w, float h)
    {
        canvas.Save();
        // The insets of the card leave room for this turn. At 93 × 132 its half size of about 33.5
        // × 52.8 px grows to at most 42 × 58 px when tilted, within the available 46.5 × 66.
        canvas.RotateDegrees(10, w / 2, h / 2);
        var rect = new SKRect(w * 0.14f, h * 0.1f, w * 0.86f, h * 0.9f);
        using var card = Shapes.RoundBox(rect, w * 0.1f);
        Draw.Shadow(canvas, card, 4, 3, Palette.Ink.WithAlpha(110));
        using (var fill = Brushes.Fill(SKColors.White))
        {
            canvas.DrawPath(card, fill);
        }

        using (var border = Brushes.Stroke(Palette.PinkDeep, w * 0.025f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(rect, -w * 0.06f, -w * 0.06f), w * 0.06f, w * 0.06f, border);
        }

        using (var ink = Brushes.Stroke(Palette.Ink, w * 0.03f))
        {
            canvas.DrawPath(card, ink);
        }

        Icons.Heart(canvas, rect.MidX, rect.MidY, rect.Width * 0.62f, Palette.PinkDeep);
        using var small = Shapes.Heart(rect.Left + w * 0.14f, rect.Top + w * 0.16f, w * 0.14f);
        using var pink = Brushes.Fill(Palette.PinkDeep);
        canvas.DrawPath(small, pink);
        // Mirrors the first small heart through the card's centre, but is not turned upside down:
        // both point towards the lower edge.
        using var small2 = Shapes.Heart(rect.Right - w * 0.14f, rect.Bottom - w * 0.16f, w * 0.14f);
        canvas.DrawPath(small2, pink);
        canvas.Restore();
    }

    public static void Catplanet(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var cy = h * 0.6f;
        var r = w * 0.38f;
        var line = w * 0.022f;
        // The tail is stroked twice along one curve: 12 px of ink, then 7.2 px of peach at width
        // 120, which leaves an outline of 2.4 px on each side.
        using (var tail = Brushes.Stroke(Palette.Ink, w * 0.1f))
        {
            using var curl = new SKPath();
            // Starts inside the planet, 0.86 r from its centre, so the disc painted later hides
            // the root. The curve and half its stroke reach about x = 118 of 120, which leaves
            // little room for a wider tail.
            curl.MoveTo(cx + r * 0.7f, cy + r * 0.5f);
            curl.CubicTo(cx + r * 1.35f, cy + r * 0.3f, cx + r * 1.2f, cy - r * 0.9f, cx + r * 0.8f, cy - r * 1.2f);
            canvas.DrawPath(curl, tail);
            using var fur = Brushes.Stroke(Palette.Peach, w * 0.06f);
            canvas.DrawPath(curl, fur);
        }

        foreach (var side in new[] { -1, 1 })
        {
            using var ear = new SKPath();
            // Both base corners lie within the planet's radius, at about 0.96 r and 0.86 r from
            // its centre, so the disc covers the ear's lower edge. The tip stands 1.35 r above the
            // centre.
            ear.MoveTo(cx + side * r * 0.85f, cy - r * 0.45f);
            ear.LineTo(cx + side * r * 0.7f, cy - r * 1.35f);
            ear.LineTo(cx + side * r * 0.1f, cy - r * 0.85f);
            ear.Close();
            using var corner = SKPathEffect.CreateCorner(r * 0.12f);
            using var rounded = new SKPath();
            // The rounding has to become part of the path, because Draw.Candy is handed a path and
            // not this paint.
            using (var cornerPaint = new SKPaint { PathEffect = corner })
            {
                cornerPaint.GetFillPath(ear, rounded);
            }

            Draw.Candy(canvas, rounded, Palette.Peach, Palette.Coral, 0, line, Palette.Ink);
        }

        // Must follow the tail and ears, whose inner ends it covers, and come before the outline,
        // face and whiskers.
        Draw.Planet(canvas, cx, cy, r, Palette.Peach, Palette.Dark(Palette.Coral, 0.3f), band: Palette.Light(Palette.Peach, 0.55f));
        using (var outline = Brushes.Stroke(Palette.Ink, line))
        {
            canvas.DrawCircle(cx, cy, r, outline);
        }

        Faces.Face(canvas, cx, cy, r * 0.95f, Mood.Happy, Palette.Ink);
        using var whisker = Brushes.Stroke(Palette.Ink, line * 0.7f);
        foreach (var side in new[] { -1, 1 })
        {
            // The upper whisker ends at about 0.98 r, just inside the outline; the lower one ends
            // at about 1.05 r and crosses it.
            canvas.DrawLine(cx + side * r * 0.55f, cy + r * 0.3f, cx + side * r * 0.95f, cy + r * 0.22f, whisker);
            canvas.DrawLine(cx + side * r * 0.55f, cy + r * 0.4f, cx + side * r * 0.95f, cy + r * 0.45f, whisker);
        }
    }

    public static void Mahjong(SKCanvas canvas, float w, float h)
    {
        canvas.Save();
        canvas.RotateDegrees(-8, w / 2, h / 2);
        var rect = new SKRect(w * 0.14f, h * 0.1f, w * 0.86f, h * 0.88f);
        // A copy of the tile moved 0.05 w right and down, about 5.5 px at width 111. Once the tile
        // is painted over it, only a green edge on those two sides remains.
        using var back = Shapes.RoundBox(new SKRect(rect.Left + w * 0.05f, rect.Top + w * 0.05f, rect.Right + w * 0.05f, rect.Bottom + w * 0.05f), w * 0.12f);
        using (var green = Brushes.Fill(Palette.MintDeep))
        {
            canvas.DrawPath(back, green);
        }

        using var tile = Shapes.RoundBox(rect, w * 0.12f);
        Draw.Candy(canvas, tile, Palette.Cream, Palette.Gray, 0, w * 0.03f, Palette.Ink);
        var colors = new[] { Palette.SkyDeep, Palette.PinkDeep, Palette.MintDeep, Palette.PinkDeep, Palette.SkyDeep };
        var spots = new[] { (0.3f, 0.25f), (0.7f, 0.25f), (0.5f, 0.5f), (0.3f, 0.75f), (0.7f, 0.75f) };
        // Colours and spots are matched by index, so a new spot needs a colour too or the loop
        // runs past the end of colors. Opposite corners share a colour.
        for (var i = 0; i < spots.Length; i++)
        {
            var x = rect.Left + rect.Width * spots[i].Item1;
            var y = rect.Top + rect.Height * spots[i].Item2;
            using var ring = Brushes.Stroke(colors[i], w * 0.045f);
            canvas.DrawCircle(x, y, w * 0.085f, ring);
            using var dot = Brushes.Fill(colors[i]);
            // At width 111 the dot's radius is 3.3 px and the ring's inner edge lies at about 6.9
            // px, so a band of tile shows between them.
            canvas.DrawCircle(x, y, w * 0.03f, dot);
        }

        canvas.Restore();
    }

    public static void Satellite(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var cy = h * 0.55f;
        var line = w * 0.018f;
        canvas.Save();
        // Only the wings and struts are tilted; the dish, body and face follow after Restore and
        // stay upright. Turned by 18 degrees, the wing corners reach about 80.5 px from the
        // centre, just short of the 82.5 px available at width 165.
        canvas.RotateDegrees(-18, cx, cy);
        foreach (var side in new[] { -1, 1 })
        {
            var wing = new SKRect(side < 0 ? w * 0.02f : w * 0.68f, cy - h * 0.1f, side < 0 ? w * 0.32f : w * 0.98f, cy + h * 0.1f);
            using var panel = Shapes.RoundBox(wing, w * 0.02f);
            Draw.Candy(canvas, panel, Palette.SkyDeep, Palette.Dark(Palette.SkyDeep, 0.3f), 0, line, Palette.Ink);
            using var grid = Brushes.Stroke(Palette.Light(Palette.Sky, 0.4f), line * 0.6f);
            for (var i = 1; i < 3; i++)
            {
                // Lines at one and two thirds, plus one across the middle, divide each wing into
                // six cells. The 2 px taken off each end keep them away from the wing's outline.
                var x = wing.Left + wing.Width * i / 3;
                canvas.DrawLine(x, wing.Top + 2, x, wing.Bottom - 2, grid);
            }

            canvas.DrawLine(wing.Left + 2, wing.MidY, wing.Right - 2, wing.MidY, grid);
            using var strut = Brushes.Stroke(Palette.Ink, line * 2.6f);
            // Joins the wing's inner edge to a point 0.16 w from the centre. The body is 0.17 w
            // wide on each side and is painted later, so it hides this end. The thinner gray
            // stroke on top turns the ink into an outline.
            canvas.DrawLine(side < 0 ? wing.Right : wing.Left, cy, cx + side * w * 0.16f, cy, strut);
            using var strutFill = Brushes.Stroke(Palette.Gray, line * 1.2f);
            canvas.DrawLine(side < 0 ? wing.Right : wing.Left, cy, cx + side * w * 0.16f, cy, strutFill);
        }

        canvas.Restore();
        using (var dishArm = Brushes.Stroke(Palette.Ink, line * 2.6f))
        {
            // The lower end starts inside the body, whose top is at cy - 0.2 h, and the upper end
            // lies under the dish. Both are painted later and hide the ends of the arm.
            canvas.DrawLine(cx, cy - h * 0.18f, cx + w * 0.08f, cy - h * 0.33f, dishArm);
        }

        using (var dishArmFill = Brushes.Stroke(Palette.Gray, line * 1.2f))
        {
            canvas.DrawLine(cx, cy - h * 0.18f, cx + w * 0.08f, cy - h * 0.33f, dishArmFill);
        }

        using (var dish = new SKPath())
        {
            // The sweep runs clockwise from just past the bottom, over the left side, to just past
            // the top. Close adds the straight chord, so the dish is a half disc with its flat
            // side facing right.
            dish.AddArc(new SKRect(cx - w * 0.02f, cy - h * 0.46f, cx + w * 0.2f, cy - h * 0.26f), 100, 180);
            dish.Close();
            Draw.Candy(canvas, dish, Palette.Cream, Palette.Gray, 0, line, Palette.Ink);
        }

        using (var body = Shapes.RoundBox(new SKRect(cx - w * 0.17f, cy - h * 0.2f, cx + w * 0.17f, cy + h * 0.2f), w * 0.08f))
        {
            Draw.Candy(canvas, body, Palette.Butter, Palette.ButterDeep, 0, line, Palette.Ink);
        }

        Faces.Face(canvas, cx, cy - h * 0.02f, w * 0.2f, Mood.Default, Palette.Ink);
    }

    /// <summary>
    /// A floating island: a mossy pastel plateau on top of a rocky underside that tapers to a
    /// point, with crystals standing on the plateau and a glow beneath.
    /// </summary>
    public static void FloatingRock(SKCanvas canvas, float w, float h, ulong seed, SKColor crystal)
    {
        // All shape variation comes from this one sequence. Adding, removing or reordering a draw
        // gives every later draw a different value and so changes the look of all five rocks.
        var random = new DeterministicRandom(seed * 7919);
        var cx = w / 2;
        var plateauY = h * random.Range(0.4f, 0.46f);
        var halfWidth = w * 0.44f;
        var plateauH = h * 0.09f;
        var tipY = h * random.Range(0.86f, 0.92f);
        var tipX = cx + w * random.Range(-0.08f, 0.08f);
        var line = w * 0.025f;
        // The glow is centred on the tip and painted first, so the rock covers its upper part.
        Draw.Glow(canvas, tipX, tipY, w * 0.38f, crystal.WithAlpha(130));

        // The underside: from the plateau's left end down in uneven ledges to the tip and back up.
        using var under = new SKPath();
        // The contour goes down the left side, through the tip and up the right. The jitter leans
        // outwards on both sides, from -0.06 w to 0.02 w on the left and mirrored on the right.
        under.MoveTo(cx - halfWidth, plateauY);
        const int steps = 4;
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The power 1.7 keeps the shoulders broad and narrows them late: t = 0.25, 0.5 and
            // 0.75 cover only about 0.09, 0.31 and 0.61 of the way to the tip, while y moves in
            // equal steps.
            var x = Lerp(cx - halfWidth * 1.05f, tipX, MathF.Pow(t, 1.7f)) + w * random.Range(-0.06f, 0.02f);
            var y = Lerp(plateauY, tipY, t);
            // The last step lands exactly on the tip. Its jitter is still drawn and then ignored,
            // so skipping that call would shift the random values that follow.
            under.LineTo(i == steps ? tipX : x, i == steps ? tipY : y);
        }

        // Counts down so that the outline continues from the tip instead of jumping back to the
        // top. At i = 0 it lands exactly on the plateau's right end, again ignoring a drawn
        // jitter.
        for (var i = steps - 1; i >= 0; i--)
        {
            var t = i / (float)steps;
            var x = Lerp(cx + halfWidth * 1.05f, tipX, MathF.Pow(t, 1.7f)) + w * random.Range(-0.02f, 0.06f);
            var y = Lerp(plateauY, tipY, t);
            under.LineTo(i == 0 ? cx + halfWidth : x, i == 0 ? plateauY : y);
        }

        under.Close();
        using var underRounded = Rounded(under, w * 0.14f);
        using (var rock = Brushes.Vertical(plateauY, tipY, Palette.LavenderDeep, Palette.Dark(Palette.Violet, 0.25f)))
        {
            canvas.DrawPath(underRounded, rock);
        }

        canvas.Save();
        // The ledge lines span the full plateau width, so the clip trims them to the narrowing
        // rock. It is lifted before the ink outline, which needs its outer half.
        canvas.ClipPath(underRounded, SKClipOperation.Intersect, true);
        using (var ledge = Brushes.Stroke(Palette.Dark(Palette.Violet, 0.35f).WithAlpha(120), line * 0.8f))
        {
            for (var i = 1; i < 3; i++)
            {
                var y = Lerp(plateauY, tipY, i / 3f);
                canvas.DrawLine(cx - halfWidth, y + w * random.Range(-0.03f, 0.03f), cx + halfWidth, y + w * random.Range(-0.03f, 0.03f), ledge);
            }
        }

        canvas.Restore();
        using (var ink = Brushes.Stroke(Palette.Ink, line))
        {
            canvas.DrawPath(underRounded, ink);
        }

        // The plateau, then the crystals standing on it.
        var top = new SKRect(cx - halfWidth, plateauY - plateauH, cx + halfWidth, plateauY + plateauH);
        using (var moss = new SKPath())
        {
            moss.AddOval(top);
            Draw.Candy(canvas, moss, Palette.Mix(Palette.Mint, crystal, 0.3f), Palette.MintDeep, 0, line, Palette.Ink);
        }

        var crystals = random.Next(2, 4);
        for (var i = 0; i < crystals; i++)
        {
            // These ranges keep the foot on the moss: even at 0.55 of the half width and 0.3 of
            // the plateau's height from its middle, the centre of the base is well inside the
            // oval.
            var x = cx + halfWidth * random.Range(-0.55f, 0.55f);
            var baseY = plateauY + plateauH * random.Range(-0.3f, 0.2f);
            // Before the tilt, the highest possible tip is 0.4 h - 0.027 h - 0.3 h = 0.073 h from
            // the top, or about 11 px in the 150 px high rock. Taller crystals would soon leave
            // the picture.
            var tall = h * random.Range(0.16f, 0.3f);
            var half = w * random.Range(0.06f, 0.1f);
            using var shard = new SKPath();
            shard.MoveTo(x - half, baseY);
            shard.LineTo(x - half * 0.85f, baseY - tall * 0.7f);
            shard.LineTo(x, baseY - tall);
            shard.LineTo(x + half * 0.85f, baseY - tall * 0.7f);
            shard.LineTo(x + half, baseY);
            shard.Close();
            // Turning about the middle of the base tilts the crystal while its foot stays in place
            // on the plateau.
            shard.Transform(SKMatrix.CreateRotationDegrees(random.Range(-20, 20), x, baseY));
            Draw.Candy(canvas, shard, crystal, Palette.Dark(crystal, 0.3f), 0, w * 0.02f, Palette.Ink);
        }

        // The twinkle's upper point stays inside the picture: in the 120 × 150 rock its centre is
        // at least 9 px down and its radius is 8.4 px.
        using var sparkle = Shapes.Sparkle(w * random.Range(0.15f, 0.85f), h * random.Range(0.06f, 0.16f), w * 0.07f);
        using var white = Brushes.Fill(Palette.StarWhite);
        canvas.DrawPath(sparkle, white);
    }

    /// <summary>
    /// Returns a new path with the corner effect baked in, so the same rounded outline can be
    /// filled, used as a clip and stroked. The caller disposes of both the result and the input,
    /// which is left unchanged.
    /// </summary>
    private static SKPath Rounded(SKPath path, float radius)
    {
        var rounded = new SKPath();
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius) };
        corner.GetFillPath(path, rounded);
        return rounded;
    }
}
