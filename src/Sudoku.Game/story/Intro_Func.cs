namespace Sudoku.Game;

/// <summary>
/// The intro of a new player, on the lobby's full-screen intro canvas: its dialogue box shows while the intro
/// conversation plays; when it ends the box goes, the progress file remembers the intro as seen and the canvas
/// fades out over a second, then stays hidden. A player whose progress file says the intro was seen never sees the
/// canvas after the first frame.
/// </summary>
public sealed class Intro_Func : Behaviour
{
    /// <summary>The intro's entry in the dialogue progress file, and the check number that means "seen".</summary>
    public const string ScenarioName = "Intro";
    public const int SeenCheck = 1;

    /// <summary>The full-screen canvas (scene); the alpha of its image fades when the intro ends.</summary>
    public GameObject? intro_Canvas;

    /// <summary>The intro's dialogue box (scene).</summary>
    public GameObject? intro_ScenarioBox;

    /// <summary>True once the intro conversation has ended; starts the fade.</summary>
    public bool currentIntroExitCheck;

    /// <summary>True while the intro is on screen: from the lobby's first frame for a player who has not seen it
    /// until its picture has faded out completely. The lobby keeps its own keys and its bottom banner away meanwhile.</summary>
    public bool CoversScreen => intro_Canvas != null && intro_Canvas.activeInHierarchy && Sudoku_Data.instance?.IntroCheck != true;

    /// <summary>Whether the progress file says the intro was seen.</summary>
    public static bool SeenInProgressFile() => Dialogue_DAO.instance.GetDialogue_DataLoad(ScenarioName) == SeenCheck;

    private void Start()
    {
        if (SeenInProgressFile() && Sudoku_Data.instance != null) Sudoku_Data.instance.IntroCheck = true;
    }

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        if (!store.IntroCheck) IntroExit(currentIntroExitCheck);
        else if (intro_Canvas != null) intro_Canvas.SetActive(false);
    }

    private void LateUpdate()
    {
        // The fade ends after the frame's updates: the frame that brings the alpha to 0 is the last one drawn.
        var store = Sudoku_Data.instance;
        if (store == null || store.IntroCheck || !currentIntroExitCheck) return;
        var image = CanvasImage();
        if (image == null || image.color.a <= 0f) store.IntroCheck = true;
    }

    private void OnDisable() => StopAllCoroutines();

    /// <summary>Shows the intro's dialogue box. Called when the intro conversation begins.</summary>
    public void Intro_Start()
    {
        if (intro_ScenarioBox != null) intro_ScenarioBox.SetActive(true);
    }

    /// <summary>Hides the dialogue box, starts the fade when <paramref name="check"/> and saves the intro as seen.
    /// Called when the intro conversation ends.</summary>
    public void Intro_End(bool check)
    {
        if (intro_ScenarioBox != null) intro_ScenarioBox.SetActive(false);
        currentIntroExitCheck = check;
        var record = Dialogue_DAO.instance.Scenario_Dialogues_Insert(ScenarioName, SeenCheck);
        if (DataSaveFile.instance != null) DataSaveFile.instance.Dialogue_Save(record);
    }

    /// <summary>One step of the exit fade: with <paramref name="check"/>, the canvas image loses the frame's
    /// duration of alpha, so it fades from full opacity in one second.</summary>
    public void IntroExit(bool check)
    {
        if (!check) return;
        var image = CanvasImage();
        if (image == null) return;
        var c = image.color;
        image.color = new Color(c.r, c.g, c.b, c.a - Time.deltaTime);
    }

    private Image? CanvasImage() => intro_Canvas != null ? intro_Canvas.GetComponent<Image>() : null;
}
