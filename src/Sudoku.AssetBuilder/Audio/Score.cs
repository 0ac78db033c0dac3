namespace Sudoku.AssetBuilder.Audio;

/// <summary>A list of notes for instruments, mixed into one mono buffer.</summary>
internal sealed class Score
{
    private readonly List<(Instrument Instrument, NoteEvent Note)> _notes = [];

    public IReadOnlyList<(Instrument Instrument, NoteEvent Note)> Notes => _notes;

    public void Add(Instrument instrument, long startSample, double seconds, int midi, double velocity) =>
        _notes.Add((instrument, new NoteEvent(startSample, seconds, Instruments.Hz(midi), velocity)));

    /// <summary>
    /// Mixes every note into a buffer of <paramref name="length"/> samples. With
    /// <paramref name="wrap"/> the tails that run past the end continue at the start, so the
    /// buffer loops without a seam; without it they are cut at the end.
    /// </summary>
    public double[] Mix(int length, int sampleRate, bool wrap)
    {
        // Notes render independently in parallel; the sum is taken in score order so the result
        // does not depend on scheduling.
        var rendered = new double[_notes.Count][];
        Parallel.For(0, _notes.Count, i => rendered[i] = _notes[i].Instrument.Render(_notes[i].Note, sampleRate));

        var mix = new double[length];
        for (var n = 0; n < _notes.Count; n++)
        {
            var start = _notes[n].Note.StartSample;
            var buffer = rendered[n];
            for (var k = 0; k < buffer.Length; k++)
            {
                var index = start + k;
                if (index >= length)
                {
                    if (!wrap)
                    {
                        break;
                    }

                    index %= length;
                }

                mix[index] += buffer[k];
            }
        }

        return mix;
    }
}
