/*
 * Paints six boss characters and lists them as sprite records for an asset bundle. Each painter
 * works from back to front, usually starting with a soft glow, and relies on later shapes to hide
 * the joints of earlier ones, so reordering steps changes the picture. Geometry is given as
 * fractions of the width and height, directly or through a head radius, so a painter can also run
 * at other sizes. The mood argument alters the face only; Sprites leaves it out, so the bundle
 * pictures show each painter's default.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The six boss stage buttons of the story map. Each boss is round and friendly rather than
/// scary: they obstruct the board, but they are the player's playful rivals.
/// </summary>
internal static class BossArt
{
    /// <summary>
    /// The names become entry names in the bundle, where BundleWriter throws on a duplicate, and
    /// the order here is the order of the entries. The lambdas are needed because a method with an
    /// optional mood parameter does not convert directly to the three-argument paint delegate.
    /// </summary>
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("BossStage1_TeddyBear_Button", 120, 120, "boss stage 10: the Snow Teddybear, a white bear head with a knitted hat and a snowflake", (c, w, h) => TeddyBear(c, w, h));
        yield return new SpriteAsset("BossStage2_Rhinoceros_Button", 126, 174, "boss stage 20: the Rhinoceros, a chubby lavender rhino holding a flask (42 × 58 units)", (c, w, h) => Rhinoceros(c, w, h));
        yield return new SpriteAsset("BossStage3_Hikikomori_Button", 231, 171, "boss stage 30: the Hikikomori, peeking from under a starry blanket beside a glowing game screen (77 × 57 units)", (c, w, h) => Hikikomori(c, w, h));
        yield return new SpriteAsset("BossStage4_Android_Button", 120, 120, "boss stage 40: the Android, a round mint robot head with a screen face", (c, w, h) => Android(c, w, h));
        yield return new SpriteAsset("BossStage5_Shapa_Button", 174, 150, "boss stage 50: Shapa, a pink pencil-sharpener creature with a crank (58 × 50 units)", (c, w, h) => Shapa(c, w, h));
        yield return new SpriteAsset("BossStage6_RomiDal_Button", 162, 174, "boss stage 60: RomiDal, a full-moon bunny with long ears (54 × 58 units)", (c, w, h) => RomiDal(c, w, h));
    }

    private static SKPaint Ink(float width) => Brushes.Stroke(Palette.Ink, width);

    /// <summary>
    /// Everything hangs on the head's centre and radius r. At 120 × 120 the centre is (60, 67.2)
    /// and r is 40.8; the centre sits below the middle to make room for the hat and pompom.
    /// </summary>
    public static void TeddyBear(SKCanvas canvas, float w, float h, Mood mood = Mood.Default)
    {
        var cx = w / 2;
        var cy = h * 0.56f;
        var r = w * 0.34f;
        var line = w * 0.022f;
        Draw.Glow(canvas, cx, cy, w * 0.5f, Palette.Sky.WithAlpha(150));
        var fur = new SKColor(0xF7, 0xFB, 0xFF);
        // The ears come before the head, which then covers their inner part so that they seem to
        // grow from behind it. The sign of side mirrors the offset.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Shapes.Circle(cx + side * r * 0.78f, cy - r * 0.78f, r * 0.34f);
            Draw.Candy(canvas, ear, fur, Palette.Sky, 0, line, Palette.Ink);
            using var inner = Brushes.Fill(Palette.Pink);
            canvas.DrawCircle(cx + side * r * 0.78f, cy - r * 0.78f, r * 0.17f, inner);
        }

        using (var head = Shapes.Circle(cx, cy, r))
        {
            Draw.Candy(canvas, head, fur, Palette.Sky, 0, line, Palette.Ink);
        }

        // Knitted hat with a pompom.
        using (var hat = new SKPath())
        {
            // One curve makes the crown and closing the path makes a straight lower edge. The
            // curve peaks at about 1.04 r above the head's centre, well short of its control
            // points at 1.25 r, so the pompom centred at 1.1 r sits right on top.
            hat.MoveTo(cx - r * 0.82f, cy - r * 0.42f);
            hat.CubicTo(cx - r * 0.8f, cy - r * 1.25f, cx + r * 0.8f, cy - r * 1.25f, cx + r * 0.82f, cy - r * 0.42f);
            hat.Close();
            Draw.Candy(canvas, hat, Palette.SkyDeep, Palette.Dark(Palette.SkyDeep, 0.3f), 0, line, Palette.Ink);
            // The brim spans 0.55 r to 0.33 r above the centre and so hides the hat's straight
            // lower edge at 0.42 r.
            using var brim = Shapes.RoundBox(new SKRect(cx - r * 0.9f, cy - r * 0.55f, cx + r * 0.9f, cy - r * 0.33f), r * 0.1f);
            Draw.Candy(canvas, brim, Palette.Cream, Palette.Gray, 0, line, Palette.Ink);
            using var pompom = Shapes.Circle(cx, cy - r * 1.1f, r * 0.18f);
            Draw.Candy(canvas, pompom, Palette.Cream, Palette.Gray, 0, line, Palette.Ink);
        }

        using (var muzzle = Brushes.Fill(Palette.Cream))
        {
            // Drawn before the nose and mouth, which both lie on this pale patch.
            canvas.DrawOval(new SKRect(cx - r * 0.36f, cy + r * 0.12f, cx + r * 0.36f, cy + r * 0.56f), muzzle);
        }

        Faces.Eye(canvas, cx - r * 0.38f, cy - r * 0.05f, r * 0.13f, mood, Palette.Ink, -1);
        Faces.Eye(canvas, cx + r * 0.38f, cy - r * 0.05f, r * 0.13f, mood, Palette.Ink, 1);
        Faces.Cheeks(canvas, cx, cy + r * 0.25f, r * 0.6f, r * 0.14f);
        using (var nose = Brushes.Fill(Palette.Ink))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.11f, cy + r * 0.16f, cx + r * 0.11f, cy + r * 0.29f), nose);
        }

        Faces.Mouth(canvas, cx, cy + r * 0.36f, r * 0.16f, mood, Palette.Ink);
        Snowflake(canvas, w * 0.84f, h * 0.84f, w * 0.1f);
    }

    /// <summary>
    /// Draws a six-armed flake from three full-length strokes through the centre (x, y), each
    /// reaching r to both sides.
    /// </summary>
    private static void Snowflake(SKCanvas canvas, float x, float y, float r)
    {
        using var stroke = Brushes.Stroke(SKColors.White, r * 0.22f);
        using var outline = Brushes.Stroke(Palette.SkyDeep, r * 0.42f);
        // All the blue strokes go down before any white one. Finishing one line at a time would
        // let a later outline cut across the white centre. With r = 12 the widths are about 5 and
        // 2.6 pixels, so roughly 1.2 pixels of blue show on each side.
        foreach (var paint in new[] { outline, stroke })
        {
            for (var i = 0; i < 3; i++)
            {
                // Steps of 60 degrees: 0, 60 and 120. Each line also covers the opposite
                // direction, so three lines give all six arms.
                var a = i * MathF.PI / 3;
                canvas.DrawLine(x - r * MathF.Cos(a), y - r * MathF.Sin(a), x + r * MathF.Cos(a), y + r * MathF.Sin(a), paint);
            }
        }
    }

    /// <summary>
    /// Builds the body first and the head last, so the head overlaps the top of the body and the
    /// feet of the ears. No mouth is drawn, so the mood reaches the eyes only.
    /// </summary>
    public static void Rhinoceros(SKCanvas canvas, float w, float h, Mood mood = Mood.Default)
    {
        var cx = w / 2;
        var line = w * 0.022f;
        var skin = new SKColor(0xC9, 0xC0, 0xE8);
        var deep = Palette.Dark(skin, 0.3f);
        Draw.Glow(canvas, cx, h * 0.55f, w * 0.55f, Palette.NebulaViolet.WithAlpha(120));

        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(w * 0.12f, h * 0.5f, w * 0.88f, h * 0.96f));
            Draw.Candy(canvas, body, skin, deep, 0, line, Palette.Ink);
            using var belly = Brushes.Fill(Palette.Light(skin, 0.5f));
            canvas.DrawOval(new SKRect(w * 0.28f, h * 0.62f, w * 0.72f, h * 0.92f), belly);
        }

        // A little flask held in front of the belly, bubbling.
        using (var flask = new SKPath())
        {
            var fx = cx;
            var fy = h * 0.8f;
            // Traces the flask clockwise or back along its sides from a narrow neck, 0.1 w wide,
            // to a base 0.3 w wide, with a curve rounding the bottom.
            flask.MoveTo(fx - w * 0.05f, fy - h * 0.09f);
            flask.LineTo(fx - w * 0.05f, fy - h * 0.04f);
            flask.LineTo(fx - w * 0.15f, fy + h * 0.07f);
            flask.QuadTo(fx, fy + h * 0.11f, fx + w * 0.15f, fy + h * 0.07f);
            flask.LineTo(fx + w * 0.05f, fy - h * 0.04f);
            flask.LineTo(fx + w * 0.05f, fy - h * 0.09f);
            flask.Close();
            using var glass = Brushes.Fill(Palette.Light(Palette.Sky, 0.4f));
            canvas.DrawPath(flask, glass);
            canvas.Save();
            canvas.ClipPath(flask, SKClipOperation.Intersect, true);
            using var potion = Brushes.Fill(Palette.MintDeep);
            // A plain rectangle, wider and deeper than the flask, that the clip cuts to the glass.
            // Its top edge is the liquid level, so moving that edge fills or empties the flask.
            canvas.DrawRect(fx - w * 0.2f, fy + h * 0.01f, w * 0.4f, h * 0.12f, potion);
            canvas.Restore();
            // Stroked after the clip is lifted, so the outline keeps its full width and covers the
            // edge of the potion.
            canvas.DrawPath(flask, Ink(line * 0.8f));
            using var bubble = Brushes.Stroke(Palette.MintDeep, line * 0.7f);
            // Both bubbles float in the narrow space between the flask's neck and the underside of
            // the head, which is drawn later and would cover them if they were moved much higher.
            canvas.DrawCircle(fx + w * 0.07f, fy - h * 0.13f, w * 0.025f, bubble);
            canvas.DrawCircle(fx - w * 0.02f, fy - h * 0.17f, w * 0.018f, bubble);
        }

        foreach (var side in new[] { -1, 1 })
        {
            using var arm = new SKPath();
            // The arms lie over the body and belly and stop 0.12 w short of the centre line, which
            // leaves 0.24 w, about 30 pixels at full size, for the flask between them.
            arm.AddOval(new SKRect(cx + side * w * 0.2f - w * 0.08f, h * 0.72f, cx + side * w * 0.2f + w * 0.08f, h * 0.82f));
            Draw.Candy(canvas, arm, skin, deep, 0, line, Palette.Ink);
        }

        var hy = h * 0.38f;
        var hr = w * 0.36f;
        foreach (var side in new[] { -1, 1 })
        {
            // Each ear turns about its own centre, 0.75 hr above the head's centre, so tilting
            // does not move it. Opposite signs of 25 degrees make the pair symmetrical.
            using var ear = Shapes.TiltedOval(new SKRect(cx + side * hr * 0.75f - hr * 0.2f, hy - hr * 1.0f, cx + side * hr * 0.75f + hr * 0.2f, hy - hr * 0.5f),
                side * 25, cx + side * hr * 0.75f, hy - hr * 0.75f);
            Draw.Candy(canvas, ear, skin, deep, 0, line, Palette.Ink);
        }

        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(cx - hr, hy - hr * 0.9f, cx + hr, hy + hr * 0.85f));
            Draw.Candy(canvas, head, skin, deep, 0, line, Palette.Ink);
        }

        using (var snout = new SKPath())
        {
            snout.AddOval(new SKRect(cx - hr * 0.55f, hy + hr * 0.05f, cx + hr * 0.55f, hy + hr * 0.7f));
            using var fill = Brushes.Fill(Palette.Light(skin, 0.35f));
            canvas.DrawPath(snout, fill);
            canvas.DrawPath(snout, Ink(line * 0.8f));
        }

        using (var horn = new SKPath())
        {
            // The horn's base overlaps the top of the snout, so it has to follow the snout. The
            // tip is 0.12 hr right of centre, which makes the horn lean a little.
            horn.MoveTo(cx - hr * 0.2f, hy + hr * 0.12f);
            horn.QuadTo(cx - hr * 0.05f, hy - hr * 0.55f, cx + hr * 0.12f, hy - hr * 0.62f);
            horn.QuadTo(cx + hr * 0.12f, hy - hr * 0.2f, cx + hr * 0.22f, hy + hr * 0.12f);
            horn.Close();
            Draw.Candy(canvas, horn, Palette.Cream, Palette.Peach, 0, line, Palette.Ink);
        }

        using (var nostril = Brushes.Fill(Palette.Ink))
        {
            canvas.DrawCircle(cx - hr * 0.2f, hy + hr * 0.42f, hr * 0.05f, nostril);
            canvas.DrawCircle(cx + hr * 0.2f, hy + hr * 0.42f, hr * 0.05f, nostril);
        }

        Faces.Eye(canvas, cx - hr * 0.55f, hy - hr * 0.15f, hr * 0.12f, mood, Palette.Ink, -1);
        Faces.Eye(canvas, cx + hr * 0.55f, hy - hr * 0.15f, hr * 0.12f, mood, Palette.Ink, 1);
        Faces.Cheeks(canvas, cx, hy + hr * 0.2f, hr * 0.72f, hr * 0.13f);
    }

    /// <summary>
    /// Draws the screen, then the blanket over it, then the face inside a dark opening. Only the
    /// Happy mood has a face of its own; any other value gives the sideways glance.
    /// </summary>
    public static void Hikikomori(SKCanvas canvas, float w, float h, Mood mood = Mood.Default)
    {
        var line = h * 0.02f;
        Draw.Glow(canvas, w * 0.42f, h * 0.58f, w * 0.45f, Palette.NebulaPink.WithAlpha(100));

        // The glowing screen in front, on the right.
        var screen = new SKRect(w * 0.64f, h * 0.46f, w * 0.92f, h * 0.74f);
        Draw.Glow(canvas, screen.MidX, screen.MidY, w * 0.22f, Palette.NebulaTeal.WithAlpha(140));
        // The screen starts at 0.64 w while the blanket reaches about 0.68 w, so it must be
        // painted first for the blanket to overlap its left edge.
        using (var frame = Shapes.RoundBox(screen, h * 0.03f))
        {
            Draw.Candy(canvas, frame, Palette.GrayDeep, Palette.InkSoft, 0, line, Palette.Ink);
            using var glass = Brushes.Vertical(screen.Top, screen.Bottom, Palette.Light(Palette.NebulaTeal, 0.4f), Palette.NebulaTeal);
            canvas.DrawRoundRect(SKRect.Inflate(screen, -h * 0.025f, -h * 0.025f), h * 0.015f, h * 0.015f, glass);
            using var pixel = Brushes.Fill(Palette.Pink);
            canvas.DrawRect(screen.MidX - h * 0.05f, screen.MidY - h * 0.02f, h * 0.04f, h * 0.04f, pixel);
            using var pixel2 = Brushes.Fill(Palette.StarGold);
            canvas.DrawRect(screen.MidX + h * 0.03f, screen.MidY + h * 0.01f, h * 0.03f, h * 0.03f, pixel2);
        }

        using (var stand = Brushes.Fill(Palette.InkSoft))
        {
            canvas.DrawRoundRect(new SKRect(screen.MidX - w * 0.08f, screen.Bottom, screen.MidX + w * 0.08f, screen.Bottom + h * 0.05f), h * 0.02f, h * 0.02f, stand);
        }

        // The blanket dome with the shy pair of eyes looking out.
        using var blanket = new SKPath();
        // Two cubic curves meet at the top (0.4 w, 0.08 h) with level tangents, which keeps the
        // dome smooth there. The last curve sags slightly to give a soft hem.
        blanket.MoveTo(w * 0.06f, h * 0.92f);
        blanket.CubicTo(w * 0.04f, h * 0.3f, w * 0.22f, h * 0.08f, w * 0.4f, h * 0.08f);
        blanket.CubicTo(w * 0.58f, h * 0.08f, w * 0.7f, h * 0.35f, w * 0.68f, h * 0.92f);
        blanket.QuadTo(w * 0.37f, h * 0.98f, w * 0.06f, h * 0.92f);
        blanket.Close();
        Draw.Candy(canvas, blanket, Palette.LavenderDeep, Palette.Violet, 0, line, Palette.Ink);
        canvas.Save();
        // Stays in force for the stars, the dark opening and the eyes, until the restore after the
        // mood branch, so none of them can spill past the blanket.
        canvas.ClipPath(blanket, SKClipOperation.Intersect, true);
        using (var stars = Brushes.Fill(Palette.StarGold.WithAlpha(200)))
        {
            foreach (var (x, y) in new[] { (0.2f, 0.35f), (0.52f, 0.3f), (0.15f, 0.7f), (0.55f, 0.78f), (0.36f, 0.86f) })
            {
                using var star = Shapes.Star(w * x, h * y, h * 0.045f, h * 0.02f);
                canvas.DrawPath(star, stars);
            }
        }

        var gap = new SKRect(w * 0.22f, h * 0.42f, w * 0.6f, h * 0.62f);
        using (var dark = Brushes.Fill(new SKColor(0x24, 0x1E, 0x55)))
        {
            canvas.DrawOval(gap, dark);
        }

        if (mood == Mood.Happy)
        {
            // Smiling eyes: two bright arcs in the dark, and a blush under them.
            using var smile = Brushes.Stroke(Palette.StarWhite, h * 0.022f);
            foreach (var x in new[] { gap.MidX - h * 0.075f, gap.MidX + h * 0.075f })
            {
                using var arc = new SKPath();
                arc.MoveTo(x - h * 0.035f, gap.MidY + h * 0.015f);
                // The curve passes halfway between its ends and its control point, so it peaks
                // 0.015 h above the middle and rises 0.03 h in all, about 5 pixels at full size.
                arc.QuadTo(x, gap.MidY - h * 0.045f, x + h * 0.035f, gap.MidY + h * 0.015f);
                canvas.DrawPath(arc, smile);
            }

            Faces.Cheeks(canvas, gap.MidX, gap.MidY + h * 0.05f, h * 0.11f, h * 0.03f);
        }
        else
        {
            using (var eyes = Brushes.Fill(Palette.StarWhite))
            {
                canvas.DrawOval(new SKRect(gap.MidX - h * 0.11f, gap.MidY - h * 0.04f, gap.MidX - h * 0.04f, gap.MidY + h * 0.04f), eyes);
                canvas.DrawOval(new SKRect(gap.MidX + h * 0.04f, gap.MidY - h * 0.04f, gap.MidX + h * 0.11f, gap.MidY + h * 0.04f), eyes);
            }

            // The eyes are centred 0.075 h left and right of the middle, but the pupils sit at
            // -0.06 h and +0.09 h. Both are thus shifted 0.015 h to the right, towards the screen.
            using var pupils = Brushes.Fill(Palette.Ink);
            // Looking sideways at the screen.
            canvas.DrawCircle(gap.MidX - h * 0.06f, gap.MidY + h * 0.005f, h * 0.022f, pupils);
            canvas.DrawCircle(gap.MidX + h * 0.09f, gap.MidY + h * 0.005f, h * 0.022f, pupils);
        }

        canvas.Restore();
        using var fold = Brushes.Stroke(Palette.Dark(Palette.Violet, 0.2f), line * 0.8f);
        // Angles run clockwise from three o'clock, so 200 degrees plus a sweep of 140 passes over
        // the top and gives a crease above the opening. It lies outside the dark oval, on the
        // blanket.
        canvas.DrawArc(new SKRect(gap.Left - h * 0.04f, gap.Top - h * 0.05f, gap.Right + h * 0.04f, gap.Bottom + h * 0.05f), 200, 140, false, fold);
        // Starting one line width in from the left keeps the outline from being cut off by the
        // picture's edge. Drawn last, the pillow covers the blanket's lower left corner.
        using var pillow = Shapes.RoundBox(new SKRect(w * 0.0f + line, h * 0.78f, w * 0.2f, h * 0.95f), h * 0.06f);
        Draw.Candy(canvas, pillow, Palette.Pink, Palette.PinkDeep, 0, line, Palette.Ink);
    }

    /// <summary>
    /// Draws its own screen face instead of using the Faces helpers, so the mood is tested here:
    /// Happy gets the beaming face, any other value the calm one.
    /// </summary>
    public static void Android(SKCanvas canvas, float w, float h, Mood mood = Mood.Default)
    {
        var cx = w / 2;
        var cy = h * 0.56f;
        var line = w * 0.022f;
        Draw.Glow(canvas, cx, cy, w * 0.5f, Palette.Mint.WithAlpha(140));
        using (var antenna = Ink(line))
        {
            // The rod ends just inside the head at the bottom and inside the ball at the top; both
            // are drawn later and hide its ends.
            canvas.DrawLine(cx, cy - h * 0.3f, cx, cy - h * 0.42f, antenna);
        }

        using (var ball = Shapes.Circle(cx, cy - h * 0.44f, w * 0.06f))
        {
            Draw.Candy(canvas, ball, Palette.Pink, Palette.PinkDeep, 0, line, Palette.Ink);
        }

        foreach (var side in new[] { -1, 1 })
        {
            // The bolts span 0.32 w to 0.44 w from the centre and the head reaches 0.36 w, so the
            // head covers their inner third.
            using var bolt = Shapes.RoundBox(new SKRect(cx + side * w * 0.38f - w * 0.06f, cy - h * 0.08f, cx + side * w * 0.38f + w * 0.06f, cy + h * 0.1f), w * 0.03f);
            Draw.Candy(canvas, bolt, Palette.GrayDeep, Palette.InkSoft, 0, line, Palette.Ink);
        }

        using (var head = Shapes.RoundBox(new SKRect(cx - w * 0.36f, cy - h * 0.31f, cx + w * 0.36f, cy + h * 0.31f), w * 0.2f))
        {
            Draw.Candy(canvas, head, Palette.Mint, Palette.MintDeep, 0, line, Palette.Ink);
        }

        var screen = new SKRect(cx - w * 0.26f, cy - h * 0.17f, cx + w * 0.26f, cy + h * 0.18f);
        using (var face = Brushes.Vertical(screen.Top, screen.Bottom, new SKColor(0x2A, 0x26, 0x6A), new SKColor(0x18, 0x15, 0x45)))
        {
            canvas.DrawRoundRect(screen, w * 0.1f, w * 0.1f, face);
        }

        using var glowEyes = Brushes.Stroke(Palette.NebulaTeal, w * 0.045f);
        // This branch draws a complete face and returns, so the calm eyes and mouth below are
        // never drawn on top of it.
        if (mood == Mood.Happy)
        {
            // Beaming: the screen shows heart eyes, pink cheeks and a wide open smile.
            using var hearts = Brushes.Fill(Palette.NebulaTeal);
            foreach (var side in new[] { -1, 1 })
            {
                using var heart = Shapes.Heart(cx + side * w * 0.12f, cy - h * 0.03f, w * 0.11f);
                canvas.DrawPath(heart, hearts);
            }

            using var blush = Brushes.Fill(Palette.Pink.WithAlpha(150));
            canvas.DrawOval(new SKRect(cx - w * 0.23f, cy + h * 0.04f, cx - w * 0.15f, cy + h * 0.09f), blush);
            canvas.DrawOval(new SKRect(cx + w * 0.15f, cy + h * 0.04f, cx + w * 0.23f, cy + h * 0.09f), blush);
            using var open = new SKPath();
            // Sweeping from 0 through 180 degrees takes the lower half of the oval, and closing it
            // adds the flat upper lip. The visible mouth therefore starts at the oval's middle,
            // 0.065 h below cy, not at its top.
            open.AddArc(new SKRect(cx - w * 0.08f, cy + h * 0.0f, cx + w * 0.08f, cy + h * 0.13f), 0, 180);
            open.Close();
            using var fill = Brushes.Fill(Palette.Pink);
            canvas.DrawPath(open, fill);
            return;
        }

        foreach (var side in new[] { -1, 1 })
        {
            // An arc over the top, from 200 to 340 degrees, gives arched eyes. The mouth below
            // uses 20 to 160 degrees, which runs along the bottom and curves the other way.
            canvas.DrawArc(new SKRect(cx + side * w * 0.12f - w * 0.06f, cy - h * 0.07f, cx + side * w * 0.12f + w * 0.06f, cy + h * 0.03f), 200, 140, false, glowEyes);
        }

        using var mouth = Brushes.Stroke(Palette.Pink, w * 0.035f);
        canvas.DrawArc(new SKRect(cx - w * 0.07f, cy + h * 0.01f, cx + w * 0.07f, cy + h * 0.11f), 20, 140, false, mouth);
    }

    /// <summary>
    /// Unlike the other bosses this one defaults to the Happy mood, so its bundle picture is the
    /// cheerful version.
    /// </summary>
    public static void Shapa(SKCanvas canvas, float w, float h, Mood mood = Mood.Happy)
    {
        var line = h * 0.022f;
        Draw.Glow(canvas, w * 0.45f, h * 0.55f, w * 0.45f, Palette.NebulaPink.WithAlpha(110));

        // The crank on the right: an arm and a round knob.
        using (var arm = Brushes.Stroke(Palette.Ink, h * 0.075f))
        {
            canvas.DrawLine(w * 0.72f, h * 0.45f, w * 0.88f, h * 0.3f, arm);
        }

        // Repeats the same line with a thinner grey stroke over the ink one. At a height of 150
        // the widths are 6 and 11.25 pixels, leaving an ink rim of about 2.6 pixels on each side.
        using (var armFill = Brushes.Stroke(Palette.GrayDeep, h * 0.04f))
        {
            canvas.DrawLine(w * 0.72f, h * 0.45f, w * 0.88f, h * 0.3f, armFill);
        }

        using (var knob = Shapes.Circle(w * 0.89f, h * 0.26f, h * 0.07f))
        {
            Draw.Candy(canvas, knob, Palette.Butter, Palette.ButterDeep, 0, line, Palette.Ink);
        }

        var body = new SKRect(w * 0.1f, h * 0.22f, w * 0.74f, h * 0.9f);
        using (var box = Shapes.RoundBox(body, h * 0.16f))
        {
            Draw.Candy(canvas, box, Palette.Pink, Palette.PinkDeep, h * 0.03f, line, Palette.Ink);
        }

        // Covers the foot of the crank, which starts just inside the body's right edge, so the arm
        // seems to turn on this hub.
        using (var hub = Shapes.Circle(w * 0.72f, h * 0.46f, h * 0.06f))
        {
            Draw.Candy(canvas, hub, Palette.Gray, Palette.GrayDeep, 0, line, Palette.Ink);
        }

        // A pencil pushed into the hole on the left side.
        canvas.Save();
        // A negative angle turns anticlockwise on screen, so the pencil's outer end dips. That end
        // starts left of x = 0 and is cut off by the picture's edge.
        canvas.RotateDegrees(-12, w * 0.12f, h * 0.42f);
        using (var pencil = Brushes.Fill(Palette.Butter))
        {
            canvas.DrawRect(w * -0.02f, h * 0.37f, w * 0.16f, h * 0.09f, pencil);
        }

        using (var ink = Ink(line * 0.8f))
        {
            canvas.DrawRect(w * -0.02f, h * 0.37f, w * 0.16f, h * 0.09f, ink);
        }

        canvas.Restore();
        using (var hole = Brushes.Fill(Palette.Dark(Palette.PinkDeep, 0.4f)))
        {
            // Drawn after the pencil and outside its rotation. The hole reaches 0.18 w and the
            // pencil stops near 0.14 w, so it swallows the pencil's inner end.
            canvas.DrawOval(new SKRect(w * 0.08f, h * 0.34f, w * 0.18f, h * 0.5f), hole);
        }

        // The body's middle is at 0.42 w; the extra 0.03 w moves the face to 0.45 w, away from the
        // hole on the left.
        var fx = (body.Left + body.Right) / 2 + w * 0.03f;
        Faces.Face(canvas, fx, h * 0.6f, w * 0.3f, mood, Palette.Ink);
        using var shavings = Brushes.Fill(Palette.Peach);
        canvas.DrawOval(new SKRect(w * 0.2f, h * 0.86f, w * 0.34f, h * 0.94f), shavings);
    }

    /// <summary>
    /// Uses the moon's disc as the head, low in the picture because the ears need the upper part.
    /// At full size cy is about 108 and the untilted ears reach up to about y = 6.
    /// </summary>
    public static void RomiDal(SKCanvas canvas, float w, float h, Mood mood = Mood.Default)
    {
        var cx = w / 2;
        var cy = h * 0.62f;
        var r = w * 0.36f;
        var line = w * 0.022f;
        Draw.Glow(canvas, cx, cy, w * 0.55f, Palette.StarGold.WithAlpha(130));
        foreach (var side in new[] { -1, 1 })
        {
            var ex = cx + side * r * 0.42f;
            // Ears go first: their lower ends lie inside the moon's outline, and the moon then
            // hides them. Both ovals of an ear turn about a foot 0.7 r above the centre, 12
            // degrees outwards on each side.
            BunnyEar(canvas, new SKRect(ex - r * 0.2f, cy - r * 1.75f, ex + r * 0.2f, cy - r * 0.55f),
                new SKRect(ex - r * 0.09f, cy - r * 1.6f, ex + r * 0.09f, cy - r * 0.75f), side * 12, ex, cy - r * 0.7f, line);
        }

        using (var moon = Shapes.Circle(cx, cy, r))
        {
            Draw.Candy(canvas, moon, Palette.Butter, Palette.ButterDeep, 0, line, Palette.Ink);
            canvas.Save();
            // Keeps the craters on the disc if they are moved or enlarged. As placed they fit: the
            // one reaching furthest out ends at about 0.92 r from the centre.
            canvas.ClipPath(moon, SKClipOperation.Intersect, true);
            using var crater = Brushes.Fill(Palette.ButterDeep.WithAlpha(90));
            canvas.DrawCircle(cx + r * 0.55f, cy + r * 0.5f, r * 0.18f, crater);
            canvas.DrawCircle(cx - r * 0.62f, cy + r * 0.35f, r * 0.12f, crater);
            canvas.DrawCircle(cx + r * 0.15f, cy - r * 0.7f, r * 0.1f, crater);
            canvas.Restore();
        }

        Faces.Face(canvas, cx, cy, r * 1.05f, mood, Palette.Ink);
        using (var nose = Brushes.Fill(Palette.PinkDeep))
        {
            canvas.DrawOval(new SKRect(cx - r * 0.07f, cy + r * 0.1f, cx + r * 0.07f, cy + r * 0.18f), nose);
        }

        using var sparkle = Shapes.Sparkle(w * 0.86f, h * 0.18f, w * 0.08f);
        using var white = Brushes.Fill(Palette.StarWhite);
        canvas.DrawPath(sparkle, white);
    }

    /// <summary>A moon bunny's ear, RomiDal's or one of its bunnies': a cream oval <paramref name="ear"/> with the pink
    /// <paramref name="inside"/>, both turned <paramref name="degrees"/> about the ear's foot.</summary>
    public static void BunnyEar(SKCanvas canvas, SKRect ear, SKRect inside, float degrees, float footX, float footY, float line)
    {
        using var outer = Shapes.TiltedOval(ear, degrees, footX, footY);
        Draw.Candy(canvas, outer, Palette.Cream, Palette.Peach, 0, line, Palette.Ink);
        // Uses the same angle and foot as the outer oval, so the pink part stays in place within
        // the ear at any tilt.
        using var inner = Shapes.TiltedOval(inside, degrees, footX, footY);
        using var pink = Brushes.Fill(Palette.Pink);
        canvas.DrawPath(inner, pink);
    }
}
