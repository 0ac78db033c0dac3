namespace Sudoku.Engine;

/// <summary>
/// The sound device, as the window backend provides it (install it with <see cref="AudioSystem.output"/>). The
/// runtime keeps every source's play position and playing state itself, from the frame clock, and only tells the
/// output what to make audible; without an output the program behaves exactly the same, silently. All calls come on
/// the main thread, inside the runtime call that caused them (a looping clip wraps in the device without a call).
/// Per-source device data can be kept in <see cref="AudioSource.outputData"/>, per-clip data in
/// <see cref="AudioClip.outputData"/>.
/// </summary>
public interface IAudioOutput
{
    /// <summary>The source started (or restarted) its <see cref="AudioSource.clip"/> from <paramref name="position"/>
    /// seconds; its loop, pitch, volume and mute are read from the source.</summary>
    void OnPlay(AudioSource source, float position);

    /// <summary>The source fell silent: its clip and its one-shots stop (stopped by code, a non-looping clip reached
    /// its end, the clip was replaced, or the component was disabled).</summary>
    void OnStop(AudioSource source);

    /// <summary>The source was paused (<paramref name="paused"/> true) or resumed, with its one-shots.</summary>
    void OnPause(AudioSource source, bool paused);

    /// <summary>Code moved the play position of a playing or paused source to <paramref name="position"/> seconds.</summary>
    void OnSeek(AudioSource source, float position);

    /// <summary>The source's loop, pitch, volume or mute changed.</summary>
    void OnSettingsChanged(AudioSource source);

    /// <summary>A one-shot started on the source: <paramref name="clip"/> plays once over whatever else the source
    /// plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    void OnPlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// <summary>The source is gone (destroyed, or its program ended): stop its sounds and free what is kept for it.</summary>
    void OnSourceDestroyed(AudioSource source);
}
