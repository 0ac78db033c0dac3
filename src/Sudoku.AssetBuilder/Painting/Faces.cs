/*
 * Paints a face from ovals and curves, with all sizes derived from a single width. Face places the
 * parts and calls Cheeks, Eye for each side and Mouth, passing the mood on to the last two, which
 * choose their shape by it. Tear stands apart: Face does not call it, so a caller adds it
 * separately. Nothing is stored between calls.
 */
using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>Eyes, mouths and cheeks of the round friendly characters, sized from one face width.</summary>
internal static class Faces
{
    /// <summary>
    /// Draws a face centred on (cx, cy). <paramref name="width"/> is the distance across both eyes
    /// and sets every other size.
    /// </summary>
    public static void Face(SKCanvas canvas, float cx, float cy, float width, Mood mood, SKColor ink)
    {
        // For a width of 100 the eye centres are 36 from the middle with r = 13, the cheeks lie
        // 55.8 out and 19.5 down, and the mouth is about 20 down.
        var eyeDx = width * 0.36f;
        var eyeR = width * 0.13f;
        // Cheeks come first so that eyes and mouth stay sharp on top of the blurred blush.
        Cheeks(canvas, cx, cy + eyeR * 1.5f, eyeDx * 1.55f, eyeR * 1.05f);
        // Minus one is the left eye on the canvas and plus one the right. Eye needs the sign only
        // to turn a sad brow the correct way.
        foreach (var side in new[] { -1, 1 })
        {
            Eye(canvas, cx + side * eyeDx, cy, eyeR, mood, ink, side);
        }

        Mouth(canvas, cx, cy + eyeR * 1.55f, width * 0.22f, mood, ink);
    }

    /// <summary>One eye: a shiny oval, a happy arc or a worried downcast oval with a brow.</summary>
    public static void Eye(SKCanvas canvas, float x, float y, float r, Mood mood, SKColor ink, int side)
    {
        // A happy eye is only an arc, so the method returns before the oval and its highlights.
        // The curve peaks about 0.5 r above y, not at the control point's 1.35 r.
        if (mood == Mood.Happy)
        {
            using var arc = new SKPath();
            arc.MoveTo(x - r * 1.05f, y + r * 0.35f);
            arc.QuadTo(x, y - r * 1.35f, x + r * 1.05f, y + r * 0.35f);
            using var stroke = Brushes.Stroke(ink, r * 0.55f);
            canvas.DrawPath(arc, stroke);
            return;
        }

        var oval = new SKRect(x - r * 0.82f, y - r * 1.1f, x + r * 0.82f, y + r * 1.1f);
        if (mood == Mood.Sad)
        {
            // The sad eye drops by a quarter of r. Its highlights follow because they are placed
            // from the oval, while the brow is placed from y and stays up, which widens the gap.
            oval.Offset(0, r * 0.25f);
        }

        using (var fill = Brushes.Fill(ink))
        {
            canvas.DrawOval(oval, fill);
        }

        using (var shine = Brushes.Fill(SKColors.White))
        {
            canvas.DrawCircle(oval.MidX - r * 0.28f, oval.MidY - r * 0.42f, r * 0.34f, shine);
            canvas.DrawCircle(oval.MidX + r * 0.3f, oval.MidY + r * 0.38f, r * 0.16f, shine);
        }

        if (mood == Mood.Sad)
        {
            // Brows tilted up towards the middle of the face: the universal "oh no".
            using var brow = new SKPath();
            // The outer end is 1.25 r above the eye and the inner end 1.95 r. Multiplying by side
            // mirrors the brow so that both rise towards the nose.
            brow.MoveTo(x + side * r * 1.05f, y - r * 1.25f);
            brow.QuadTo(x, y - r * 1.6f, x - side * r * 0.95f, y - r * 1.95f);
            using var stroke = Brushes.Stroke(ink, r * 0.3f);
            canvas.DrawPath(brow, stroke);
        }
    }

