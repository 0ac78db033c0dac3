namespace Sudoku.Game;

/// <summary>Makes the value objects of the system settings; one instance per program, made on first use.</summary>
public sealed class System_DAO
{
    private static Lazy<System_DAO> holder = new(() => new System_DAO());

    static System_DAO() => ProgramReset.Register(() => holder = new Lazy<System_DAO>(() => new System_DAO()));

    /// <summary>The one instance.</summary>
    public static System_DAO instance => holder.Value;

    /// <summary>The value object made last.</summary>
    public System_VO? systemVO;

    private System_DAO() { }

    /// <summary>A new value object with these values, kept as <see cref="systemVO"/>.</summary>
    public System_VO System_Insert(float BGM_Volumn, float SE_Volumn, float storyScrollY, float easyScrollY,
        float normalScrollY, float hardScrollY, int entireStoryClear, int entireHintCount, int entireMissCount,
        int entireStageRewardCount)
    {
        systemVO = new System_VO
        {
            BGM_Volume = BGM_Volumn,
            SE_Volume = SE_Volumn,
            story_ScrollY = storyScrollY,
            easy_ScrollY = easyScrollY,
            normal_ScrollY = normalScrollY,
            hard_ScrollY = hardScrollY,
            EntireStoryClear = entireStoryClear,
            EntireHintCount = entireHintCount,
            EntireMissCount = entireMissCount,
            EntireStageRewardCount = entireStageRewardCount,
        };
        return systemVO;
    }
}
