namespace Sudoku.Game;

/// <summary>The Rhinoceros's scenario controller, on "Rhinoceros_Boss_Canvas" (story stage 20). Its gimmick gate
/// in the store stays closed while it speaks.</summary>
public sealed class Boss02_Func : Boss_Func
{
    protected override void OnScenarioStart()
    {
        if (Sudoku_Data.instance != null) Sudoku_Data.instance.Rhinoceros_GimmickCheck = false;
        Check(d => d.Rhinoceros_Boss_DialogueCheck());
    }

    /// <summary>Plays the Rhinoceros's conversation again.</summary>
    public void Play_Boss02Scenario() => Replay();

    /// <summary>Called when the Rhinoceros's conversation ends; opens its gimmick gate.</summary>
    public void Dialogue_End()
    {
        // The gate opens before the figure shows, so the attacks under the figure find it open when they wake.
        if (Sudoku_Data.instance != null) Sudoku_Data.instance.Rhinoceros_GimmickCheck = true;
        EndConversation();
    }
}
