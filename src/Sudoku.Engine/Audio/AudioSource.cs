namespace Sudoku.Engine;

/// <summary>
/// An audio channel: plays one <see cref="clip"/> at a time (looping or not) and any number of overlapping
/// one-shots. The runtime keeps the play position from the frame clock (see <see cref="AudioSystem"/>), so
/// <see cref="time"/> and <see cref="isPlaying"/> read the same with or without a sound device. Callbacks:
/// <c>OnEnable</c> plays the clip when <see cref="playOnAwake"/>; <c>OnDisable</c> (disabled, deactivated or destroyed)
/// stops everything.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private bool _loop;
    private float _pitch = 1f;
    private float _volume = 1f;
    private bool _mute;

    [NonSerialized] private bool playing, paused;
    [NonSerialized] private double position;
    [NonSerialized] private int touchedFrame = -1;
    [NonSerialized] private List<OneShot>? oneShots;

    private sealed class OneShot(AudioClip clip, int startFrame)
    {
        public readonly AudioClip clip = clip;
        public readonly int startFrame = startFrame;
        public double remaining = clip.length;
    }

    /// <summary>Plays <see cref="clip"/> when the component becomes enabled on an active object (default true).</summary>
    public bool playOnAwake = true;

    /// <summary>The clip <see cref="Play"/> plays. Assigning another clip stops the source (one-shots included) and rewinds it.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Whether the clip starts over when it reaches its end (takes effect at once).</summary>
    public bool loop { get => _loop; set { if (_loop == value) return; _loop = value; Changed(); } }

    /// <summary>Playback speed factor (1 normal, 2 double speed and an octave up); also applies to one-shots.</summary>
    public float pitch { get => _pitch; set { if (_pitch == value) return; _pitch = value; Changed(); } }

    /// <summary>Loudness from 0 to 1 (clamped); one-shots sound at this times their scale.</summary>
    public float volume { get => _volume; set { float v = Math.Clamp(value, 0f, 1f); if (_volume == v) return; _volume = v; Changed(); } }

    /// <summary>Silences the source without stopping it: positions keep advancing.</summary>
    public bool mute { get => _mute; set { if (_mute == value) return; _mute = value; Changed(); } }

    /// <summary>The play position in seconds within the clip. Setting it seeks (clamped to the clip); set while stopped,
    /// it is where the next <see cref="Play"/> starts. A position set during a frame advances from the next frame on.</summary>
    public float time
    {
        get => (float)position;
        set
        {
            if (_clip == null) return;
            position = Math.Clamp((double)value, 0, _clip.length);
            touchedFrame = Time.frameCount;
            if (playing) AudioSystem.output?.OnSeek(this, (float)position);
        }
    }

    /// <summary>True while the clip plays (not paused, not stopped, not run to its end).</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Number of one-shots still sounding.</summary>
    public int activeOneShots => oneShots?.Count ?? 0;

    /// <summary>Backend cache (the device voice of this source); not used by the runtime.</summary>
    [field: NonSerialized] public object? outputData { get; set; }

    /// <summary>The live sources of the running program (woken or played, not destroyed), in creation order; a
    /// snapshot, for backends that poll rather than listen.</summary>
    public static IReadOnlyList<AudioSource> All => AudioSystem.Snapshot();

    /// <summary>Starts the clip at once: from the start when the source is playing or paused, else from the position
    /// set while stopped (0 unless <see cref="time"/> was set). Nothing happens without a clip; a disabled source or
    /// an inactive object only logs a warning.</summary>
    public void Play()
    {
        if (_clip == null) return;
        if (!CanPlay()) return;
        if (playing) position = 0;
        playing = true;
        paused = false;
        touchedFrame = Time.frameCount;
        AudioSystem.Track(this);
        AudioSystem.output?.OnPlay(this, (float)position);
    }

    /// <summary>Stops the clip and every one-shot at once and rewinds to 0.</summary>
    public void Stop()
    {
        bool sounding = playing || activeOneShots > 0;
        playing = paused = false;
        position = 0;
        oneShots?.Clear();
        if (sounding) AudioSystem.output?.OnStop(this);
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> resumes them.</summary>
    public void Pause()
    {
        if (paused || (!playing && activeOneShots == 0)) return;
        paused = true;
        AudioSystem.output?.OnPause(this, true);
    }

    /// <summary>Resumes a paused source from where it was held.</summary>
    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        touchedFrame = Time.frameCount;
        AudioSystem.output?.OnPause(this, false);
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once at once, over the clip and other one-shots, at
    /// <see cref="volume"/> × <paramref name="volumeScale"/>; it ends after the clip's length (divided by the pitch).
    /// A null clip is logged as an error.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip == null)
        {
            Debug.LogError("PlayOneShot was called with a null AudioClip.");
            return;
        }
        if (!CanPlay()) return;
        (oneShots ??= new List<OneShot>()).Add(new OneShot(oneShotClip, Time.frameCount));
        AudioSystem.Track(this);
        AudioSystem.output?.OnPlayOneShot(this, oneShotClip, volumeScale);
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"Can not play a disabled audio source ({name})");
        return false;
    }

    private void Awake() => AudioSystem.Track(this);

    private void OnEnable()
    {
        if (playOnAwake && _clip != null) Play();
    }

    private void OnDisable() => Stop();

    private void OnDestroy()
    {
        AudioSystem.Forget(this);
        AudioSystem.output?.OnSourceDestroyed(this);
    }

    private void Changed() => AudioSystem.output?.OnSettingsChanged(this);

    /// <summary>A non-looping clip ran out: the device's sound ended by itself, so the output only hears of it when
    /// nothing else sounds on the source (a stop would cut the one-shots).</summary>
    private void EndMain()
    {
        playing = false;
        position = 0;
        if (activeOneShots == 0) AudioSystem.output?.OnStop(this);
    }

    /// <summary>Late hook: moves the position on by <paramref name="dt"/> × pitch and ends what ran out.</summary>
    internal void Advance(float dt, int frame)
    {
        if (paused) return;
        double step = dt * (double)_pitch;
        if (playing && touchedFrame != frame && _clip != null)
        {
            double len = _clip.length;
            position += step;
            if (position >= len || position < 0)
            {
                if (_loop && len > 0) position = ((position % len) + len) % len;
                else EndMain();
            }
        }
        if (oneShots is { Count: > 0 } shots)
        {
            double elapsed = Math.Abs(step);
            shots.RemoveAll(o => o.startFrame != frame && (o.remaining -= elapsed) <= 1e-9);
        }
    }

    /// <summary>Tells a newly installed output what this source is doing.</summary>
    internal void ReplayTo(IAudioOutput device)
    {
        if (destroyed || !playing) return;
        device.OnPlay(this, (float)position);
        if (paused) device.OnPause(this, true);
    }
}
