/*
 * Lists the sprites of the failing flasks and their remains, and paints each with SkiaSharp.
 * Sprites pairs a name, a pixel size and a description with a callback that receives the canvas,
 * width and height, so no drawing happens while the list is being read. Flask takes its outline
 * and mouth from Outline and its colours from PotionOf, then lets Crack and Fizz draw over the
 * glass. The painters share no mutable state and measure in fractions of the given size. They
 * layer from back to front, so the order of the draw calls matters, and random details use fixed
 * seeds.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The Rhinoceros's laboratory on story stage 20: three friendly flasks that fail (three frames each: bubbling,
/// fizzing with a worried face, foaming over with a sweat drop), and what they turn into on the board: a pink gummy
/// bear with a mint jelly bear, a fluffy balloon character and its balloon, three glass pieces and the potion splash
/// they lie on. Glass is pale sky blue and see-through, potions are pastel, every edge has the ink outline.
/// </summary>
internal static class FlaskGimmickArt
{
    /// <summary>
    /// An iterator, so entries are made one at a time as the caller enumerates. Pixel sizes are
    /// three times the units quoted in the descriptions, for example 54 × 66 units gives 162 × 198
    /// pixels; change both together.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        for (int frame = 1; frame <= 3; frame++)
        {
            // The callback captures a copy because a for loop has one variable for all its rounds.
            // Capturing frame itself would let a callback that runs after the loop see 4 instead
            // of its own number.
            int f = frame;
            yield return new SpriteAsset($"Flask_Beaker_{f}", 162, 198, $"the beaker failing, {f} of 3: {Stage(f)}; pink potion (54 × 66 units)", (c, w, h) => Flask(c, w, h, FlaskShape.Beaker, f));
        }
        for (int frame = 1; frame <= 3; frame++)
        {
            int f = frame;
            yield return new SpriteAsset($"Flask_Round_{f}", 162, 198, $"the round flask failing, {f} of 3: {Stage(f)}; mint potion (54 × 66 units)", (c, w, h) => Flask(c, w, h, FlaskShape.Round, f));
        }
        for (int frame = 1; frame <= 3; frame++)
        {
            int f = frame;
            yield return new SpriteAsset($"Flask_Triangular_{f}", 162, 198, $"the triangular flask failing, {f} of 3: {Stage(f)}; violet potion, cracking (54 × 66 units)", (c, w, h) => Flask(c, w, h, FlaskShape.Triangular, f));
        }
        yield return new SpriteAsset("Flask_Bear", 192, 192, "the beaker's gummy bear, pink and glossy, sitting on the board and waving (64 × 64 units); swiped away", (c, w, h) => GummyBear(c, w, h, Palette.Pink, Palette.PinkDeep, wave: true));
        // The same painter as the big bear at 84 instead of 192 pixels. Its measures are fractions
        // of the canvas, so line widths and features shrink along with the body.
        yield return new SpriteAsset("Flask_JellyBear", 84, 84, "the mint jelly bear circling the gummy bear, arms up (28 × 28 units)", (c, w, h) => GummyBear(c, w, h, Palette.Mint, Palette.MintDeep, wave: false));
        yield return new SpriteAsset("Flask_BalloonCharacter", 90, 90, "a balloon character: a round lavender fluff with its little hands up, holding a string (30 × 30 units)", (c, w, h) => BalloonCharacter(c, w, h));
        yield return new SpriteAsset("Flask_Balloon", 78, 96, "the character's balloon, butter yellow with a shine and a knot; its string runs down to the character's hands (26 × 32 units)", (c, w, h) => Balloon(c, w, h));
        yield return new SpriteAsset("Flask_GlassPiece_1", 84, 84, "a piece of the broken triangular flask: a long splinter (28 × 28 units); swiped away", (c, w, h) => GlassPiece(c, w, h, 1));
        yield return new SpriteAsset("Flask_GlassPiece_2", 84, 84, "a piece of the broken flask: a curved shard of its neck (28 × 28 units)", (c, w, h) => GlassPiece(c, w, h, 2));
        yield return new SpriteAsset("Flask_GlassPiece_3", 84, 84, "a piece of the broken flask: a small triangle of its side (28 × 28 units)", (c, w, h) => GlassPiece(c, w, h, 3));
        yield return new SpriteAsset("Flask_Splash", 330, 270, "the splash of violet potion the broken flask leaves, see-through, with drops and bubbles (110 × 90 units); fades by itself", (c, w, h) => Splash(c, w, h));
    }

    private enum FlaskShape { Beaker, Round, Triangular }

    /// <summary>
    /// Used for the descriptions alone; the picture takes its stage from the frame number inside
    /// Flask and Fizz, so a change in what a frame shows has to be reworded here by hand.
    /// </summary>
    private static string Stage(int frame) => frame switch
    {
        1 => "bubbling quietly",
        2 => "fizzing up, worried",
        _ => "foaming over, about to burst",
    };

    /// <summary>
    /// The alpha 0x9C is 156 of 255, about 61 percent, which lets the glow and the board show
    /// through wherever no potion is painted over it.
    /// </summary>
    private static readonly SKColor Glass = new(0xE4, 0xF2, 0xFF, 0x9C);
    private static readonly SKColor GlassRim = new(0x9C, 0xC8, 0xF5);

    /// <summary>
    /// Splash asks for the triangular flask's pair as well, so recolouring that flask recolours the
    /// puddle it leaves behind.
    /// </summary>
    private static (SKColor Potion, SKColor Deep) PotionOf(FlaskShape shape) => shape switch
    {
        FlaskShape.Beaker => (Palette.Pink, Palette.PinkDeep),
        FlaskShape.Round => (Palette.Mint, Palette.MintDeep),
        _ => (Palette.LavenderDeep, Palette.Violet),
    };

    /// <summary>The outline of a flask in the lower part of the picture; its mouth is at the top of the neck.</summary>
    private static SKPath Outline(FlaskShape shape, float w, float h, out SKRect mouth)
    {
        // Ownership of the path passes to the caller, which has to dispose it. Flask derives the
        // potion level, bubbles, shine and face from the bounds of this path, so reshaping a flask
        // moves all of those too.
        var path = new SKPath();
        float cx = w / 2;
        switch (shape)
        {
            case FlaskShape.Beaker:
            {
                float left = w * 0.2f, right = w * 0.8f, top = h * 0.36f, bottom = h * 0.93f, r = w * 0.1f;
                // The rim reaches from 0.15 to 0.82 of the width while the walls stand at 0.2 and
                // 0.8. The longer overhang on the left makes the pouring lip.
                path.MoveTo(left - w * 0.05f, top);
                path.LineTo(right + w * 0.02f, top);
                path.LineTo(right, top + h * 0.04f);
                path.LineTo(right, bottom - r);
                path.QuadTo(right, bottom, right - r, bottom);
                path.LineTo(left + r, bottom);
                path.QuadTo(left, bottom, left, bottom - r);
                path.LineTo(left, top + h * 0.05f);
                path.Close();
                // The mouth is a flat band around the top edge. Flask draws the lip in it, and
                // Fizz places bubbles and foam from its top and sides.
                mouth = new SKRect(left, top - h * 0.01f, right, top + h * 0.03f);
                break;
            }
            case FlaskShape.Round:
            {
                float r = w * 0.33f, by = h * 0.7f, nw = w * 0.1f, top = h * 0.3f;
                path.MoveTo(cx - nw, top);
                path.LineTo(cx - nw, by - r * 0.9f);
                // Angles run clockwise from the right because y points down. The arc starts at
                // 252°, upper left, and sweeps backwards through the left, bottom and right to
                // -72°, leaving a 36° gap for the neck. At 252° the sideways offset is 0.309 ×
                // 0.33w, about 0.102w, which nearly meets the neck's half width of 0.1w; changing
                // r or nw alone would open a step there. Passing false joins the arc to the neck
                // instead of starting a new contour.
                path.ArcTo(new SKRect(cx - r, by - r, cx + r, by + r), 252, -324, false);
                path.LineTo(cx + nw, top);
                path.Close();
                mouth = new SKRect(cx - nw * 1.4f, top - h * 0.02f, cx + nw * 1.4f, top + h * 0.02f);
                break;
            }
            default:
            {
                float nw = w * 0.1f, top = h * 0.3f, shoulder = h * 0.48f, bottom = h * 0.93f, half = w * 0.38f, r = w * 0.06f;
                path.MoveTo(cx - nw, top);
                path.LineTo(cx - nw, shoulder);
                // The slanted side stops short of the base, and the curve that follows uses the
                // outer bottom corner as its control point. That rounds the corner without the
                // glass reaching the full half width.
                path.LineTo(cx - half + r, bottom - r * 0.6f);
                path.QuadTo(cx - half, bottom, cx - half + r * 1.8f, bottom);
                path.LineTo(cx + half - r * 1.8f, bottom);
                path.QuadTo(cx + half, bottom, cx + half - r, bottom - r * 0.6f);
                path.LineTo(cx + nw, shoulder);
                path.LineTo(cx + nw, top);
                path.Close();
                mouth = new SKRect(cx - nw * 1.4f, top - h * 0.02f, cx + nw * 1.4f, top + h * 0.02f);
                break;
            }
        }
        return path;
    }

    private static void Flask(SKCanvas canvas, float w, float h, FlaskShape shape, int frame)
    {
        var (potion, deep) = PotionOf(shape);
        var line = w * 0.025f;
        using var glass = Outline(shape, w, h, out var mouth);
        var bounds = glass.Bounds;
        // The glow strengthens with each stage: alpha 100, 130, then 160. The sum stays below 255,
        // so the cast to byte loses nothing.
        Draw.Glow(canvas, w / 2, h * 0.68f, w * 0.55f, potion.WithAlpha((byte)(70 + frame * 30)));
        Draw.Shadow(canvas, glass, h * 0.015f, w * 0.02f, Palette.Ink.WithAlpha(70));

        using (var fill = Brushes.Fill(Glass))
        {
            canvas.DrawPath(glass, fill);
        }
        // The clip holds the potion, bubbles and shine inside the glass, so they can be drawn as
        // plain boxes and ovals wider than the flask. It must be undone by the Restore below
        // before the rim is drawn, or the outer half of that stroke would be cut off.
        canvas.Save();
        canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        // The potion rises as the flask fails: calm, then near the neck, then up to the mouth.
        float level = bounds.Bottom - bounds.Height * (frame switch { 1 => 0.45f, 2 => 0.62f, _ => 0.8f });
        using (var liquid = Brushes.Vertical(level, bounds.Bottom, Palette.Light(potion, 0.2f), deep))
        {
            canvas.DrawRect(new SKRect(0, level, w, h), liquid);
        }
        using (var surface = Brushes.Fill(Palette.Light(potion, 0.55f)))
        {
            canvas.DrawOval(new SKRect(bounds.Left, level - h * 0.012f, bounds.Right, level + h * 0.012f), surface);
        }
        // Shapes count from 0 and are spaced 16 apart, more than the three frames need, so no two
        // flask pictures share a seed. Reordering the enum would reshuffle the bubbles.
        var random = new DeterministicRandom((ulong)(0xF1A5 + (int)shape * 16 + frame));
        using (var bubble = Brushes.Stroke(SKColors.White.WithAlpha(210), line * 0.55f))
        {
            // Five, seven, then nine bubbles. Each takes its x, y and radius from the generator in
            // that order, so an extra draw inside the loop changes every later bubble.
            for (int i = 0; i < 3 + frame * 2; i++)
            {
                float x = random.Range(bounds.Left + w * 0.08f, bounds.Right - w * 0.08f);
                // The upper limit follows the potion level, which keeps the bubble centres below
                // the surface in each frame. Those landing beside a narrow part of the glass are
                // cut by the clip.
                float y = random.Range(level + h * 0.03f, bounds.Bottom - h * 0.04f);
                canvas.DrawCircle(x, y, w * random.Range(0.018f, 0.04f), bubble);
            }
        }
        using (var shine = Brushes.Fill(SKColors.White.WithAlpha(120)))
        {
            canvas.DrawRoundRect(new SKRect(bounds.Left + w * 0.06f, bounds.Top + h * 0.08f, bounds.Left + w * 0.11f, bounds.Bottom - h * 0.12f), w * 0.03f, w * 0.03f, shine);
        }
        canvas.Restore();
        using (var rim = Brushes.Stroke(Palette.Ink, line))
        {
            canvas.DrawPath(glass, rim);
        }
        // Drawn after the rim so the lip covers the outline's straight top edge.
        using (var lip = Shapes.RoundBox(mouth, mouth.Height / 2))
        {
            Draw.Candy(canvas, lip, Palette.Light(GlassRim, 0.4f), GlassRim, 0, line * 0.8f, Palette.Ink);
        }

        if (shape == FlaskShape.Triangular && frame >= 2) Crack(canvas, w, h, line, frame);
        // Comes after the lip so that foam and drip lie over it, and before the face so that the
        // face stays on top.
        Fizz(canvas, w, h, mouth, potion, deep, frame, line);

        // A small face on the glass: calm, worried, then in a sweat.
        float fy = bounds.Bottom - bounds.Height * 0.26f;
        Faces.Face(canvas, w / 2, fy, w * 0.28f, frame == 1 ? Mood.Default : Mood.Sad, Palette.Ink);
        if (frame == 3) Faces.Tear(canvas, w / 2 + w * 0.2f, fy - h * 0.06f, w * 0.05f);
    }

    /// <summary>What comes out of the mouth: a few bubbles, then a column of fizz, then foam spilling over.</summary>
    private static void Fizz(SKCanvas canvas, float w, float h, SKRect mouth, SKColor potion, SKColor deep, int frame, float line)
    {
        // The seed depends on the frame and not on the shape, so all three flasks throw their
        // bubbles in the same pattern, shifted to their own mouth.
        var random = new DeterministicRandom((ulong)(0xB0B + frame));
        float cx = mouth.MidX;
        int bubbles = frame * 3;
        using var ring = Brushes.Stroke(Palette.Dark(potion, 0.15f), line * 0.6f);
        using var inside = Brushes.Fill(Palette.Light(potion, 0.5f).WithAlpha(200));
        for (int i = 0; i < bubbles; i++)
        {
            // The column grows with the frame: bubble centres rise at most 0.14, 0.20, then 0.26
            // of the height above the mouth, while the sideways spread widens from 0.156 to 0.228
            // of the width.
            float y = mouth.Top - h * random.Range(0.03f, 0.08f + frame * 0.06f);
            float x = cx + w * random.Range(-0.12f, 0.12f) * (1 + frame * 0.3f);
            float r = w * random.Range(0.025f, 0.05f + frame * 0.008f);
            canvas.DrawCircle(x, y, r, inside);
            canvas.DrawCircle(x, y, r, ring);
        }
        // The foam and the drip belong to the last frame; the first two end with the loose
        // bubbles.
        if (frame < 3) return;
        using var foam = new SKPath();
        foam.AddOval(new SKRect(mouth.Left - w * 0.12f, mouth.Top - h * 0.1f, mouth.Right + w * 0.12f, mouth.Top + h * 0.04f));
        for (int i = 0; i < 5; i++)
        {
            // Dividing by 4 puts the first and last of the five puffs 0.08w beyond the two ends of
            // the mouth. Odd puffs sit 0.03h higher, which gives the foam its bumpy top.
            float x = mouth.Left - w * 0.08f + i * (mouth.Width + w * 0.16f) / 4;
            foam.AddCircle(x, mouth.Top - h * 0.06f - (i % 2) * h * 0.03f, w * 0.08f);
        }
        using var outline = new SKPath();
        // Merges the oval and the puffs into one contour. Without it the ink line would also run
        // through the foam wherever two circles overlap.
        foam.Simplify(outline);
        Draw.Candy(canvas, outline, Palette.Light(potion, 0.35f), deep, 0, line * 0.8f, Palette.Ink);
        // A drip running down the outside of the glass.
        using var drip = new SKPath();
        // The drip hangs just outside the mouth's right end. It starts 0.08w wide and narrows to a
        // rounded tip 0.16h further down; the second curve returns to the starting point, which
        // closes the shape.
        float dx = mouth.Right + w * 0.02f;
        drip.MoveTo(dx - w * 0.04f, mouth.Top);
        drip.LineTo(dx + w * 0.04f, mouth.Top);
        drip.QuadTo(dx + w * 0.05f, mouth.Top + h * 0.14f, dx, mouth.Top + h * 0.16f);
        drip.QuadTo(dx - w * 0.05f, mouth.Top + h * 0.14f, dx - w * 0.04f, mouth.Top);
        Draw.Candy(canvas, drip, Palette.Light(potion, 0.2f), deep, 0, line * 0.7f, Palette.Ink);
    }

    private static void Crack(SKCanvas canvas, float w, float h, float line, int frame)
    {
        using var crack = new SKPath();
        // These points are fractions of the whole picture, not of the glass bounds, and were
        // placed for the triangular flask. Changing that outline means checking that the crack
        // still falls on it.
        crack.MoveTo(w * 0.38f, h * 0.62f);
        crack.LineTo(w * 0.45f, h * 0.7f);
        crack.LineTo(w * 0.41f, h * 0.76f);
        crack.LineTo(w * 0.5f, h * 0.84f);
        if (frame == 3)
        {
            // The second branch starts at the main crack's second point, so in frame 3 the crack
            // appears to fork and grow rather than jump.
            crack.MoveTo(w * 0.45f, h * 0.7f);
            crack.LineTo(w * 0.56f, h * 0.68f);
            crack.LineTo(w * 0.62f, h * 0.74f);
        }
        using var white = Brushes.Stroke(SKColors.White, line * 1.4f);
        using var ink = Brushes.Stroke(Palette.Ink, line * 0.6f);
        // The wide white stroke goes first and the thin ink over it. With widths of 1.4 and 0.6
        // line, a white edge of 0.4 line remains on either side and keeps the crack readable on
        // dark potion.
        canvas.DrawPath(crack, white);
        canvas.DrawPath(crack, ink);
    }

    /// <summary>A round gummy bear, translucent and glossy: sitting and waving, or arms up.</summary>
    public static void GummyBear(SKCanvas canvas, float w, float h, SKColor body, SKColor deep, bool wave)
    {
        var cx = w / 2;
        var line = w * 0.03f;
        // Slightly see-through, so the glow and shadow painted beneath tint the body.
        var candy = body.WithAlpha(235);
        Draw.Glow(canvas, cx, h * 0.55f, w * 0.5f, body.WithAlpha(90));
        // Head, ears, trunk, feet and arms are collected as overlapping shapes and merged by
        // Simplify further down, so the shadow, fill and ink line treat the bear as one
        // silhouette. A part that doesn't touch the rest would get an outline of its own.
        using var figure = new SKPath();
        float headR = w * 0.22f, headY = h * 0.34f;
        figure.AddCircle(cx, headY, headR);
        figure.AddCircle(cx - headR * 0.85f, headY - headR * 0.8f, headR * 0.36f);
        figure.AddCircle(cx + headR * 0.85f, headY - headR * 0.8f, headR * 0.36f);
        figure.AddOval(new SKRect(cx - w * 0.25f, h * 0.47f, cx + w * 0.25f, h * 0.9f));
        // Feet, and the arms: one waving up, or both raised.
        figure.AddOval(new SKRect(cx - w * 0.3f, h * 0.78f, cx - w * 0.08f, h * 0.95f));
        figure.AddOval(new SKRect(cx + w * 0.08f, h * 0.78f, cx + w * 0.3f, h * 0.95f));
        // Angles above 180° point upwards because y grows downwards. With wave set, 200° holds the
        // left arm almost level and 300° lifts the right one steeply; otherwise 225° and 315°
        // raise both evenly.
        AddArm(figure, cx - w * 0.22f, h * 0.58f, w, h, wave ? 200f : 225f);
        AddArm(figure, cx + w * 0.22f, h * 0.58f, w, h, wave ? 300f : 315f);
        using var outline = new SKPath();
        figure.Simplify(outline);
        Draw.Shadow(canvas, outline, h * 0.02f, w * 0.025f, Palette.Ink.WithAlpha(70));
        Draw.Candy(canvas, outline, candy, deep, 0, line, Palette.Ink);
        using (var belly = Brushes.Fill(Palette.Light(body, 0.5f).WithAlpha(170)))
        {
            canvas.DrawOval(new SKRect(cx - w * 0.14f, h * 0.58f, cx + w * 0.14f, h * 0.82f), belly);
        }
        using (var muzzle = Brushes.Fill(Palette.Light(body, 0.6f)))
        {
            canvas.DrawOval(new SKRect(cx - headR * 0.45f, headY + headR * 0.1f, cx + headR * 0.45f, headY + headR * 0.62f), muzzle);
        }
        // The face is built from single features instead of Faces.Face because the muzzle must lie
        // under the nose and mouth.
        Faces.Eye(canvas, cx - headR * 0.42f, headY - headR * 0.08f, headR * 0.15f, Mood.Default, Palette.Ink, -1);
        Faces.Eye(canvas, cx + headR * 0.42f, headY - headR * 0.08f, headR * 0.15f, Mood.Default, Palette.Ink, 1);
        Faces.Cheeks(canvas, cx, headY + headR * 0.3f, headR * 0.62f, headR * 0.15f);
        using (var nose = Brushes.Fill(Palette.Ink))
        {
            canvas.DrawOval(new SKRect(cx - headR * 0.12f, headY + headR * 0.16f, cx + headR * 0.12f, headY + headR * 0.3f), nose);
        }
        Faces.Mouth(canvas, cx, headY + headR * 0.4f, headR * 0.18f, Mood.Happy, Palette.Ink);
    }

    /// <summary>
    /// Adds an arm as a filled area. A bare line has no area for Simplify to merge, so the stroke
    /// is first turned into its outline. The round cap adds half the stroke width, so the paw ends
    /// 0.2w + 0.06w = 0.26w from the shoulder. AddPath copies the contours, which is why the
    /// temporary paths can be disposed here.
    /// </summary>
    private static void AddArm(SKPath figure, float x, float y, float w, float h, float degrees)
    {
        float a = degrees * MathF.PI / 180, len = w * 0.2f;
        float ex = x + MathF.Cos(a) * len, ey = y + MathF.Sin(a) * len;
        using var arm = new SKPath();
        arm.MoveTo(x, y);
        arm.LineTo(ex, ey);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.12f, StrokeCap = SKStrokeCap.Round };
        using var thick = new SKPath();
        stroke.GetFillPath(arm, thick);
        figure.AddPath(thick);
    }

    public static void BalloonCharacter(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var line = w * 0.03f;
        // The hands hold the end of the balloon's string, which the balloon's picture brings down to them.
        using (var thread = Brushes.Stroke(Palette.InkSoft, line * 0.8f))
        {
            // Painted before the body, whose top at 0.27h covers the string's lower end at 0.3h on
            // the square canvas.
            canvas.DrawLine(cx, h * 0.04f, cx, h * 0.3f, thread);
        }
        using var fluff = new SKPath();
        fluff.AddCircle(cx, h * 0.6f, w * 0.33f);
        // Ten tufts, 36° apart. Their centres lie at 0.3w with a radius of 0.08w, so each one
        // stands 0.05w out of the 0.33w body. Both axes use w, which keeps the ring round.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            fluff.AddCircle(cx + MathF.Cos(a) * w * 0.3f, h * 0.6f + MathF.Sin(a) * w * 0.3f, w * 0.08f);
        }
        // Two little hands up around the string.
        fluff.AddCircle(cx - w * 0.08f, h * 0.27f, w * 0.07f);
        fluff.AddCircle(cx + w * 0.08f, h * 0.27f, w * 0.07f);
        using var outline = new SKPath();
        fluff.Simplify(outline);
        Draw.Candy(canvas, outline, Palette.Lavender, Palette.LavenderDeep, 0, line, Palette.Ink);
        Faces.Face(canvas, cx, h * 0.6f, w * 0.32f, Mood.Happy, Palette.Ink);
    }

    public static void Balloon(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var line = w * 0.03f;
        var r = w * 0.4f;
        var cy = h * 0.4f;
        using (var thread = Brushes.Stroke(Palette.InkSoft, line * 0.8f))
        {
            using var wave = new SKPath();
            wave.MoveTo(cx, cy + r * 1.15f);
            // The two control points lie on opposite sides of the centre, giving a gentle S. The
            // string ends on the centre line, where the character's own piece of string also runs,
            // so the two sprites meet when their centres are aligned.
            wave.CubicTo(cx - w * 0.08f, h * 0.84f, cx + w * 0.08f, h * 0.88f, cx, h * 0.97f);
            canvas.DrawPath(wave, thread);
        }
        using var balloon = new SKPath();
        balloon.AddOval(new SKRect(cx - r, cy - r * 1.1f, cx + r, cy + r * 1.1f));
        // The knot is a small triangle pointing up. Its tip at 1.02r lies inside the balloon,
        // which ends at 1.1r, and its base covers the start of the string at 1.15r.
        balloon.MoveTo(cx - w * 0.07f, cy + r * 1.2f);
        balloon.LineTo(cx + w * 0.07f, cy + r * 1.2f);
        balloon.LineTo(cx, cy + r * 1.02f);
        balloon.Close();
        Draw.Candy(canvas, balloon, Palette.Butter, Palette.ButterDeep, 0, line, Palette.Ink);
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.75f, cx - r * 0.25f, cy - r * 0.2f), shine);
    }

    public static void GlassPiece(SKCanvas canvas, float w, float h, int which)
    {
        var line = w * 0.035f;
        using var shard = new SKPath();
        // Values 1 and 2 pick the splinter and the neck shard; any other number gives the
        // triangle. The cases leave their contour open, and the Close after the switch joins the
        // last point to the first.
        switch (which)
        {
            case 1:
                shard.MoveTo(w * 0.12f, h * 0.78f);
                shard.LineTo(w * 0.7f, h * 0.1f);
                shard.LineTo(w * 0.86f, h * 0.3f);
                shard.LineTo(w * 0.34f, h * 0.88f);
                break;
            case 2:
                shard.MoveTo(w * 0.16f, h * 0.3f);
                shard.QuadTo(w * 0.5f, h * 0.12f, w * 0.84f, h * 0.3f);
                shard.LineTo(w * 0.72f, h * 0.62f);
                shard.QuadTo(w * 0.5f, h * 0.5f, w * 0.3f, h * 0.66f);
                break;
            default:
                shard.MoveTo(w * 0.5f, h * 0.12f);
                shard.LineTo(w * 0.88f, h * 0.82f);
                shard.LineTo(w * 0.14f, h * 0.76f);
                break;
        }
        shard.Close();
        Draw.Shadow(canvas, shard, h * 0.04f, w * 0.03f, Palette.Ink.WithAlpha(90));
        using (var fill = Brushes.Linear(new SKPoint(0, 0), new SKPoint(w, h), [SKColors.White.WithAlpha(230), Glass, GlassRim.WithAlpha(200)]))
        {
            canvas.DrawPath(shard, fill);
        }
        using (var rim = Brushes.Stroke(Palette.Ink, line))
        {
            canvas.DrawPath(shard, rim);
        }
        // One fixed spot serves all three shards because it lies inside each outline. Check it
        // again after moving a corner.
        using var sparkle = Shapes.Sparkle(w * 0.56f, h * 0.42f, w * 0.14f);
        using var white = Brushes.Fill(SKColors.White);
        canvas.DrawPath(sparkle, white);
    }

    public static void Splash(SKCanvas canvas, float w, float h)
    {
        // One generator feeds the lumps, drops and bubbles in turn, so adding or removing a draw
        // early on changes everything after it.
        var random = new DeterministicRandom(0x5B1A5);
        var (potion, deep) = PotionOf(FlaskShape.Triangular);
        using var blob = new SKPath();
        blob.AddOval(new SKRect(w * 0.14f, h * 0.22f, w * 0.86f, h * 0.8f));
        for (int i = 0; i < 9; i++)
        {
            // Nine lumps, 40° apart, each shifted by at most 0.2 radians or about 11°, so
            // neighbours can't swap places and the edge stays lumpy all round.
            float a = i * MathF.Tau / 9 + random.Range(-0.2f, 0.2f);
            float d = random.Range(0.3f, 0.36f);
            // At 330 × 270 the farthest a lump can reach downwards is 0.36 × 270 + 0.11 × 330,
            // about 133.5 pixels from the centre, just within the half height of 135. Larger
            // ranges would cut the splash at the picture's edge.
            blob.AddCircle(w / 2 + MathF.Cos(a) * w * d, h / 2 + MathF.Sin(a) * h * d, w * random.Range(0.07f, 0.11f));
        }
        using var outline = new SKPath();
        blob.Simplify(outline);
        using (var fill = Brushes.Radial(new SKPoint(w * 0.45f, h * 0.45f), w * 0.5f, [Palette.Light(potion, 0.3f).WithAlpha(190), potion.WithAlpha(175), deep.WithAlpha(170)], [0, 0.6f, 1]))
        {
            canvas.DrawPath(outline, fill);
        }
        // The rim is darkened violet instead of ink, and translucent like the fill, so the puddle
        // reads as liquid.
        using (var rim = Brushes.Stroke(Palette.Dark(deep, 0.2f).WithAlpha(200), w * 0.008f))
        {
            canvas.DrawPath(outline, rim);
        }
        using var drop = Brushes.Fill(potion.WithAlpha(200));
        using var dropRim = Brushes.Stroke(Palette.Dark(deep, 0.2f).WithAlpha(200), w * 0.006f);
        for (int i = 0; i < 7; i++)
        {
            float a = random.Range(0f, MathF.Tau);
            // Loose drops sit on an ellipse near the picture's edge, outside the central pool;
            // some may touch a lump and then simply overlap it.
            float x = w / 2 + MathF.Cos(a) * w * 0.45f, y = h / 2 + MathF.Sin(a) * h * 0.44f;
            float r = w * random.Range(0.015f, 0.03f);
            canvas.DrawCircle(x, y, r, drop);
            canvas.DrawCircle(x, y, r, dropRim);
        }
        using var bubble = Brushes.Stroke(SKColors.White.WithAlpha(170), w * 0.006f);
        for (int i = 0; i < 6; i++)
            canvas.DrawCircle(w * random.Range(0.28f, 0.72f), h * random.Range(0.3f, 0.7f), w * random.Range(0.01f, 0.025f), bubble);
    }
}
