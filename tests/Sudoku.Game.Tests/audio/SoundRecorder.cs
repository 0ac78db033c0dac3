namespace Sudoku.Game.Tests;

/// <summary>
/// A sound device that only writes down what it is told to make audible: every effect started, with the frame it
/// started in and the volume it sounds at, and every music start. Installed as the host's sound device for one test.
/// </summary>
internal sealed class SoundRecorder : IAudioOutput, IDisposable
{
    public sealed record Effect(AudioSource Source, string Clip, float Volume, int Frame, float RealTime);

    public sealed record Start(AudioSource Source, string Clip, float Position);

    public List<Effect> Effects { get; } = new();

    public List<Start> Starts { get; } = new();

    private readonly Sudoku.Engine.Hosting.HeadlessHost host;

    public SoundRecorder(Sudoku.Engine.Hosting.HeadlessHost host)
    {
        this.host = host;
        host.Audio = this;
    }

    /// <summary>The effects of one clip, in the order they started.</summary>
    public Effect[] EffectsOf(AudioClip clip) => Effects.Where(e => e.Clip == clip.name).ToArray();

    public void OnPlay(AudioSource source, float position) => Starts.Add(new Start(source, source.clip!.name, position));

    public void OnPlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
        => Effects.Add(new Effect(source, clip.name, source.volume * volumeScale, Time.frameCount, Time.realtimeSinceStartup));

    public void OnStop(AudioSource source) { }

    public void OnPause(AudioSource source, bool paused) { }

    public void OnSeek(AudioSource source, float position) { }

    public void OnSettingsChanged(AudioSource source) { }

    public void OnSourceDestroyed(AudioSource source) { }

    public void Dispose()
    {
        if (ReferenceEquals(host.Audio, this)) host.Audio = null;
    }
}
