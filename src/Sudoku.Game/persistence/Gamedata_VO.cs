namespace Sudoku.Game;

/// <summary>One row of the stage records table as values.</summary>
public sealed class Gamedata_VO
{
    public int StageID { get; set; }
    public string StageMode { get; set; } = "";
    public string StageName { get; set; } = "";
    public int StageReward { get; set; }
    public int HintCount { get; set; }
    public int MissCount { get; set; }
    public int Score { get; set; }
    public int ClearCheck { get; set; }
    public int ClearTime { get; set; }
}
