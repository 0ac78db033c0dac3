namespace Sudoku.Game;

/// <summary>Shows the stage being played above the board in words, for example "쉬움 · 12단계" for
/// "Easy_Stage_12". Sits on a text object; the text stays empty when no stage name is known.</summary>
public sealed class StageTitle : Behaviour
{
    private void Start()
    {
        var label = GetComponent<Text>();
        if (label == null) return;
        label.text = Describe(Sudoku_Data.instance?.GetStage());
    }

    /// <summary>The Korean title of a stage name, or an empty text for a name that is not a stage's.</summary>
    public static string Describe(string? stageName)
    {
        if (!GameBoot.TryParseStage(stageName, out var mode, out int number)) return "";
        return $"{ModeWord(mode)} · {number}단계";
    }

    /// <summary>The mode's name as the player reads it: 스토리, 쉬움, 보통, 어려움 (empty for none).</summary>
    public static string ModeWord(Sudoku_Setting.EGameMode mode) => mode switch
    {
        Sudoku_Setting.EGameMode.STORY => "스토리",
        Sudoku_Setting.EGameMode.EASY => "쉬움",
        Sudoku_Setting.EGameMode.NORMAL => "보통",
        Sudoku_Setting.EGameMode.HARD => "어려움",
        _ => "",
    };
}
