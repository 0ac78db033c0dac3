namespace Sudoku.Engine;

/// <summary>
/// A sound: interleaved samples from -1 to 1 at a sample rate, with a name (the asset name, such as the file name
/// without ".wav"). Clips are plain data shared by every source that plays them; the window backend turns them into
/// device sounds the first time it plays them (and may keep those in <see cref="outputData"/>). A clip read from a
/// WAV file keeps the file's bytes, or only the file's place on disk, and converts its samples the first time they
/// are asked for: a clip that never reaches a sound device (a run without one, a track not played yet) costs its
/// file's bytes or nothing, not twice that in floats.
/// </summary>
public sealed class AudioClip
{
    private readonly object convert = new();
    private float[]? _samples;
    private byte[]? wav;
    private string? file;
    private readonly int frames;
    private readonly WavFormat.Layout layout;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        this.name = name;
        _samples = samples;
        frames = samples.Length / channels;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip of a WAV file: its bytes (<paramref name="wav"/>) or its place on disk (<paramref name="file"/>),
    /// converted when first asked for.</summary>
    private AudioClip(string name, WavFormat.Layout layout, byte[]? wav = null, string? file = null)
    {
        this.name = name;
        this.wav = wav;
        this.file = file;
        this.layout = layout;
        frames = layout.Frames;
        channels = layout.Channels;
        frequency = layout.Frequency;
    }

    /// <summary>The clip's asset name.</summary>
    public string name { get; set; }

    /// <summary>The samples, channel by channel within each frame (left, right, left, ...).</summary>
    public float[] samples
    {
        get
        {
            if (Volatile.Read(ref _samples) is { } ready) return ready;
            lock (convert)
            {
                if (_samples == null)
                {
                    _samples = wav != null ? WavFormat.Samples(wav, layout) : ReadSamples(file!);
                    wav = null;
                    file = null;
                }
                return _samples;
            }
        }
    }

    /// <summary>Number of channels (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int frameCount => frames;

    /// <summary>Length in seconds.</summary>
    public float length => frameCount / (float)frequency;

    /// <summary>Backend cache (a device sound); not used by the runtime.</summary>
    public object? outputData { get; set; }

    /// <summary>Makes a clip from interleaved samples. Throws <see cref="ArgumentException"/> for no channels, a
    /// sample rate below 1, or a sample count that is not a whole number of frames.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels < 1) throw new ArgumentException("a clip needs at least one channel", nameof(channels));
        if (frequency < 1) throw new ArgumentException("a clip needs a positive sample rate", nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException("the samples must fill whole frames", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>A clip of a 16-bit PCM WAV file, checked now (its samples are converted when first asked for).
    /// Throws <see cref="InvalidDataException"/> when the bytes are not one. The clip keeps the array.</summary>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        ArgumentNullException.ThrowIfNull(wav);
        return new AudioClip(name, WavFormat.Read(wav, name), wav: wav);
    }

    // How many bytes of a file are read to find its samples; a data chunk further in makes the whole file read.
    private const int HeadBytes = 64 * 1024;

    /// <summary>A clip of the 16-bit PCM WAV file at <paramref name="path"/>: its format is read and checked now, its
    /// samples are read and converted the first time they are asked for (until then the clip holds none of them).
    /// Throws <see cref="InvalidDataException"/> when the file is not one, <see cref="IOException"/> when it cannot be
    /// read. A file that cannot be read any more when the samples are wanted plays as silence, with an error in the
    /// log.</summary>
    public static AudioClip FromWavFile(string name, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        long total = stream.Length;
        var head = new byte[(int)Math.Min(total, HeadBytes)];
        stream.ReadExactly(head);
        if (WavFormat.ReadHead(head, total, name) is { } layout) return new AudioClip(name, layout, file: path);
        // Chunks of other data before the samples: the clip keeps the whole file instead.
        stream.Position = 0;
        var whole = new byte[total];
        stream.ReadExactly(whole);
        return FromWav(name, whole);
    }

    // The samples of the clip's file (found by FromWavFile); silence when the file cannot be read now.
    private float[] ReadSamples(string path)
    {
        var data = new byte[frames * channels * 2];
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            stream.Position = layout.DataOffset;
            // A file cut short since keeps what is still there; the rest stays silent.
            stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"AudioClip {name}: cannot read the samples of {path}: {e.Message}; it plays as silence");
            Array.Clear(data);
        }
        return WavFormat.Samples(data, layout with { DataOffset = 0 });
    }

    /// <summary>Encodes the clip as a 16-bit PCM WAV file (for backends that load sounds from file bytes).</summary>
    public byte[] ToWav() => WavFormat.Encode(samples, channels, frequency);

    public override string ToString() => $"{name} (AudioClip, {length:0.###} s)";
}
