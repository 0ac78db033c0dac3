using SkiaSharp;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The colours of the galaxy theme. Skies run from deep navy to violet; everything the player
/// touches is pastel on top of them, with one dark ink colour for outlines and digits.
/// </summary>
internal static class Palette
{
    public static readonly SKColor SkyTop = new(0x0A, 0x0E, 0x2E);
    public static readonly SKColor SkyMiddle = new(0x1E, 0x1B, 0x5E);
    public static readonly SKColor SkyBottom = new(0x45, 0x23, 0x78);
    public static readonly SKColor NebulaPink = new(0xF2, 0x8C, 0xD6);
    public static readonly SKColor NebulaTeal = new(0x5E, 0xD6, 0xF0);
    public static readonly SKColor NebulaViolet = new(0x9B, 0x7B, 0xFF);
    public static readonly SKColor StarWhite = new(0xFF, 0xFB, 0xF0);
    public static readonly SKColor StarGold = new(0xFF, 0xD8, 0x6B);

    public static readonly SKColor Ink = new(0x2E, 0x2A, 0x66);
    public static readonly SKColor InkSoft = new(0x5B, 0x55, 0x9E);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Cream = new(0xFF, 0xF9, 0xF1);
    public static readonly SKColor Lavender = new(0xE9, 0xE3, 0xFF);
    public static readonly SKColor LavenderDeep = new(0xB9, 0xAC, 0xF2);
    public static readonly SKColor Violet = new(0x8E, 0x7B, 0xEF);
    public static readonly SKColor Pink = new(0xFF, 0xB8, 0xD8);
    public static readonly SKColor PinkDeep = new(0xF0, 0x7F, 0xB4);
    public static readonly SKColor Mint = new(0xB4, 0xF0, 0xDC);
    public static readonly SKColor MintDeep = new(0x4F, 0xC4, 0x9C);
    public static readonly SKColor Sky = new(0xBF, 0xE0, 0xFF);
    public static readonly SKColor SkyDeep = new(0x5B, 0x9B, 0xF0);
    public static readonly SKColor Butter = new(0xFF, 0xEC, 0xA6);
    public static readonly SKColor ButterDeep = new(0xF2, 0xB8, 0x3C);
    public static readonly SKColor Peach = new(0xFF, 0xCF, 0xB4);
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x8A);
    public static readonly SKColor Gray = new(0xD9, 0xD6, 0xE8);
    public static readonly SKColor GrayDeep = new(0x9C, 0x97, 0xB8);

    /// <summary>Digits of given cells and of digits being entered.</summary>
    public static readonly SKColor DigitGiven = new(0x2E, 0x2A, 0x66);

    /// <summary>Digits the player answered correctly or a hint revealed.</summary>
    public static readonly SKColor DigitAnswered = new(0x3F, 0x74, 0xF2);

    /// <summary>The spare green set.</summary>
    public static readonly SKColor DigitGreen = new(0x2F, 0xA8, 0x7C);

    public static readonly SKColor CellPlain = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor CellYellow = new(0xFF, 0xF0, 0xA0);
    public static readonly SKColor CellBlue = new(0xB8, 0xD4, 0xFF);
    public static readonly SKColor CellRed = new(0xFF, 0xAE, 0xBC);

    /// <summary>Mixes two colours; t = 0 gives <paramref name="a"/>, t = 1 gives <paramref name="b"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        static byte Lerp(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>A lighter tint of the colour (towards white).</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    /// <summary>A darker shade of the colour (towards the ink colour).</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Ink.WithAlpha(c.Alpha), t);
}
