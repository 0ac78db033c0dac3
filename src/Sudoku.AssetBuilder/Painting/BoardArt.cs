/*
 * Describes the board pictures as sprite records and paints them on a SkiaSharp canvas. Sprites
 * yields each record with its name, size and a paint callback, so nothing is drawn until the
 * callback runs. Cell builds the four coloured backgrounds from one recipe, while Frame, NoteCover
 * and HintGlow have painters of their own. The painters mix the width and height they receive with
 * fixed pixel measures, so they must be given the size declared in the record.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Painting;

/// <summary>
/// The puzzle board: the frame with its 3 × 3 boxes and the cell backgrounds that highlighting
/// swaps. The frame is painted at 3 pixels per interface unit so that its grid lines fall
/// between the cells the board lays out (35.375 units apart across, 33.25 down).
/// </summary>
internal static class BoardArt
{
    /// <summary>Pixels per interface unit of the board pictures.</summary>
    public const float PixelsPerUnit = 3;

    /// <summary>Cell pitch across and down, in interface units.</summary>
    public const float PitchX = 35.375f;
    public const float PitchY = 33.25f;

    /// <summary>Width of the frame's border around the 9 × 9 grid, in pixels.</summary>
    public const float Border = 18;

    /// <summary>
    /// The grid needs 9 × 35.375 × 3 = 955.125 pixels across and 9 × 33.25 × 3 = 897.75 down. With
    /// 18 pixels of border on both sides that makes 991.125 × 933.75, rounded up to whole pixels.
    /// Change these sizes together with the pitch, the scale or the border.
    /// </summary>
    public const int FrameWidth = 992;
    public const int FrameHeight = 934;
    /// <summary>
    /// Slightly smaller than the pitch of 106.125 × 99.75 pixels, so neighbouring cell pictures
    /// leave 4.125 pixels between them across and 3.75 down, where the grid lines show.
    /// </summary>
    public const int CellWidth = 102;
    public const int CellHeight = 96;

    public static IEnumerable<SpriteAsset> Sprites()
    {
        yield return new SpriteAsset("Board_Frame", FrameWidth, FrameHeight, "the board: pastel frame, 9 × 9 grid with alternating tinted 3 × 3 boxes and thick box lines; show at 330.67 × 311.33 units centred on (-0.5, -132) of the cell container", (c, w, h) => Frame(c, w, h));
        yield return Cell("Cell_Plain", "cell background, plain white (the template's picture)", Palette.CellPlain, Palette.Lavender);
        yield return Cell("Cell_Yellow", "cell background, yellow: the focused cell's row and column", Palette.CellYellow, Palette.ButterDeep);
        yield return Cell("Cell_Blue", "cell background, blue: the focused cell and cells with the same digit", Palette.CellBlue, Palette.SkyDeep);
        yield return Cell("Cell_Red", "cell background, red: a conflicting cell", Palette.CellRed, Palette.Coral);
        yield return new SpriteAsset("Cell_NoteCover", CellWidth, CellHeight, "notes cover: pale lavender card with faint 3 × 3 guide dots, shown under a cell's note digits", (c, w, h) => NoteCover(c, w, h));
        yield return new SpriteAsset("Cell_HintGlow", HintGlowWidth, HintGlowHeight, "the flash over a cell a hint has just filled: a golden glow in the cell's shape with four sparkles, a cell and a half across", (c, w, h) => HintGlow(c, w, h));
    }

    /// <summary>The hint flash is half as large again as a cell, so its glow spills over the cell's edges.</summary>
    public const int HintGlowWidth = CellWidth * 3 / 2, HintGlowHeight = CellHeight * 3 / 2;

    /// <summary>
    /// Paints from the outside in: blurred halo, translucent wash, crisp rim, then sparkles. The
    /// outline is 94 × 88 pixels with radius 16, the same shape as the card in Cell, so the flash
    /// lines up when both pictures share a centre.
    /// </summary>
    public static void HintGlow(SKCanvas canvas, float w, float h)
    {
        // The cell's outline, centred: the glow runs along it inside and out.
        var cell = SKRect.Create((w - CellWidth) / 2 + 4, (h - CellHeight) / 2 + 4, CellWidth - 8, CellHeight - 8);
        using var path = Shapes.RoundBox(cell, 16);
        using (var halo = Brushes.Stroke(Palette.StarGold.WithAlpha(235), 28))
        {
            // The 28-pixel stroke reaches 14 pixels to either side of the outline before blurring.
            // On the 153-pixel canvas the outline starts at x = 29.5, which leaves 15.5 pixels for
            // the blur to fade out before the edge.
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            canvas.DrawPath(path, halo);
        }

        using (var wash = Brushes.Fill(Palette.Light(Palette.StarGold, 0.5f).WithAlpha(120)))
        {
            canvas.DrawPath(path, wash);
        }

        using (var rim = Brushes.Stroke(Palette.StarGold, 6))
        {
            canvas.DrawPath(path, rim);
        }

        using var gold = Brushes.Fill(Palette.StarGold);
        using var white = Brushes.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (cell.Left, cell.Top, 19f), (cell.Right, cell.Bottom, 19f), (cell.Right - 4, cell.Top + 2, 11f), (cell.Left + 4, cell.Bottom - 2, 11f) })
        {
            using var sparkle = Shapes.Sparkle(x, y, r);
            canvas.DrawPath(sparkle, r > 10 ? gold : white);
        }
    }

    /// <summary>
    /// Layers the board from back to front: violet border, white grid, tinted boxes, thin lines,
    /// thick lines, edge. Each layer covers part of the one before, so the order matters.
    /// </summary>
    public static void Frame(SKCanvas canvas, float w, float h)
    {
        var outer = new SKRect(0, 0, w, h);
        using (var border = Shapes.RoundBox(outer, 40))
        {
            using var paint = Brushes.Linear(new SKPoint(0, 0), new SKPoint(0, h), [new SKColor(0xC9, 0xBC, 0xFF), Palette.Violet, new SKColor(0x7A, 0x66, 0xE0)], [0, 0.5f, 1]);
            canvas.DrawPath(border, paint);
            using var rim = Brushes.Stroke(SKColors.White.WithAlpha(120), 4);
            // Moving in 4 pixels and cutting the radius from 40 to 36 keeps this highlight
            // parallel to the outer corner.
            using var inset = Shapes.RoundBox(SKRect.Inflate(outer, -4, -4), 36);
            canvas.DrawPath(inset, rim);
        }

        var gridW = 9 * PitchX * PixelsPerUnit;
        var gridH = 9 * PitchY * PixelsPerUnit;
        var grid = new SKRect(Border, Border, Border + gridW, Border + gridH);
        using var gridPath = Shapes.RoundBox(grid, 22);
        canvas.Save();
        // Trims the fill, tints and lines to the rounded corners; without it the square corners of
        // the grid would cover the border.
        canvas.ClipPath(gridPath, SKClipOperation.Intersect, true);
        using (var white = Brushes.Fill(SKColors.White))
        {
            canvas.DrawRect(grid, white);
        }

        using (var tint = Brushes.Fill(new SKColor(0xF0, 0xEB, 0xFF)))
        {
            for (var by = 0; by < 3; by++)
            {
                for (var bx = 0; bx < 3; bx++)
                {
                    // Tints the boxes whose row and column add up to an odd number: top middle,
                    // middle left, middle right and bottom middle. The other five stay white.
                    if ((bx + by) % 2 == 0)
                    {
                        continue;
                    }

                    canvas.DrawRect(CellX(grid, bx * 3), CellY(grid, by * 3), 3 * PitchX * PixelsPerUnit, 3 * PitchY * PixelsPerUnit, tint);
                }
            }
        }

        using (var thin = new SKPaint { Color = new SKColor(0xD4, 0xCB, 0xF4), StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke })
        {
            for (var i = 1; i < 9; i++)
            {
                if (i % 3 == 0)
                {
                    continue;
                }

                canvas.DrawLine(CellX(grid, i), grid.Top, CellX(grid, i), grid.Bottom, thin);
                canvas.DrawLine(grid.Left, CellY(grid, i), grid.Right, CellY(grid, i), thin);
            }
        }

        using (var thick = new SKPaint { Color = Palette.Violet, StrokeWidth = 5, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round })
        {
            foreach (var i in new[] { 3, 6 })
            {
                canvas.DrawLine(CellX(grid, i), grid.Top, CellX(grid, i), grid.Bottom, thick);
                canvas.DrawLine(grid.Left, CellY(grid, i), grid.Right, CellY(grid, i), thick);
            }
        }

        // The clip has to end before the edge is stroked, or the outer half of that 3-pixel line
        // would be cut away.
        canvas.Restore();
        using var edge = Brushes.Stroke(Palette.Dark(Palette.Violet, 0.25f), 3);
        canvas.DrawPath(gridPath, edge);
    }

    private static float CellX(SKRect grid, int column) => grid.Left + column * PitchX * PixelsPerUnit;

    private static float CellY(SKRect grid, int row) => grid.Top + row * PitchY * PixelsPerUnit;

    /// <summary>
    /// Makes one cell background: a card fading from a lighter tint down to the fill, with a
    /// translucent edge. The 4-pixel inset holds the outer half of the 3-pixel stroke and leaves a
    /// transparent margin around it.
    /// </summary>
    private static SpriteAsset Cell(string name, string description, SKColor fill, SKColor edge) =>
        new(name, CellWidth, CellHeight, description, (c, w, h) =>
        {
            var rect = new SKRect(4, 4, w - 4, h - 4);
            using var path = Shapes.RoundBox(rect, 16);
            using (var paint = Brushes.Vertical(rect.Top, rect.Bottom, Palette.Light(fill, 0.35f), fill))
            {
                c.DrawPath(path, paint);
            }

            using var stroke = Brushes.Stroke(edge.WithAlpha(150), 3);
            c.DrawPath(path, stroke);
        });

    public static void NoteCover(SKCanvas canvas, float w, float h)
    {
        var rect = new SKRect(4, 4, w - 4, h - 4);
        using var path = Shapes.RoundBox(rect, 16);
        using (var paint = Brushes.Fill(new SKColor(0xF6, 0xF2, 0xFF, 235)))
        {
            canvas.DrawPath(path, paint);
        }

        using (var dot = Brushes.Fill(Palette.LavenderDeep.WithAlpha(110)))
        {
            for (var r = 0; r < 3; r++)
            {
                for (var col = 0; col < 3; col++)
                {
                    // Puts each dot in the middle of its third of the card. With a width of 94
                    // starting at x = 4, the columns fall at about 19.7, 51 and 82.3.
                    canvas.DrawCircle(rect.Left + rect.Width * (col + 0.5f) / 3, rect.Top + rect.Height * (r + 0.5f) / 3, 2.2f, dot);
                }
            }
        }

        using var stroke = Brushes.Stroke(Palette.LavenderDeep.WithAlpha(160), 2.5f);
        canvas.DrawPath(path, stroke);
    }
}
