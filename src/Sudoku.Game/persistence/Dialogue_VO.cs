namespace Sudoku.Game;

/// <summary>One entry of the dialogue progress: a scenario name and its check number (1 means played).</summary>
public sealed class Dialogue_VO
{
    public string SEQ_NAME { get; set; } = "";
    public int SEQ_CHECK { get; set; }
}
