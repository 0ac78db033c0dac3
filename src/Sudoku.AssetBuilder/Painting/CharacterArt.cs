/*
 * Paints one character into any rectangle of a canvas and offers it as three 300 by 300 portraits,
 * one per mood. Sprites only hands out delegates; drawing happens when one is called, and goes
 * through Sui, which other painters can also call directly. Sui reduces the rectangle to one
 * length and a centre, then paints from back to front: shadow, antennae, arms, feet, body, face
 * and the extras of the mood. Later layers hide the joints of earlier ones, so the order of these
 * steps matters.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// Sui, the player's companion: a round lilac star-sprite with two star antennae. The puzzle
/// scene's portrait switches between the three faces after each entry.
/// </summary>
internal static class CharacterArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Character_Default", 300, 300, "Sui's portrait, calm smile (puzzle scene face, default)", (c, w, h) => Sui(c, new SKRect(0, 0, w, h), Mood.Default));
        yield return new SpriteAsset("Character_Happy", 300, 300, "Sui's portrait, laughing with raised arms and sparkles (after a correct digit)", (c, w, h) => Sui(c, new SKRect(0, 0, w, h), Mood.Happy));
        yield return new SpriteAsset("Character_Sad", 300, 300, "Sui's portrait, worried with a tear (after a wrong digit)", (c, w, h) => Sui(c, new SKRect(0, 0, w, h), Mood.Sad));
    }

    /// <summary>Paints Sui inside <paramref name="box"/> (square works best).</summary>
    public static void Sui(SKCanvas canvas, SKRect box, Mood mood)
    {
        // One length s scales the parts, and the centre sits 0.06 s below the box's middle, which
        // leaves headroom for the antennae. In a 300 pixel box s is 300, cx 150 and cy 168, so the
        // body runs from 42 to 258 across and from 75 to 267 down.
        var s = Math.Min(box.Width, box.Height);
        var cx = box.MidX;
        var cy = box.MidY + s * 0.06f;
        var ink = Palette.Ink;
        var line = s * 0.016f;
        var body = new SKRect(cx - s * 0.36f, cy - s * 0.31f, cx + s * 0.36f, cy + s * 0.33f);

        // Shadow on the ground first, so the character floats just above it.
        using (var ground = Brushes.Soft(Palette.Ink.WithAlpha(70), s * 0.02f))
        {
            canvas.DrawOval(new SKRect(cx - s * 0.25f, body.Bottom + s * 0.04f, cx + s * 0.25f, body.Bottom + s * 0.1f), ground);
        }

        // The roots start 0.04 s below the body's top, so the body painted later hides them. A sad
        // mood passes -1 on the left and 1 on the right, which makes both tips fall outwards.
        Antenna(canvas, cx - s * 0.12f, body.Top + s * 0.04f, cx - s * 0.22f, body.Top - s * 0.1f, s, mood == Mood.Sad ? -1 : 0);
        Antenna(canvas, cx + s * 0.12f, body.Top + s * 0.04f, cx + s * 0.22f, body.Top - s * 0.1f, s, mood == Mood.Sad ? 1 : 0);

        var armsUp = mood == Mood.Happy;
        foreach (var side in new[] { -1, 1 })
        {
            // The arm is centred on the body's side edge, so the body later covers its inner half.
            // Multiplying the angle by side mirrors the tilt.
            var ax = cx + side * s * 0.36f;
            var ay = armsUp ? cy - s * 0.12f : cy + s * 0.1f;
            using var arm = Shapes.TiltedOval(new SKRect(ax - s * 0.07f, ay - s * 0.05f, ax + s * 0.07f, ay + s * 0.05f), side * (armsUp ? -40 : 25), ax, ay);
            using var fill = Brushes.Fill(Palette.Light(Palette.Violet, 0.35f));
            canvas.DrawPath(arm, fill);
            using var stroke = Brushes.Stroke(ink, line);
            canvas.DrawPath(arm, stroke);
        }

        foreach (var side in new[] { -1, 1 })
        {
            var foot = new SKRect(cx + side * s * 0.16f - s * 0.08f, body.Bottom - s * 0.05f, cx + side * s * 0.16f + s * 0.08f, body.Bottom + s * 0.04f);
            using var fill = Brushes.Fill(Palette.Light(Palette.Violet, 0.25f));
            canvas.DrawOval(foot, fill);
            using var stroke = Brushes.Stroke(ink, line);
            canvas.DrawOval(foot, stroke);
        }

        using (var path = new SKPath())
        {
            path.AddOval(body);
            using (var fill = Brushes.Linear(new SKPoint(cx, body.Top), new SKPoint(cx, body.Bottom), [new SKColor(0xE6, 0xDC, 0xFF), new SKColor(0xC7, 0xB6, 0xFF), new SKColor(0xB3, 0xA0, 0xF7)], [0, 0.6f, 1]))
            {
                canvas.DrawPath(path, fill);
            }

            // The belly oval reaches 0.4 s below cy but the body ends at 0.33 s, so the clip has
            // to trim it. Restore must come before the stroke, or the clip would cut away the
            // outer half of the outline.
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using (var belly = Brushes.Fill(new SKColor(0xFF, 0xF4, 0xFA, 200)))
            {
                canvas.DrawOval(new SKRect(cx - s * 0.2f, cy + s * 0.06f, cx + s * 0.2f, cy + s * 0.4f), belly);
            }

            using (var shine = Brushes.Soft(SKColors.White.WithAlpha(170), s * 0.02f))
            {
                canvas.DrawOval(new SKRect(body.Left + s * 0.1f, body.Top + s * 0.05f, body.Left + s * 0.3f, body.Top + s * 0.15f), shine);
            }

            canvas.Restore();
            using var stroke = Brushes.Stroke(ink, line);
            canvas.DrawPath(path, stroke);
        }

        Faces.Face(canvas, cx, cy - s * 0.07f, s * 0.42f, mood, ink);

        if (mood == Mood.Happy)
        {
            using var gold = Brushes.Fill(Palette.StarGold);
            // Offsets are fractions of s from the box's top left corner, not from cx and cy: in a
            // 300 pixel box the second sparkle lands at 261, 54 with radius 18.
            foreach (var (x, y, r) in new[] { (0.13f, 0.22f, 0.05f), (0.87f, 0.18f, 0.06f), (0.9f, 0.55f, 0.035f), (0.1f, 0.6f, 0.035f) })
            {
                using var sparkle = Shapes.Sparkle(box.Left + x * s, box.Top + y * s, r * s);
                canvas.DrawPath(sparkle, gold);
            }
        }
        else if (mood == Mood.Sad)
        {
            Faces.Tear(canvas, cx + s * 0.2f, cy + s * 0.02f, s * 0.045f);
            using var drop = Brushes.Fill(Palette.Sky.WithAlpha(220));
            using var sweat = Shapes.Circle(cx + s * 0.33f, body.Top + s * 0.12f, s * 0.022f);
            canvas.DrawPath(sweat, drop);
        }
    }

    /// <summary>
    /// A nonzero droop lowers the tip by 0.05 s and its sign shifts it 0.03 s sideways: at s = 300
    /// the left tip moves from 84, 45 to 75, 60.
    /// </summary>
    private static void Antenna(SKCanvas canvas, float x0, float y0, float x1, float y1, float s, int droop)
    {
        var tipY = y1 + (droop != 0 ? s * 0.05f : 0);
        var tipX = x1 + droop * s * 0.03f;
        using var stalk = new SKPath();
        stalk.MoveTo(x0, y0);
        // The control point is the midpoint, pulled back towards the root by 30% of the horizontal
        // run and raised a little, so the stalk climbs steeply before it leans out. The run is
        // signed, so the two antennae mirror each other.
        stalk.QuadTo((x0 + tipX) / 2 - (tipX - x0) * 0.3f, (y0 + tipY) / 2 - s * 0.04f, tipX, tipY);
        // A light stalk inside an ink outline stays visible on the dark sky as well as on pale panels.
        using (var stalkOutline = Brushes.Stroke(Palette.Ink, s * 0.034f))
        {
            canvas.DrawPath(stalk, stalkOutline);
        }

        using (var stroke = Brushes.Stroke(Palette.Light(Palette.Violet, 0.45f), s * 0.016f))
        {
            canvas.DrawPath(stalk, stroke);
        }

        Draw.Glow(canvas, tipX, tipY, s * 0.09f, Palette.StarGold.WithAlpha(120));
        using var star = Shapes.Star(tipX, tipY, s * 0.055f, s * 0.026f);
        using (var fill = Brushes.Fill(Palette.StarGold))
        {
            canvas.DrawPath(star, fill);
        }

        using var outline = Brushes.Stroke(Palette.Dark(Palette.ButterDeep, 0.3f), s * 0.01f);
        canvas.DrawPath(star, outline);
    }
}
