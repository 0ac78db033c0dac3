/*
 * Tests PngEncoder by a round trip through Skia's decoder, over small and uneven sizes with and
 * without transparency, and checks that a pixel array of the wrong length is refused.
 */
using Sudoku.AssetBuilder.Output;

namespace Sudoku.AssetBuilder.Tests;

public sealed class PngEncoderTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(7, 5, false)]
    [InlineData(33, 17, true)]
    [InlineData(64, 3, false)]
    public void Decoding_the_encoded_pixels_gives_them_back(int width, int height, bool opaque)
    {
        // The seed comes from the size (33 by 17 gives 33017), so a failing case repeats with the
        // same pixels.
        var random = new DeterministicRandom((ulong)(width * 1000 + height));
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Smooth runs mixed with noise exercise every filter type.
            rgba[i] = i % 4 == 3 && opaque ? (byte)255 : (byte)(i % 9 < 5 ? i / 4 % 256 : random.Next(0, 256));
        }

        var (w, h, decoded) = Png.Decode(PngEncoder.Encode(width, height, rgba));
        Assert.Equal((width, height), (w, h));
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Colour under a fully transparent pixel carries no information; compare the rest exactly.
            if (rgba[i + 3] == 0)
            {
                // The alpha itself must still survive as zero.
                Assert.Equal(0, decoded[i + 3]);
                continue;
            }

            Assert.Equal(rgba.AsSpan(i, 4).ToArray(), decoded.AsSpan(i, 4).ToArray());
        }
    }

    [Fact]
    public void Pixels_that_do_not_match_the_size_are_refused()
    {
        // A 2 by 2 picture needs 2 * 2 * 4 = 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
    }
}
