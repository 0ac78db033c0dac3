/*
 * Lists the sprites of the meteor strike and paints them on canvases of about three pixels per
 * unit. Sprites yields entries whose callbacks run the painters later; one Meteor method serves
 * both sizes and both frames, calling Tail first and then laying the rock and face over it.
 * Crater, Dust and CoverLight share one canvas size, so they cover the same box when placed alike.
 * Shapes scale with the canvas, and scattered details come from fixed seeds, so a repeated build
 * draws the same layout.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The Hikikomori's meteor shower on story stage 30: a small and a big meteor falling from the upper right (two frames
/// each, the flame of the tail flickering), the crater and the dust a strike leaves on a 3 × 3 box, and the light that
/// flashes over a box. The meteors are round friendly rocks in warm peach with a golden tail; what lies over the
/// board is see-through, so the board shows beneath it; the light is white for the scene to tint yellow.
/// </summary>
internal static class MeteorGimmickArt
{
    /// <summary>
    /// The two frames of a size must keep the same canvas size, because the rock is placed by
    /// fractions of it and would otherwise jump when the frames alternate.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Meteor_Small_1", 180, 180, "a small meteor falling towards the lower left, its golden tail streaming up to the right, 1 of 2 (60 × 60 units)", (c, w, h) => Meteor(c, w, h, big: false, frame: 1));
        yield return new SpriteAsset("Meteor_Small_2", 180, 180, "the small meteor, 2 of 2: the tail's flame flickers longer", (c, w, h) => Meteor(c, w, h, big: false, frame: 2));
        yield return new SpriteAsset("Meteor_Big_1", 288, 288, "a big round meteor with a grin and a wide flaming tail, 1 of 2 (96 × 96 units)", (c, w, h) => Meteor(c, w, h, big: true, frame: 1));
        yield return new SpriteAsset("Meteor_Big_2", 288, 288, "the big meteor, 2 of 2: the tail's flame flickers longer", (c, w, h) => Meteor(c, w, h, big: true, frame: 2));
        yield return new SpriteAsset("Meteor_Crater", 320, 298, "the crater a strike leaves on a 3 × 3 box: a see-through violet scorch ring with pebbles and sparks (a box, about 106 × 99 units); fades by itself", (c, w, h) => Crater(c, w, h));
        yield return new SpriteAsset("Meteor_Dust", 320, 298, "the dust of a strike: soft lavender puffs in a ring around the box with little stars, see-through; fades by itself", (c, w, h) => Dust(c, w, h));
        yield return new SpriteAsset("Meteor_CoverLight", 320, 298, "the light that flashes over a box: a white rounded glow, brightest at its rim, tinted yellow by the scene", (c, w, h) => CoverLight(c, w, h));
    }

    /// <summary>
    /// Shared by the meteor's body and the crater's pebbles, so the debris matches the rock that
    /// fell.
    /// </summary>
    private static readonly SKColor Rock = new(0xFF, 0xC2, 0x9E);
    private static readonly SKColor RockDeep = new(0xD9, 0x83, 0x6A);

    public static void Meteor(SKCanvas canvas, float w, float h, bool big, int frame)
    {
        // The rock sits in the lower left; the tail streams to the upper right, where it came from.
        float r = w * (big ? 0.24f : 0.22f);
        float cx = w * 0.36f, cy = h * 0.64f;
        // Any frame other than 1 gets the longer tail: at 180 px the length is 111.6 px for frame
        // 1 and 129.6 px for frame 2. Apart from the tail, nothing in the picture depends on the
        // frame.
        float length = w * (frame == 1 ? 0.62f : 0.72f);
        Tail(canvas, cx, cy, r, length, frame, big);

        Draw.Glow(canvas, cx, cy, r * 1.8f, Palette.StarGold.WithAlpha(150));
        using var rock = new SKPath();
        // The seed depends on the size and not on the frame, so both frames show the very same
        // rock and only the flame seems to move.
        var random = new DeterministicRandom(big ? 0xB16UL : 0x5AA1UL);
        rock.AddCircle(cx, cy, r * 0.92f);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7 + random.Range(-0.25f, 0.25f);
            // The lumps reach 0.96 to 1.04 r from the centre while the core disc reaches 0.92 r,
            // so each one stands out a little and the rock stays nearly round.
            rock.AddCircle(cx + MathF.Cos(a) * r * 0.62f, cy + MathF.Sin(a) * r * 0.62f, r * random.Range(0.34f, 0.42f));
        }
        using var outline = new SKPath();
        // Merges the core and the lumps into one contour, so the ink outline follows only the
        // outer edge.
        rock.Simplify(outline);
        Draw.Candy(canvas, outline, Rock, RockDeep, 0, w * 0.02f, Palette.Ink);
        using (var pit = Brushes.Fill(Palette.Dark(RockDeep, 0.15f).WithAlpha(150)))
        {
            canvas.DrawCircle(cx + r * 0.45f, cy + r * 0.4f, r * 0.16f, pit);
            canvas.DrawCircle(cx - r * 0.5f, cy + r * 0.5f, r * 0.1f, pit);
            canvas.DrawCircle(cx + r * 0.1f, cy - r * 0.55f, r * 0.12f, pit);
        }
        // The big one grins on its way down; the small one keeps its eyes shut against the wind.
        if (big) Faces.Face(canvas, cx - r * 0.05f, cy - r * 0.05f, r * 0.9f, Mood.Happy, Palette.Ink);
        else
        {
            using var shut = Brushes.Stroke(Palette.Ink, r * 0.1f);
            canvas.DrawLine(cx - r * 0.45f, cy - r * 0.05f, cx - r * 0.15f, cy - r * 0.05f, shut);
            canvas.DrawLine(cx + r * 0.15f, cy - r * 0.05f, cx + r * 0.45f, cy - r * 0.05f, shut);
            Faces.Cheeks(canvas, cx, cy + r * 0.2f, r * 0.45f, r * 0.13f);
        }
    }

    /// <summary>The flaming tail: three tongues of flame from the rock towards the upper right, gold to coral to
    /// nothing, with sparkles along it.</summary>
    private static void Tail(SKCanvas canvas, float cx, float cy, float r, float length, int frame, bool big)
    {
        // The vector points up and to the right, since y grows downwards, and its length is about
        // 0.996, so distances along it can be read as pixels. The normal is the same vector turned
        // by 90° and measures the width of the tail.
        var direction = new SKPoint(0.62f, -0.78f);
        var normal = new SKPoint(-direction.Y, direction.X);
        // Widths are fractions of the rock's radius, and each entry pairs with the colour at the
        // same index, so both arrays need the same length. The widest tongue is drawn first, which
        // leaves the narrower, brighter ones visible on top.
        float[] widths = big ? [1.05f, 0.7f, 0.4f] : [0.95f, 0.6f, 0.35f];
        SKColor[] colors = [Palette.Coral, Palette.ButterDeep, Palette.Butter];
        for (int i = 0; i < widths.Length; i++)
        {
            // The tongues reach 100%, 82% and 64% of length. In frame 2 the middle one is
            // stretched by a further 12% to about 92%, so the flame changes its shape as well as
            // its size.
            float reach = length * (1f - i * 0.18f) * (frame == 2 && i == 1 ? 1.12f : 1f);
            float half = r * widths[i];
            var end = new SKPoint(cx + direction.X * reach, cy + direction.Y * reach);
            using var flame = new SKPath();
            // The base lies across the rock's centre, where the rock covers it afterwards. Both
            // curves bend through points near the tip at 30% of the half width, which keeps the
            // flame full for most of its way and then narrows it to a point.
            flame.MoveTo(cx + normal.X * half, cy + normal.Y * half);
            flame.QuadTo(end.X + normal.X * half * 0.3f, end.Y + normal.Y * half * 0.3f, end.X, end.Y);
            flame.QuadTo(end.X - normal.X * half * 0.3f, end.Y - normal.Y * half * 0.3f, cx - normal.X * half, cy - normal.Y * half);
            flame.Close();
            using var paint = Brushes.Linear(new SKPoint(cx, cy), end, [colors[i].WithAlpha(235), colors[i].WithAlpha(150), colors[i].WithAlpha(0)], [0, 0.55f, 1]);
            canvas.DrawPath(flame, paint);
        }
        // Adding 1 or 2 for the frame and 8 for the big size gives four different seeds, so the
        // sparkles change places between frames.
        var random = new DeterministicRandom((ulong)(0x7A11 + frame + (big ? 8 : 0)));
        using var white = Brushes.Fill(Palette.StarWhite);
        for (int i = 0; i < 4; i++)
        {
            // Sparkles start at 35% of the length, which keeps their centres off the middle of the
            // rock. Distance, side and size are drawn in this order, and swapping them would move
            // every sparkle.
            float t = random.Range(0.35f, 0.95f) * length;
            float side = random.Range(-0.7f, 0.7f) * r;
            using var sparkle = Shapes.Sparkle(cx + direction.X * t + normal.X * side, cy + direction.Y * t + normal.Y * side, r * random.Range(0.15f, 0.28f));
            canvas.DrawPath(sparkle, white);
        }
    }

    public static void Crater(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        var ring = new SKRect(w * 0.1f, h * 0.12f, w * 0.9f, h * 0.88f);
        // The gradient is a circle of radius 147 px on a 320 px wide canvas, while the oval
        // reaches 128 px sideways and 113 px up and down, so the oval sets the outer edge. The
        // darkest stop, at 82% or about 121 px, forms the scorched ring.
        using (var scorch = Brushes.Radial(new SKPoint(cx, cy), w * 0.46f, [Palette.Violet.WithAlpha(40), Palette.Violet.WithAlpha(70), Palette.Dark(Palette.Violet, 0.3f).WithAlpha(150), Palette.Violet.WithAlpha(0)], [0, 0.55f, 0.82f, 1]))
        {
            canvas.DrawOval(ring, scorch);
        }
        using (var rim = Brushes.Stroke(Palette.Dark(Palette.Violet, 0.35f).WithAlpha(170), w * 0.012f))
        {
            // Negative amounts shrink the rectangle on each side, by about 19 px across and 18 px
            // down, so the rim lies inside the scorch.
            canvas.DrawOval(SKRect.Inflate(ring, -w * 0.06f, -h * 0.06f), rim);
        }
        var random = new DeterministicRandom(0xC4A7);
        for (int i = 0; i < 9; i++)
        {
            // Angles are fully random, so pebbles may bunch up or overlap, but their centres stay
            // on one ellipse at 38% of the width and height.
            float a = random.Range(0f, MathF.Tau);
            float x = cx + MathF.Cos(a) * w * 0.38f, y = cy + MathF.Sin(a) * h * 0.38f;
            using var pebble = Shapes.Circle(x, y, w * random.Range(0.015f, 0.028f));
            Draw.Candy(canvas, pebble, Rock, RockDeep, 0, w * 0.006f, Palette.Ink);
        }
        using var spark = Brushes.Fill(Palette.StarGold.WithAlpha(220));
        for (int i = 0; i < 6; i++)
        {
            using var sparkle = Shapes.Sparkle(w * random.Range(0.15f, 0.85f), h * random.Range(0.15f, 0.85f), w * random.Range(0.02f, 0.04f));
            canvas.DrawPath(sparkle, spark);
        }
    }

    public static void Dust(SKCanvas canvas, float w, float h)
    {
        float cx = w / 2, cy = h / 2;
        var random = new DeterministicRandom(0xD057);
        for (int i = 0; i < 14; i++)
        {
            // The puffs stand about 25.7° apart and shift by at most 8.6° either way, so
            // neighbours never swap places and the ring has no large gaps. At 36% from the centre,
            // even the largest puff of 32 px stays inside the canvas.
            float a = i * MathF.Tau / 14 + random.Range(-0.15f, 0.15f);
            float x = cx + MathF.Cos(a) * w * 0.36f, y = cy + MathF.Sin(a) * h * 0.36f;
            float r = w * random.Range(0.06f, 0.1f);
            using var puff = Brushes.Radial(new SKPoint(x, y), r, [Palette.Cream.WithAlpha(170), Palette.Lavender.WithAlpha(120), Palette.Lavender.WithAlpha(0)], [0, 0.6f, 1]);
            canvas.DrawCircle(x, y, r, puff);
        }
        using var star = Brushes.Fill(Palette.StarWhite.WithAlpha(230));
        for (int i = 0; i < 7; i++)
        {
            using var sparkle = Shapes.Star(w * random.Range(0.1f, 0.9f), h * random.Range(0.1f, 0.9f), w * 0.025f, w * 0.011f);
            canvas.DrawPath(sparkle, star);
        }
    }

    public static void CoverLight(SKCanvas canvas, float w, float h)
    {
        var box = new SKRect(w * 0.03f, h * 0.03f, w * 0.97f, h * 0.97f);
        float corner = w * 0.08f;
        // The alpha rises outwards from 70. The gradient's radius of 198 px is longer than the 150
        // px to the side of the box, so the light there is about 134 and only the rounded corners
        // come close to 170.
        using (var fill = Brushes.Radial(new SKPoint(w / 2, h / 2), w * 0.62f, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(170)], [0, 0.6f, 1]))
        {
            canvas.DrawRoundRect(box, corner, corner, fill);
        }
        using var glow = Brushes.Soft(SKColors.White.WithAlpha(200), w * 0.015f);
        // The soft brush is switched to a stroke here so that it draws just the rim. The line is
        // 9.6 px wide on a box drawn in by about 6 px, so its solid part stays inside the box and
        // the blur has the outer margin to fade into.
        glow.Style = SKPaintStyle.Stroke;
        glow.StrokeWidth = w * 0.03f;
        canvas.DrawRoundRect(SKRect.Inflate(box, -w * 0.02f, -h * 0.02f), corner, corner, glow);
    }
}
