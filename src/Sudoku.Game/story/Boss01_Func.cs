namespace Sudoku.Game;

/// <summary>The Snow Teddybear's scenario controller, on "SnowTeddybear_Boss_Canvas" (story stage 10).</summary>
public sealed class Boss01_Func : Boss_Func
{
    protected override void OnScenarioStart() => Check(d => d.SnowTeddybear_Boss_DialougeuCheck());

    /// <summary>Plays the Snow Teddybear's conversation again.</summary>
    public void Play_Boss01Scenario() => Replay();

    /// <summary>Called when the Snow Teddybear's conversation ends.</summary>
    public void Boss01_Dialogue_End() => EndConversation();
}
