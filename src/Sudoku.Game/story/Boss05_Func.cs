namespace Sudoku.Game;

/// <summary>Shapa's scenario controller, on "Shapa_Boss_Canvas" (story stage 50).</summary>
public sealed class Boss05_Func : Boss_Func
{
    protected override void OnScenarioStart() => Check(d => d.Shapa_Boss_DialogueCheck());

    /// <summary>Called when Shapa's conversation ends.</summary>
    public void Dialogue_End() => EndConversation();
}
