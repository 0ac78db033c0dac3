using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>The full-screen skies: the galaxy behind every scene and the lobby's picture.</summary>
internal static class SkyArt
{
    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Background_Galaxy", 1080, 1920, "portrait galaxy sky: navy to violet, nebula, stars, small planets at the edges; behind the puzzle, map and credits screens", (c, w, h) => Galaxy(c, w, h));
        yield return new SpriteAsset("Lobby_Picture", 1080, 1920, "the lobby picture: galaxy sky, a big pastel planet horizon with Sui standing on it, floating number tiles; top third left calm for the title", (c, w, h) => Lobby(c, w, h));
    }

    public static void Galaxy(SKCanvas canvas, float w, float h)
    {
        Draw.Sky(canvas, w, h);
        Draw.Nebula(canvas, new SKPoint(w * 1.05f, h * 0.12f), new SKPoint(-w * 0.1f, h * 0.78f), w * 0.42f, Palette.NebulaViolet.WithAlpha(46), 9, 11);
        Draw.Nebula(canvas, new SKPoint(w * 0.95f, h * 0.2f), new SKPoint(w * 0.2f, h * 0.6f), w * 0.3f, Palette.NebulaPink.WithAlpha(34), 7, 12);
        Draw.Nebula(canvas, new SKPoint(w * 0.1f, h * 0.85f), new SKPoint(w * 0.9f, h * 1.02f), w * 0.35f, Palette.NebulaTeal.WithAlpha(26), 6, 13);
        Draw.StarField(canvas, new SKRect(0, 0, w, h), 420, 21, w / 1080);

        var s = w / 1080;
        Draw.Planet(canvas, w * 0.13f, h * 0.085f, 62 * s, Palette.Peach, Palette.Dark(Palette.Coral, 0.35f), band: Palette.Light(Palette.Peach, 0.5f));
        Draw.Planet(canvas, w * 0.9f, h * 0.16f, 36 * s, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.4f));
        Draw.Planet(canvas, w * 0.86f, h * 0.9f, 120 * s, Palette.Lavender, Palette.Dark(Palette.Violet, 0.3f), band: Palette.Pink, ring: Palette.Butter, ringTilt: -22);
        Draw.Planet(canvas, w * 0.06f, h * 0.97f, 95 * s, Palette.Sky, Palette.Dark(Palette.SkyDeep, 0.35f), band: Palette.Light(Palette.Sky, 0.5f));
        Comet(canvas, w * 0.62f, h * 0.05f, 140 * s, s);
    }

    /// <summary>
    /// The number tiles drifting above the lobby's horizon, the game's puzzle floating through its sky: centres as
    /// fractions of the picture, sizes in pixels of the 1080-wide picture. They keep to the two sides of Sui, under
    /// the promotion area and over the horizon, where no panel of the lobby covers them.
    /// </summary>
    internal static readonly (float X, float Y, float Size, float Angle, string Digit, SKColor Color)[] LobbyTiles =
    {
        (0.12f, 0.61f, 120, -14, "3", Palette.Pink),
        (0.9f, 0.6f, 110, 12, "7", Palette.Mint),
        (0.26f, 0.66f, 90, 9, "1", Palette.Butter),
        (0.76f, 0.64f, 96, -10, "9", Palette.Sky),
        (0.07f, 0.71f, 74, 16, "5", Palette.Lavender),
        (0.93f, 0.71f, 70, -8, "2", Palette.Peach),
    };

    /// <summary>
    /// Where the lobby lays small texts straight over the picture, in the lobby canvas's units (360 across, from the
    /// top left corner): the record files' status line in the upper right corner and the tagline under the title.
    /// The star field leaves them empty, since a star between two words of a small text reads as a mark of the text.
    /// </summary>
    internal static readonly SKRect[] LobbyQuietAreas =
    {
        new(234, 4, 354, 18),
        new(10, 182, 350, 206),
    };

    /// <summary>The lobby picture's stars, over its upper four fifths and clear of <see cref="LobbyQuietAreas"/>.</summary>
    public static void LobbyStars(SKCanvas canvas, float w, float h)
    {
        float unit = w / 360;
        var quiet = LobbyQuietAreas.Select(a => new SKRect(a.Left * unit, a.Top * unit, a.Right * unit, a.Bottom * unit)).ToArray();
        Draw.StarField(canvas, new SKRect(0, 0, w, h * 0.8f), 360, 33, w / 1080, quiet);
    }

    public static void Lobby(SKCanvas canvas, float w, float h)
    {
        var s = w / 1080;
        Draw.Sky(canvas, w, h);
        Draw.Nebula(canvas, new SKPoint(-w * 0.05f, h * 0.15f), new SKPoint(w * 1.05f, h * 0.55f), w * 0.4f, Palette.NebulaPink.WithAlpha(40), 9, 31);
        Draw.Nebula(canvas, new SKPoint(w * 0.2f, h * 0.4f), new SKPoint(w * 0.9f, h * 0.7f), w * 0.3f, Palette.NebulaTeal.WithAlpha(30), 6, 32);
        LobbyStars(canvas, w, h);

        Draw.Planet(canvas, w * 0.82f, h * 0.12f, 88 * s, Palette.Butter, Palette.Dark(Palette.ButterDeep, 0.35f), band: Palette.Peach, ring: Palette.Pink, ringTilt: -15);
        Draw.Planet(canvas, w * 0.12f, h * 0.3f, 44 * s, Palette.Mint, Palette.Dark(Palette.MintDeep, 0.4f));
        Comet(canvas, w * 0.3f, h * 0.08f, 170 * s, s);

        // The horizon: a huge lavender planet whose curve fills the lower part of the screen.
        var hx = w * 0.5f;
        Draw.PlanetHorizon(canvas, hx, h * 0.74f, w * 1.35f);

        using (var craters = Brushes.Fill(Palette.Violet.WithAlpha(60)))
        {
            foreach (var (x, y, rw, rh) in new[] { (0.14f, 0.84f, 90f, 26f), (0.72f, 0.8f, 120f, 30f), (0.45f, 0.92f, 160f, 40f), (0.88f, 0.95f, 80f, 24f) })
            {
                canvas.DrawOval(new SKRect(w * x - rw * s, h * y - rh * s, w * x + rw * s, h * y + rh * s), craters);
            }
        }

        foreach (var tile in LobbyTiles)
        {
            NumberTile(canvas, w * tile.X, h * tile.Y, tile.Size * s, tile.Angle, tile.Digit, tile.Color);
        }

        var sui = 440 * s;
        CharacterArt.Sui(canvas, new SKRect(hx - sui / 2, h * 0.745f - sui * 0.9f, hx + sui / 2, h * 0.745f + sui * 0.1f), Mood.Happy);
    }

    /// <summary>A rounded pastel tile with a digit, tilted and softly shadowed.</summary>
    public static void NumberTile(SKCanvas canvas, float cx, float cy, float size, float angle, string digit, SKColor color)
    {
        canvas.Save();
        // Turning the canvas about the tile's centre lets the box, shadow and digit be laid out
        // upright and still tilt as one; Restore ends the turn before the next tile.
        canvas.RotateDegrees(angle, cx, cy);
        var rect = new SKRect(cx - size / 2, cy - size / 2, cx + size / 2, cy + size / 2);
        using var path = Shapes.RoundBox(rect, size * 0.22f);
        Draw.Shadow(canvas, path, size * 0.08f, size * 0.06f, Palette.Ink.WithAlpha(120));
        Draw.Candy(canvas, path, color, Palette.Dark(color, 0.25f), size * 0.06f);
        // The insets apply to each side, so the digit gets 64% of the tile's width and 72% of its
        // height: 76.8 × 86.4 for a 120-pixel tile.
        DigitGlyphs.Draw(canvas, digit, SKRect.Inflate(rect, -size * 0.18f, -size * 0.14f), new DigitStyle(Palette.Ink, 15));
        canvas.Restore();
    }

    /// <summary>A small comet with a fading tail pointing up and to the right.</summary>
    public static void Comet(SKCanvas canvas, float x, float y, float length, float s)
    {
        using var tail = new SKPath();
        tail.MoveTo(x, y - 7 * s);
        tail.LineTo(x + length, y - length * 0.45f);
        tail.LineTo(x, y + 7 * s);
        tail.Close();
        using (var paint = Brushes.Linear(new SKPoint(x, y), new SKPoint(x + length, y - length * 0.45f), [Palette.StarWhite.WithAlpha(200), Palette.NebulaTeal.WithAlpha(0)]))
        {
            canvas.DrawPath(tail, paint);
        }

        Draw.Glow(canvas, x, y, 22 * s, Palette.StarWhite.WithAlpha(200));
        using var head = Brushes.Fill(Palette.StarWhite);
        canvas.DrawCircle(x, y, 7 * s, head);
    }
}
