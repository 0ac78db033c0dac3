namespace Sudoku.Game;

/// <summary>
/// What the boss scenario controllers share. Each sits on its boss's canvas: when the canvas is shown it finds the
/// scene's conversations and hides the boss figure; when it starts it asks for its boss's conversation; when the
/// conversation ends the clock runs again, the dialogue box goes and the boss figure (with whatever attacks lie
/// under it) appears, together with what the boss sends across the background behind the board, if anything.
/// </summary>
public abstract class Boss_Func : Behaviour
{
    /// <summary>The scene's conversations; given in the scene or found by tag when the canvas is shown.</summary>
    public Dialogue_Infos? dialogue_Infos;

    /// <summary>The boss conversation's dialogue box (scene).</summary>
    public GameObject? dialogue_Box;

    /// <summary>The boss figure shown after the conversation (scene).</summary>
    public GameObject? bossImg_Obj;

    /// <summary>What the boss sends across the background, behind the board (scene, may be absent): it wakes with the
    /// figure, as the attacks over the board do.</summary>
    public GameObject? backdrop_Gimmicks;

    private void OnEnable()
    {
        if (dialogue_Infos == null)
        {
            var holder = GameObject.FindWithTag(Dialogue_Infos.Tag);
            dialogue_Infos = holder != null ? holder.GetComponent<Dialogue_Infos>() : null;
        }
        if (bossImg_Obj != null) bossImg_Obj.SetActive(false);
        if (backdrop_Gimmicks != null) backdrop_Gimmicks.SetActive(false);
    }

    private void Start() => OnScenarioStart();

    /// <summary>Runs when the controller starts: asks for the boss's conversation.</summary>
    protected abstract void OnScenarioStart();

    /// <summary>Runs the boss's dialogue check on <paramref name="check"/> of the conversations, if there are any.</summary>
    protected void Check(Action<Dialogue_Infos> check)
    {
        if (dialogue_Infos != null) check(dialogue_Infos);
    }

    /// <summary>The end of the boss conversation: the clock runs, the box goes, the boss shows.</summary>
    protected void EndConversation()
    {
        Sudoku_Data.instance?.SetGameStartTimer(true);
        if (dialogue_Box != null) dialogue_Box.SetActive(false);
        if (bossImg_Obj != null) bossImg_Obj.SetActive(true);
        if (backdrop_Gimmicks != null) backdrop_Gimmicks.SetActive(true);
    }

    /// <summary>Shows the dialogue box again and asks for the conversation once more: a replay.</summary>
    protected void Replay()
    {
        if (dialogue_Box != null) dialogue_Box.SetActive(true);
        OnScenarioStart();
    }
}
