namespace Sudoku.Game;

/// <summary>
/// The story's ending, on its full-screen canvas in the story scene. It is asked for from the result window of a
/// first clear of the last stage (<see cref="Ending_Check"/>): the canvas comes up over the result window, the lobby
/// music takes over from the puzzle's, and the closing conversation begins in the canvas's own dialogue box. When the
/// conversation ends the progress file remembers that the ending was seen (its entry beside the intro's), the
/// canvas darkens over <see cref="FadeSeconds"/> and the next scene opens: the credits.
/// </summary>
public sealed class Ending_Func : Behaviour
{
    /// <summary>The ending's entry in the dialogue progress file, and the check number that means "seen".</summary>
    public const string ScenarioName = "Ending";
    public const int SeenCheck = 1;

    /// <summary>Seconds the canvas takes to darken once the conversation is over.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>The full-screen canvas (scene).</summary>
    public GameObject? ending_Canvas;

    /// <summary>The ending's dialogue box (scene).</summary>
    public GameObject? ending_ScenarioBox;

    /// <summary>The veil that darkens the canvas at the end (scene); its alpha goes from 0 to 1.</summary>
    public Image? ending_Veil;

    /// <summary>The scene opened once the ending is over (scene).</summary>
    public string nextScene = "";

    /// <summary>True once the closing conversation has ended; darkens the canvas.</summary>
    public bool currentEndingExitCheck;

    /// <summary>Whether the progress file says the ending was seen.</summary>
    public static bool SeenInProgressFile() => Dialogue_DAO.instance.GetDialogue_DataLoad(ScenarioName) == SeenCheck;

    /// <summary>Brings the ending up and begins its conversation. Called by the result window's button after a first
    /// clear of the last stage; does nothing once the ending is under way.</summary>
    public void Ending_Play()
    {
        if (ending_Canvas == null || ending_Canvas.activeSelf) return;
        ending_Canvas.SetActive(true);
        var audio = Audio_Manager.audio_Instance;
        if (audio != null)
        {
            audio.Clear();
            audio.Play(Sudoku_Data.instance?.Get_BGMAudio(), Define.Sound.Sudoku_Bgm);
        }
        var holder = GameObject.FindWithTag(Dialogue_Infos.Tag);
        var infos = holder != null ? holder.GetComponent<Dialogue_Infos>() : null;
        if (infos != null) infos.Ending_Dialogue();
    }

    /// <summary>Shows the ending's dialogue box. Called when the ending's conversation begins.</summary>
    public void Ending_Start()
    {
        if (ending_ScenarioBox != null) ending_ScenarioBox.SetActive(true);
    }

    /// <summary>Hides the dialogue box, saves the ending as seen and starts darkening the canvas. Called when the
    /// ending's conversation ends.</summary>
    public void Ending_End()
    {
        if (ending_ScenarioBox != null) ending_ScenarioBox.SetActive(false);
        currentEndingExitCheck = true;
        var record = Dialogue_DAO.instance.Scenario_Dialogues_Insert(ScenarioName, SeenCheck);
        if (DataSaveFile.instance != null) DataSaveFile.instance.Dialogue_Save(record);
    }

    private void Update()
    {
        if (!currentEndingExitCheck) return;
        float alpha = 1f;
        if (ending_Veil != null)
        {
            var c = ending_Veil.color;
            alpha = Math.Min(1f, c.a + Time.deltaTime / FadeSeconds);
            ending_Veil.color = new Color(c.r, c.g, c.b, alpha);
        }
        if (alpha < 1f) return;
        currentEndingExitCheck = false;
        if (nextScene.Length > 0) SceneManager.LoadScene(nextScene);
    }
}
