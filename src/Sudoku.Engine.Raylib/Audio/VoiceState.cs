namespace Sudoku.Engine.Raylib.Audio;

/// <summary>What the runtime says one playing sound should be doing this frame.</summary>
/// <param name="Key">Identifies the sound across frames (an audio source, or one one-shot play).</param>
/// <param name="Samples">The clip's samples, interleaved by channel, from −1 to 1.</param>
/// <param name="Channels">Channels in <paramref name="Samples"/> (1 or 2).</param>
/// <param name="Frequency">The clip's sample rate in Hz.</param>
/// <param name="Position">Where in the clip the sound is now, in seconds.</param>
/// <param name="Volume">Gain from 0 to 1.</param>
/// <param name="Pitch">Playback speed (1 = as recorded).</param>
/// <param name="Loop">Start again at the end instead of stopping.</param>
/// <param name="Generation">Changes whenever the sound is started again (a replay of a short clip moves the
/// position too little to tell from drift).</param>
public readonly record struct VoiceState(object Key, float[] Samples, int Channels, int Frequency, double Position,
    float Volume, float Pitch, bool Loop, int Generation = 0);
