using System.Buffers.Binary;

namespace Sudoku.Engine;

/// <summary>Reads and writes 16-bit PCM WAV files (RIFF "WAVE" with a "fmt " and a "data" chunk; other chunks are
/// skipped). Samples are converted to floats from -1 to 1.</summary>
internal static class WavFormat
{
    private const int PcmFormat = 1;
    private const int ExtensibleFormat = 0xFFFE;

    /// <summary>Decodes a WAV file into interleaved float samples. Throws <see cref="InvalidDataException"/> when the
    /// bytes are not a 16-bit PCM WAV file. A data chunk cut short keeps the whole frames that are there.</summary>
    public static (float[] samples, int channels, int frequency) Decode(ReadOnlySpan<byte> wav, string name)
    {
        var layout = Read(wav, name);
        return (Samples(wav, layout), layout.Channels, layout.Frequency);
    }

    /// <summary>Where the samples of a WAV file are and what they are.</summary>
    public readonly record struct Layout(int Channels, int Frequency, int DataOffset, int Frames);

    /// <summary>Checks a WAV file and finds its samples, without converting them (see <see cref="Decode"/>).</summary>
    public static Layout Read(ReadOnlySpan<byte> wav, string name) => ReadHead(wav, wav.Length, name)!.Value;

    /// <summary>As <see cref="Read"/>, from the first bytes <paramref name="head"/> of a file of
    /// <paramref name="total"/> bytes: null when the file's chunks before its samples do not all lie in
    /// <paramref name="head"/> (read more of the file then).</summary>
    public static Layout? ReadHead(ReadOnlySpan<byte> head, long total, string name)
    {
        var wav = head;
        int length = (int)Math.Min(total, int.MaxValue);
        if (length < 12 || wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{name}' is not a WAV file");
        int channels = 0, frequency = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= length)
        {
            if (pos + 8 > wav.Length) return null;
            var id = wav.Slice(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(pos + 4, 4));
            int body = pos + 8;
            int available = (int)Math.Min(size, length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (body + Math.Min(available, 26) > wav.Length) return null;
                if (available < 16) throw new InvalidDataException($"'{name}' has a short format chunk");
                var fmt = wav.Slice(body, Math.Min(available, wav.Length - body));
                int format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                if (format == ExtensibleFormat && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                if (format != PcmFormat || bits != 16)
                    throw new InvalidDataException($"'{name}' is not 16-bit PCM (format {format}, {bits} bits)");
                if (channels < 1 || frequency < 1) throw new InvalidDataException($"'{name}' has no channels or no sample rate");
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException($"'{name}' has its samples before its format");
                return new Layout(channels, frequency, body, available / (2 * channels));
            }
            pos = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        throw new InvalidDataException($"'{name}' has no {(channels == 0 ? "format" : "data")} chunk");
    }

    /// <summary>The samples of a file <see cref="Read"/> has checked, as floats from -1 to 1.</summary>
    public static float[] Samples(ReadOnlySpan<byte> wav, Layout layout)
    {
        var samples = new float[layout.Frames * layout.Channels];
        var data = wav.Slice(layout.DataOffset, samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        return samples;
    }

    /// <summary>Size of the header in front of the samples of a file <see cref="Encode(ReadOnlySpan{short}, int, int)"/> writes.</summary>
    public const int HeaderSize = 44;

    /// <summary>Encodes interleaved float samples (clamped to -1..1) as a 16-bit PCM WAV file.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32768f), short.MinValue, short.MaxValue);
        return Encode(pcm, channels, frequency);
    }

    /// <summary>Encodes interleaved 16-bit samples as a WAV file: RIFF, one "fmt " and one "data" chunk. The art builder
    /// writes the game's clips with it (the file is compiled into the builder too), so the runtime reads exactly the
    /// layout it writes.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2 || samples.Length % channels != 0)
            throw new ArgumentException("mono or stereo with whole frames only");
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }
}
