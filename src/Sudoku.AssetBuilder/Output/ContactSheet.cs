/*
 * Lays finished sprite pixels out on a grid of equal tiles and returns PNG bytes for visual
 * checking. Pages cuts the list into runs and hands each one to Render, which draws the tiles on a
 * Skia surface, reads the result back as straight RGBA and passes it to PngEncoder. Pages is lazy,
 * so a page is rendered when the caller asks for it, and an empty list gives no pages.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Output;

/// <summary>
/// One picture with every sprite side by side on the night sky, for looking over the art.
/// Not part of the game's output.
/// </summary>
internal static class ContactSheet
{
    /// <summary>Pages of at most <paramref name="perPage"/> sprites, each scaled to fill its tile.</summary>
    public static IEnumerable<byte[]> Pages(IReadOnlyList<(SpriteAsset Sprite, byte[] Rgba)> sprites, int perPage = 42)
    {
        // The step must be positive for the loop to advance; 100 sprites at 42 per page give pages
        // of 42, 42 and 16.
        for (var start = 0; start < sprites.Count; start += perPage)
        {
            yield return Render(sprites.Skip(start).Take(perPage).ToArray());
        }
    }

    public static byte[] Render(IReadOnlyList<(SpriteAsset Sprite, byte[] Rgba)> sprites, int columnWidth = 1600)
    {
        const int cell = 220;
        const int gap = 12;
        // With the default 1600 this is 1600 / 232 = 6 tiles, so the sheet is 6 × 232 + 12 = 1404
        // pixels wide; a columnWidth below 232 gives 0 and the next division throws.
        var perRow = columnWidth / (cell + gap);
        // Rounds up so a partly filled last row still gets its height: 13 sprites need (13 + 5) /
        // 6 = 3 rows.
        var rows = (sprites.Count + perRow - 1) / perRow;
        var width = perRow * (cell + gap) + gap;
        var height = rows * (cell + gap) + gap;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1E, 0x1B, 0x5E));
        using var tile = new SKPaint { Color = new SKColor(0x2C, 0x28, 0x78) };
        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, rgba) = sprites[i];
            var x = gap + (i % perRow) * (cell + gap);
            var y = gap + (i / perRow) * (cell + gap);
            canvas.DrawRect(x, y, cell, cell, tile);
            var straight = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            try
            {
                using var image = SKImage.FromPixelCopy(straight, handle.AddrOfPinnedObject(), straight.RowBytes);
                // The smaller ratio keeps the proportions and fits the longer side to the tile:
                // 440 × 220 gives 0.5, drawn as 220 × 110 and centred.
                var scale = Math.Min(cell / (float)sprite.Width, cell / (float)sprite.Height);
                var w = sprite.Width * scale;
                var h = sprite.Height * scale;
                var dest = new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2);
                canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
            finally
            {
                handle.Free();
            }
        }

        using var snapshot = surface.Snapshot();
        var pixels = new byte[width * height * 4];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            snapshot.ReadPixels(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pin.AddrOfPinnedObject(), width * 4, 0, 0);
        }
        finally
        {
            pin.Free();
        }

        return PngEncoder.Encode(width, height, pixels);
    }
}
