/*
 * Assembles the sprites of the credits screen, partly from other painters and partly from its own.
 * The characters are the existing figures drawn again at new sizes, so a change to their art shows
 * here too, while Whale, Bubble and Sky are painted in place. Each method works in fractions of
 * the width and height it is given and paints from back to front. The whale and the bubble both
 * merge their parts into one path before shading, so that no inner outline shows where the parts
 * meet.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The credits screen's art, on its 1,080-wide canvas at one pixel a unit: the characters the player can fling (Sui
/// and the six bosses, painted by the same hands as their story map buttons), the Milky Way whale with a back full
/// of stars, its two speech bubbles, each with its tail towards the whale's head below it, and a calm sky.
/// </summary>
internal static class CreditArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        // The characters are painted at 1.2 pixels per unit, as 228 pixels for 190 units, while
        // the bubbles and the sky use one pixel per unit. Keep pixel size and stated units in step
        // when changing either.
        yield return new SpriteAsset("Credit_Sui", 228, 228, "credits character: Sui, laughing with raised arms (190 × 190 units)", (c, w, h) => CharacterArt.Sui(c, new SKRect(0, 0, w, h), Mood.Happy));
        yield return StoryArt.Boss("Credit_SnowTeddybear", 228, 228, "credits character: the Snow Teddybear (190 × 190 units)", (c, w, h) => BossArt.TeddyBear(c, w, h, Mood.Happy));
        yield return StoryArt.Boss("Credit_Rhinoceros", 165, 228, "credits character: the Rhinoceros with its flask (137 × 190 units)", (c, w, h) => BossArt.Rhinoceros(c, w, h, Mood.Happy));
        yield return StoryArt.Boss("Credit_Hikikomori", 228, 169, "credits character: the Hikikomori under its starry blanket (190 × 141 units)", (c, w, h) => BossArt.Hikikomori(c, w, h, Mood.Happy));
        yield return StoryArt.Boss("Credit_Android", 228, 228, "credits character: the Android, a round mint robot head (190 × 190 units)", (c, w, h) => BossArt.Android(c, w, h));
        yield return StoryArt.Boss("Credit_Shapa", 228, 197, "credits character: Shapa, the pink pencil-sharpener creature (190 × 164 units)", (c, w, h) => BossArt.Shapa(c, w, h));
        yield return StoryArt.Boss("Credit_RomiDal", 213, 228, "credits character: RomiDal, the full-moon bunny (177 × 190 units)", (c, w, h) => BossArt.RomiDal(c, w, h));
        yield return new SpriteAsset("Credit_Whale", 540, 340, "the Milky Way whale, facing left: a plump periwinkle whale with a starry back, a blowhole sparkle and a happy face (shown at 0.6: 324 × 204 units)", (c, w, h) => Whale(c, w, h));
        yield return new SpriteAsset("Credit_Bubble_L", 420, 170, "the whale's speech bubble after a turn at the left end, over its head as it swims right: cream with a lavender rim, tail at the lower left (420 × 170 units)", (c, w, h) => Bubble(c, w, h, tailRight: false));
        yield return new SpriteAsset("Credit_Bubble_R", 420, 170, "the whale's speech bubble after a turn at the right end, over its head as it swims left: cream with a lavender rim, tail at the lower right (420 × 170 units)", (c, w, h) => Bubble(c, w, h, tailRight: true));
        yield return new SpriteAsset("Credit_Sky", 1080, 1920, "the credits screen's sky: navy to violet with soft nebulae and stars, no planets, so the credits read clearly over it", (c, w, h) => Sky(c, w, h));
    }

    public static void Whale(SKCanvas canvas, float w, float h)
    {
        var line = h * 0.018f;
        var skin = new SKColor(0x9F, 0xB4, 0xFF);
        var deep = Palette.Dark(skin, 0.35f);

        using var body = new SKPath();
        body.AddOval(new SKRect(w * 0.05f, h * 0.3f, w * 0.75f, h * 0.88f));
        // The tail: a stalk narrowing to the right, ending in two round flukes.
        using (var tail = new SKPath())
        {
            // The tail begins and ends at 0.62 w, well inside the body oval that reaches 0.75 w.
            // This overlap lets the union below join the two without a gap or a notch.
            tail.MoveTo(w * 0.62f, h * 0.5f);
            tail.CubicTo(w * 0.74f, h * 0.52f, w * 0.8f, h * 0.5f, w * 0.86f, h * 0.44f);
            tail.CubicTo(w * 0.88f, h * 0.3f, w * 0.93f, h * 0.21f, w * 0.97f, h * 0.23f);
            tail.CubicTo(w * 0.96f, h * 0.34f, w * 0.94f, h * 0.42f, w * 0.9f, h * 0.48f);
            tail.CubicTo(w * 0.94f, h * 0.52f, w * 0.97f, h * 0.6f, w * 0.97f, h * 0.69f);
            tail.CubicTo(w * 0.93f, h * 0.7f, w * 0.87f, h * 0.62f, w * 0.84f, h * 0.56f);
            tail.CubicTo(w * 0.78f, h * 0.64f, w * 0.7f, h * 0.73f, w * 0.62f, h * 0.77f);
            tail.Close();
            using var whole = new SKPath();
            body.Op(tail, SKPathOp.Union, whole);
            Draw.Shadow(canvas, whole, h * 0.03f, h * 0.02f, Palette.Ink.WithAlpha(70));
            Draw.Candy(canvas, whole, skin, deep, 0, line, Palette.Ink);

            // A pale belly, then the Milky Way across the back: a band of small stars.
            canvas.Save();
            // Belly, band and stars are placed loosely and reach past the skin, the belly down to
            // 0.98 h where the body ends at 0.88 h. The clip to the merged shape trims them.
            canvas.ClipPath(whole, SKClipOperation.Intersect, true);
            using (var belly = Brushes.Fill(Palette.Light(Palette.Lavender, 0.3f)))
            {
                canvas.DrawOval(new SKRect(w * 0.1f, h * 0.64f, w * 0.62f, h * 0.98f), belly);
            }

            using (var band = Brushes.Soft(Palette.NebulaViolet.WithAlpha(120), h * 0.04f))
            {
                canvas.DrawOval(new SKRect(w * 0.22f, h * 0.3f, w * 0.9f, h * 0.5f), band);
            }

            // The fixed seed gives the same stars on every build. Each star takes three numbers in
            // the order x, y, radius, so adding or removing a draw moves all the stars after it.
            // With values from 0 to 1, x falls between 0.24 and 0.84 w, y between 0.33 and 0.5 h,
            // and the radius between 2.7 and 6.8 pixels at a height of 340.
            var random = new DeterministicRandom(181);
            for (var i = 0; i < 26; i++)
            {
                var x = w * (0.24f + 0.6f * (float)random.NextDouble());
                var y = h * (0.33f + 0.17f * (float)random.NextDouble());
                var r = h * (0.008f + 0.012f * (float)random.NextDouble());
                // Indices divisible by 3 turn gold, which makes 9 gold stars and 17 white ones out
                // of 26.
                using var star = Brushes.Fill((i % 3 == 0 ? Palette.StarGold : Palette.StarWhite).WithAlpha(230));
                canvas.DrawCircle(x, y, r, star);
            }

            using var twinkle = Shapes.Sparkle(w * 0.52f, h * 0.4f, h * 0.045f);
            using var gold = Brushes.Fill(Palette.StarGold);
            canvas.DrawPath(twinkle, gold);
            canvas.Restore();
            // The belly and the band have painted over the inner half of the rim, so the outline
            // is stroked again, after Restore so that the clip does not halve it.
            using var outline = Brushes.Stroke(Palette.Ink, line);
            canvas.DrawPath(whole, outline);
        }

        // A small flipper on the belly, swept back.
        using (var fin = new SKPath())
        {
            // The flipper stays out of the union and is painted after the outline, so it lies on
            // top of the belly with a slightly thinner rim of its own.
            fin.MoveTo(w * 0.31f, h * 0.72f);
            fin.CubicTo(w * 0.33f, h * 0.82f, w * 0.39f, h * 0.88f, w * 0.44f, h * 0.86f);
            fin.CubicTo(w * 0.45f, h * 0.79f, w * 0.41f, h * 0.73f, w * 0.36f, h * 0.7f);
            fin.Close();
            Draw.Candy(canvas, fin, Palette.Dark(skin, 0.1f), deep, 0, line * 0.8f, Palette.Ink);
        }

        // The face looks left, the way the whale swims.
        Faces.Eye(canvas, w * 0.21f, h * 0.55f, h * 0.055f, Mood.Default, Palette.Ink, -1);
        Faces.Cheeks(canvas, w * 0.26f, h * 0.67f, w * 0.05f, h * 0.04f);
        Faces.Mouth(canvas, w * 0.16f, h * 0.69f, h * 0.05f, Mood.Happy, Palette.Ink);

        // The blowhole's spray: three sparkles rising from the top of the head.
        using var spray = Brushes.Fill(Palette.StarWhite);
        using var sprayGold = Brushes.Fill(Palette.StarGold);
        // The tuples only refer to the two paints, and spray serves two sparkles, so the paints
        // belong to the method and must not be disposed inside the loop. Each sparkle path is new
        // and is released per pass.
        foreach (var (x, y, r, paint) in new[] { (0.3f, 0.22f, 0.05f, spray), (0.24f, 0.1f, 0.04f, sprayGold), (0.37f, 0.12f, 0.035f, spray) })
        {
            using var sparkle = Shapes.Sparkle(w * x, h * y, h * r);
            canvas.DrawPath(sparkle, paint);
        }
    }

    public static void Sky(SKCanvas canvas, float w, float h)
    {
        Draw.Sky(canvas, w, h);
        // Both nebulae start and end outside the canvas, so no end of a band is visible. Their
        // alphas, 40 and 22 out of 255, stay low to keep text readable, and the stars come last so
        // the haze does not dim them.
        Draw.Nebula(canvas, new SKPoint(w * 1.05f, h * 0.1f), new SKPoint(-w * 0.1f, h * 0.7f), w * 0.4f, Palette.NebulaViolet.WithAlpha(40), 9, 61);
        Draw.Nebula(canvas, new SKPoint(-w * 0.05f, h * 0.25f), new SKPoint(w * 0.9f, h * 0.95f), w * 0.3f, Palette.NebulaTeal.WithAlpha(22), 6, 62);
        Draw.StarField(canvas, new SKRect(0, 0, w, h), 360, 63, w / 1080);
    }

    public static void Bubble(SKCanvas canvas, float w, float h, bool tailRight)
    {
        var line = h * 0.03f;
        // The box ends at 0.8 h and leaves the rest for the tail. The inset of one line width
        // keeps the rim on the canvas.
        var box = new SKRect(line, line, w - line, h * 0.8f);
        using var bubble = Shapes.RoundBox(box, box.Height * 0.42f);
        using var tip = new SKPath();
        // The tip lies further out than the base, so the tail slants towards its own end of the
        // bubble. At 420 wide with tailRight the base is centred on 281.4 and the tip is at 315;
        // otherwise they are at 138.6 and 105.
        float baseX = tailRight ? w * 0.67f : w * 0.33f;
        float tipX = tailRight ? w * 0.75f : w * 0.25f;
        // The base starts two line widths above the box's bottom edge, so the triangle overlaps
        // the box and the union leaves no seam.
        tip.MoveTo(baseX - w * 0.06f, box.Bottom - line * 2);
        tip.LineTo(tipX, h - line);
        tip.LineTo(baseX + w * 0.06f, box.Bottom - line * 2);
        tip.Close();
        using var outline = new SKPath();
        bubble.Op(tip, SKPathOp.Union, outline);
        Draw.Shadow(canvas, outline, h * 0.03f, h * 0.02f, Palette.Ink.WithAlpha(80));
        Draw.Candy(canvas, outline, Palette.Cream, Palette.Lavender, 0, line, Palette.LavenderDeep);
        // The star goes in the top corner opposite the tail, which balances the bubble and flips
        // along with it.
        using var star = Shapes.Star(tailRight ? box.Left + h * 0.16f : box.Right - h * 0.16f, box.Top + h * 0.14f, h * 0.07f, h * 0.03f);
        using var gold = Brushes.Fill(Palette.StarGold);
        canvas.DrawPath(star, gold);
    }
}
