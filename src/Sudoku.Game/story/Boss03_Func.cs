namespace Sudoku.Game;

/// <summary>The Hikikomori's scenario controller, on "Hikikomori_Boss_Canvas" (story stage 30).</summary>
public sealed class Boss03_Func : Boss_Func
{
    protected override void OnScenarioStart() => Check(d => d.Hikikomori_Boss_DialougeCheck());

    /// <summary>Plays the Hikikomori's conversation again.</summary>
    private void Play_Boss03Scenario() => Replay();

    /// <summary>Called when the Hikikomori's conversation ends.</summary>
    public void Dialogue_End() => EndConversation();
}
