namespace Sudoku.AssetBuilder.Audio;

/// <summary>
/// The three effects. They are short, because the audio manager refuses to replay an effect
/// while it still sounds: a keypad sound longer than a fast double tap would swallow the second tap.
/// </summary>
internal static class EffectSounds
{
    public const int SampleRate = 44100;

    public const double KeypadSeconds = 0.11;
    public const double MenuSeconds = 0.28;
    public const double HintSeconds = 0.9;

    /// <summary>A soft, round "pop": a sine that drops quickly in pitch, with a faint tap of noise.</summary>
    public static PcmClip Keypad()
    {
        var n = (int)(KeypadSeconds * SampleRate);
        var samples = new double[n];
        var random = new DeterministicRandom(0x6B6579);
        var phase = 0.0;
        var noise = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var frequency = 620 + 560 * Math.Exp(-t / 0.012);
            phase += 2 * Math.PI * frequency / SampleRate;
            var body = Math.Sin(phase) + 0.25 * Math.Sin(2 * phase + 0.5);
            var level = Math.Exp(-t / 0.028) * Smooth(t, 0.0015);

            // One-pole low-passed noise for the first few milliseconds: the "tap" of a fingertip.
            noise += 0.25 * ((random.NextDouble() * 2 - 1) - noise);
            var tap = noise * Math.Exp(-t / 0.003) * Smooth(t, 0.0015);
            samples[i] = (body * level) + (0.5 * tap);
        }

        FadeOut(samples, 0.02);
        return Finish(samples);
    }

    /// <summary>A two-note glockenspiel "pling" (E6 then A6) for menu buttons.</summary>
    public static PcmClip Menu()
    {
        var n = (int)(MenuSeconds * SampleRate);
        var samples = new double[n];
        Bell(samples, 0, Instruments.Hz(88), 0.8, 0.09);
        Bell(samples, (int)(0.055 * SampleRate), Instruments.Hz(93), 1.0, 0.11);
        FadeOut(samples, 0.05);
        return Finish(samples);
    }

    /// <summary>A sparkling rising arpeggio (C6 E6 G6 C7 E7) over a soft shimmer for a hint.</summary>
    public static PcmClip Hint()
    {
        var n = (int)(HintSeconds * SampleRate);
        var samples = new double[n];
        var notes = new[] { 84, 88, 91, 96, 100 };
        for (var k = 0; k < notes.Length; k++)
        {
            Bell(samples, (int)(k * 0.065 * SampleRate), Instruments.Hz(notes[k]), 0.55 + 0.1 * k, 0.22);
        }

        for (var i = 0; i < n; i++)
        {
            var t = i / (double)SampleRate;
            var swell = Math.Sin(Math.PI * Math.Min(1, t / HintSeconds));
            var shimmer = Math.Sin(2 * Math.PI * 2093 * t) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 14 * t));
            samples[i] += 0.12 * swell * swell * shimmer;
        }

        FadeOut(samples, 0.12);
        return Finish(samples);
    }

    /// <summary>Adds a struck bell: partials at 1, 2.76 and 5.4 times the pitch, the upper ones fading faster.</summary>
    private static void Bell(double[] samples, int start, double frequency, double velocity, double decay)
    {
        var partials = new[] { (1.0, 1.0, 1.0), (2.76, 0.42, 0.55), (5.4, 0.18, 0.3) };
        for (var i = start; i < samples.Length; i++)
        {
            var t = (i - start) / (double)SampleRate;
            var sum = 0.0;
            foreach (var (ratio, amplitude, decayScale) in partials)
            {
                if (frequency * ratio < SampleRate * 0.45)
                {
                    sum += amplitude * Math.Exp(-t / (decay * decayScale)) * Math.Sin(2 * Math.PI * frequency * ratio * t);
                }
            }

            samples[i] += velocity * sum * Smooth(t, 0.002);
        }
    }

    private static double Smooth(double t, double attack) => t >= attack ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);

    private static void FadeOut(double[] samples, double seconds)
    {
        var count = Math.Min(samples.Length, (int)(seconds * SampleRate));
        for (var k = 0; k < count; k++)
        {
            var i = samples.Length - count + k;
            samples[i] *= 0.5 + 0.5 * Math.Cos(Math.PI * (k + 1) / count);
        }
    }

    private static PcmClip Finish(double[] samples)
    {
        Mastering.ToPeak(samples, Mastering.EffectPeakDb);
        return new PcmClip(SampleRate, 1, Mastering.ToPcm16(samples));
    }
}
