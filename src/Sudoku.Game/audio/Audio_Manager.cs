using System.Collections;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The one place the game plays sound. Lives for the whole run on the object tagged "SudokuSound" and owns one
/// channel per <see cref="Define.Sound"/> value: looping music, overlapping effects and a voice channel nothing
/// uses yet. Volumes come from the system settings table at every play, so a value the sound window saved is heard
/// from the next play on. An effect clip sounds at most once at a time: a second request while it still plays is
/// dropped, which keeps fast keypad taps from piling up. Reached through <see cref="audio_Instance"/>.
/// </summary>
public sealed class Audio_Manager : Behaviour
{
    /// <summary>Tag of the object that carries the manager and the channel objects.</summary>
    public const string Tag = "SudokuSound";

    /// <summary>Name of the puzzle music, the one clip with an intro that is played once.</summary>
    public const string IngameClipName = "Ingame_Sound";

    /// <summary>Where the puzzle music goes on after its intro, in seconds.</summary>
    public const float IngameLoopPoint = 1.845f;

    /// <summary>How close to the end of the puzzle music the jump back is taken, in seconds. The clip's last
    /// stretch repeats the start of the loop body, so the jump is seamless anywhere inside it.</summary>
    public const float IngameLoopLead = 0.06046f;

    /// <summary>For each effect clip, one entry (its volume scale) per play still sounding.</summary>
    public Dictionary<AudioClip, List<float>> soundOneShot = new();

    /// <summary>How many plays of one effect clip may sound at once.</summary>
    public int _MaxDuplicateOneShotAudioClips = 1;

    /// <summary>Where every music play starts, in seconds.</summary>
    public float startBgmTime;

    /// <summary>The one live manager.</summary>
    public static Audio_Manager? audio_Instance;

    /// <summary>The music channel as inspected after the last frame's updates.</summary>
    public AudioSource? playSource;

    /// <summary>The object tagged "SudokuSound": parent of the channel objects.</summary>
    public GameObject? root;

    /// <summary>The channels by <see cref="Define.Sound"/> value: 0 music, 1 effects, 2 voice.</summary>
    public AudioSource?[] _audioSources = new AudioSource?[(int)Define.Sound.Sudoku_MaxCount];

    /// <summary>The music channel (the manager's child 0), for live volume changes.</summary>
    public AudioSource? BGMAudio { get; private set; }

    /// <summary>The effect channel (the manager's child 1), for live volume changes.</summary>
    public AudioSource? SEAudio { get; private set; }

    static Audio_Manager() => ProgramReset.Register(() => audio_Instance = null);

    private void Awake()
    {
        // A reloaded first scene brings a second manager; the first keeps its channels and what is playing.
        KeepAlive.Claim(ref audio_Instance, this, KeepAlive.Copy.RemoveObject);

        // The tagged object found first is the surviving one, which already has its channels; a doomed copy then
        // makes none.
        root = GameObject.FindWithTag(Tag);
        if (root == null || root.transform.childCount > 0) return;
        for (int i = 0; i < (int)Define.Sound.Sudoku_MaxCount; i++)
        {
            var channel = new GameObject(((Define.Sound)i).ToString());
            _audioSources[i] = channel.AddComponent<AudioSource>();
            channel.transform.SetParent(root.transform, false);
        }
    }

    private void Start()
    {
        BGMAudio = ChannelOfChild(0);
        SEAudio = ChannelOfChild(1);
    }

    private AudioSource? ChannelOfChild(int index)
        => transform.childCount > index ? transform.GetChild(index).GetComponent<AudioSource>() : null;

    /// <summary>Plays <paramref name="clip"/> on the channel <paramref name="type"/> at the volume stored for it.
    /// Music loops from <see cref="startBgmTime"/> and replaces whatever played before; an effect plays once,
    /// overlapping other effects, unless the same clip is still sounding. The voice channel, and no clip, play
    /// nothing.</summary>
    public void Play(AudioClip? clip, Define.Sound type)
    {
        if (type != Define.Sound.Sudoku_Bgm && type != Define.Sound.Sudoku_Effect) return;
        string[] settings = ReadSettings();
        // A build without its sound files has empty clip slots (their loading already said so): it plays on, silent.
        if (clip == null) return;
        var source = _audioSources[(int)type];
        if (source == null)
        {
            Debug.LogError($"Audio_Manager: there is no {type} channel");
            return;
        }

        if (type == Define.Sound.Sudoku_Effect)
        {
            float se = ParseVolume(settings[1]);
            PlayOneShotSound(source, clip, 1f, se);
        }
        else
        {
            float bgm = ParseVolume(settings[0]);
            // Stopped first, so the start offset holds even when the same clip is already playing.
            source.Stop();
            source.loop = true;
            source.pitch = 1f;
            source.clip = clip;
            source.volume = bgm;
            source.time = startBgmTime;
            source.Play();
        }
    }

    /// <summary>Stops every channel and takes its clip away. Effects already blocked stay blocked until their
    /// length has passed.</summary>
    public void Clear()
    {
        foreach (var source in _audioSources)
        {
            if (source == null) continue;
            source.clip = null;
            source.Stop();
        }
    }

    /// <summary>The settings table as stored now; without a record files owner (a scene that has none) the
    /// volumes are the table's defaults.</summary>
    private static string[] ReadSettings()
    {
        var records = DataSaveFile.instance;
        if (records != null) return records.SystemData_Read();
        return DefaultSettings;
    }

    private static readonly string[] DefaultSettings = { "1", "1", "1850", "3200", "3200", "3200", "0", "0", "0", "0" };

    private static float ParseVolume(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private void PlayOneShotSound(AudioSource source, AudioClip clip, float volumeScale, float se_Volume)
    {
        if (soundOneShot.TryGetValue(clip, out var playing))
        {
            if (playing.Count >= _MaxDuplicateOneShotAudioClips) return;
            playing.Add(volumeScale);
        }
        else
        {
            soundOneShot.Add(clip, new List<float> { volumeScale });
        }
        source.volume = se_Volume;
        source.PlayOneShot(clip, volumeScale);
        StartCoroutine(RemoveVolumeFromClip(clip, volumeScale));
    }

    private IEnumerator RemoveVolumeFromClip(AudioClip clip, float volume)
    {
        // Sounds play on in real time whatever the game's time scale, so the block lasts as long in real time; on
        // scaled time a paused game would keep the clip blocked after it has long fallen silent.
        yield return new WaitForSecondsRealtime(clip.length);
        if (soundOneShot.TryGetValue(clip, out var playing)) playing.Remove(volume);
    }

    private void LateUpdate()
    {
        // The puzzle music has an intro that is heard once; near the end it goes back to the start of its loop body.
        playSource = _audioSources[(int)Define.Sound.Sudoku_Bgm];
        if (playSource == null || playSource.clip == null) return;
        if (playSource.time >= playSource.clip.length - IngameLoopLead && playSource.clip.name == IngameClipName)
            playSource.time = IngameLoopPoint;
    }
}
