/*
 * Holds settings as plain mutable properties with no range checks, so readers get exactly what was
 * last assigned.
 */
namespace Sudoku.Game;

/// <summary>The ten system settings as values.</summary>
public sealed class System_VO
{
    /// <summary>
    /// Stays 0 until assigned, so a skipped assignment reads as zero volume, not as an error.
    /// </summary>
    public float BGM_Volume { get; set; }
    public float SE_Volume { get; set; }
    public float story_ScrollY { get; set; }
    public float easy_ScrollY { get; set; }
    public float normal_ScrollY { get; set; }
    public float hard_ScrollY { get; set; }
    public int EntireStoryClear { get; set; }
    public int EntireHintCount { get; set; }
    public int EntireMissCount { get; set; }
    public int EntireStageRewardCount { get; set; }
}
