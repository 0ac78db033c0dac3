namespace Sudoku.Game;

/// <summary>Makes the value objects of the stage records table; one instance per program, made on first use.</summary>
public sealed class Gamedata_DAO
{
    private static Lazy<Gamedata_DAO> holder = new(() => new Gamedata_DAO());

    static Gamedata_DAO() => ProgramReset.Register(() => holder = new Lazy<Gamedata_DAO>(() => new Gamedata_DAO()));

    /// <summary>The one instance.</summary>
    public static Gamedata_DAO instance => holder.Value;

    /// <summary>The value object made last.</summary>
    public Gamedata_VO? gamedataVO;

    private Gamedata_DAO() { }

    /// <summary>A new value object with these values (note the order: clear, time, score), kept as
    /// <see cref="gamedataVO"/>.</summary>
    public Gamedata_VO Gamedata_Insert(int stageID, string stageMode, string stageName, int stageReward, int hintCount,
        int missCount, int clearCheck, int clearTime, int score)
    {
        gamedataVO = new Gamedata_VO
        {
            StageID = stageID,
            StageMode = stageMode,
            StageName = stageName,
            StageReward = stageReward,
            HintCount = hintCount,
            MissCount = missCount,
            Score = score,
            ClearCheck = clearCheck,
            ClearTime = clearTime,
        };
        return gamedataVO;
    }

    /// <summary>Backs up the encrypted stage table (<see cref="DataSaveFile.Gamedata_BackupCreate"/>).</summary>
    public void Gamedata_Stage_BackupCreate() => DataSaveFile.instance?.Gamedata_BackupCreate();
}
