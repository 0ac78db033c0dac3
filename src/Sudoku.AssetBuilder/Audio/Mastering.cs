namespace Sudoku.AssetBuilder.Audio;

/// <summary>Level measurement and the final gain and 16-bit conversion of every clip.</summary>
internal static class Mastering
{
    /// <summary>
    /// Music sits under the effects: about -16 dBFS RMS, as loud on average as an effect but
    /// without its -3 dBFS attack. Its rare loud peaks (a melody note on a chord) are rounded off
    /// above -8 dBFS and never pass -4 dBFS.
    /// </summary>
    public const double MusicRmsDb = -16;

    public const double MusicKneeDb = -8;

    public const double MusicPeakCeilingDb = -4;

    /// <summary>Effects peak at -3 dBFS.</summary>
    public const double EffectPeakDb = -3;

    public static double DbToGain(double db) => Math.Pow(10, db / 20);

    public static double GainToDb(double gain) => 20 * Math.Log10(gain);

    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Scales music to the target RMS level, then bends whatever lies above the knee smoothly
    /// towards the ceiling. Both steps work sample by sample without memory, so a passage that
    /// repeats exactly still repeats exactly afterwards and loops stay seamless.
    /// </summary>
    public static void ToLoudness(double[] samples, double rmsDb, double kneeDb, double ceilingDb)
    {
        Scale(samples, DbToGain(rmsDb) / Rms(samples));
        var knee = DbToGain(kneeDb);
        var room = DbToGain(ceilingDb) - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = Math.Abs(samples[i]);
            if (magnitude > knee)
            {
                // tanh has slope 1 at 0, so the curve joins the straight part without a kink.
                samples[i] = Math.Sign(samples[i]) * (knee + room * Math.Tanh((magnitude - knee) / room));
            }
        }
    }

    /// <summary>Scales a clip so its highest peak sits at <paramref name="peakDb"/>.</summary>
    public static void ToPeak(double[] samples, double peakDb) => Scale(samples, DbToGain(peakDb) / Peak(samples));

    /// <summary>Rounds to 16-bit samples (values are already inside ±1 after mastering).</summary>
    public static short[] ToPcm16(ReadOnlySpan<double> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32767), -32767, 32767);
        }

        return pcm;
    }

    private static void Scale(double[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
