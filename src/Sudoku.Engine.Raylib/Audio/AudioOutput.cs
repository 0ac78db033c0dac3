using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Audio;

/// <summary>
/// The sound device: one stereo stream that the device pulls from the <see cref="Mixer"/> on its own thread, so a
/// slow frame never makes the sound stutter. Without a device the game runs silently, and says so once.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>What the log says when there is no sound device.</summary>
    public const string NoDeviceLine = "소리 장치가 없어 소리 없이 실행합니다 (no sound device)";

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

    /// <summary>Opens the default sound device and starts the stream.</summary>
    public void Open()
    {
        Rl.InitAudioDevice();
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
        Rl.PlayAudioStream(stream);
        ready = true;
    }

    /// <summary>Hands the runtime's playing sounds to the mix (once per frame).</summary>
    public void Sync()
    {
        if (Mixer == null) return;
        Mixer.Update(AudioBridge.Collect());
    }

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
