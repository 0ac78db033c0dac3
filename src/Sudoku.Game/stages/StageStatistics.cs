using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The player's figures for one mode, worked out from the stage records table alone (nothing else is kept for
/// them). The table holds, per stage, whether it was cleared, the best stars, and the time, hints and wrong entries
/// of its latest clear; so the times, hints and mistakes here are those of each cleared stage's latest clear, and a
/// game that was lost or left adds nothing. Cells that do not read as numbers (a damaged row) count as nothing.
/// </summary>
public sealed record StageStatistics
{
    /// <summary>Stages the mode has, and stages cleared.</summary>
    public int Stages { get; init; }
    public int Cleared { get; init; }

    /// <summary>Stars earned (the best of each cleared stage) and the most there are to earn.</summary>
    public int Stars { get; init; }
    public int MaxStars => 3 * Stages;

    /// <summary>Cleared stages with all three stars.</summary>
    public int ThreeStarStages { get; init; }

    /// <summary>Cleared stages whose time reads as a positive number of seconds, the fastest and the mean of those
    /// times (0 when there is none), and the sum of the cleared stages' times.</summary>
    public int TimedStages { get; init; }
    public double FastestSeconds { get; init; }
    public double AverageSeconds => TimedStages == 0 ? 0 : TotalSeconds / TimedStages;
    public double TotalSeconds { get; init; }

    /// <summary>Hints used and wrong entries made, summed over the cleared stages.</summary>
    public int Hints { get; init; }
    public int Mistakes { get; init; }

    /// <summary>The figures of <paramref name="mode"/> from <paramref name="table"/> (360 rows × 9 columns).</summary>
    public static StageStatistics Of(string[,] table, Sudoku_Setting.EGameMode mode)
    {
        ArgumentNullException.ThrowIfNull(table);
        int stages = mode == Sudoku_Setting.EGameMode.STORY ? Sudoku_Data.StoryStageCount : Sudoku_Data.ModeStageCount;
        int first = Result_Infos.StageRow(mode, 1);
        int cleared = 0, stars = 0, threeStars = 0, timed = 0, hints = 0, mistakes = 0;
        double fastest = double.MaxValue, total = 0;
        for (int row = first; row < first + stages && row < table.GetLength(0); row++)
        {
            if (Integer(table[row, 6]) is null or 0) continue;
            cleared++;
            int best = Math.Clamp(Integer(table[row, 3]) ?? 0, 0, 3);
            stars += best;
            if (best == 3) threeStars++;
            hints += Math.Max(0, Integer(table[row, 4]) ?? 0);
            mistakes += Math.Max(0, Integer(table[row, 5]) ?? 0);
            if (double.TryParse(table[row, 7], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
                && double.IsFinite(seconds) && seconds > 0)
            {
                timed++;
                total += seconds;
                fastest = Math.Min(fastest, seconds);
            }
        }
        return new StageStatistics
        {
            Stages = stages,
            Cleared = cleared,
            Stars = stars,
            ThreeStarStages = threeStars,
            TimedStages = timed,
            FastestSeconds = timed == 0 ? 0 : fastest,
            TotalSeconds = total,
            Hints = hints,
            Mistakes = mistakes,
        };
    }

    /// <summary>A time as the figure rows show it: minutes and whole seconds ("01:35"), with the whole hours in front
    /// from an hour on ("12:03:07").</summary>
    public static string TimeText(double seconds)
    {
        long whole = (long)Math.Floor(Math.Max(0, seconds));
        return Result_Infos.ResultData.TimeText(whole / 3600, (int)(whole / 60 % 60), (int)(whole % 60));
    }

    private static int? Integer(string? cell)
        => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
