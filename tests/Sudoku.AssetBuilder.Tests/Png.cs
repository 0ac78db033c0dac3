/*
 * Gives the tests a PNG decoder independent of the builder's own encoder, failing the test if the
 * bytes are not a PNG or do not decode fully.
 */
using SkiaSharp;

namespace Sudoku.AssetBuilder.Tests;

/// <summary>Decodes PNG bytes with Skia's decoder into straight RGBA.</summary>
internal static class Png
{
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("not a PNG Skia can read");
        Assert.Equal(SKEncodedImageFormat.Png, codec.EncodedFormat);
        // Unpremultiplied alpha matters: premultiplying would round away colour in translucent
        // pixels.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            // Pinned because Skia writes through a raw pointer.
            fixed (byte* p = pixels)
            {
                Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, (IntPtr)p));
            }
        }

        return (info.Width, info.Height, pixels);
    }
}
