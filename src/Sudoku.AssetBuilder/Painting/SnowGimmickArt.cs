/*
 * Supplies the sprites of a snow attack as catalogue entries whose callbacks paint them on demand:
 * three throwing frames, a ball, two heaps and a snowman. The painters work in fractions of the
 * given size and layer their shapes from back to front, so reordering the calls changes what is
 * hidden. The irregular shapes take their positions and sizes from generators created with fixed
 * seeds, and adding, removing or moving a draw shifts the values that follow it. Two snow colours
 * are shared by the ball, the heaps, the snowman and the ball held in the paw.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The Snow Teddybear's attack on story stage 10: the teddy winding up and throwing (three frames the size of its
/// figure on the stage), the snowball, the two heaps of snow it leaves over the board and the little snowman that
/// melts after a few taps. The snow is soft and friendly: cream-white lumps with sky-blue shading and sparkles.
/// </summary>
internal static class SnowGimmickArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Snow_Teddybear_Attack_1", 174, 174, "the Snow Teddybear's attack, 1: a paw raised with a snowball (58 × 58 units, the size of its figure)", (c, w, h) => Attack(c, w, h, 1));
        yield return new SpriteAsset("Snow_Teddybear_Attack_2", 174, 174, "the Snow Teddybear's attack, 2: the snowball pulled back behind its hat (58 × 58 units)", (c, w, h) => Attack(c, w, h, 2));
        yield return new SpriteAsset("Snow_Teddybear_Attack_3", 174, 174, "the Snow Teddybear's attack, 3: the paw thrown forward towards the board, the snowball gone (58 × 58 units)", (c, w, h) => Attack(c, w, h, 3));
        yield return new SpriteAsset("Snow_Ball", 270, 270, "the thrown snowball: a round lumpy ball with sky-blue shade and sparkles; flies at 16 units and lands at 90", (c, w, h) => Snowball(c, w, h));
        // The side (-1 left, 1 right) decides where the larger lumps go, and the separate seeds
        // keep the two heaps from being mirror images of each other.
        yield return new SpriteAsset("Snow_Debris_L", 540, 750, "snow heap over the left half of the board: soft lumps piled higher on the left, blue shade, sparkles (180 × 250 units)", (c, w, h) => Heap(c, w, h, -1, 0x5EED_0001));
        yield return new SpriteAsset("Snow_Debris_R", 540, 750, "snow heap over the right half of the board: soft lumps piled higher on the right, blue shade, sparkles (180 × 250 units)", (c, w, h) => Heap(c, w, h, 1, 0x5EED_0002));
        yield return new SpriteAsset("Snow_Obstacle", 180, 216, "the snowman the teddy leaves on the board, smiling under a knitted hat; melts after a few taps (60 × 72 units)", (c, w, h) => Snowman(c, w, h));
    }

    private static readonly SKColor Snow = new(0xFB, 0xFD, 0xFF);
    /// <summary>
    /// Serves as the shade of the candy shapes and of the gradients; darkened, it also gives the
    /// rims of the ball and the heaps, so a change here shows in all of them.
    /// </summary>
    private static readonly SKColor SnowShade = new(0xC9, 0xDF, 0xFA);

    /// <summary>The teddy's head as on its figure, with a paw and the snowball at the stage of the throw.</summary>
    public static void Attack(SKCanvas canvas, float w, float h, int frame)
    {
        // The head as on the figure, a little smaller and to the lower right, leaving the upper left for the throw.
        const float head = 0.8f;
        float ox = w * 0.17f, oy = h * 0.16f;
        // These three values carry the point (w/2, 0.56h) and the radius 0.34w through the same
        // offset and scale as the canvas transform below. At 174 pixels they give a centre near
        // (99, 106) and a radius of about 47. Change the offset or the scale in both places
        // together, or the paws drift away from the head.
        var r = w * 0.34f * head;
        var cx = ox + w / 2 * head;
        var cy = oy + h * 0.56f * head;
        // Only this frame paints the paw before the head, so the head overlaps it and the arm
        // reads as pulled back behind.
        if (frame == 2) Paw(canvas, cx + r * 1.05f, cy - r * 1.0f, r, ball: true);
        canvas.Save();
        canvas.Translate(ox, oy);
        canvas.Scale(head);
        BossArt.TeddyBear(canvas, w, h);
        // The transform has to end here: the paws and arcs are placed with values that already
        // contain the offset and the scale.
        canvas.Restore();
        switch (frame)
        {
            case 1:
                Paw(canvas, cx - r * 1.05f, cy - r * 0.2f, r, ball: true);
                break;
            case 3:
                using (var swish = Brushes.Stroke(Palette.Sky.WithAlpha(230), w * 0.022f))
                {
                    // Three open arcs over the upper left, each from 195 degrees through 65
                    // degrees clockwise, and each moved 0.28r further down and right than the one
                    // before.
                    for (int i = 0; i < 3; i++)
                    {
                        float o = i * r * 0.28f;
                        canvas.DrawArc(new SKRect(cx - r * 2.0f + o, cy - r * 2.0f + o, cx - r * 0.2f + o, cy - r * 0.2f + o), 195, 65, false, swish);
                    }
                }
                Paw(canvas, cx - r * 1.2f, cy - r * 0.95f, r, ball: false);
                break;
        }
    }

    /// <summary>
    /// The position is the paw's centre, and r is the radius of the head, not of the paw; the paw
    /// itself is 0.3r.
    /// </summary>
    private static void Paw(SKCanvas canvas, float x, float y, float r, bool ball)
    {
        var line = r * 0.065f;
        // The ball goes first so that the paw covers its lower edge and seems to hold it: the
        // radii add up to 0.66r while the centres are only 0.42r apart.
        if (ball)
        {
            using var snowball = Shapes.Circle(x, y - r * 0.42f, r * 0.36f);
            Draw.Candy(canvas, snowball, Snow, SnowShade, 0, line, Palette.Ink);
        }
        using var paw = Shapes.Circle(x, y, r * 0.3f);
        Draw.Candy(canvas, paw, new SKColor(0xF7, 0xFB, 0xFF), Palette.Sky, 0, line, Palette.Ink);
        using var pad = Brushes.Fill(Palette.Pink);
        canvas.DrawCircle(x, y + r * 0.05f, r * 0.12f, pad);
    }

    public static void Snowball(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var cy = h / 2;
        var r = w * 0.42f;
        Draw.Glow(canvas, cx, cy, w * 0.5f, Palette.Sky.WithAlpha(90));
        // The bumps reach at most r + 0.9 × bump, about 130 pixels from the centre at a width of
        // 270. With half the rim's width that is about 132, just inside the 135 available, so a
        // larger radius or bump would be cut at the edge.
        using var ball = Lumps(cx, cy, r, 9, r * 0.16f, 0xBA11);
        // The light comes from the upper left. The farthest point of the ball is about 1.68r from
        // the gradient's centre, so the radius of 1.7r puts the full shade just at the lower right
        // edge.
        using (var fill = Brushes.Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.7f, [SKColors.White, Snow, SnowShade], [0, 0.45f, 1]))
        {
            canvas.DrawPath(ball, fill);
        }
        using (var rim = Brushes.Stroke(Palette.Dark(SnowShade, 0.25f), w * 0.018f))
        {
            canvas.DrawPath(ball, rim);
        }
        Sparkles(canvas, new SKRect(cx - r * 0.7f, cy - r * 0.7f, cx + r * 0.5f, cy + r * 0.5f), 4, w * 0.05f, 0xBA12);
    }

    /// <summary>A heap of snow: a base of soft lumps piled towards <paramref name="side"/>, shaded at the bottom,
    /// with a few brighter lumps on top and sparkles.</summary>
    public static void Heap(SKCanvas canvas, float w, float h, int side, ulong seed)
    {
        var random = new DeterministicRandom(seed);
        using var heap = new SKPath();
        // Lumps grow larger on the heavy side, so a left and a right heap meet in a valley; each stays inside the
        // picture with room for the rim and the shadow.
        float pad = w * 0.03f;
        // A solid core under the lumps, so the middle of the heap is filled wherever the random
        // circles fall.
        heap.AddOval(new SKRect(w * 0.12f, h * 0.12f, w * 0.88f, h * 0.86f));
        for (int i = 0; i < 24; i++)
        {
            float u = random.Range(0f, 1f);
            // Runs from 0 on the light side to 1 on the heavy side. For the left heap u = 0.1
            // gives 0.9, a size factor of 1.07, while u = 0.9 gives 0.1 and 0.83.
            float heavy = side < 0 ? 1 - u : u;
            float r = w * random.Range(0.15f, 0.21f) * (0.8f + 0.3f * heavy);
            // Maps u onto the span the circle can take without crossing the margin. The radius is
            // therefore drawn first, and large lumps move over a shorter span. The vertical line
            // below does the same but keeps another 0.02h free at the bottom.
            float x = pad + r + u * (w - 2 * (pad + r));
            float y = pad + r + random.Range(0f, 1f) * (h - 2 * (pad + r) - h * 0.02f);
            heap.AddCircle(x, y, r);
        }
        using var outline = new SKPath();
        heap.Simplify(outline);
        Draw.Shadow(canvas, outline, h * 0.012f, w * 0.02f, Palette.Ink.WithAlpha(80));
        using (var fill = Brushes.Vertical(0, h, SKColors.White, Snow))
        {
            canvas.DrawPath(outline, fill);
        }
        canvas.Save();
        // Keeps the shade rectangle and the blurred hollows within the heap's contour.
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var shade = Brushes.Vertical(h * 0.55f, h, SnowShade.WithAlpha(0), SnowShade))
        {
            canvas.DrawRect(new SKRect(0, 0, w, h), shade);
        }
        using (var hollow = Brushes.Soft(SnowShade.WithAlpha(150), w * 0.03f))
        {
            for (int i = 0; i < 7; i++)
            {
                // Continues the sequence used for the lumps, so changing their number also moves
                // these hollows.
                float x = w * random.Range(0.1f, 0.9f), y = h * random.Range(0.3f, 0.9f);
                canvas.DrawOval(new SKRect(x - w * 0.09f, y - h * 0.018f, x + w * 0.09f, y + h * 0.018f), hollow);
            }
        }
        // The clip must be lifted before the rim is drawn, or it would cut away the outer half of
        // the stroke.
        canvas.Restore();
        using (var rim = Brushes.Stroke(Palette.Dark(SnowShade, 0.3f), w * 0.01f))
        {
            canvas.DrawPath(outline, rim);
        }
        // Uses a seed of its own, so changes to the lumps or hollows leave the sparkles where they
        // are.
        Sparkles(canvas, new SKRect(w * 0.15f, h * 0.2f, w * 0.85f, h * 0.8f), 9, w * 0.03f, seed + 7);
    }

    public static void Snowman(SKCanvas canvas, float w, float h)
    {
        var cx = w / 2;
        var line = w * 0.025f;
        var bodyR = w * 0.32f;
        // Positions are built upwards from the ground. At 180 × 216 the body's centre is at about
        // 143 and the head's at about 66, so the head overlaps the body by some 16 pixels.
        var bodyY = h - bodyR - h * 0.07f;
        var headR = w * 0.2f;
        var headY = bodyY - bodyR - headR * 0.55f;
        using (var ground = Brushes.Soft(Palette.Ink.WithAlpha(70), w * 0.03f))
        {
            canvas.DrawOval(new SKRect(cx - bodyR, h - h * 0.1f, cx + bodyR, h - h * 0.05f), ground);
        }
        using (var twig = Brushes.Stroke(new SKColor(0x9A, 0x6B, 0x4F), w * 0.035f))
        {
            // The twigs start inside the body's circle, which is painted next and hides their
            // ends.
            canvas.DrawLine(cx - bodyR * 0.8f, bodyY - bodyR * 0.35f, cx - bodyR * 1.15f, bodyY - bodyR * 0.85f, twig);
            canvas.DrawLine(cx + bodyR * 0.8f, bodyY - bodyR * 0.35f, cx + bodyR * 1.15f, bodyY - bodyR * 0.85f, twig);
        }
        using (var body = Shapes.Circle(cx, bodyY, bodyR))
        {
            Draw.Candy(canvas, body, Snow, SnowShade, 0, line, Palette.Ink);
        }
        // Painted between body and head: the head covers the middle of the scarf and leaves its
        // ends showing on both sides.
        using (var scarf = Shapes.RoundBox(new SKRect(cx - headR * 1.05f, bodyY - bodyR - headR * 0.05f, cx + headR * 1.05f, bodyY - bodyR + headR * 0.3f), headR * 0.15f))
        {
            Draw.Candy(canvas, scarf, Palette.Pink, Palette.PinkDeep, 0, line, Palette.Ink);
        }
        using (var head = Shapes.Circle(cx, headY, headR))
        {
            Draw.Candy(canvas, head, Snow, SnowShade, 0, line, Palette.Ink);
        }
        using (var hat = new SKPath())
        {
            hat.MoveTo(cx - headR * 0.9f, headY - headR * 0.35f);
            // The curve does not reach its control points: it peaks at about 1.21 head radii above
            // the head's centre. The pompom spans 1.06 to 1.5 radii, so it overlaps the top of the
            // hat and ends about 12 pixels below the picture's upper edge.
            hat.CubicTo(cx - headR * 0.85f, headY - headR * 1.5f, cx + headR * 0.85f, headY - headR * 1.5f, cx + headR * 0.9f, headY - headR * 0.35f);
            hat.Close();
            Draw.Candy(canvas, hat, Palette.SkyDeep, Palette.Dark(Palette.SkyDeep, 0.3f), 0, line, Palette.Ink);
            using var pompom = Shapes.Circle(cx, headY - headR * 1.28f, headR * 0.22f);
            Draw.Candy(canvas, pompom, Palette.Cream, Palette.Gray, 0, line, Palette.Ink);
        }
        Faces.Face(canvas, cx, headY + headR * 0.05f, headR * 1.1f, Mood.Happy, Palette.Ink);
        using (var button = Brushes.Fill(Palette.Violet))
        {
            canvas.DrawCircle(cx, bodyY - bodyR * 0.2f, w * 0.04f, button);
            canvas.DrawCircle(cx, bodyY + bodyR * 0.25f, w * 0.04f, button);
        }
    }

    /// <summary>A round blob made of <paramref name="count"/> bumps around a circle.</summary>
    private static SKPath Lumps(float cx, float cy, float r, int count, float bump, ulong seed)
    {
        var random = new DeterministicRandom(seed);
        var lumps = new SKPath();
        lumps.AddCircle(cx, cy, r - bump);
        for (int i = 0; i < count; i++)
        {
            // With nine bumps the steps are 40 degrees and the jitter is up to about 11 either
            // way, so neighbours stay at least 17 degrees apart and keep their order.
            float a = i * MathF.Tau / count + random.Range(-0.2f, 0.2f);
            // A bump's outer edge ends between r - 0.4 × bump and r + 0.9 × bump, beyond the inner
            // circle of r - bump in every case, so each one shows on the contour.
            float d = r - bump * random.Range(1.2f, 1.8f);
            lumps.AddCircle(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), bump * random.Range(1.4f, 2.1f));
        }
        var outline = new SKPath();
        lumps.Simplify(outline);
        lumps.Dispose();
        // The merged path belongs to the caller, which has to dispose it; the unmerged one is
        // already released.
        return outline;
    }

    private static void Sparkles(SKCanvas canvas, SKRect area, int count, float size, ulong seed)
    {
        var random = new DeterministicRandom(seed);
        using var paint = Brushes.Fill(SKColors.White.WithAlpha(235));
        using var glow = Brushes.Soft(Palette.Sky.WithAlpha(160), size * 0.5f);
        for (int i = 0; i < count; i++)
        {
            // Only the centres are kept inside the area; a sparkle of up to 1.2 × size and its
            // glow can reach past it, so callers leave a margin.
            float x = random.Range(area.Left, area.Right), y = random.Range(area.Top, area.Bottom);
            float s = size * random.Range(0.6f, 1.2f);
            canvas.DrawCircle(x, y, s * 0.7f, glow);
            using var sparkle = Shapes.Sparkle(x, y, s);
            canvas.DrawPath(sparkle, paint);
        }
    }
}
