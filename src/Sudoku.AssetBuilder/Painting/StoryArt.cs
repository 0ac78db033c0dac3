/*
 * Lists the story's pictures as named assets, each with a pixel size, a description and a painter
 * that draws onto a canvas it is handed. Sprites is the entry point: its entries pair names with
 * the painting methods below it or with the character and boss painters, and boss entries pass
 * through Boss, which adds a margin. The dialogue box and the alarm panel share one frame: Card
 * lays the body and returns its outline, the caller decorates it, and Edge draws the border last.
 * No state is kept between paintings, and later strokes cover earlier ones, so the order of
 * drawing calls matters.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The story's art: the intro's night sky over Sui's moon, Sui's large portraits, the bosses' portraits and stage
/// figures (painted by the same hands as their story map buttons, larger), the dialogue box with its name plate,
/// portrait disc and "next" mark, and the start alarm's card. Interface art is painted at 3 pixels per unit.
/// </summary>
internal static class StoryArt
{
    /// <summary>
    /// An iterator: entries are made as the caller enumerates, and making one paints nothing,
    /// because the drawing sits in the lambda handed to the asset. Where a description gives units,
    /// the interface pieces follow from them times 3, such as 352 × 164 units giving 1056 × 492
    /// pixels.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Intro_Background", 1080, 1920, "the intro's picture: night sky, a big glowing moon behind the place where Sui stands, the lavender planet's horizon at the bottom under the dialogue box", (c, w, h) => IntroSky(c, w, h));
        // The loop variables are fresh on each pass, so every lambda keeps its own mood even when
        // it runs after the loop has ended.
        foreach (var (name, mood, what) in new[] { ("Default", Mood.Default, "calm smile"), ("Happy", Mood.Happy, "laughing with raised arms"), ("Sad", Mood.Sad, "worried, with a tear") })
        {
            // At 600 pixels for 210 units this portrait has about 2.86 pixels per unit, not 3.
            yield return new SpriteAsset($"Portrait_Sui_{name}", 600, 600, $"Sui's large intro portrait, {what} (210 × 210 units)", (c, w, h) => CharacterArt.Sui(c, new SKRect(0, 0, w, h), mood));
        }

        yield return Boss("Portrait_SnowTeddybear", 300, 300, "the Snow Teddybear's dialogue portrait, calm", (c, w, h) => BossArt.TeddyBear(c, w, h));
        yield return Boss("Portrait_SnowTeddybear_Happy", 300, 300, "the Snow Teddybear's dialogue portrait, laughing", (c, w, h) => BossArt.TeddyBear(c, w, h, Mood.Happy));
        yield return Boss("Portrait_Rhinoceros", 218, 300, "the Rhinoceros's dialogue portrait, calm", (c, w, h) => BossArt.Rhinoceros(c, w, h));
        yield return Boss("Portrait_Rhinoceros_Happy", 218, 300, "the Rhinoceros's dialogue portrait, pleased with itself", (c, w, h) => BossArt.Rhinoceros(c, w, h, Mood.Happy));
        yield return Boss("Portrait_Hikikomori", 300, 222, "the Hikikomori's dialogue portrait, peeking shyly", (c, w, h) => BossArt.Hikikomori(c, w, h));
        yield return Boss("Portrait_Hikikomori_Happy", 300, 222, "the Hikikomori's dialogue portrait, smiling from under the blanket", (c, w, h) => BossArt.Hikikomori(c, w, h, Mood.Happy));
        // The figures reuse the portrait painters at a smaller size: 174 pixels is 58 units at 3
        // pixels each. Width and height stay close to the portrait's proportions, for example 126
        // × 174 here for the Rhinoceros against 218 × 300.
        yield return Boss("Figure_SnowTeddybear", 174, 174, "the Snow Teddybear on its stage after the conversation (58 × 58 units)", (c, w, h) => BossArt.TeddyBear(c, w, h));
        yield return Boss("Figure_Rhinoceros", 126, 174, "the Rhinoceros on its stage after the conversation (42 × 58 units)", (c, w, h) => BossArt.Rhinoceros(c, w, h));
        yield return Boss("Figure_Hikikomori", 234, 174, "the Hikikomori on its stage after the conversation (78 × 58 units)", (c, w, h) => BossArt.Hikikomori(c, w, h));

        yield return new SpriteAsset("Dialogue_Box", 1056, 492, "dialogue box: cream panel with a lavender border, a faint moon and stars inside (352 × 164 units)", (c, w, h) => DialogueBox(c, w, h));
        yield return new SpriteAsset("Dialogue_NamePlate", 360, 90, "the speaker's name plate on the dialogue box: violet candy pill (120 × 30 units)", (c, w, h) => NamePlate(c, w, h));
        yield return new SpriteAsset("Portrait_Frame", 324, 324, "pale lavender disc behind a portrait in the dialogue box (108 × 108 units)", (c, w, h) => PortraitFrame(c, w, h));
        yield return new SpriteAsset("Dialogue_Next", 48, 42, "the dialogue box's blinking 'next' mark: a soft violet triangle pointing down (16 × 14 units)", (c, w, h) => NextMark(c, w, h));
        yield return new SpriteAsset("Start_Alarm_Panel", 660, 390, "the start alarm's card over the board: lavender card, a butter disc behind the countdown, little stars (220 × 130 units)", (c, w, h) => AlarmPanel(c, w, h));
    }

    /// <summary>A boss painting scaled into a picture with a small margin, so no glow reaches the edge.</summary>
    internal static SpriteAsset Boss(string name, int width, int height, string description, Action<SKCanvas, float, float> paint)
        => new(name, width, height, description, (c, w, h) =>
        {
            const float inset = 0.04f;
            c.Save();
            // Translate must come before Scale so that the offset is in full-size pixels. The
            // painter still works in the full w and h, and its result lands between 4% and 96% of
            // each side: 12 to 288 in a picture 300 wide.
            c.Translate(w * inset, h * inset);
            c.Scale(1 - 2 * inset);
            paint(c, w, h);
            c.Restore();
        });

    public static void IntroSky(SKCanvas canvas, float w, float h)
    {
        // Positions are fractions of the picture, while sizes written in pixels are meant for a
        // width of 1080 and go through s. At a width of 540, s is 0.5 and the moon's radius
        // becomes 180.
        var s = w / 1080;
        Draw.Sky(canvas, w, h);
        Draw.Nebula(canvas, new SKPoint(-w * 0.05f, h * 0.1f), new SKPoint(w * 1.05f, h * 0.45f), w * 0.42f, Palette.NebulaViolet.WithAlpha(44), 9, 41);
        Draw.Nebula(canvas, new SKPoint(w * 1.0f, h * 0.05f), new SKPoint(w * 0.1f, h * 0.3f), w * 0.3f, Palette.NebulaPink.WithAlpha(30), 6, 42);
        // The star field reaches down to 0.75 of the height, past the 0.69 where the horizon is
        // placed, so the planet painted later overlaps it and no starless strip is left between
        // them.
        Draw.StarField(canvas, new SKRect(0, 0, w, h * 0.75f), 380, 43, s);
        Draw.Planet(canvas, w * 0.13f, h * 0.11f, 56 * s, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.4f));
        Draw.Planet(canvas, w * 0.87f, h * 0.07f, 74 * s, Palette.Peach, Palette.Dark(Palette.Coral, 0.35f), band: Palette.Light(Palette.Peach, 0.5f), ring: Palette.Pink, ringTilt: -16);
        SkyArt.Comet(canvas, w * 0.2f, h * 0.2f, 160 * s, s);

        // The big moon behind Sui: Sui's face sits near its middle (canvas units (0, 72) → 744 px down).
        var mx = w / 2;
        var my = h * 0.385f;
        var mr = 360 * s;
        Draw.Glow(canvas, mx, my, mr * 1.55f, Palette.StarGold.WithAlpha(70));
        // The gradient's centre lies up and left of the moon's, which puts the light there and the
        // lavender shade at the lower right. Its radius of 1.5 moon radii just covers the disc,
        // whose farthest point is about 1.46 away.
        using (var moon = Brushes.Radial(new SKPoint(mx - mr * 0.3f, my - mr * 0.35f), mr * 1.5f, [new SKColor(0xFF, 0xFB, 0xEA), Palette.Butter, Palette.Mix(Palette.Butter, Palette.LavenderDeep, 0.55f)], [0, 0.5f, 1]))
        {
            canvas.DrawCircle(mx, my, mr, moon);
        }

        using (var craters = Brushes.Fill(Palette.ButterDeep.WithAlpha(55)))
        {
            // Offsets and radii are in moon radii. The first crater sits 187 pixels right and 151
            // up with a radius of 58. No clip is set, so each distance plus radius has to stay
            // below 1; the largest here is about 0.85.
            foreach (var (dx, dy, r) in new[] { (0.52f, -0.42f, 0.16f), (-0.6f, -0.2f, 0.11f), (0.66f, 0.3f, 0.12f), (-0.45f, 0.55f, 0.09f), (0.1f, -0.75f, 0.08f) })
            {
                canvas.DrawCircle(mx + dx * mr, my + dy * mr, r * mr, craters);
            }
        }

        foreach (var (x, y, r) in new[] { (0.2f, 0.3f, 16f), (0.82f, 0.27f, 20f), (0.9f, 0.48f, 12f), (0.1f, 0.52f, 13f), (0.3f, 0.6f, 9f), (0.72f, 0.6f, 10f) })
        {
            Draw.Glow(canvas, w * x, h * y, r * 2.2f * s, Palette.StarGold.WithAlpha(110));
            using var sparkle = Shapes.Sparkle(w * x, h * y, r * s);
            using var gold = Brushes.Fill(Palette.StarGold);
            canvas.DrawPath(sparkle, gold);
        }

        // The lavender planet's horizon: Sui's home ground, under the dialogue box.
        Draw.PlanetHorizon(canvas, w * 0.5f, h * 0.69f, w * 1.4f);

        using var dents = Brushes.Fill(Palette.Violet.WithAlpha(55));
        // Drawn after the horizon so that they lie on the ground. The last two numbers are
        // half-widths and half-heights: 100 and 26 give an oval 200 × 52 pixels at full size.
        foreach (var (x, y, rw, rh) in new[] { (0.18f, 0.75f, 100f, 26f), (0.8f, 0.78f, 130f, 32f), (0.5f, 0.9f, 170f, 40f) })
        {
            canvas.DrawOval(new SKRect(w * x - rw * s, h * y - rh * s, w * x + rw * s, h * y + rh * s), dents);
        }
    }

    /// <summary>
    /// The decorations are placed in fixed pixels from the body's edges, so a different picture
    /// size moves them with the corners but does not scale them.
    /// </summary>
    public static void DialogueBox(SKCanvas canvas, float w, float h)
    {
        using var path = Card(canvas, w, h, 54, Palette.LavenderDeep, Palette.Mix(Palette.Cream, Palette.Lavender, 0.6f));
        var body = path.Bounds;
        canvas.Save();
        // The moon needs this clip: at 1056 × 492 the body ends at 466, while the full circle
        // reaches 492.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var moon = Brushes.Fill(Palette.Lavender.WithAlpha(150)))
        {
            using var full = Shapes.Circle(body.Right - 110, body.Bottom - 60, 86);
            using var bite = Shapes.Circle(body.Right - 76, body.Bottom - 86, 80);
            // Taking away a second circle, shifted right and up, leaves a crescent on the lower
            // left.
            using var crescent = full.Op(bite, SKPathOp.Difference);
            canvas.DrawPath(crescent, moon);
        }

        using (var stars = Brushes.Fill(Palette.LavenderDeep.WithAlpha(110)))
        {
            foreach (var (x, y, r) in new[] { (body.Right - 220f, body.Bottom - 50f, 12f), (body.Right - 250f, body.Bottom - 110f, 7f), (body.Left + 60f, body.Bottom - 40f, 8f) })
            {
                using var star = Shapes.Star(x, y, r, r * 0.45f);
                canvas.DrawPath(star, stars);
            }
        }

        // The clip has to end before the border is drawn, or the outer half of its stroke would be
        // cut off.
        canvas.Restore();
        Edge(canvas, path, 54);
    }

    public static void NamePlate(SKCanvas canvas, float w, float h)
    {
        // The bottom margin is larger than the top one, 14 against 6, which leaves room for the
        // shadow. In a 360 × 90 picture the pill is 344 × 70, and half its height as corner radius
        // makes the ends full half circles.
        var rect = new SKRect(8, 6, w - 8, h - 14);
        using var pill = Shapes.RoundBox(rect, rect.Height / 2);
        Draw.Shadow(canvas, pill, 4, 4, Palette.Ink.WithAlpha(100));
        Draw.Candy(canvas, pill, Palette.Violet, Palette.Dark(Palette.Violet, 0.3f), 6, 4, Palette.Dark(Palette.Violet, 0.4f));
    }

    public static void PortraitFrame(SKCanvas canvas, float w, float h)
    {
        // The radius comes from the width alone, so the picture has to be square for the disc to
        // fit. At 324 it is 152.
        var r = w / 2 - 10;
        using (var disc = Brushes.Radial(new SKPoint(w / 2, h * 0.42f), r * 1.2f, [Palette.White, Palette.Lavender, Palette.Mix(Palette.Lavender, Palette.LavenderDeep, 0.5f)], [0, 0.55f, 1]))
        {
            canvas.DrawCircle(w / 2, h / 2, r, disc);
        }

        using var ring = Brushes.Stroke(Palette.LavenderDeep, 5);
        // Set 3 pixels in, the 5-pixel stroke runs from 146.5 to 151.5 and stays within the disc's
        // 152.
        canvas.DrawCircle(w / 2, h / 2, r - 3, ring);
    }

    public static void NextMark(SKCanvas canvas, float w, float h)
    {
        using var path = new SKPath();
        path.MoveTo(w * 0.12f, h * 0.18f);
        path.LineTo(w * 0.88f, h * 0.18f);
        path.LineTo(w * 0.5f, h * 0.84f);
        path.Close();
        using var round = Brushes.Stroke(Palette.Violet, w * 0.1f);
        round.StrokeJoin = SKStrokeJoin.Round;
        using var fill = Brushes.Fill(Palette.Violet);
        canvas.DrawPath(path, fill);
        // The same outline is stroked in the fill's colour, and the round joins turn the
        // triangle's sharp corners soft. The stroke adds 2.4 pixels outside at a width of 48,
        // which the corner fractions leave room for.
        canvas.DrawPath(path, round);
    }

    public static void AlarmPanel(SKCanvas canvas, float w, float h)
    {
        using var path = Card(canvas, w, h, 60, Palette.Violet, Palette.Lavender);

        // The disc behind the countdown, a little below the middle (the number sits 18 units under the centre).
        var cx = w / 2;
        // 18 units at 3 pixels each make the 54. In a picture 390 high the centre is at 249 and
        // the disc spans 171 to 327, above the body's end at 364.
        var cy = h / 2 + 54;
        Draw.Glow(canvas, cx, cy, 130, Palette.StarGold.WithAlpha(90));
        using (var disc = Shapes.Circle(cx, cy, 78))
        {
            Draw.Candy(canvas, disc, Palette.Butter, Palette.ButterDeep, 0, 5, Palette.Dark(Palette.ButterDeep, 0.3f));
        }

        using (var stars = Brushes.Fill(Palette.StarGold))
        {
            // Positions are fractions of the picture but radii are plain pixels. The stars are not
            // clipped, so they must be kept inside the card by their coordinates.
            foreach (var (x, y, r) in new[] { (0.13f, 0.3f, 16f), (0.87f, 0.3f, 16f), (0.2f, 0.72f, 11f), (0.8f, 0.72f, 11f), (0.3f, 0.5f, 7f), (0.7f, 0.5f, 7f) })
            {
                using var star = Shapes.Star(w * x, h * y, r, r * 0.45f);
                canvas.DrawPath(star, stars);
            }
        }

        Edge(canvas, path, 60);
    }

    /// <summary>A rounded cream card on a coloured lip with a soft shadow, filling the picture but for an 18-pixel
    /// margin; returns its outline for what is painted inside.</summary>
    private static SKPath Card(SKCanvas canvas, float w, float h, float radius, SKColor lipColor, SKColor bottom)
    {
        const float margin = 18;
        // The bottom keeps 8 pixels more than the other sides, for the lip. A 1056 × 492 picture
        // gets a body from (18, 18) to (1038, 466).
        var body = new SKRect(margin, margin, w - margin, h - margin - 8);
        var path = Shapes.RoundBox(body, radius);
        Draw.CreamCard(canvas, path, body, 8, 10, lipColor, bottom);
        // The caller owns the path and disposes it, after handing it to Edge.
        return path;
    }

    /// <summary>The card's violet border and the white line just inside it.</summary>
    private static void Edge(SKCanvas canvas, SKPath path, float radius)
    {
        using (var border = Brushes.Stroke(Palette.Violet, 6))
        {
            canvas.DrawPath(path, border);
        }

        using var inner = Brushes.Stroke(SKColors.White.WithAlpha(210), 3);
        // The border covers 3 pixels on each side of the outline and the white line runs from 10.5
        // to 13.5 inside it, so a band of the card shows between them.
        using var inset = Shapes.RoundBox(SKRect.Inflate(path.Bounds, -12, -12), radius - 10);
        canvas.DrawPath(inset, inner);
    }
}
