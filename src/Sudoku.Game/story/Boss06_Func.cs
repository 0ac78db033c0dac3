namespace Sudoku.Game;

/// <summary>RomiDal's scenario controller, on "RomiDal_Boss_Canvas" (story stage 60, the last one).</summary>
public sealed class Boss06_Func : Boss_Func
{
    protected override void OnScenarioStart() => Check(d => d.RomiDal_Boss_DialogueCheck());

    /// <summary>Called when RomiDal's conversation ends.</summary>
    public void Dialogue_End() => EndConversation();
}
