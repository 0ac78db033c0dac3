namespace Sudoku.Game;

/// <summary>
/// Runs the lobby's panels: the main menu, the panel that leads to the maps, the four map panels and the exit
/// confirmation. Its operations are bound to the lobby's buttons; Escape walks back (map → map choice → main menu →
/// exit confirmation; nothing while a full-screen ad or a new player's intro is up), and a confirmed exit quits about
/// half a second later, after the click has sounded.
/// </summary>
public sealed class MenuButton : Behaviour
{
    /// <summary>Seconds between the confirmed exit and the quit.</summary>
    public const float QuitDelay = 0.5f;

    /// <summary>The lobby picture, hidden while a map is open (scene).</summary>
    public GameObject? lobby_Img;

    /// <summary>The exit confirmation (scene).</summary>
    public GameObject? Exit;

    /// <summary>The main menu (scene).</summary>
    public GameObject? Menu;

    /// <summary>The panel from which the maps are opened (scene).</summary>
    public GameObject? SetGame;

    /// <summary>The four map panels (scene), named "StoryStage", "EasyStage", "NormalStage" and "HardStage".</summary>
    public GameObject? StoryStage, EasyStage, NormalStage, HardStage;

    /// <summary>Seconds since the exit was confirmed.</summary>
    public float delay;

    /// <summary>Set when the exit is confirmed.</summary>
    public bool checkTimer;

    /// <summary>The sound settings window (scene, may be empty). It opens over the main menu, so Escape closes it
    /// before anything else: the exit confirmation would otherwise open hidden behind it.</summary>
    public GameObject? soundPanel;

    /// <summary>The game options window (scene, may be empty); like the sound window, Escape closes it first.</summary>
    public GameObject? optionsPanel;

    /// <summary>The records window (scene, may be empty); like the sound window, Escape closes it first.</summary>
    public GameObject? statsPanel;

    /// <summary>A new player's intro (scene, may be empty). While it covers the screen Escape does nothing: it is a
    /// story scene over the whole window, and a lobby window opened under it would wait there unseen until it fades.</summary>
    public Intro_Func? intro;

    /// <summary>Loads scene <paramref name="name"/> (no sound).</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    /// <summary>Copies the encrypted system settings to their backup file.</summary>
    public void SystemData_Backup() => DataSaveFile.instance?.SystemData_BackupCreate();

    /// <summary>Click sound, then the app quits a little later.</summary>
    public void ExitGame()
    {
        ClickSound();
        checkTimer = true;
    }

    /// <summary>Shows <paramref name="obj"/>, with the click sound.</summary>
    public void ActivateObject(GameObject obj)
    {
        obj.SetActive(true);
        ClickSound();
    }

    /// <summary>Hides <paramref name="obj"/>, with the click sound.</summary>
    public void DeActivateObject(GameObject obj)
    {
        ClickSound();
        obj.SetActive(false);
    }

    /// <summary>Opens the story map <paramref name="obj"/> over the lobby.</summary>
    public void Story_Open(GameObject obj) => OpenMap(obj);

    /// <summary>Opens the Easy map <paramref name="obj"/> over the lobby.</summary>
    public void Easy_Open(GameObject obj) => OpenMap(obj);

    /// <summary>Opens the Normal map <paramref name="obj"/> over the lobby.</summary>
    public void Normal_Open(GameObject obj) => OpenMap(obj);

    /// <summary>Opens the Hard map <paramref name="obj"/> over the lobby.</summary>
    public void Hard_Open(GameObject obj) => OpenMap(obj);

    /// <summary>Closes the story map <paramref name="obj"/>.</summary>
    public void Story_Close(GameObject obj) => CloseMap(obj);

    /// <summary>Closes the Easy map <paramref name="obj"/>.</summary>
    public void Easy_Close(GameObject obj) => CloseMap(obj);

    /// <summary>Closes the Normal map <paramref name="obj"/>.</summary>
    public void Normal_Close(GameObject obj) => CloseMap(obj);

    /// <summary>Closes the Hard map <paramref name="obj"/>.</summary>
    public void Hard_Close(GameObject obj) => CloseMap(obj);

    /// <summary>Shows the map panel of <paramref name="mode"/> as the map choice opens it (main menu and map choice
    /// hidden, lobby picture hidden), without a click sound: the lobby reopens the map of the stage just played.
    /// Returns false, changing nothing, for a mode without a map.</summary>
    public bool ShowMap(Sudoku_Setting.EGameMode mode)
    {
        var map = MapOf(mode);
        if (map == null) return false;
        Menu?.SetActive(false);
        SetGame?.SetActive(false);
        map.SetActive(true);
        lobby_Img?.SetActive(false);
        return true;
    }

    /// <summary>The map panel of <paramref name="mode"/>; none for <see cref="Sudoku_Setting.EGameMode.NOT_SET"/>.</summary>
    public GameObject? MapOf(Sudoku_Setting.EGameMode mode) => mode switch
    {
        Sudoku_Setting.EGameMode.STORY => StoryStage,
        Sudoku_Setting.EGameMode.EASY => EasyStage,
        Sudoku_Setting.EGameMode.NORMAL => NormalStage,
        Sudoku_Setting.EGameMode.HARD => HardStage,
        _ => null,
    };

    private void OpenMap(GameObject obj)
    {
        ClickSound();
        obj.SetActive(true);
        lobby_Img?.SetActive(false);
    }

    private void CloseMap(GameObject obj)
    {
        ClickSound();
        obj.SetActive(false);
        lobby_Img?.SetActive(true);
    }

    /// <summary>Escape walks back one step.</summary>
    private void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        // A full-screen ad is above everything and takes Escape for itself.
        if (HouseAdModal.IsOpen) return;
        if (intro != null && intro.CoversScreen) return;
        foreach (var window in new[] { soundPanel, optionsPanel, statsPanel })
        {
            if (!Shown(window)) continue;
            ClickSound();
            window!.SetActive(false);
            return;
        }
        bool mapOpen = Shown(StoryStage) || Shown(EasyStage) || Shown(NormalStage) || Shown(HardStage);
        if (!mapOpen && !Shown(SetGame) && !Shown(Exit))
        {
            Exit?.SetActive(true);
            ClickSound();
        }
        else if (Shown(SetGame))
        {
            Menu?.SetActive(true);
            ClickSound();
            SetGame!.SetActive(false);
        }
        else if (!mapOpen)
        {
            // Only the exit confirmation is up: Escape leaves the choice to its buttons.
        }
        else
        {
            SetGame?.SetActive(true);
            lobby_Img?.SetActive(true);
            ClickSound();
            StoryStage?.SetActive(false);
            EasyStage?.SetActive(false);
            NormalStage?.SetActive(false);
            HardStage?.SetActive(false);
        }
    }

    /// <summary>The delayed quit, counted in fixed steps.</summary>
    private void FixedUpdate()
    {
        if (!checkTimer) return;
        delay += Time.deltaTime;
        if (delay > QuitDelay) Application.Quit();
    }

    private static bool Shown(GameObject? obj) => obj != null && obj.activeSelf;

    private static void ClickSound()
    {
        var audio = Audio_Manager.audio_Instance;
        var data = Sudoku_Data.instance;
        if (audio == null || data == null) return;
        audio.Play(data.Get_SeletedTouchAudio(), Define.Sound.Sudoku_Effect);
    }
}
