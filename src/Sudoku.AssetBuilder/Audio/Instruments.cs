namespace Sudoku.AssetBuilder.Audio;

/// <summary>The instrument presets of the game's music and the pitch helper.</summary>
internal static class Instruments
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A warm, slowly breathing pad: few soft harmonics, doubled and slightly detuned.</summary>
    public static readonly Instrument Pad = new()
    {
        Partials = [new(1, 1), new(2, 0.32), new(3, 0.12), new(4, 0.05)],
        Sustained = true,
        Attack = 0.6,
        Release = 1.1,
        Detune = 0.0025,
        TremoloDepth = 0.12,
        TremoloRate = 0.35,
    };

    /// <summary>A celesta-like bell for melodies: a bright, quickly fading top over a sweet fundamental.</summary>
    public static readonly Instrument Celesta = new()
    {
        Partials = [new(1, 1, 1.4), new(2, 0.38, 2.6), new(3, 0.12, 4.5), new(4.16, 0.06, 7)],
        Attack = 0.004,
    };

    /// <summary>A music box: purer than the celesta, with a slightly inharmonic shimmer.</summary>
    public static readonly Instrument MusicBox = new()
    {
        Partials = [new(1, 1, 1.8), new(2.01, 0.25, 3.5), new(3.98, 0.08, 6), new(5.43, 0.03, 9)],
        Attack = 0.003,
    };

    /// <summary>A soft harp pluck for arpeggios and waltz chords.</summary>
    public static readonly Instrument Harp = new()
    {
        Partials = [new(1, 1, 2.2), new(2, 0.42, 3.8), new(3, 0.18, 5.5), new(4, 0.08, 8), new(5, 0.04, 11)],
        Attack = 0.006,
    };

    /// <summary>A round, mellow bass: fundamental and a touch of octave.</summary>
    public static readonly Instrument Bass = new()
    {
        Partials = [new(1, 1, 0.9), new(2, 0.22, 1.8), new(3, 0.05, 3)],
        Attack = 0.02,
    };

    /// <summary>A breathy flute-like lead with a late vibrato, used sparingly over the menu pads.</summary>
    public static readonly Instrument Flute = new()
    {
        Partials = [new(1, 1), new(2, 0.18), new(3, 0.06)],
        Sustained = true,
        Attack = 0.09,
        Release = 0.35,
        VibratoDepth = 0.003,
        VibratoRate = 5,
    };
}
