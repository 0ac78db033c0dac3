namespace Sudoku.AssetBuilder.Audio;

/// <summary>
/// An additive-synthesis instrument: a sum of sine partials, each with its own decay, under a
/// smooth attack and either a held level with a release (pads) or a free ring that fades out at
/// the end of the note (struck and plucked sounds). Every curve is a raised cosine, so notes
/// start and stop without clicks.
/// </summary>
internal sealed class Instrument
{
    /// <summary>One sine component: frequency ratio to the note, amplitude and decay per second.</summary>
    public readonly record struct Partial(double Ratio, double Amplitude, double Decay = 0);

    public required Partial[] Partials { get; init; }

    /// <summary>Seconds from silence to full level.</summary>
    public double Attack { get; init; } = 0.005;

    /// <summary>Seconds of release after the held length (sustained instruments only).</summary>
    public double Release { get; init; } = 0.3;

    /// <summary>Held instruments keep their level for the note's length, then release.</summary>
    public bool Sustained { get; init; }

    /// <summary>Relative detune of a doubled copy of each partial; 0 plays each partial once.</summary>
    public double Detune { get; init; }

    /// <summary>Depth (relative pitch) and rate (Hz) of a gentle vibrato that fades in over the first half second.</summary>
    public double VibratoDepth { get; init; }

    public double VibratoRate { get; init; } = 5;

    /// <summary>Depth (0 to 1) and rate (Hz) of a slow swell of the level.</summary>
    public double TremoloDepth { get; init; }

    public double TremoloRate { get; init; } = 0.5;

    /// <summary>Seconds the note sounds in total.</summary>
    public double SoundingSeconds(NoteEvent note) => note.Length + (Sustained ? Release : 0);

    /// <summary>Renders the note into a buffer whose index 0 is the note's onset.</summary>
    public double[] Render(NoteEvent note, int sampleRate)
    {
        var count = (int)Math.Ceiling(SoundingSeconds(note) * sampleRate);
        var buffer = new double[count];
        var nyquistGuard = sampleRate * 0.45;
        for (var p = 0; p < Partials.Length; p++)
        {
            var partial = Partials[p];
            var frequency = note.Frequency * partial.Ratio;
            if (frequency * (1 + Detune) >= nyquistGuard)
            {
                continue;
            }

            var copies = Detune > 0 ? new[] { 1 - Detune, 1 + Detune } : [1.0];
            var amplitude = partial.Amplitude / copies.Length;
            for (var c = 0; c < copies.Length; c++)
            {
                // Fixed, different starting phases keep doubled partials from cancelling at the onset.
                var phase = (p * 0.618034 + c * 0.381966) * 2 * Math.PI;
                var omega = 2 * Math.PI * frequency * copies[c];
                var vibratoIndex = VibratoDepth > 0 ? VibratoDepth * frequency * copies[c] / VibratoRate : 0;
                var decayPerSample = Math.Exp(-partial.Decay / sampleRate);
                var level = amplitude;
                for (var i = 0; i < count; i++)
                {
                    var t = i / (double)sampleRate;
                    var arg = omega * t + phase;
                    if (vibratoIndex > 0)
                    {
                        arg += vibratoIndex * Math.Min(1, t * 2) * Math.Sin(2 * Math.PI * VibratoRate * t);
                    }

                    buffer[i] += level * Math.Sin(arg);
                    level *= decayPerSample;
                }
            }
        }

        for (var i = 0; i < count; i++)
        {
            var t = i / (double)sampleRate;
            var gain = Envelope(t, note.Length) * note.Velocity;
            if (TremoloDepth > 0)
            {
                gain *= 1 - TremoloDepth * (0.5 - 0.5 * Math.Cos(2 * Math.PI * TremoloRate * t));
            }

            buffer[i] *= gain;
        }

        return buffer;
    }

    private double Envelope(double t, double length)
    {
        var attack = t < Attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / Attack) : 1;
        if (Sustained)
        {
            if (t <= length)
            {
                return attack;
            }

            var r = (t - length) / Release;
            return r >= 1 ? 0 : attack * (0.5 + 0.5 * Math.Cos(Math.PI * r));
        }

        var fade = Math.Min(0.08, length / 3);
        if (t >= length)
        {
            return 0;
        }

        return t > length - fade ? attack * (0.5 + 0.5 * Math.Cos(Math.PI * (t - (length - fade)) / fade)) : attack;
    }
}