    /// <summary>A mouth: a small smile, a wide open laugh or a wobbly frown.</summary>
    public static void Mouth(SKCanvas canvas, float x, float y, float w, Mood mood, SKColor ink)
    {
        // Here w is about half the mouth's width: the laugh spans x ± w, the smile and the frown x
        // ± 0.7 w.
        switch (mood)
        {
            case Mood.Happy:
            {
                using var mouth = new SKPath();
                mouth.MoveTo(x - w, y - w * 0.15f);
                mouth.QuadTo(x, y - w * 0.3f, x + w, y - w * 0.15f);
                // The lower lip bottoms out at about 0.9 w below y, since a cubic stays inside its
                // control points at 1.25 w.
                mouth.CubicTo(x + w * 0.9f, y + w * 1.25f, x - w * 0.9f, y + w * 1.25f, x - w, y - w * 0.15f);
                mouth.Close();
                using var fill = Brushes.Fill(Palette.Dark(Palette.Coral, 0.55f));
                canvas.DrawPath(mouth, fill);
                // The tongue oval reaches 1.3 w, below the lip, so it is clipped to the mouth. The
                // clip ends before the outline, which would otherwise lose its outer half.
                canvas.Save();
                canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
                using var tongue = Brushes.Fill(Palette.Coral);
                canvas.DrawOval(new SKRect(x - w * 0.6f, y + w * 0.45f, x + w * 0.6f, y + w * 1.3f), tongue);
                canvas.Restore();
                using var line = Brushes.Stroke(ink, w * 0.16f);
                canvas.DrawPath(mouth, line);
                break;
            }

            case Mood.Sad:
            {
                using var frown = new SKPath();
                frown.MoveTo(x - w * 0.7f, y + w * 0.45f);
                // Two curves meet at the middle, 0.08 w below y, with both ends lower at 0.45 w.
                // The dip where they join makes the wobble.
                frown.QuadTo(x - w * 0.35f, y - w * 0.1f, x, y + w * 0.08f);
                frown.QuadTo(x + w * 0.35f, y - w * 0.1f, x + w * 0.7f, y + w * 0.45f);
                using var line = Brushes.Stroke(ink, w * 0.2f);
                canvas.DrawPath(frown, line);
                break;
            }

            // Any mood other than Happy and Sad gets the plain smile, which hangs 0.375 w at its
            // lowest.
            default:
            {
                using var smile = new SKPath();
                smile.MoveTo(x - w * 0.7f, y);
                smile.QuadTo(x, y + w * 0.75f, x + w * 0.7f, y);
                using var line = Brushes.Stroke(ink, w * 0.2f);
                canvas.DrawPath(smile, line);
                break;
            }
        }
    }

    /// <summary>Two rosy cheeks.</summary>
    public static void Cheeks(SKCanvas canvas, float cx, float y, float dx, float r)
    {
        // The blur grows with r, so small faces keep the same softness. Each cheek is 2 r wide and
        // 1.1 r high.
        using var blush = Brushes.Soft(Palette.PinkDeep.WithAlpha(120), r * 0.35f);
        canvas.DrawOval(new SKRect(cx - dx - r, y - r * 0.55f, cx - dx + r, y + r * 0.55f), blush);
        canvas.DrawOval(new SKRect(cx + dx - r, y - r * 0.55f, cx + dx + r, y + r * 0.55f), blush);
    }

    /// <summary>A tear drop with its tip at the top.</summary>
    public static void Tear(SKCanvas canvas, float x, float y, float size)
    {
        using var drop = new SKPath();
        drop.MoveTo(x, y - size);
        drop.CubicTo(x + size * 0.2f, y - size * 0.4f, x + size * 0.62f, y, x + size * 0.62f, y + size * 0.35f);
        // The half circle has radius 0.62 size and its centre 0.35 size below y, so it begins and
        // ends exactly where the two side curves do. Change these numbers together or the outline
        // gets a step.
        drop.ArcTo(new SKRect(x - size * 0.62f, y - size * 0.27f, x + size * 0.62f, y + size * 0.97f), 0, 180, false);
        drop.CubicTo(x - size * 0.62f, y, x - size * 0.2f, y - size * 0.4f, x, y - size);
        drop.Close();
        using var fill = Brushes.Vertical(y - size, y + size, Palette.Light(Palette.SkyDeep, 0.5f), Palette.SkyDeep);
        canvas.DrawPath(drop, fill);
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawCircle(x - size * 0.2f, y + size * 0.3f, size * 0.14f, shine);
    }
}
