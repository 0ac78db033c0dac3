/*
 * Supplies four small sprites as catalogue entries, each joining a name, a pixel size and a
 * description to the method that paints it. Listing the entries paints nothing, since the drawing
 * sits in a callback that runs once it is handed a canvas and a size. The painters share no state
 * and take every position and line width as a fraction of the width or height given, so a picture
 * keeps its proportions at another size of the same shape. Each paints from back to front, and the
 * order of its calls decides what covers what.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The little travellers that drift across the background of the story's stages, behind the board: round friendly
/// characters of the galaxy, each facing left (the game mirrors the ones travelling right), and the greeting bubble
/// each brings along.
/// </summary>
internal static class SideCharacterArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        // Sizes are three pixels to an interface unit: 48 units make 144 pixels here, and the
        // bubble's 24 × 20 units make 72 × 60.
        yield return new SpriteAsset("SideCharacter_Puff", 144, 144, "side traveller: a lavender cloud puff with tiny wings, smiling, facing left (48 × 48 units)", (c, w, h) => Puff(c, w, h));
        yield return new SpriteAsset("SideCharacter_Saturn", 144, 144, "side traveller: a small butter-yellow ringed planet with a happy face, facing left (48 × 48 units)", (c, w, h) => Saturn(c, w, h));
        yield return new SpriteAsset("SideCharacter_Comet", 144, 144, "side traveller: a mint star-ball with a sparkling tail behind it, facing left (48 × 48 units)", (c, w, h) => Comet(c, w, h));
        yield return new SpriteAsset("SideCharacter_Bubble", 72, 60, "a traveller's greeting: cream speech bubble with a pink heart, fades out (24 × 20 units)", (c, w, h) => Bubble(c, w, h));
    }

    public static void Puff(SKCanvas canvas, float w, float h)
    {
        var cx = w * 0.5f;
        var cy = h * 0.55f;
        var line = w * 0.022f;
        foreach (var side in new[] { -1, 1 })
        {
            // Both wings sit right of the middle, on the back of a body that faces left. At a
            // width of 144 their centres fall at about 96 and 111, with tilts of -5 and 45
            // degrees.
            float wx = cx + side * w * 0.05f + w * 0.22f;
            using var wing = Shapes.TiltedOval(new SKRect(wx - w * 0.1f, cy - h * 0.34f, wx + w * 0.1f, cy - h * 0.12f), side * 25 + 20, wx, cy - h * 0.2f);
            Draw.Candy(canvas, wing, Palette.Cream, Palette.Gray, 0, line, Palette.Ink);
        }
        // The body comes after the wings so that it hides their roots.
        using var body = new SKPath();
        body.AddCircle(cx, cy, w * 0.26f);
        body.AddCircle(cx - w * 0.2f, cy + h * 0.06f, w * 0.16f);
        body.AddCircle(cx + w * 0.21f, cy + h * 0.05f, w * 0.17f);
        body.AddCircle(cx - w * 0.05f, cy - h * 0.17f, w * 0.16f);
        using var outline = new SKPath();
        // Merges the four overlapping circles into one contour; without this the ink line would
        // also run along the arcs inside the body.
        body.Simplify(outline);
        Draw.Shadow(canvas, outline, h * 0.03f, w * 0.02f, Palette.Ink.WithAlpha(70));
        Draw.Candy(canvas, outline, Palette.Lavender, Palette.LavenderDeep, 0, line, Palette.Ink);
        // Facing left: the face sits left of the middle.
        Faces.Face(canvas, cx - w * 0.08f, cy + h * 0.02f, w * 0.3f, Mood.Default, Palette.Ink);
    }

    public static void Saturn(SKCanvas canvas, float w, float h)
    {
        var cx = w * 0.5f;
        var cy = h * 0.5f;
        Draw.Planet(canvas, cx, cy, w * 0.27f, Palette.Butter, Palette.ButterDeep, band: Palette.Peach, ring: Palette.Pink, ringTilt: -14);
        // The face goes on after the planet and is moved left by 0.07 of the width, which turns
        // the otherwise symmetrical ball to the left.
        Faces.Face(canvas, cx - w * 0.07f, cy + h * 0.01f, w * 0.24f, Mood.Happy, Palette.Ink);
    }

    public static void Comet(SKCanvas canvas, float w, float h)
    {
        // The ball stands left of the middle to leave room for the tail, which ends at 0.98 of the
        // width.
        var cx = w * 0.38f;
        var cy = h * 0.5f;
        var r = w * 0.22f;
        // The tail streams out to the right, behind a character heading left.
        using (var tail = new SKPath())
        {
            tail.MoveTo(cx, cy - r * 0.95f);
            tail.CubicTo(cx + w * 0.3f, cy - r * 0.9f, cx + w * 0.45f, cy - r * 0.2f, w * 0.98f, cy - r * 0.05f);
            tail.CubicTo(cx + w * 0.45f, cy + r * 0.3f, cx + w * 0.3f, cy + r * 0.9f, cx, cy + r * 0.95f);
            tail.Close();
            // The gradient starts at the ball's centre and reaches zero alpha at the right edge,
            // so the tail's tip fades out.
            using var fill = Brushes.Linear(new SKPoint(cx, cy), new SKPoint(w, cy), [Palette.Mint.WithAlpha(230), Palette.Sky.WithAlpha(120), Palette.Sky.WithAlpha(0)]);
            canvas.DrawPath(tail, fill);
        }
        using (var twinkle = Brushes.Fill(SKColors.White.WithAlpha(230)))
        {
            // Each entry is a centre and a size as fractions of the picture: the first lands at
            // about (98, 63) with size 7.2 on 144 pixels.
            foreach (var (x, y, s) in new[] { (0.68f, 0.44f, 0.05f), (0.82f, 0.55f, 0.035f), (0.58f, 0.6f, 0.03f) })
            {
                using var sparkle = Shapes.Sparkle(w * x, h * y, w * s);
                canvas.DrawPath(sparkle, twinkle);
            }
        }
        using (var ball = Shapes.Star(cx, cy, r * 1.15f, r * 0.8f))
        {
            Draw.Shadow(canvas, ball, h * 0.03f, w * 0.02f, Palette.Ink.WithAlpha(70));
            Draw.Candy(canvas, ball, Palette.Mint, Palette.MintDeep, 0, w * 0.022f, Palette.Ink);
        }
        Faces.Face(canvas, cx - w * 0.02f, cy + h * 0.02f, w * 0.2f, Mood.Default, Palette.Ink);
    }

    public static void Bubble(SKCanvas canvas, float w, float h)
    {
        var line = w * 0.04f;
        using var bubble = new SKPath();
        // The box is inset by a whole line width, so the half of the outline that falls outside
        // the path still fits on the picture.
        var box = new SKRect(line, line, w - line, h * 0.78f);
        bubble.AddRoundRect(box, box.Height * 0.45f, box.Height * 0.45f);
        using var tip = new SKPath();
        // The tip's base starts one line width inside the box, so the two shapes overlap and the
        // union below gives a single outline with no line across the joint.
        tip.MoveTo(w * 0.3f, box.Bottom - line);
        tip.LineTo(w * 0.22f, h - line);
        tip.LineTo(w * 0.48f, box.Bottom - line);
        tip.Close();
        using var outline = new SKPath();
        bubble.Op(tip, SKPathOp.Union, outline);
        Draw.Candy(canvas, outline, Palette.Cream, Palette.Gray, 0, line, Palette.InkSoft);
        // Centred on the box and not on the picture, whose lower part belongs to the tip.
        using var heart = Shapes.Heart(w * 0.5f, box.MidY, box.Height * 0.62f);
        using var fill = Brushes.Fill(Palette.PinkDeep);
        canvas.DrawPath(heart, fill);
    }
}
