namespace Sudoku.AssetBuilder.Audio;

/// <summary>A finished clip: interleaved 16-bit samples at a sample rate.</summary>
internal sealed record PcmClip(int SampleRate, int Channels, short[] Samples)
{
    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Seconds => Frames / (double)SampleRate;
}
