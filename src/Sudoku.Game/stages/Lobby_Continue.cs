namespace Sudoku.Game;

/// <summary>
/// The main menu's continue button: whenever the menu shows, it looks for a kept puzzle and, when there is one, shows
/// the button with the stage it belongs to under its label, beside the start button (which moves aside for it); a
/// press opens that stage as its stage button would, and the puzzle comes back as it was left. Without a kept
/// puzzle the start button has the row to itself. Sits on the main menu.
/// </summary>
public sealed class Lobby_Continue : Behaviour
{
    /// <summary>The continue button (scene).</summary>
    public GameObject? button;

    /// <summary>The line under its label that names the stage (scene).</summary>
    public Text? stageLine;

    /// <summary>The start button, and where it sits alone and beside the continue button (scene).</summary>
    public RectTransform? startButton;
    public Vector2 startAlone, startBeside, startAloneSize, startBesideSize;

    /// <summary>The stage of the kept puzzle as of the menu's last showing; none without one.</summary>
    public string? keptStage;

    private void OnEnable()
    {
        keptStage = SavedPuzzleFile.Load()?.stage;
        bool kept = keptStage != null;
        button?.SetActive(kept);
        if (stageLine != null) stageLine.text = StageTitle.Describe(keptStage);
        if (startButton == null) return;
        startButton.anchoredPosition = kept ? startBeside : startAlone;
        startButton.sizeDelta = kept ? startBesideSize : startAloneSize;
    }

    /// <summary>Press handler of the continue button.</summary>
    public void ContinueStage()
    {
        if (keptStage != null) GameBoot.OpenStage(keptStage);
    }
}
