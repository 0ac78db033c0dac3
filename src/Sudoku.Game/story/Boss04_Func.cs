namespace Sudoku.Game;

/// <summary>The Android's scenario controller, on "Android_Boss_Canvas" (story stage 40).</summary>
public sealed class Boss04_Func : Boss_Func
{
    protected override void OnScenarioStart() => Check(d => d.Android_Boss_DialogueCheck());

    /// <summary>Called when the Android's conversation ends.</summary>
    public void Dialogue_End() => EndConversation();
}
