namespace Sudoku.Game;

/// <summary>The title screen's start button: opens the stage bound to the button, the way a stage button does.</summary>
public sealed class TitleStart : Behaviour
{
    /// <summary>Opens stage <paramref name="stageName"/> (bound to the button in the scene).</summary>
    public void OpenStage(string stageName) => GameBoot.OpenStage(stageName);
}
