/*
 * Turns straight RGBA pixels into a complete PNG byte array. Encode checks the size, decides
 * whether alpha can be dropped, lets Filter turn the rows into filtered scanlines, compresses them
 * with zlib and writes the signature followed by the IHDR, IDAT and IEND chunks. WriteChunk frames
 * those chunks and seals them with a CRC taken from a table that is built once. No state changes
 * between calls, so images can be encoded independently.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sudoku.AssetBuilder.Output;

/// <summary>
/// Writes 8-bit RGBA (or RGB when every pixel is opaque) PNG files. The builder encodes its own
/// PNGs instead of asking the native library, so the bytes depend only on the pixels, the fixed
/// filter choice and the fixed compression level.
/// </summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Encodes straight (not premultiplied) RGBA pixels, row by row from the top.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Filter slices rows by this arithmetic, so the length has to match exactly; a 2 × 3
        // picture needs 24 bytes.
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"expected {width}×{height} RGBA pixels, got {rgba.Length} bytes");
        }

        var opaque = true;
        // Alpha is the fourth byte of a pixel, hence the start at 3 and the step of 4; the scan
        // stops at the first pixel that is not fully opaque.
        for (var i = 3; i < rgba.Length && opaque; i += 4)
        {
            opaque = rgba[i] == 255;
        }

        var channels = opaque ? 3 : 4;
        var raw = Filter(width, height, rgba, channels);

        using var output = new MemoryStream();
        output.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(0), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Byte 8 is the bit depth and byte 9 the colour type, 2 for RGB and 6 for RGBA. The last
        // three bytes stay zero, meaning deflate, the standard filter set and no interlacing.
        header[8] = 8;
        header[9] = (byte)(opaque ? 2 : 6);
        WriteChunk(output, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            // The zlib stream must be disposed before the buffer is read, because disposal writes
            // the last compressed block and the checksum.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                zlib.Write(raw);
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// Chooses per row the PNG filter with the smallest sum of absolute residuals, the usual
    /// heuristic; gradients and flat areas then compress well.
    /// </summary>
    private static byte[] Filter(int width, int height, ReadOnlySpan<byte> rgba, int channels)
    {
        var stride = width * channels;
        // One extra byte per row holds the filter type the decoder needs to undo that row: a 2 × 3
        // RGB picture takes (6 + 1) × 3 = 21 bytes.
        var raw = new byte[(stride + 1) * height];
        var current = new byte[stride];
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var candidate = new byte[stride];
        var best = new byte[stride];

        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                for (var c = 0; c < channels; c++)
                {
                    // Copies the first three or four bytes of the pixel, so alpha falls away when
                    // channels is 3.
                    current[x * channels + c] = row[x * 4 + c];
                }
            }

            var bestType = 0;
            // The starting maximum guarantees that type 0 is accepted first, so best is always
            // refilled for the new row.
            var bestScore = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                var score = 0L;
                for (var i = 0; i < stride; i++)
                {
                    // PNG predicts from the same channel of the left (a), upper (b) and upper-left
                    // (c) pixels, counting neighbours outside the picture as 0. They are
                    // unfiltered values, since the decoder has those at hand when it reverses the
                    // filter.
                    int a = i >= channels ? current[i - channels] : 0;
                    int b = previous[i];
                    int c = i >= channels ? previous[i - channels] : 0;
                    var predicted = type switch
                    {
                        0 => 0,
                        1 => a,
                        2 => b,
                        3 => (a + b) / 2,
                        _ => Paeth(a, b, c),
                    };
                    // The residual wraps modulo 256, as the decoder's addition does: 3 predicted
                    // as 5 gives 254.
                    var value = (byte)(current[i] - predicted);
                    candidate[i] = value;
                    // Reads the byte as a signed distance, so 254 costs 2 and not 254.
                    score += value < 128 ? value : 256 - value;
                }

                // The strict comparison keeps the lower filter type on a tie. Swapping the buffers
                // saves a copy; the old best array becomes scratch space that the next type
                // overwrites in full.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    (best, candidate) = (candidate, best);
                }
            }

            raw[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(raw, y * (stride + 1) + 1);
            (previous, current) = (current, previous);
        }

        return raw;
    }

    /// <summary>
    /// Returns whichever neighbour lies closest to a + b - c, with ties going to a, then b, then c
    /// as PNG requires. For a = 10, b = 20, c = 15 the estimate is 15, the distances are 5, 5 and
    /// 0, and c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes length, type, data and CRC in that order, with big-endian numbers. The length counts
    /// the data alone, while the CRC covers type and data, so IEND has length 0 but still a CRC
    /// over its name.
    /// </summary>
    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        output.Write(word);

        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);

        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    /// <summary>
    /// Advances a running CRC-32 without the initial or final inversion; this lets WriteChunk chain
    /// the type and the data as though they were one block.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Precomputes the effect of eight bit steps for each byte value, using the reflected CRC-32
    /// polynomial, so Crc needs one lookup per byte.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
