namespace Sudoku.AssetBuilder.Audio;

/// <summary>
/// The puzzle music, "Ingame_Sound": a gentle music-box waltz in F major. The audio manager
/// plays it through once and then, each time it comes within 0.06046 s of its end, jumps back
/// to 1.845 s. So the clip is built as:
/// <list type="bullet">
/// <item>0 – 1.845 s: the intro, one bar of 3/4 at 97.56 beats per minute. It is the body's last
/// bar, faded in, so that it leads into the first bar exactly as the last bar does on every pass.</item>
/// <item>1.845 – 31.365 s: the body, sixteen bars.</item>
/// <item>31.365 s – end: 0.06046 s of the body's beginning again, so the jump point falls on the
/// body's end and a jump that comes a frame late still hears the right music.</item>
/// </list>
/// Every note ends before the bar after next begins, so the ring of one pass never reaches the
/// next; together with whole-sample onsets that makes the samples after the jump point equal to
/// the samples after 1.845 s.
/// </summary>
internal static class IngameTheme
{
    public const int SampleRate = 44100;

    /// <summary>The clip's name; the audio manager applies the loop point to this name only.</summary>
    public const string ClipName = "Ingame_Sound";

    /// <summary>Where the audio manager jumps back to, and how close to the end it jumps.</summary>
    public const double LoopStartSeconds = 1.845;

    public const double JumpBeforeEndSeconds = 0.06046;

    public const int BeatsPerBar = 3;
    public const int BodyBars = 16;

    /// <summary>The score is written in ticks of a quarter beat; one beat is 27121.5 samples.</summary>
    public const int TicksPerBeat = 4;

    public const int TicksPerBar = TicksPerBeat * BeatsPerBar;

    /// <summary>First sample of the body (tick 12).</summary>
    public static long BodyStartSample => TickToSample(TicksPerBar);

    /// <summary>Samples in one pass of the body: exactly 29.52 s.</summary>
    public static long BodySamples => TickToSample((BodyBars + 1) * TicksPerBar) - BodyStartSample;

    /// <summary>The sample where the body ends and the audio manager jumps.</summary>
    public static long JumpSample => BodyStartSample + BodySamples;

    public static int LengthSamples => (int)(JumpSample + (long)Math.Round(JumpBeforeEndSeconds * SampleRate));

    /// <summary>Ticks to samples with exact integer arithmetic: 1.845 s per bar is 81364.5 samples.</summary>
    public static long TickToSample(long tick) => tick * 54243 / 8;

    private static double Beat => 0.615;

    // Bass root and chord tones (MIDI) of the sixteen body bars.
    private static readonly (int Bass, int[] Chord)[] Chords =
    [
        (41, [57, 60, 65]), // F
        (50, [57, 60, 65]), // Dm7
        (46, [57, 62, 65]), // Bbmaj7
        (48, [55, 60, 64]), // C
        (41, [57, 60, 65]), // F
        (45, [55, 60, 64]), // Am7
        (46, [57, 62, 65]), // Bbmaj7
        (48, [55, 60, 65]), // Csus4
        (50, [57, 60, 65]), // Dm7
        (45, [55, 60, 64]), // Am7
        (46, [57, 62, 65]), // Bbmaj7
        (41, [57, 60, 64]), // Fmaj7
        (43, [58, 62, 65]), // Gm7
        (45, [55, 60, 64]), // Am7
        (46, [57, 62, 65]), // Bbmaj7
        (48, [52, 55, 58]), // C7, leading home to F
    ];

    // The tune: bar, beat within the bar, length in beats, MIDI note.
    private static readonly (int Bar, double Beat, double Beats, int Note)[] Melody =
    [
        (0, 0, 2, 72), (0, 2, 1, 69),
        (1, 0, 1, 74), (1, 1, 1, 77), (1, 2, 1, 72),
        (2, 0, 3, 74),
        (3, 0, 2, 72), (3, 2, 1, 67),
        (4, 0, 1, 69), (4, 1, 1, 72), (4, 2, 1, 77),
        (5, 0, 2, 76), (5, 2, 1, 72),
        (6, 0, 1.5, 74), (6, 1.5, 0.5, 72), (6, 2, 1, 77),
        (7, 0, 3, 72),
        (8, 0, 2, 77), (8, 2, 1, 74),
        (9, 0, 1, 76), (9, 1, 1, 72), (9, 2, 1, 69),
        (10, 0, 2, 74), (10, 2, 1, 77),
        (11, 0, 3, 76),
        (12, 0, 1, 74), (12, 1, 1, 70), (12, 2, 1, 67),
        (13, 0, 2, 72), (13, 2, 1, 76),
        (14, 0, 2, 74), (14, 2, 1, 72),
        (15, 0, 1, 67), (15, 1, 1, 70), (15, 2, 1, 76),
    ];

    public static PcmClip Synthesize()
    {
        var score = new Score();

        // Intro: the last bar, one bar before the body. Then the body, and its first bars again
        // after the end so the clip can run a little past the jump point.
        AddBar(score, BodyBars - 1, 0);
        for (var bar = 0; bar < BodyBars; bar++)
        {
            AddBar(score, bar, (bar + 1) * TicksPerBar);
        }

        AddBar(score, 0, (BodyBars + 1) * TicksPerBar);

        var length = LengthSamples;
        var mix = score.Mix(length, SampleRate, wrap: false);

        // Fade the intro in over its first beats; the fade ends well before the body begins.
        var fadeSamples = (int)(1.2 * SampleRate);
        for (var i = 0; i < fadeSamples; i++)
        {
            mix[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeSamples);
        }

        Mastering.ToLoudness(mix, Mastering.MusicRmsDb, Mastering.MusicKneeDb, Mastering.MusicPeakCeilingDb);
        return new PcmClip(SampleRate, 1, Mastering.ToPcm16(mix));
    }

    private static void AddBar(Score score, int bar, long barTick)
    {
        var (bass, chord) = Chords[bar];
        var barEnd = barTick + 2 * TicksPerBar;
        void Add(Instrument instrument, long tick, double seconds, int note, double velocity)
        {
            // Keep every note inside its bar and the next, so no ring crosses into a third bar.
            var release = instrument.Sustained ? instrument.Release : 0;
            var latest = ((TickToSample(barEnd) - TickToSample(tick)) / (double)SampleRate) - release;
            score.Add(instrument, TickToSample(tick), Math.Min(seconds, latest), note, velocity);
        }

        foreach (var note in chord)
        {
            Add(Instruments.Pad, barTick, BeatsPerBar * Beat, note, 0.11);
        }

        Add(Instruments.Bass, barTick, 1.6, bass, 0.5);
        foreach (var beat in new[] { 1, 2 })
        {
            foreach (var note in chord)
            {
                Add(Instruments.Harp, barTick + beat * TicksPerBeat, 1.1, note + 12, beat == 1 ? 0.12 : 0.1);
            }
        }

        foreach (var (melodyBar, beatInBar, beats, note) in Melody)
        {
            if (melodyBar == bar)
            {
                var tick = barTick + (long)(beatInBar * TicksPerBeat);
                Add(Instruments.MusicBox, tick, Math.Max(1.1, beats * Beat + 0.7), note, 0.42);
            }
        }
    }
}
