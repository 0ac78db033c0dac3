namespace Sudoku.Game;

/// <summary>
/// On the story scene's result window: when the window opens on the last story stage and the progress file says the
/// ending has not been seen, the window's way out is the ending: its replay and leave buttons give way to one button
/// that brings the ending up (<see cref="Ending_Func.Ending_Play"/>). Every other result window, and every later
/// clear of the last stage, keeps its buttons as usual.
/// </summary>
public sealed class Ending_Check : Behaviour
{
    /// <summary>The stage whose first clear the ending follows.</summary>
    public const string LastStage = "Story_Stage_60";

    /// <summary>The button that brings the ending up (scene), shown instead of <see cref="usualButtons"/>.</summary>
    public GameObject? endingButton;

    /// <summary>The window's usual ways out (scene).</summary>
    public GameObject?[] usualButtons = Array.Empty<GameObject?>();

    /// <summary>Whether this window leads to the ending.</summary>
    public bool endingCheck;

    private void OnEnable()
    {
        endingCheck = Sudoku_Data.instance?.GetStage() == LastStage && !Ending_Func.SeenInProgressFile();
        if (endingButton != null) endingButton.SetActive(endingCheck);
        foreach (var button in usualButtons)
            if (button != null) button.SetActive(!endingCheck);
    }
}
