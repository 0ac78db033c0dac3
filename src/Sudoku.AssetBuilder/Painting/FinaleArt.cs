/*
 * Builds the list of finale sprites and holds the code that paints the ones that are not plain
 * boss pictures. Sprites() pairs a name, a pixel size and a description with a paint callback,
 * which receives the canvas, width and height and forwards them to BossArt or to a painter below.
 * The painters keep no state between calls and place shapes as fractions of the width and height
 * they are given. They paint back to front, so the order of the statements is the layering and
 * moving one changes what covers what. Random placement comes from generators started with fixed
 * seeds.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The end of the story's road: the last three bosses' portraits and stage figures (painted by their story map
/// buttons' own hands, larger), the crowds two of them send behind the board (the Android's drones, RomiDal's moon
/// bunnies), the snow cloud that throws their snow, the ending's picture of a night sky shining again with all six
/// bosses gathered on the horizon, and the story map's ribbon for a finished journey.
/// </summary>
internal static class FinaleArt
{
    /// <summary>
    /// An iterator: entries are created as the caller enumerates them, and nothing is painted until
    /// a callback is invoked with a canvas.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return StoryArt.Boss("Portrait_Android", 300, 300, "the Android's dialogue portrait, calm", (c, w, h) => BossArt.Android(c, w, h));
        yield return StoryArt.Boss("Portrait_Android_Happy", 300, 300, "the Android's dialogue portrait, beaming with heart eyes on its screen", (c, w, h) => BossArt.Android(c, w, h, Mood.Happy));
        // Shapa turns the others' convention round: the calm portrait asks for Mood.Default and
        // the laughing one leaves the mood out, while the Android and RomiDal are calm without a
        // mood. Copying a line from one boss to another therefore needs its mood argument checked.
        yield return StoryArt.Boss("Portrait_Shapa", 300, 259, "Shapa's dialogue portrait, calm", (c, w, h) => BossArt.Shapa(c, w, h, Mood.Default));
        yield return StoryArt.Boss("Portrait_Shapa_Happy", 300, 259, "Shapa's dialogue portrait, laughing", (c, w, h) => BossArt.Shapa(c, w, h));
        yield return StoryArt.Boss("Portrait_RomiDal", 279, 300, "RomiDal's dialogue portrait, calm", (c, w, h) => BossArt.RomiDal(c, w, h));
        yield return StoryArt.Boss("Portrait_RomiDal_Happy", 279, 300, "RomiDal's dialogue portrait, laughing", (c, w, h) => BossArt.RomiDal(c, w, h, Mood.Happy));
        // Sizes are three pixels to the unit, so 58 × 58 units become 174 × 174 here and Shapa's
        // 67 × 58 become 201 × 174. Change the units in the description and the pixel size
        // together.
        yield return StoryArt.Boss("Figure_Android", 174, 174, "the Android on its stage after the conversation (58 × 58 units)", (c, w, h) => BossArt.Android(c, w, h));
        yield return StoryArt.Boss("Figure_Shapa", 201, 174, "Shapa on its stage after the conversation (67 × 58 units)", (c, w, h) => BossArt.Shapa(c, w, h));
        yield return StoryArt.Boss("Figure_RomiDal", 162, 174, "RomiDal on its stage after the conversation (54 × 58 units)", (c, w, h) => BossArt.RomiDal(c, w, h));

        yield return new SpriteAsset("SideCharacter_Drone", 144, 144, "the Android's drone crossing behind the board: a mint mini robot under a spinning propeller, facing left (48 × 48 units)", (c, w, h) => Drone(c, w, h));
        yield return new SpriteAsset("SideCharacter_Bunny", 144, 144, "RomiDal's moon bunny hopping behind the board: a cream bunny on a little crescent, facing left (48 × 48 units)", (c, w, h) => Bunny(c, w, h));
        yield return new SpriteAsset("Snow_Cloud", 108, 90, "the snow cloud beside the last bosses that throws their snowballs: a pale blue puff with a cheeky face and falling flakes (36 × 30 units)", (c, w, h) => SnowCloud(c, w, h));

        yield return new SpriteAsset("Ending_Background", 1080, 1920, "the ending's picture: a bright night sky where every star shines again, the full moon, and the six bosses gathered happily on the lavender horizon under the place where Sui stands", (c, w, h) => EndingSky(c, w, h));
        yield return new SpriteAsset("Story_Journey_Complete", 252, 84, "the story map's mark of a finished journey beside the last stage: a golden ribbon with a star, room for its words (84 × 28 units)", (c, w, h) => Ribbon(c, w, h));
    }

    /// <summary>
    /// The centre lies at 0.6 of the height to leave room for the propeller: on 144 pixels cy is
    /// 86.4, the blades start at about 32 and the feet end at about 122.
    /// </summary>
    public static void Drone(SKCanvas canvas, float w, float h)
    {
        var cx = w * 0.5f;
        var cy = h * 0.6f;
        var line = w * 0.022f;
        using (var mast = Brushes.Stroke(Palette.Ink, line * 1.4f))
        {
            // The mast runs from the top edge of the body nearly to the hub's centre. It is
            // painted first so that the hub and the body hide its two ends.
            canvas.DrawLine(cx, cy - h * 0.22f, cx, cy - h * 0.34f, mast);
        }

        // The propeller, blurred by its spin: two soft blades and a hub.
        using (var blur = Brushes.Fill(Palette.Sky.WithAlpha(150)))
        {
            // One flat translucent oval stands for the spinning blades. Its middle is at cy -
            // 0.345h, the same height as the hub's centre, so the two must move together.
            canvas.DrawOval(new SKRect(cx - w * 0.32f, cy - h * 0.38f, cx + w * 0.32f, cy - h * 0.31f), blur);
        }

        using (var hub = Shapes.Circle(cx, cy - h * 0.345f, w * 0.04f))
        {
            // A lip of 0 makes Candy skip the shifted deep-coloured copy, and passing Ink replaces
            // the outline it would otherwise derive from the deep colour.
            Draw.Candy(canvas, hub, Palette.Pink, Palette.PinkDeep, 0, line, Palette.Ink);
        }

        using (var body = Shapes.RoundBox(new SKRect(cx - w * 0.27f, cy - h * 0.22f, cx + w * 0.27f, cy + h * 0.2f), w * 0.15f))
        {
            Draw.Shadow(canvas, body, h * 0.03f, w * 0.02f, Palette.Ink.WithAlpha(70));
            Draw.Candy(canvas, body, Palette.Mint, Palette.MintDeep, 0, line, Palette.Ink);
        }

        // The screen face looks left, the way it flies.
        var screen = new SKRect(cx - w * 0.22f, cy - h * 0.13f, cx + w * 0.12f, cy + h * 0.1f);
        // The screen reaches 0.22w to the left of cx but only 0.12w to the right, so its middle is
        // 0.05w left of the body's, about 7 pixels on a 144-pixel sprite.
        using (var face = Brushes.Vertical(screen.Top, screen.Bottom, new SKColor(0x2A, 0x26, 0x6A), new SKColor(0x18, 0x15, 0x45)))
        {
            canvas.DrawRoundRect(screen, w * 0.07f, w * 0.07f, face);
        }

        using (var eyes = Brushes.Stroke(Palette.NebulaTeal, w * 0.035f))
        {
            foreach (var x in new[] { screen.MidX - w * 0.07f, screen.MidX + w * 0.07f })
            {
                // Angles run clockwise from the right, so 200 plus a sweep of 140 ends at 340 and
                // passes 270, the top of the oval. That gives arched, smiling eyes.
                canvas.DrawArc(new SKRect(x - w * 0.04f, screen.MidY - h * 0.05f, x + w * 0.04f, screen.MidY + h * 0.02f), 200, 140, false, eyes);
            }
        }

        foreach (var x in new[] { cx - w * 0.18f, cx + w * 0.18f })
        {
            // The feet begin 0.02h above the body's lower edge and are painted after it, so no gap
            // shows between them.
            using var foot = Shapes.RoundBox(new SKRect(x - w * 0.06f, cy + h * 0.18f, x + w * 0.06f, cy + h * 0.25f), w * 0.03f);
            Draw.Candy(canvas, foot, Palette.GrayDeep, Palette.InkSoft, 0, line, Palette.Ink);
        }
    }

    public static void Bunny(SKCanvas canvas, float w, float h)
    {
        var cx = w * 0.48f;
        var cy = h * 0.56f;
        var r = w * 0.2f;
        var line = w * 0.022f;

        // A little crescent to ride on, trailing behind (to the right).
        using (var crescent = new SKPath())
        {
            // Two circles of equal radius, the second 0.11h higher. Subtracting it leaves a sickle
            // open at the top and thickest at the bottom, about 16 pixels on a 144-pixel sprite.
            // Swapping the operands of Op would leave the upper sickle instead.
            using var full = Shapes.Circle(cx + w * 0.06f, cy + h * 0.1f, w * 0.26f);
            using var bite = Shapes.Circle(cx + w * 0.06f, cy - h * 0.01f, w * 0.26f);
            full.Op(bite, SKPathOp.Difference, crescent);
            Draw.Candy(canvas, crescent, Palette.Butter, Palette.ButterDeep, 0, line, Palette.Ink);
        }

        foreach (var side in new[] { -1, 1 })
        {
            var ex = cx + side * r * 0.45f + w * 0.03f;
            // The ears are not mirrored: side * 10 + 14 gives 4 for the left one and 24 for the
            // right. Their rectangles end at cy - 0.6r, inside the head's circle, so the head has
            // to be painted afterwards to cover the roots.
            BossArt.BunnyEar(canvas, new SKRect(ex - r * 0.22f, cy - r * 2.1f, ex + r * 0.22f, cy - r * 0.6f),
                new SKRect(ex - r * 0.1f, cy - r * 1.9f, ex + r * 0.1f, cy - r * 0.85f), side * 10 + 14, ex, cy - r * 0.7f, line);
        }

        using (var head = Shapes.Circle(cx, cy, r))
        {
            Draw.Shadow(canvas, head, h * 0.03f, w * 0.02f, Palette.Ink.WithAlpha(60));
            Draw.Candy(canvas, head, Palette.Cream, Palette.Peach, 0, line, Palette.Ink);
        }

        // Facing left: the face sits left of the middle.
        Faces.Face(canvas, cx - r * 0.25f, cy + r * 0.05f, r * 1.1f, Mood.Happy, Palette.Ink);
        using var sparkle = Shapes.Sparkle(w * 0.82f, h * 0.24f, w * 0.07f);
        using var gold = Brushes.Fill(Palette.StarGold);
        canvas.DrawPath(sparkle, gold);
    }

    public static void SnowCloud(SKCanvas canvas, float w, float h)
    {
        var line = w * 0.025f;
        var cx = w * 0.5f;
        var cy = h * 0.45f;
        using var body = new SKPath();
        body.AddCircle(cx, cy - h * 0.06f, w * 0.2f);
        body.AddCircle(cx - w * 0.22f, cy + h * 0.06f, w * 0.16f);
        body.AddCircle(cx + w * 0.22f, cy + h * 0.05f, w * 0.17f);
        // The corner radius is half of the 0.24h height, which makes the ends full half circles
        // under the puffs.
        body.AddRoundRect(new SKRect(cx - w * 0.34f, cy, cx + w * 0.36f, cy + h * 0.24f), h * 0.12f, h * 0.12f);
        using var outline = new SKPath();
        // Merges the overlapping circles and the box into one outer contour. Without this step the
        // outline stroke in Candy would also trace the edges inside the cloud.
        body.Simplify(outline);
        Draw.Shadow(canvas, outline, h * 0.03f, w * 0.02f, Palette.Ink.WithAlpha(70));
        Draw.Candy(canvas, outline, new SKColor(0xF4, 0xFA, 0xFF), Palette.Sky, 0, line, Palette.Ink);
        Faces.Face(canvas, cx - w * 0.04f, cy + h * 0.05f, w * 0.26f, Mood.Happy, Palette.Ink);
        using var flakes = Brushes.Fill(Palette.SkyDeep.WithAlpha(210));
        // Each tuple holds x as a fraction of the width, y of the height, and a size as a fraction
        // of the width. The centres lie below the cloud's base at 0.69h.
        foreach (var (x, y, s) in new[] { (0.25f, 0.86f, 0.05f), (0.52f, 0.93f, 0.045f), (0.76f, 0.84f, 0.05f) })
        {
            using var flake = Shapes.Sparkle(w * x, h * y, w * s);
            canvas.DrawPath(flake, flakes);
        }
    }

    public static void EndingSky(SKCanvas canvas, float w, float h)
    {
        // Converts sizes written in pixels for a 1080-wide picture; at that width s is 1.
        // Positions use w and h directly.
        var s = w / 1080;
        Draw.Sky(canvas, w, h);
        // Each cloud has a seed and a generator of its own, so changing the puffs of one leaves
        // the others where they are.
        Draw.Nebula(canvas, new SKPoint(-w * 0.05f, h * 0.08f), new SKPoint(w * 1.05f, h * 0.42f), w * 0.45f, Palette.NebulaPink.WithAlpha(48), 10, 61);
        Draw.Nebula(canvas, new SKPoint(w * 1.05f, h * 0.05f), new SKPoint(w * 0.0f, h * 0.35f), w * 0.32f, Palette.NebulaTeal.WithAlpha(38), 7, 62);
        Draw.Nebula(canvas, new SKPoint(w * 0.1f, h * 0.45f), new SKPoint(w * 0.9f, h * 0.6f), w * 0.3f, Palette.NebulaViolet.WithAlpha(40), 6, 63);
        // The stars go down to 0.7h although the planet's top is at 0.6h: its curve falls to about
        // 0.65h at the sides, and the sky there needs stars too. The planet, painted later, covers
        // the rest.
        Draw.StarField(canvas, new SKRect(0, 0, w, h * 0.7f), 720, 64, s);

        // Every star is lit again: a wide arc of golden sparkles over the place where Sui stands.
        var random = new DeterministicRandom(65);
        // Dividing by 25 for 26 sparkles makes t run from 0 to 1 with both ends included, so the
        // two numbers change together.
        for (int i = 0; i < 26; i++)
        {
            float t = i / 25f;
            // The angle goes from 1.08π to 1.92π. As y grows downwards, the negative sine lifts
            // the arc: it starts near 0.05w at 0.3h, peaks at 0.11h in the middle and ends near
            // 0.95w, before the random offset.
            float a = MathF.PI * (1.08f + 0.84f * t);
            float x = w * 0.5f + MathF.Cos(a) * w * 0.46f + random.Range(-24, 24) * s;
            float y = h * 0.36f + MathF.Sin(a) * h * 0.25f + random.Range(-24, 24) * s;
            // The offsets for x and y and then the radius are drawn from one generator in this
            // order; an added or reordered draw changes the sparkles that follow.
            float r = random.Range(9, 19) * s;
            Draw.Glow(canvas, x, y, r * 2.6f, Palette.StarGold.WithAlpha(120));
            using var sparkle = Shapes.Sparkle(x, y, r);
            using var gold = Brushes.Fill(i % 3 == 0 ? Palette.StarWhite : Palette.StarGold);
            canvas.DrawPath(sparkle, gold);
        }

        // The full moon RomiDal came from, and two shooting stars.
        var mx = w * 0.83f;
        var my = h * 0.09f;
        var mr = 70 * s;
        Draw.Glow(canvas, mx, my, mr * 2.1f, Palette.StarGold.WithAlpha(90));
        // The gradient's centre is shifted to the upper left, which puts the farthest rim point
        // about 1.42mr away. The radius of 1.5mr therefore still covers the whole disc.
        using (var moon = Brushes.Radial(new SKPoint(mx - mr * 0.3f, my - mr * 0.3f), mr * 1.5f, [new SKColor(0xFF, 0xFB, 0xEA), Palette.Butter, Palette.ButterDeep], [0, 0.55f, 1]))
        {
            canvas.DrawCircle(mx, my, mr, moon);
        }

        using (var craters = Brushes.Fill(Palette.ButterDeep.WithAlpha(70)))
        {
            canvas.DrawCircle(mx + mr * 0.35f, my + mr * 0.3f, mr * 0.18f, craters);
            canvas.DrawCircle(mx - mr * 0.4f, my + mr * 0.1f, mr * 0.12f, craters);
        }

        SkyArt.Comet(canvas, w * 0.16f, h * 0.07f, 170 * s, s);
        SkyArt.Comet(canvas, w * 0.58f, h * 0.55f, 120 * s, s);
        Draw.Planet(canvas, w * 0.1f, h * 0.26f, 40 * s, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.4f));
        Draw.Planet(canvas, w * 0.92f, h * 0.33f, 52 * s, Palette.Peach, Palette.Dark(Palette.Coral, 0.35f), band: Palette.Light(Palette.Peach, 0.5f), ring: Palette.Pink, ringTilt: -16);

        // The lavender horizon, as at the start of the journey.
        Draw.PlanetHorizon(canvas, w * 0.5f, h * 0.6f, w * 1.4f, glowAlpha: 100);

        // The six bosses side by side on the horizon, below Sui, every one of them happy.
        var bosses = new (float Aspect, Action<SKCanvas, float, float> Paint)[]
        {
            (1f, (c, bw, bh) => BossArt.TeddyBear(c, bw, bh, Mood.Happy)),
            (126f / 174f, (c, bw, bh) => BossArt.Rhinoceros(c, bw, bh, Mood.Happy)),
            (231f / 171f, (c, bw, bh) => BossArt.Hikikomori(c, bw, bh, Mood.Happy)),
            (1f, (c, bw, bh) => BossArt.Android(c, bw, bh, Mood.Happy)),
            (174f / 150f, (c, bw, bh) => BossArt.Shapa(c, bw, bh)),
            (162f / 174f, (c, bw, bh) => BossArt.RomiDal(c, bw, bh, Mood.Happy)),
        };
        // Clear of the dialogue box's name plate below and just under Sui's feet above.
        float size = 136 * s;
        // The aspects add up to about 6.17, so at 1080 pixels wide the row takes about 839 pixels.
        // The remaining 241 are split into seven gaps of about 34.5, one before each boss and one
        // after the last. A larger size shrinks the gaps, and beyond about 175 they turn negative
        // and the bosses overlap.
        float total = bosses.Sum(b => b.Aspect * size);
        float gap = (w - total) / (bosses.Length + 1);
        float x0 = gap;
        // On 1080 × 1920 the row spans from about 1043 to 1179, while the planet's top is at 1152.
        // Both follow h but the bosses' size follows w, so another picture shape changes how they
        // meet.
        float top = h * 0.543f;
        foreach (var (aspect, paint) in bosses)
        {
            float bw = aspect * size;
            using (var shadow = Brushes.Soft(Palette.Dark(Palette.Violet, 0.4f).WithAlpha(90), 8 * s))
            {
                // The shadow covers the middle 70 percent of the boss's width around its lower
                // edge, and is painted first so that the feet stand on it.
                canvas.DrawOval(new SKRect(x0 + bw * 0.15f, top + size * 0.9f, x0 + bw * 0.85f, top + size * 1.02f), shadow);
            }

            // The boss painters draw from the origin, so the canvas is moved to the boss's corner.
            // x0 is an absolute position; without the restore the shifts would add up.
            canvas.Save();
            canvas.Translate(x0, top);
            paint(canvas, bw, size);
            canvas.Restore();
            x0 += bw + gap;
        }
    }

    public static void Ribbon(SKCanvas canvas, float w, float h)
    {
        var line = h * 0.04f;
        var band = new SKRect(w * 0.1f, h * 0.14f, w * 0.9f, h * 0.78f);
        foreach (var side in new[] { -1, 1 })
        {
            // The tails fold back behind the band, notched at their ends.
            float inner = side < 0 ? band.Left + w * 0.06f : band.Right - w * 0.06f;
            float outer = side < 0 ? w * 0.01f : w * 0.99f;
            using var tail = new SKPath();
            // The tail starts 0.06w inside the band, where the body painted later hides its
            // straight end, and hangs 0.14h lower so that it shows beneath.
            tail.MoveTo(inner, band.Top + h * 0.14f);
            tail.LineTo(outer, band.Top + h * 0.14f);
            // The sign of side turns the notch inwards at both ends: at 252 pixels wide it goes
            // from 2.5 to 15.1 on the left and from 249.5 to 236.9 on the right.
            tail.LineTo(outer + side * -w * 0.05f, band.MidY + h * 0.1f);
            tail.LineTo(outer, band.Bottom + h * 0.14f);
            tail.LineTo(inner, band.Bottom + h * 0.14f);
            tail.Close();
            Draw.Candy(canvas, tail, Palette.ButterDeep, Palette.Dark(Palette.ButterDeep, 0.3f), 0, line, Palette.Dark(Palette.ButterDeep, 0.45f));
        }

        using var body = Shapes.RoundBox(band, h * 0.16f);
        Draw.Shadow(canvas, body, h * 0.05f, h * 0.04f, Palette.Ink.WithAlpha(110));
        Draw.Candy(canvas, body, Palette.Butter, Palette.ButterDeep, h * 0.05f, line, Palette.Dark(Palette.ButterDeep, 0.45f));
        // The star sits by the band's left end, centred at about 55 of 252 pixels, which keeps the
        // rest of the band free for the words.
        using var star = Shapes.Star(band.Left + h * 0.36f, band.MidY, h * 0.22f, h * 0.1f);
        using var gold = Brushes.Fill(Palette.StarWhite);
        canvas.DrawPath(star, gold);
        using var rim = Brushes.Stroke(Palette.Dark(Palette.ButterDeep, 0.3f), line * 0.7f);
        canvas.DrawPath(star, rim);
    }
}
