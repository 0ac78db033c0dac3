using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Audio;

/// <summary>
/// The sound device: one stereo stream that the device pulls from the <see cref="Mixer"/> on its own thread, so a
/// slow frame never makes the sound stutter. The window host offers it to the runtime (its host seam's audio); the
/// runtime reports what each audio source does and this passes the clips' sample buffers on to the mix. Without a device the game runs silently (the runtime keeps time the same), and says so once.
/// </summary>
internal sealed unsafe class AudioOutput : IAudioOutput, IDisposable
{
    /// <summary>What the log says when there is no sound device.</summary>
    public const string NoDeviceLine = "오디오 장치가 없어 소리 없이 실행합니다 (no sound device)";

    private const int Rate = 48000;
    // 512 frames per half-buffer: about 11 ms, so a key click sounds right away.
    private const int BufferFrames = 512;

    private static Mixer? active;
    private AudioStream stream;
    private bool ready;

    /// <summary>The mix the device plays (null when silent).</summary>
    public Mixer? Mixer { get; private set; }

    /// <summary>Whether a sound device is open.</summary>
    public bool Ready => ready;

    /// <summary>Opens the default sound device and starts the stream. <paramref name="quiet"/> keeps the sound
    /// libraries' own messages about missing devices out of the terminal (the log says it in one line).</summary>
    public void Open(bool quiet = true)
    {
        if (quiet)
        {
            AlsaMessages.Silence();
            // Raylib's own warning about the device says again what the log line says.
            Rl.SetTraceLogLevel(TraceLogLevel.Error);
        }
        Rl.InitAudioDevice();
        if (quiet) Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Rl.IsAudioDeviceReady())
        {
            Debug.LogWarning(NoDeviceLine);
            return;
        }
        Rl.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Rl.LoadAudioStream(Rate, 32, 2);
        if (!Rl.IsAudioStreamValid(stream))
        {
            Debug.LogWarning(NoDeviceLine);
            Rl.CloseAudioDevice();
            return;
        }
        Mixer = new Mixer(Rate);
        active = Mixer;
        Rl.SetAudioStreamCallback(stream, &Fill);
        // Raylib pans a centred stream with equal power, 3 dB down on each side; the mix is already what should
        // sound, so that loss is given back.
        Rl.SetAudioStreamVolume(stream, MathF.Sqrt(2f));
        Rl.PlayAudioStream(stream);
        ready = true;
    }

    private static Mixer.Settings SettingsOf(AudioSource s) => new(s.mute ? 0f : s.volume, s.pitch, s.loop);

    public void OnPlay(AudioSource source, float position)
    {
        var clip = source.clip;
        if (clip == null) { Mixer?.Stop(source); return; }
        Mixer?.Play(source, clip.samples, clip.channels, clip.frequency, position, SettingsOf(source));
    }

    public void OnStop(AudioSource source) => Mixer?.Stop(source);

    public void OnPause(AudioSource source, bool paused) => Mixer?.Pause(source, paused);

    public void OnSeek(AudioSource source, float position) => Mixer?.Seek(source, position);

    public void OnSettingsChanged(AudioSource source) => Mixer?.Apply(source, SettingsOf(source));

    public void OnPlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        Mixer?.PlayOneShot(source, clip.samples, clip.channels, clip.frequency, volumeScale, SettingsOf(source));

    public void OnSourceDestroyed(AudioSource source) => Mixer?.Stop(source);

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, checked((int)frames * 2));
        var mixer = active;
        if (mixer == null) { span.Clear(); return; }
        try { mixer.Mix(span); }
        catch (Exception) { span.Clear(); }
    }

    public void Dispose()
    {
        if (!ready) return;
        ready = false;
        Rl.StopAudioStream(stream);
        Rl.UnloadAudioStream(stream);
        active = null;
        Rl.CloseAudioDevice();
    }
}
