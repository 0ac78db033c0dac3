using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// A fresh program whose first scene is a small lobby: the record files owner, the store with its five clips, the
/// sound objects, and a canvas with the lobby music starter, the sound settings panel (hidden) and a button that
/// opens it. After construction the scene has been built, woken and started (the lobby music plays). Every sound
/// made is recorded.
/// </summary>
internal sealed class AudioHost : IDisposable
{
    public const string Scene = "Audio_Test_Lobby";

    // Synthetic clips under the game's own names: a 1000 Hz rate keeps them small and their lengths exact.
    private const int Rate = 1000;

    public AudioHost(string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath);
        Sound = new SoundRecorder(Host);
        SceneManager.Register(Scene, Build);
        Host.LoadScene(Scene);
    }

    public HeadlessHost Host { get; }

    public SoundRecorder Sound { get; }

    public Audio_Manager Audio => Audio_Manager.audio_Instance ?? throw new InvalidOperationException("no audio manager");

    public Sudoku_Data Data => Sudoku_Data.instance ?? throw new InvalidOperationException("no store");

    public DataSaveFile Records => DataSaveFile.instance ?? throw new InvalidOperationException("no record files owner");

    /// <summary>The sound settings panel of the current scene (hidden or shown).</summary>
    public GameObject Panel { get; private set; } = null!;

    public Sound_Scroll Scroll => Panel.GetComponent<Sound_Scroll>()!;

    public AudioSource Music => Audio._audioSources[(int)Define.Sound.Sudoku_Bgm]!;

    public AudioSource Effects => Audio._audioSources[(int)Define.Sound.Sudoku_Effect]!;

    public AudioSource Voice => Audio._audioSources[(int)Define.Sound.Sudoku_Voice]!;

    public static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new float[(int)Math.Round(seconds * Rate)], 1, Rate);

    private void Build()
    {
        new GameObject("DataSaveFile").AddComponent<DataSaveFile>();

        var store = new GameObject("SudokuData") { tag = Sudoku_Data.Tag }.AddComponent<Sudoku_Data>();
        store.main_Bgm_Clip = Clip("Main_Sound", 4f);
        store.ingame_Bgm_Clip = Clip(Audio_Manager.IngameClipName, 4f);
        store.keypad_Touch_Clip = Clip("Keypad_Touch_Sound", 0.11f);
        store.selected_Touch_Clip = Clip("Selected_Touch_Sound", 0.28f);
        store.hint_Touch_Clip = Clip("Hint_Touch_Sound", 0.9f);

        AudioObjects.Build();

        var canvas = GameObject.CreateUI("Canvas", null);
        // The game's canvases are 360 × 640 units: the panel, laid out for 1080 × 1920, is scaled down to fit.
        canvas.AddComponent<Canvas>().referenceResolution = new Vector2(360f, 640f);
        GameObject.CreateUI("Lobby", canvas.transform).AddComponent<Lobby_bgmAccess>();
        var open = GameObject.CreateUI("Open_Sound", canvas.transform);
        var openRect = (RectTransform)open.transform;
        openRect.anchoredPosition = new Vector2(-140f, -270f);
        openRect.sizeDelta = new Vector2(32f, 32f);
        open.AddComponent<Image>();
        OpenButton = open.AddComponent<Button>();
        Panel = SoundSettingsPanel.Build(canvas.transform);
        SoundSettingsPanel.BindOpenButton(OpenButton, Panel);
    }

    /// <summary>The lobby button that shows the sound settings panel.</summary>
    public Button OpenButton { get; private set; } = null!;

    /// <summary>Builds the lobby again, as coming back to the first scene does.</summary>
    public void ReloadScene() => Host.LoadScene(Scene);

    /// <summary>Clicks <paramref name="target"/> as a player would (it must be the topmost thing under the pointer).</summary>
    public void Click(GameObject target) => Host.Click(target);

    /// <summary>Stores the settings line with these volumes and fixed other values.</summary>
    public void StoreVolumes(float bgm, float se) => Records.SystemData_Save(bgm, se, 1850, 3200, 3200, 3200, 0, 0, 0, 0);

    public void Dispose()
    {
        Sound.Dispose();
        Host.Dispose();
    }
}
