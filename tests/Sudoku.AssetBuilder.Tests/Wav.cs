/*
 * Reads a WAV file with the plain 44-byte header into samples and measures its length, loudness
 * and steps for the clip tests. Read asserts each header field before it trusts the sizes, so a
 * malformed file fails the test at the field that is wrong.
 */
using System.Buffers.Binary;

namespace Sudoku.AssetBuilder.Tests;

/// <summary>A minimal reader for the 16-bit PCM WAV files the builder writes, checking the header as it goes.</summary>
internal sealed record Wav(int SampleRate, int Channels, short[] Samples)
{
    public static Wav Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        Assert.True(bytes.Length >= 44, $"{path}: shorter than a WAV header");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal("fmt ", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        // Format 1 is uncompressed PCM, whose format block is 16 bytes long.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(span[22..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(span[34..]);
        Assert.Equal(16, bits);
        // Bytes per second: 44100 Hz mono gives 44100 * 1 * 2 = 88200.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        var dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // The samples must run to the end of the file, so no further chunk may follow them.
        Assert.Equal(bytes.Length - 44, dataSize);

        var samples = new short[dataSize / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);
        }

        return new Wav(rate, channels, samples);
    }

    /// <summary>
    /// Samples holds the values of all channels together, hence the division by Channels.
    /// </summary>
    public double Seconds => Samples.Length / (double)Channels / SampleRate;

    /// <summary>
    /// The cast to int is needed because Math.Abs throws on the short -32768. Full scale, 32767, is
    /// 0 dB; a peak of 23197 is about -3 dB, and silence gives negative infinity.
    /// </summary>
    public double PeakDb => 20 * Math.Log10(Samples.Max(s => Math.Abs((int)s)) / 32767.0);

    /// <summary>
    /// Squares are taken as doubles, so a long clip cannot overflow the sum.
    /// </summary>
    public double RmsDb => 20 * Math.Log10(Math.Sqrt(Samples.Average(s => (double)s * s)) / 32767.0);

    /// <summary>The largest difference between neighbouring samples over the whole clip.</summary>
    public int LargestStep()
    {
        var largest = 0;
        for (var i = 1; i < Samples.Length; i++)
        {
            // Subtracting shorts yields an int, so even a swing of 65535 fits.
            largest = Math.Max(largest, Math.Abs(Samples[i] - Samples[i - 1]));
        }

        return largest;
    }
}
