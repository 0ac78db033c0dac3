namespace Sudoku.AssetBuilder.Audio;

/// <summary>
/// One note of a score. The onset is a whole sample index so that a passage repeated a whole
/// number of samples later renders to exactly the same samples.
/// </summary>
/// <param name="StartSample">Onset, in samples from the start of the clip.</param>
/// <param name="Length">Seconds the note is held (sustained instruments) or rings (struck ones).</param>
/// <param name="Frequency">Pitch in hertz.</param>
/// <param name="Velocity">Loudness factor, about 0 to 1.</param>
internal readonly record struct NoteEvent(long StartSample, double Length, double Frequency, double Velocity);
