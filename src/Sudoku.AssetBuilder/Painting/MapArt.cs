/*
 * Builds the sprite list for the three maps and paints what is particular to each of them. Sprites
 * yields entries that pair a name and pixel size with a drawing callback, and the painters run
 * only when such a callback is invoked with a canvas and its width and height. Sky, the road
 * pieces and the button take their colours from a Look, while the decorations take theirs straight
 * from Palette, so changing a Look does not recolour them. Painters layer back to front, so the
 * order of calls within each one decides what stays visible. Random shapes come from fixed seeds.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// What tells the three difficulty maps apart at a glance, each in its own colours: the sky behind the map (open in
/// the middle, where the road runs), the road and its last segment, which ends at stage 100 in a ring of light, the
/// two decorations beside each road segment, and the stage button base. Easy is a mint and aqua night with cloud
/// puffs, Normal a warm violet with golden ringed planets and comets, Hard a deep crimson with glowing rocks.
/// Also the soft shade that keeps the maps' titles readable over the road scrolling under them.
/// </summary>
internal static class MapArt
{
    /// <summary>One map's colours.</summary>
    public sealed record Look(
        string Name, string Description,
        SKColor SkyTop, SKColor SkyMiddle, SKColor SkyBottom, SKColor NebulaA, SKColor NebulaB,
        SKColor RoadGlow, SKColor RoadBand, SKColor RoadDots, SKColor Button, ulong Seed);

    /// <summary>
    /// The nebula and road colours carry their own alpha and are meant to be laid over the opaque
    /// sky gradient; 54 of 255, for example, lets about four fifths of the sky through. Sky uses
    /// Seed and the three numbers after it, here 301 to 304.
    /// </summary>
    public static readonly Look Easy = new("Easy", "mint and aqua night",
        new(0x07, 0x16, 0x2C), new(0x0E, 0x33, 0x52), new(0x17, 0x55, 0x66), Palette.NebulaTeal.WithAlpha(54), Palette.Mint.WithAlpha(40),
        Palette.MintDeep.WithAlpha(90), new SKColor(0xCC, 0xF7, 0xEA, 160), Palette.StarWhite.WithAlpha(230), Palette.Mint, 301);

    public static readonly Look Normal = new("Normal", "warm violet night",
        new(0x12, 0x0C, 0x34), new(0x34, 0x1E, 0x62), new(0x6A, 0x3A, 0x74), Palette.ButterDeep.WithAlpha(46), Palette.Peach.WithAlpha(40),
        Palette.ButterDeep.WithAlpha(85), new SKColor(0xFF, 0xEE, 0xC0, 160), Palette.Coral.WithAlpha(230), Palette.Butter, 302);

    public static readonly Look Hard = new("Hard", "deep crimson night",
        new(0x16, 0x06, 0x1E), new(0x3E, 0x0E, 0x3A), new(0x70, 0x16, 0x3E), Palette.PinkDeep.WithAlpha(56), Palette.Coral.WithAlpha(44),
        Palette.PinkDeep.WithAlpha(95), new SKColor(0xFF, 0xCF, 0xE0, 160), Palette.StarGold.WithAlpha(230), Palette.Pink, 303);

    /// <summary>
    /// An iterator, so nothing is created until the caller enumerates it.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        foreach (var look in new[] { Easy, Normal, Hard })
        {
            // Name becomes the suffix of five sprite names, so changing it in a Look renames those
            // sprites for whoever loads them by name.
            string map = look.Name;
            // The callback captures the loop variable, which is a fresh one on each pass, so a sky
            // drawn after the loop has moved on still gets its own look.
            yield return new SpriteAsset($"Map_Sky_{map}", 1080, 1920, $"sky of the {map} map: {look.Description}, its planets and clouds kept to the sides so the middle is open for the road", (c, w, h) => Sky(c, w, h, look));
            yield return new SpriteAsset($"Stage_Road_{map}", StageMapArt.RoadWidth, StageMapArt.RoadHeight, $"road segment of the {map} map, 150 × 232 units, tiles vertically along the same centre line as Stage_Road", (c, w, h) => StageMapArt.Road(c, w, h, look.RoadGlow, look.RoadBand, look.RoadDots));
            // The canvas is taller than a normal segment by StartMargin, which gives the round end
            // its room; start: true has to go together with that extra height.
            yield return new SpriteAsset($"Stage_RoadStart_{map}", StageMapArt.RoadWidth, StageMapArt.RoadHeight + StageMapArt.StartMargin, $"first road segment of the {map} map: the road from stage 1, where it begins with a round end, reaching 40 units further down for it", (c, w, h) => StageMapArt.Road(c, w, h, look.RoadGlow, look.RoadBand, look.RoadDots, start: true));
            yield return new SpriteAsset($"Stage_RoadEnd_{map}", StageMapArt.RoadWidth, StageMapArt.RoadHeight, $"last road segment of the {map} map: the road up to stage 100 at (21, 87) units, where it ends in a ring of light", (c, w, h) => RoadEnd(c, w, h, look));
            yield return new SpriteAsset($"MapButton_{map}", 96, 96, $"stage button base of the {map} map (the story map keeps StageButton_Normal)", (c, w, h) => StageMapArt.ButtonBase(c, w, h, look.Button, cleared: false));
        }

        // The decorations have fixed names and sit outside the loop, because each map has its own
        // two motifs and not one motif in three colours.
        yield return new SpriteAsset("Road_Deco_Easy_Planet", 120, 120, "Easy road decoration (child 0 of a segment): a small mint planet in a cloud puff", (c, w, h) => CloudPlanet(c, w, h));
        // With three arguments this picks the public Cloud, which adds the star; the private
        // overload draws only the cloud body.
        yield return new SpriteAsset("Road_Deco_Easy_Cloud", 120, 120, "Easy road decoration (child 1 of a segment): a pastel cloud with a little star", (c, w, h) => Cloud(c, w, h));
        yield return new SpriteAsset("Road_Deco_Normal_Planet", 120, 120, "Normal road decoration (child 0 of a segment): a golden planet with a pink ring", (c, w, h) =>
            Draw.Planet(c, w / 2, h / 2, w * 0.22f, Palette.Butter, Palette.Dark(Palette.ButterDeep, 0.3f), band: Palette.Peach, ring: Palette.Pink, ringTilt: -24));
        yield return new SpriteAsset("Road_Deco_Normal_Comet", 120, 120, "Normal road decoration (child 1 of a segment): a small comet with a golden tail", (c, w, h) => Comet(c, w, h));
        yield return new SpriteAsset("Road_Deco_Hard_Planet", 120, 120, "Hard road decoration (child 0 of a segment): a cratered crimson planet with a coral ring", (c, w, h) => CraterPlanet(c, w, h));
        yield return new SpriteAsset("Road_Deco_Hard_Rock", 120, 120, "Hard road decoration (child 1 of a segment): a glowing rock with a fiery trail", (c, w, h) => Meteor(c, w, h));
        yield return new SpriteAsset("Map_Header_Shade", 1080, 300, "the shade behind a map's title: white, nearly opaque over the title's band, then fading to nothing, tinted by the map to its sky's top colour", (c, w, h) => HeaderShade(c, w, h));
    }

    /// <summary>
    /// Look is a record, so the comparisons with Easy and Normal below go by value, and a copy with
    /// equal fields gets the same props. A look that equals neither falls through to the Hard
    /// props, so a fourth map needs its own branch.
    /// </summary>
    public static void Sky(SKCanvas canvas, float w, float h, Look look)
    {
        // The middle colour sits at 55% of the height, which is 1056 px down on a 1920 px canvas.
        // This layer is opaque and has to come first, since everything after it is blended on top.
        using (var paint = Brushes.Linear(new SKPoint(0, 0), new SKPoint(0, h), [look.SkyTop, look.SkyMiddle, look.SkyBottom], [0, 0.55f, 1]))
        {
            canvas.DrawRect(0, 0, w, h, paint);
        }

        // Positions are fractions of the canvas, but prop sizes are given in pixels for a width of
        // 1080 and scaled by s: at 1080 s is 1, at 540 it is 0.5 and the 58 px planet becomes 29
        // px. Only the width counts, so circles stay round at other aspect ratios.
        var s = w / 1080;
        Draw.Nebula(canvas, new SKPoint(-w * 0.1f, h * 0.15f), new SKPoint(w * 0.25f, h * 0.95f), w * 0.32f, look.NebulaA, 8, look.Seed);
        Draw.Nebula(canvas, new SKPoint(w * 1.1f, h * 0.05f), new SKPoint(w * 0.8f, h * 0.8f), w * 0.3f, look.NebulaB, 7, look.Seed + 1);
        // This band crosses the middle where the road runs, so it gets half of NebulaA's alpha.
        // The division is on integers: 54 becomes 27 for Easy.
        Draw.Nebula(canvas, new SKPoint(w * 0.3f, h * 0.4f), new SKPoint(w * 0.7f, h * 0.65f), w * 0.22f, look.NebulaA.WithAlpha((byte)(look.NebulaA.Alpha / 2)), 5, look.Seed + 2);
        Draw.StarField(canvas, new SKRect(0, 0, w, h), 380, look.Seed + 3, s);

        // The props stand in the outer quarters; the road's zig-zag keeps to the middle half.
        if (look == Easy)
        {
            // The cloud centre is at 86 px on a 1080 px canvas and its discs span about -24 to 200
            // px, so it is cut by the left edge yet stays inside the outer quarter, which ends at
            // 270 px.
            CloudPuffs(canvas, w * 0.08f, h * 0.3f, 120 * s, Palette.Mint.WithAlpha(70));
            CloudPuffs(canvas, w * 0.93f, h * 0.62f, 140 * s, Palette.Sky.WithAlpha(60));
            Draw.Planet(canvas, w * 0.1f, h * 0.12f, 58 * s, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.35f), band: Palette.Light(Palette.Mint, 0.5f));
            Draw.Planet(canvas, w * 0.9f, h * 0.24f, 34 * s, Palette.Sky, Palette.Dark(Palette.SkyDeep, 0.35f));
            Draw.Planet(canvas, w * 0.88f, h * 0.88f, 104 * s, Palette.Light(Palette.Mint, 0.3f), Palette.Dark(Palette.MintDeep, 0.3f), band: Palette.Sky, ring: Palette.Cream, ringTilt: -16);
            Moon(canvas, w * 0.09f, h * 0.72f, 46 * s);
        }
        else if (look == Normal)
        {
            Draw.Planet(canvas, w * 0.12f, h * 0.14f, 70 * s, Palette.Butter, Palette.Dark(Palette.ButterDeep, 0.35f), band: Palette.Peach, ring: Palette.Pink, ringTilt: -20);
            Draw.Planet(canvas, w * 0.9f, h * 0.4f, 40 * s, Palette.Peach, Palette.Dark(Palette.Coral, 0.35f));
            Draw.Planet(canvas, w * 0.1f, h * 0.86f, 92 * s, Palette.Light(Palette.ButterDeep, 0.35f), Palette.Dark(Palette.ButterDeep, 0.4f), band: Palette.Cream, ring: Palette.Peach, ringTilt: 14);
            SkyArt.Comet(canvas, w * 0.8f, h * 0.08f, 150 * s, s);
            SkyArt.Comet(canvas, w * 0.86f, h * 0.7f, 110 * s, s);
        }
        else
        {
            Draw.Planet(canvas, w * 0.88f, h * 0.12f, 74 * s, Palette.Coral, Palette.Dark(Palette.PinkDeep, 0.45f), band: Palette.Light(Palette.Coral, 0.4f));
            Draw.Planet(canvas, w * 0.1f, h * 0.34f, 38 * s, Palette.Pink, Palette.Dark(Palette.PinkDeep, 0.4f));
            Draw.Planet(canvas, w * 0.14f, h * 0.88f, 100 * s, Palette.Mix(Palette.PinkDeep, Palette.Violet, 0.4f), Palette.Dark(Palette.Violet, 0.45f), band: Palette.Coral, ring: Palette.StarGold, ringTilt: -26);
            Swirl(canvas, w * 0.9f, h * 0.66f, 70 * s, Palette.PinkDeep);
        }
    }

    /// <summary>The last road segment: the road from the segment's bottom to stage 100, then a ring of light round it.</summary>
    public static void RoadEnd(SKCanvas canvas, float w, float h, Look look)
    {
        // Index 3 is used twice, here for the ring's centre and below as endAt for the road. The
        // two must stay equal, or the ring would no longer sit on the end of the road.
        var end = StageMapArt.RoadCentreLine[3];
        StageMapArt.Road(canvas, w, h, look.RoadGlow, look.RoadBand, look.RoadDots, endAt: 3);
        float px = StageMapArt.PixelsPerUnit;
        // Centre line points are in units, with x counted from the middle of the canvas and y
        // upwards from its bottom edge, hence the subtraction from h. The point (21, 87) lands 21
        // units right of the middle and 87 above the bottom, so 145 below the top of a 232 unit
        // segment.
        var x = w / 2 + end.X * px;
        var y = h - end.Y * px;
        Draw.Glow(canvas, x, y, 36 * px, look.RoadDots.WithAlpha(120));
        using (var ring = Brushes.Stroke(Palette.Light(look.Button, 0.4f).WithAlpha(230), 2.2f * px))
        {
            canvas.DrawCircle(x, y, 19 * px, ring);
        }

        using (var halo = Brushes.Stroke(look.RoadDots.WithAlpha(120), 5 * px))
        {
            // The halo follows the same 19 unit circle as the crisp ring and is drawn over it,
            // wider and blurred, so the ring seems to shine. The blur of 6 is in canvas pixels and
            // does not scale with PixelsPerUnit as the stroke widths do.
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            canvas.DrawCircle(x, y, 19 * px, halo);
        }

        using var gold = Brushes.Fill(Palette.StarGold);
        using var white = Brushes.Fill(Palette.StarWhite);
        // Eight sparkles stand 45° apart, starting at 22.5° so that none lies exactly on an axis.
        // Even ones are gold, larger and 27 units out; odd ones are white, smaller and 24 units
        // out.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4 + MathF.PI / 8;
            var r = (i % 2 == 0 ? 27 : 24) * px;
            using var sparkle = Shapes.Sparkle(x + MathF.Cos(angle) * r, y - MathF.Sin(angle) * r, (i % 2 == 0 ? 4.5f : 3f) * px);
            canvas.DrawPath(sparkle, i % 2 == 0 ? gold : white);
        }
    }

    public static void HeaderShade(SKCanvas canvas, float w, float h)
    {
        // On a 300 px canvas the alpha goes from 252 to 240 at 114 px, to 150 at 186 px and to 0
        // at the bottom, so no hard edge shows there. The colour is white throughout because
        // multiplying white by a tint gives exactly the tint.
        using var paint = Brushes.Linear(new SKPoint(0, 0), new SKPoint(0, h), [SKColors.White.WithAlpha(252), SKColors.White.WithAlpha(240), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0, 0.38f, 0.62f, 1]);
        canvas.DrawRect(0, 0, w, h, paint);
    }

    private static void CloudPuffs(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        // Offsets and radii are fractions of size. Each disc is drawn on its own, so the alpha
        // builds up where they overlap: two layers of 70 give about 121, which makes the cloud
        // denser towards its middle.
        foreach (var (dx, dy, r) in new[] { (-0.5f, 0.1f, 0.42f), (0f, -0.12f, 0.55f), (0.5f, 0.08f, 0.45f), (0.05f, 0.2f, 0.5f) })
        {
            using var puff = Brushes.Soft(color, size * 0.12f);
            canvas.DrawCircle(cx + dx * size, cy + dy * size, r * size, puff);
        }
    }

    private static void Moon(SKCanvas canvas, float cx, float cy, float r)
    {
        Draw.Glow(canvas, cx, cy, r * 1.8f, Palette.Cream.WithAlpha(90));
        using var body = new SKPath();
        body.AddCircle(cx, cy, r);
        using var bite = new SKPath();
        bite.AddCircle(cx + r * 0.45f, cy - r * 0.25f, r * 0.85f);
        // Cutting the bite out of the path, instead of painting over it, lets the glow and the sky
        // show through. The bite's centre is about 0.51 r to the upper right, and its 0.85 r
        // radius carries it past the rim there, leaving a crescent about 0.66 r thick at the lower
        // left.
        using var crescent = body.Op(bite, SKPathOp.Difference);
        using var fill = Brushes.Fill(Palette.Cream);
        canvas.DrawPath(crescent, fill);
    }

    private static void Swirl(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        Draw.Glow(canvas, cx, cy, r * 1.6f, color.WithAlpha(80));
        for (var i = 0; i < 3; i++)
        {
            // Each pass is lighter, fainter and smaller than the one before: alpha 170, 130, 90
            // and radius 1, 0.75, 0.5 of r.
            using var arc = Brushes.Stroke(Palette.Light(color, 0.2f * i).WithAlpha((byte)(170 - 40 * i)), r * 0.12f);
            arc.StrokeCap = SKStrokeCap.Round;
            var rr = r * (1f - 0.25f * i);
            // The rectangle is squashed to 45% of its width, so the arcs look like a disc seen at
            // a slant. Each arc sweeps 240° and leaves a gap of 120°, and starting 40° later each
            // time staggers the gaps into a spiral.
            canvas.DrawArc(new SKRect(cx - rr, cy - rr * 0.45f, cx + rr, cy + rr * 0.45f), 200 + 40 * i, 240, false, arc);
        }

        using var core = Brushes.Fill(Palette.Ink);
        canvas.DrawCircle(cx, cy, r * 0.18f, core);
    }

    public static void CloudPlanet(SKCanvas canvas, float w, float h)
    {
        Draw.Planet(canvas, w * 0.5f, h * 0.44f, w * 0.2f, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.3f), band: Palette.Light(Palette.Mint, 0.5f));
        // The cloud comes after the planet to cover its lower part: at 120 px the planet reaches
        // down to about 77 px and the cloud's top is at about 57 px.
        Cloud(canvas, w * 0.5f, h * 0.66f, w * 0.5f, Palette.Cream);
    }

    public static void Cloud(SKCanvas canvas, float w, float h)
    {
        Cloud(canvas, w * 0.5f, h * 0.55f, w * 0.62f, Palette.Light(Palette.Sky, 0.4f));
        using var star = Shapes.Sparkle(w * 0.72f, h * 0.3f, w * 0.09f);
        using var gold = Brushes.Fill(Palette.StarGold);
        canvas.DrawPath(star, gold);
    }

    private static void Cloud(SKCanvas canvas, float cx, float cy, float width, SKColor color)
    {
        using var path = new SKPath();
        // The circles span exactly from -0.5 to 0.5 of width (-0.3 - 0.2 on the left, 0.36 + 0.14
        // on the right), so width is the true width of the cloud before its outline. Keep that
        // when moving a circle.
        foreach (var (dx, dy, r) in new[] { (-0.3f, 0.04f, 0.2f), (-0.06f, -0.1f, 0.27f), (0.2f, -0.02f, 0.22f), (0.36f, 0.08f, 0.14f), (0f, 0.1f, 0.2f) })
        {
            path.AddCircle(cx + dx * width, cy + dy * width, r * width);
        }

        // Simplify merges the circles into one contour; without it the ink outline would also run
        // through the inside of the cloud. It returns null when it fails, and then a copy of the
        // unmerged path is used, so that path and shape are separate objects for their two using
        // declarations.
        using var shape = path.Simplify() ?? new SKPath(path);
        Draw.Candy(canvas, shape, color, Palette.Dark(color, 0.15f), 2, 2.5f, Palette.InkSoft);
    }

    public static void Comet(SKCanvas canvas, float w, float h)
    {
        var x = w * 0.32f;
        var y = h * 0.66f;
        // Null stops spread the two colours evenly from head to tip. The tail goes first so that
        // the glow and the head cover its blunt base.
        Trail(canvas, x, y, new SKPoint(w * 0.95f, h * 0.12f), 8, [Palette.StarGold.WithAlpha(230), Palette.Peach.WithAlpha(0)], null);
        Draw.Glow(canvas, x, y, w * 0.22f, Palette.StarGold.WithAlpha(160));
        using var head = Brushes.Fill(Palette.Cream);
        canvas.DrawCircle(x, y, w * 0.09f, head);
        using var ink = Brushes.Stroke(Palette.ButterDeep, 2.5f);
        canvas.DrawCircle(x, y, w * 0.09f, ink);
    }

    /// <summary>A tail from (<paramref name="x"/>, <paramref name="y"/>) to <paramref name="end"/>, <paramref name="width"/>
    /// pixels either side of the head, fading along <paramref name="colors"/>.</summary>
    private static void Trail(SKCanvas canvas, float x, float y, SKPoint end, float width, SKColor[] colors, float[]? stops)
    {
        using var tail = new SKPath();
        // The base runs from upper left to lower right, which is crosswise only for a tail going
        // to the upper right or lower left. A tail towards the lower right would collapse into a
        // sliver. With a width of 8 the base reaches about 11.3 px from the centre, which the
        // comet's 10.8 px head and its outline just hide.
        tail.MoveTo(x - width, y - width);
        tail.LineTo(end);
        tail.LineTo(x + width, y + width);
        tail.Close();
        using var paint = Brushes.Linear(new SKPoint(x, y), end, colors, stops);
        canvas.DrawPath(tail, paint);
    }

    public static void CraterPlanet(SKCanvas canvas, float w, float h)
    {
        var r = w * 0.22f;
        Draw.Planet(canvas, w / 2, h / 2, r, Palette.Coral, Palette.Dark(Palette.PinkDeep, 0.5f), ring: Palette.Peach, ringTilt: 20);
        using var crater = Brushes.Fill(Palette.Dark(Palette.PinkDeep, 0.35f).WithAlpha(120));
        // Both craters are placed in fractions of r and must stay within the disc; the farthest
        // corner, at (0.45, 0.55) of r in the other one, is about 0.71 r from the centre.
        canvas.DrawOval(new SKRect(w / 2 - r * 0.5f, h / 2 - r * 0.1f, w / 2 - r * 0.1f, h / 2 + r * 0.2f), crater);
        canvas.DrawOval(new SKRect(w / 2 + r * 0.15f, h / 2 - r * 0.55f, w / 2 + r * 0.45f, h / 2 - r * 0.32f), crater);
    }

    public static void Meteor(SKCanvas canvas, float w, float h)
    {
        var x = w * 0.38f;
        var y = h * 0.62f;
        Trail(canvas, x, y, new SKPoint(w * 0.95f, h * 0.1f), 8, [Palette.Coral.WithAlpha(230), Palette.StarGold.WithAlpha(120), Palette.PinkDeep.WithAlpha(0)], [0, 0.4f, 1]);
        Draw.Glow(canvas, x, y, w * 0.24f, Palette.Coral.WithAlpha(150));
        using var rock = new SKPath();
        // The fixed seed gives the same rock on every build. One number is drawn per corner, so
        // changing the corner count or adding a draw changes its shape.
        var random = new DeterministicRandom(91);
        for (var i = 0; i < 7; i++)
        {
            // The seven angles rise in even steps of about 51° and only the distance varies, from
            // 12 to 16.8 px at 120 px, so the outline is jagged but cannot cross itself.
            var a = i * MathF.Tau / 7;
            var rr = w * random.Range(0.1f, 0.14f);
            var px = x + MathF.Cos(a) * rr;
            var py = y + MathF.Sin(a) * rr;
            if (i == 0) rock.MoveTo(px, py);
            else rock.LineTo(px, py);
        }

        rock.Close();
        Draw.Candy(canvas, rock, Palette.Mix(Palette.Coral, Palette.Violet, 0.35f), Palette.Dark(Palette.Violet, 0.3f), 2, 2.5f, Palette.Ink);
    }
}
