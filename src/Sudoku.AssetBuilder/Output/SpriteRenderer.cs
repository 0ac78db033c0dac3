/*
 * Runs a sprite's Paint action on an off-screen Skia surface and reads the picture back in the
 * byte layout that PngEncoder and both sheets expect. A failed surface or read-back throws with
 * the sprite's name, so a blank picture does not slip through.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;

namespace Sudoku.AssetBuilder.Output;

/// <summary>Paints a sprite on a fresh transparent raster surface and returns its straight RGBA pixels.</summary>
internal static class SpriteRenderer
{
    /// <summary>Straight (unpremultiplied) RGBA, top row first.</summary>
    public static byte[] RenderRgba(SpriteAsset sprite)
    {
        // Skia blends on premultiplied pixels, whereas PNG stores straight alpha; the surface
        // therefore uses Premul and ReadPixels converts to the Unpremul layout below.
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"no surface for {sprite.Name}");
        surface.Canvas.Clear(SKColors.Transparent);
        sprite.Paint(surface.Canvas, sprite.Width, sprite.Height);
        surface.Canvas.Flush();

        using var image = surface.Snapshot();
        var straight = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[sprite.Width * sprite.Height * 4];
        // Pinning keeps the garbage collector from moving the array while native code writes to
        // its address.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(straight, handle.AddrOfPinnedObject(), straight.RowBytes, 0, 0))
            {
                throw new InvalidOperationException($"could not read back the pixels of {sprite.Name}");
            }
        }
        finally
        {
            handle.Free();
        }

        return pixels;
    }
}
