namespace Sudoku.AssetBuilder.Audio;

/// <summary>
/// The lobby music: a calm 32-second loop in C major at 90 beats per minute, twelve bars of 4/4.
/// Pads hold the chords, a harp walks through them, a celesta sings the tune and a soft flute
/// doubles its last phrase. The clip is mixed on a circular buffer, so the ring of the last bar
/// continues over the first and the channel's own looping has no seam.
/// </summary>
internal static class MenuTheme
{
    public const int SampleRate = 44100;

    /// <summary>One beat is exactly 29400 samples at 90 beats per minute.</summary>
    public const int BeatSamples = SampleRate * 60 / 90;

    public const int Bars = 12;
    public const int BeatsPerBar = 4;
    public const int LengthSamples = Bars * BeatsPerBar * BeatSamples;

    private static double Beat => BeatSamples / (double)SampleRate;

    // Bass root and pad voicing of each bar (MIDI numbers).
    private static readonly (int Bass, int[] Pad)[] Chords =
    [
        (48, [60, 64, 67, 71]), // Cmaj7
        (45, [57, 60, 64, 67]), // Am7
        (41, [53, 57, 60, 64]), // Fmaj7, open so E and F do not rub
        (43, [59, 62, 64, 67]), // G6
        (48, [60, 64, 67, 71]), // Cmaj7
        (40, [59, 62, 64, 67]), // Em7
        (41, [53, 57, 60, 64]), // Fmaj7, open so E and F do not rub
        (43, [60, 62, 67, 71]), // Gsus4 add the leading note
        (45, [57, 60, 64, 67]), // Am7
        (41, [53, 57, 60, 64]), // Fmaj7, open so E and F do not rub
        (50, [60, 62, 65, 69]), // Dm7
        (43, [60, 62, 65, 67]), // G7sus4, back to C
    ];

    // The tune: bar, beat within the bar, length in beats, MIDI note.
    private static readonly (int Bar, double Beat, double Beats, int Note)[] Melody =
    [
        (0, 0, 2, 76), (0, 2, 1, 79), (0, 3, 1, 81),
        (1, 0, 3, 79), (1, 3, 1, 76),
        (2, 0, 2, 72), (2, 2, 1, 74), (2, 3, 1, 76),
        (3, 0, 4, 74),
        (4, 0, 1, 76), (4, 1, 1, 79), (4, 2, 2, 84),
        (5, 0, 2, 83), (5, 2, 2, 79),
        (6, 0, 1.5, 81), (6, 1.5, 0.5, 79), (6, 2, 1, 77), (6, 3, 1, 76),
        (7, 0, 3, 74),
        (8, 0, 1, 72), (8, 1, 1, 76), (8, 2, 2, 81),
        (9, 0, 1, 79), (9, 1, 1, 77), (9, 2, 2, 76),
        (10, 0, 1, 74), (10, 1, 1, 77), (10, 2, 1.5, 81), (10, 3.5, 0.5, 79),
        (11, 0, 3, 79),
    ];

    public static PcmClip Synthesize()
    {
        var score = new Score();
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = (long)bar * BeatsPerBar * BeatSamples;
            var (bass, pad) = Chords[bar];
            foreach (var note in pad)
            {
                score.Add(Instruments.Pad, barStart, BeatsPerBar * Beat, note, 0.16);
            }

            score.Add(Instruments.Bass, barStart, 2.2 * Beat, bass, 0.42);
            score.Add(Instruments.Bass, barStart + 2 * BeatSamples, 2.2 * Beat, bass + 7, 0.3);

            // The harp walks the chord in quarters for the first four bars, then in eighths.
            var steps = bar < 4 ? 4 : 8;
            var pattern = new[] { 0, 1, 2, 3, 2, 1, 2, 3 };
            for (var s = 0; s < steps; s++)
            {
                var start = barStart + s * (long)BeatSamples * BeatsPerBar / steps;
                var tone = pad[pattern[s % pattern.Length]] + (s % 4 == 3 ? 12 : 0);
                score.Add(Instruments.Harp, start, 1.6, tone, s == 0 ? 0.2 : 0.14);
            }
        }

        foreach (var (bar, beat, beats, note) in Melody)
        {
            var start = ((long)bar * BeatsPerBar * BeatSamples) + (long)(beat * 2) * BeatSamples / 2;
            score.Add(Instruments.Celesta, start, Math.Max(1.2, beats * Beat + 0.8), note, 0.34);
            if (bar >= 8)
            {
                score.Add(Instruments.Flute, start, beats * Beat * 0.92, note - 12, 0.09);
            }
        }

        var mix = score.Mix(LengthSamples, SampleRate, wrap: true);
        Mastering.ToLoudness(mix, Mastering.MusicRmsDb, Mastering.MusicKneeDb, Mastering.MusicPeakCeilingDb);
        return new PcmClip(SampleRate, 1, Mastering.ToPcm16(mix));
    }
}
