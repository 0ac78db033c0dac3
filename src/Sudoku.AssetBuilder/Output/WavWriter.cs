/*
 * Builds a whole WAV file in one array: a fixed 44-byte header followed by the samples, with
 * numbers in little-endian order whatever the machine.
 */
using System.Buffers.Binary;

namespace Sudoku.AssetBuilder.Output;

/// <summary>Writes 16-bit PCM WAV files (RIFF, one "fmt " and one "data" chunk).</summary>
internal static class WavWriter
{
    /// <summary>Size of the header in front of the samples.</summary>
    public const int HeaderSize = 44;

    /// <summary>Encodes interleaved 16-bit samples.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        // Stereo samples come in left and right pairs, so an odd count is refused; an empty span
        // passes and gives a bare header.
        if (channels is < 1 or > 2 || samples.Length % channels != 0)
        {
            throw new ArgumentException("mono or stereo with whole frames only");
        }

        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 means uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 × 2 × 2 = 176400. The next field is the
        // size of one frame, here 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        }

        return bytes;
    }
}
