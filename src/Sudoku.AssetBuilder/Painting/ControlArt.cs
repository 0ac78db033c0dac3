/*
 * Describes the sprites of the game's controls and paints their shapes in code. Sprites yields a
 * name, a pixel size, a description and a paint delegate for each, and nothing is drawn until a
 * delegate runs. Related controls share a helper: both switches go through SwitchPill, both tracks
 * through Groove and the round buttons through Round, so a change there reaches the whole group.
 * Raised controls are built as a shape, its shadow and then a candy finish. Many insets are fixed
 * pixels chosen for the sizes listed in Sprites, so a new size means checking them again.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>What the player presses: keypad keys, the note switch, the option switch, round icon buttons, wide buttons, the slider, counters' icons.</summary>
internal static class ControlArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        for (var d = 1; d <= 9; d++)
        {
            // The text is made inside the loop so that each delegate captures its own string.
            // Capturing d would share one variable among all nine, and a delegate run after the
            // loop had ended would see 10.
            var digit = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new SpriteAsset($"Keypad_{d}", 108, 132, $"keypad key {d}: cream candy key with a lavender lip and an ink digit", (c, w, h) => Key(c, w, h, digit));
        }

        yield return new SpriteAsset("Keypad_Blank", 108, 132, "keypad key without a digit, for a key labelled by text", (c, w, h) => Key(c, w, h, null));
        yield return new SpriteAsset("NoteSwitch_Off", 180, 120, "note switch while note mode is off (grey pill, knob left, pencil): the switch's onImage", (c, w, h) => NoteSwitch(c, w, h, on: false));
        yield return new SpriteAsset("NoteSwitch_On", 180, 120, "note switch while note mode is on (mint pill, knob right, pencil): the switch's offImage", (c, w, h) => NoteSwitch(c, w, h, on: true));

        yield return new SpriteAsset("Switch_Off", 150, 90, "option switch, off: grey pill with the knob on the left (50 × 30 units)", (c, w, h) => OptionSwitch(c, w, h, on: false));
        yield return new SpriteAsset("Switch_On", 150, 90, "option switch, on: mint pill with a gold-star knob on the right (50 × 30 units)", (c, w, h) => OptionSwitch(c, w, h, on: true));

        yield return Round("Button_Hint", 120, "round hint button: butter yellow with a glowing bulb", Palette.Butter, (c, x, y, s) => Icons.Bulb(c, x, y, s * 0.78f, Palette.StarGold));
        yield return Round("Button_Hint_Spent", 120, "the hint button with no hint left: pale grey, the bulb dark and without its glow", Palette.Light(Palette.Gray, 0.25f), (c, x, y, s) => Icons.Bulb(c, x, y, s * 0.78f, Palette.GrayDeep, lit: false));
        yield return Round("Button_Pause", 96, "round pause button: lavender with two bars", Palette.Lavender, (c, x, y, s) => Icons.Pause(c, x, y, s, Palette.Ink));
        yield return Round("Button_Home", 96, "round home button: pink with a little house", Palette.Pink, (c, x, y, s) => Icons.House(c, x, y, s, Palette.Ink));
        yield return Round("Button_Close", 84, "round close button: coral with a cross", Palette.Coral, (c, x, y, s) => Icons.Cross(c, x, y, s, SKColors.White));
        yield return Round("Button_Back", 96, "round back button: mint with a left arrow", Palette.Mint, (c, x, y, s) => Icons.ArrowBack(c, x, y, s, Palette.Ink));
        yield return Round("Button_Settings", 96, "round settings button: sky blue with a gear", Palette.Sky, (c, x, y, s) => Icons.Gear(c, x, y, s, Palette.Ink));
        yield return Round("Button_Sound", 96, "round sound button: sky blue with a speaker", Palette.Sky, (c, x, y, s) => Icons.Speaker(c, x, y, s, Palette.Ink));
        yield return Round("Button_Options", 96, "round game options button: lavender with a little switch", Palette.Lavender, (c, x, y, s) => Icons.Switch(c, x, y, s, Palette.Ink));
        yield return Round("Button_Credits", 96, "round credits button: peach with a gold star", Palette.Peach, (c, x, y, s) => Icons.Star(c, x, y, s, Palette.StarGold));

        yield return Round("Button_Stats", 96, "round records button: mint with a little bar chart and a gold star", Palette.Mint, (c, x, y, s) => Icons.Chart(c, x, y, s, Palette.Ink));

        foreach (var (name, color) in new[] { ("Pink", Palette.Pink), ("Blue", Palette.Sky), ("Mint", Palette.Mint), ("Yellow", Palette.Butter), ("Violet", Palette.LavenderDeep), ("Gray", Palette.Gray) })
        {
            yield return new SpriteAsset($"Button_{name}", 360, 120, $"wide rounded {name.ToLowerInvariant()} button for a text label (120 × 40 units)", (c, w, h) => Wide(c, w, h, color));
        }

        yield return new SpriteAsset("Slider_Background", 600, 48, "slider track: deep lavender pill with an inner shadow", (c, w, h) => SliderTrack(c, w, h));
        yield return new SpriteAsset("Slider_Fill", 600, 48, "slider fill: pink to violet pill, shown filled from the left", (c, w, h) => SliderFill(c, w, h));
        yield return new SpriteAsset("Slider_Handle", 72, 72, "slider handle: white round knob with a gold star", (c, w, h) => SliderHandle(c, w, h));

        yield return new SpriteAsset("Stats_Bar_Track", 600, 36, "progress bar track of the records window: pale lavender pill with a soft inner shadow", (c, w, h) => BarTrack(c, w, h));
        yield return new SpriteAsset("Stats_Bar_Fill", 600, 36, "progress bar fill of the records window: white glossy pill, tinted in the mode's colour and shown filled from the left", (c, w, h) => BarFill(c, w, h));
        yield return new SpriteAsset("Stats_Card", 912, 288, "card of one mode in the records window: white rounded card with a soft rim, tinted in the mode's pastel (304 × 96 units)", (c, w, h) => Card(c, w, h));

        yield return new SpriteAsset("Icon_Heart", 72, 72, "lives counter icon: a pink heart", (c, w, h) => Icons.Heart(c, w / 2, h / 2 + 2, w * 0.92f, Palette.PinkDeep));
        yield return new SpriteAsset("Icon_Bulb", 72, 72, "hints counter icon: a glowing bulb", (c, w, h) => Icons.Bulb(c, w / 2, h / 2, w * 0.9f, Palette.StarGold));
        yield return new SpriteAsset("Icon_Pencil", 72, 72, "notes icon: a pencil", (c, w, h) => Icons.Pencil(c, w / 2, h / 2, w * 0.9f, Palette.Butter));
    }

    public static void Key(SKCanvas canvas, float w, float h, string? digit)
    {
        // The face stops 13 pixels above the bottom edge, which leaves space for the lip and
        // shadow under it. At 108 by 132 it measures 100 by 116.
        var face = new SKRect(4, 3, w - 4, h - 13);
        using var path = Shapes.RoundBox(face, 26);
        Draw.Shadow(canvas, path, 9, 3, Palette.Ink.WithAlpha(90));
        Draw.Candy(canvas, path, Palette.Cream, Palette.LavenderDeep, 8, 3, Palette.Violet);
        // A null digit leaves the key plain. Inflating by negative amounts shrinks the face to the
        // digit's box: 22 pixels off each side and 23.2 off top and bottom leave 56 by 69.6 on the
        // standard key.
        if (digit is not null)
        {
            DigitGlyphs.Draw(canvas, digit, SKRect.Inflate(face, -face.Width * 0.22f, -face.Height * 0.2f), new DigitStyle(Palette.Ink, 14));
        }
    }

    public static void NoteSwitch(SKCanvas canvas, float w, float h, bool on)
    {
        // The pill starts at x = 60 to keep the left part free for the pencil centred at 30. The
        // horizontal insets are pixels while the vertical ones are fractions of h; at 180 by 120
        // the pill is 94 wide and 50.4 high.
        SwitchPill(canvas, new SKRect(60, h * 0.3f, w - 26, h * 0.72f), on);
        var pencilColor = on ? Palette.Butter : Palette.Gray;
        Icons.Pencil(canvas, 30, h / 2, 58, pencilColor);
    }

    /// <summary>The plain switch of an option row: the note switch's pill and knob without the pencil.</summary>
    public static void OptionSwitch(SKCanvas canvas, float w, float h, bool on)
        => SwitchPill(canvas, new SKRect(18, h * 0.26f, w - 18, h * 0.7f), on);

    /// <summary>
    /// Paints the track first and the knob over it, with on choosing the colours, the knob's side
    /// and whether it carries a star. The caller must leave a margin around the pill, because the
    /// knob sticks out of it.
    /// </summary>
    private static void SwitchPill(SKCanvas canvas, SKRect pill, bool on)
    {
        using var track = Shapes.RoundBox(pill, pill.Height / 2);
        Draw.Shadow(canvas, track, 4, 3, Palette.Ink.WithAlpha(80));
        var color = on ? Palette.MintDeep : Palette.GrayDeep;
        // Darker at the top and lighter at the bottom, the reverse of light falling on a raised
        // shape, so the track looks hollow.
        using (var fill = Brushes.Vertical(pill.Top, pill.Bottom, Palette.Dark(color, 0.15f), Palette.Light(color, 0.2f)))
        {
            canvas.DrawPath(track, fill);
        }

        using (var rim = Brushes.Stroke(Palette.Ink, 3))
        {
            canvas.DrawPath(track, rim);
        }

        // A radius of 0.62 of the height makes the knob wider than the track, by 12% of the height
        // above and below. Its centre sits half a height from the end, which is the centre of the
        // rounded cap. For the 150 by 90 option switch the radius is about 24.6 and kx is 37.8
        // when off, 112.2 when on.
        var knobR = pill.Height * 0.62f;
        var kx = on ? pill.Right - pill.Height / 2 : pill.Left + pill.Height / 2;
        using var knob = Shapes.Circle(kx, pill.MidY, knobR);
        Draw.Shadow(canvas, knob, 3, 3, Palette.Ink.WithAlpha(100));
        Draw.Candy(canvas, knob, on ? Palette.Butter : Palette.Cream, on ? Palette.ButterDeep : Palette.Gray, 0, 3, Palette.Ink);
        if (on)
        {
            using var star = Shapes.Star(kx, pill.MidY, knobR * 0.55f, knobR * 0.25f);
            using var gold = Brushes.Fill(Palette.ButterDeep);
            canvas.DrawPath(star, gold);
        }
    }

    /// <summary>
    /// Builds a square button whose icon is supplied as a callback, which receives the canvas, the
    /// disc's centre and a size of 1.3 times its radius. A 96 pixel button has radius 38, centre
    /// 48, 44 and icon size 49.4. The icon is called last, since the disc would otherwise cover it.
    /// </summary>
    private static SpriteAsset Round(string name, int size, string description, SKColor color, Action<SKCanvas, float, float, float> icon) =>
        new(name, size, size, description, (c, w, h) =>
        {
            // Room below the disc for its lip and shadow, so neither is cut by the canvas.
            var r = w / 2 - 10;
            using var disc = Shapes.Circle(w / 2, h / 2 - 4, r);
            Draw.Shadow(c, disc, 5, 2.5f, Palette.Ink.WithAlpha(110));
            Draw.Candy(c, disc, color, Palette.Dark(color, 0.3f), 4, 3, Palette.Ink);
            icon(c, w / 2, h / 2 - 4, r * 1.3f);
        });

    public static void Wide(SKCanvas canvas, float w, float h, SKColor color)
    {
        // The 16 pixels below the face hold its lip and shadow. Half the face height as corner
        // radius gives fully round ends: 49.5 for a 360 by 120 button. Lip and rim are darkened
        // from the one colour passed in, so a new button needs only that.
        var face = new SKRect(6, 5, w - 6, h - 16);
        using var path = Shapes.RoundBox(face, face.Height / 2);
        Draw.Shadow(canvas, path, 10, 4, Palette.Ink.WithAlpha(90));
        Draw.Candy(canvas, path, color, Palette.Dark(color, 0.3f), 8, 3.5f, Palette.Dark(color, 0.55f));
    }

    /// <summary>
    /// The rectangle has the same insets as the one in BarFill, so the fill lies exactly over the
    /// track when both are shown at one size. Change the two together.
    /// </summary>
    public static void BarTrack(SKCanvas canvas, float w, float h)
        => Groove(canvas, new SKRect(3, 4, w - 3, h - 4), Palette.Lavender, Palette.LavenderDeep.WithAlpha(170), 0.7f, Palette.LavenderDeep, 2);

    public static void BarFill(SKCanvas canvas, float w, float h)
    {
        // The colours stay between white and a light grey because the bar is tinted when shown,
        // and a strong colour here would mix with the tint.
        var rect = new SKRect(3, 4, w - 3, h - 4);
        using var path = Shapes.RoundBox(rect, rect.Height / 2);
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, SKColors.White, new SKColor(0xDD, 0xDD, 0xE6)))
        {
            canvas.DrawPath(path, fill);
        }

        // The shine needs no clip: inset 10 pixels at the ends and 3 at the top, it stays inside
        // the rounded outline. On a 36 pixel high bar it spans y = 7 to about 14.6.
        using var shine = Brushes.Fill(SKColors.White.WithAlpha(230));
        canvas.DrawRoundRect(new SKRect(rect.Left + 10, rect.Top + 3, rect.Right - 10, rect.Top + rect.Height * 0.38f), 4, 4, shine);
    }

    public static void Card(SKCanvas canvas, float w, float h)
    {
        // The bottom margin is 10 pixels against 4 at the top, to make room for the shadow. Fill
        // and rim are near neutral so that the pastel tint sets the card's colour.
        var rect = new SKRect(6, 4, w - 6, h - 10);
        using var path = Shapes.RoundBox(rect, 36);
        Draw.Shadow(canvas, path, 5, 4, Palette.Ink.WithAlpha(45));
        using (var fill = Brushes.Vertical(rect.Top, rect.Bottom, SKColors.White, new SKColor(0xF2, 0xF2, 0xF6)))
        {
            canvas.DrawPath(path, fill);
        }

        using var rim = Brushes.Stroke(new SKColor(0xC8, 0xC6, 0xD8), 3);
        canvas.DrawPath(path, rim);
    }

    public static void SliderTrack(SKCanvas canvas, float w, float h)
        => Groove(canvas, new SKRect(4, 6, w - 4, h - 6), new SKColor(0x3A, 0x32, 0x80, 200), Palette.Ink.WithAlpha(160), 0.6f, Palette.LavenderDeep.WithAlpha(200), 2.5f);

    /// <summary>A pill sunk into its window, the track of a slider or a bar: filled with <paramref name="fill"/>, an
    /// inner shadow of <paramref name="shade"/> fading out over the top <paramref name="shadeDepth"/> of its height, and a
    /// rim.</summary>
    private static void Groove(SKCanvas canvas, SKRect rect, SKColor fill, SKColor shade, float shadeDepth, SKColor rim, float rimWidth)
    {
        // The order is fill, shade, rim: the shade is a plain rectangle that must be clipped to
        // the pill, and the rim follows Restore so that its full width shows and it covers the
        // clipped edge.
        using var path = Shapes.RoundBox(rect, rect.Height / 2);
        using (var body = Brushes.Fill(fill))
        {
            canvas.DrawPath(path, body);
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The shade ends in its own colour at alpha 0, so it fades without a change of hue, and
        // the clamped gradient stays clear below that point. With a depth of 0.7 and a 28 pixel
        // high bar it fades out 19.6 pixels down.
        using (var inner = Brushes.Vertical(rect.Top, rect.Top + rect.Height * shadeDepth, shade, shade.WithAlpha(0)))
        {
            canvas.DrawRect(rect, inner);
        }

        canvas.Restore();
        using var edge = Brushes.Stroke(rim, rimWidth);
        canvas.DrawPath(path, edge);
    }

    public static void SliderFill(SKCanvas canvas, float w, float h)
    {
        // It has the height of the slider's track but runs 2 pixels further at each end, so the
        // track's ends do not show past a full slider.
        var rect = new SKRect(2, 6, w - 2, h - 6);
        using var path = Shapes.RoundBox(rect, rect.Height / 2);
        using (var fill = Brushes.Linear(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [Palette.Pink, Palette.PinkDeep, Palette.Violet], [0, 0.5f, 1]))
        {
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The gradient starts at the pill's top but the rectangle 3 pixels lower, so the shine
        // begins already weakened: at 48 pixels high its alpha there is 125, falling to 0 at the
        // middle.
        using (var shine = Brushes.Vertical(rect.Top, rect.MidY, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)))
        {
            canvas.DrawRect(new SKRect(rect.Left, rect.Top + 3, rect.Right, rect.MidY), shine);
        }

        canvas.Restore();
    }

    public static void SliderHandle(SKCanvas canvas, float w, float h)
    {
        // The knob sits 2 pixels above the middle to balance the shadow below: at 72 by 72 its
        // radius is 30 and it ends at y = 64, leaving 8 pixels.
        using var knob = Shapes.Circle(w / 2, h / 2 - 2, w / 2 - 6);
        Draw.Shadow(canvas, knob, 4, 3, Palette.Ink.WithAlpha(120));
        Draw.Candy(canvas, knob, SKColors.White, Palette.LavenderDeep, 0, 3, Palette.Violet);
        using var star = Shapes.Star(w / 2, h / 2 - 1, w * 0.2f, w * 0.09f);
        using var gold = Brushes.Fill(Palette.StarGold);
        canvas.DrawPath(star, gold);
    }
}
