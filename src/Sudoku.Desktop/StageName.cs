using System.Globalization;

namespace Sudoku.Desktop;

/// <summary>Checks a stage name from the command line: a mode word, "Stage" and a number within the mode's map.</summary>
public static class StageName
{
    /// <summary>True for "Story_Stage_1" to "Story_Stage_60" and "Easy_", "Normal_", "Hard_Stage_1" to "…_100".</summary>
    public static bool IsValid(string name)
    {
        var parts = name.Split('_');
        if (parts.Length != 3 || parts[1] != "Stage") return false;
        int max = parts[0] switch { "Story" => 60, "Easy" or "Normal" or "Hard" => 100, _ => 0 };
        if (max == 0) return false;
        if (parts[2].Length == 0 || parts[2][0] == '0') return false;
        return int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= max;
    }
}
