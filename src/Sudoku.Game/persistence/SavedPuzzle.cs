using System.Globalization;
using System.Text;

namespace Sudoku.Game;

/// <summary>
/// A puzzle the player left unfinished, as it is kept for the next visit to its stage: the stage, its solution, the
/// givens, what the player answered and what hints revealed, the notes, the clock, the wrong entries, the hints used
/// and the score. Grids are 81 digits row by row (0 where a cell holds nothing of that kind); <see cref="notes"/>
/// holds each cell's note digits in order. Mapped to JSON by member name. A kept puzzle comes back from the disk,
/// so <see cref="Problem"/> checks every part of it against the others and against the game's rules before any of
/// it is used.
/// </summary>
public sealed class SavedPuzzle
{
    /// <summary>The form of this record; a file of another form is not read.</summary>
    public const int CurrentVersion = 1;

    public const int Cells = 81;

    /// <summary>The longest game the clock is trusted with, in hours.</summary>
    public const int MaxHours = 10000;

    public int version = CurrentVersion;

    /// <summary>The stage name, "Easy_Stage_12".</summary>
    public string stage = "";

    /// <summary>The solution: 81 digits from 1 to 9.</summary>
    public string solution = "";

    /// <summary>The puzzle as it was given: the solution's digit where a cell was given, 0 where it was open.</summary>
    public string givens = "";

    /// <summary>The digits the player entered and that settled (right answers); 0 elsewhere.</summary>
    public string answers = "";

    /// <summary>The digits hints revealed; 0 elsewhere.</summary>
    public string hints = "";

    /// <summary>Per cell, the digits of its notes in order ("147"), empty for none.</summary>
    public string[] notes = Array.Empty<string>();

    /// <summary>Per cell, "1" where its notes were showing, "0" elsewhere.</summary>
    public string notesShown = "";

    /// <summary>Whether note mode was on.</summary>
    public bool noteMode;

    /// <summary>The clock: whole hours, minutes of the hour, seconds of the minute with fraction.</summary>
    public int hour;
    public int minute;
    public float second;

    /// <summary>Wrong entries made, hints used, and the score they left.</summary>
    public int mistakes;
    public int hintsUsed;
    public int score;

    /// <summary>The solution as pattern text (81 numbers separated by single spaces), the form puzzle preparation reads.</summary>
    public string SolutionPattern() => string.Join(' ', solution.ToCharArray());

    /// <summary>The digit of <paramref name="grid"/> at [<paramref name="row"/>, <paramref name="column"/>].</summary>
    public static int Digit(string grid, int row, int column) => grid[row * 9 + column] - '0';

    /// <summary>A grid as 81 digits, row by row.</summary>
    public static string GridText(int[,] grid)
    {
        var text = new StringBuilder(Cells);
        for (int i = 0; i < Cells; i++) text.Append((char)('0' + grid[i / 9, i % 9]));
        return text.ToString();
    }

    /// <summary>What makes this record unusable, in one short line; null when every part fits. A record passes only
    /// if it names a stage of the maps, its solution is a complete Sudoku, every given, answer and hint agrees with it
    /// and no cell holds two of them, some cell is still open, notes sit only on open cells, the clock, the wrong
    /// entries and the hints are within what the stage's mode allows (the hints used being exactly the cells hints
    /// revealed), and the score is what those wrong entries and hints leave of the starting score.</summary>
    public string? Problem()
    {
        if (version != CurrentVersion) return $"version {version.ToString(CultureInfo.InvariantCulture)}, not {CurrentVersion.ToString(CultureInfo.InvariantCulture)}";
        if (!GameBoot.TryParseStage(stage, out var mode, out _)) return "no stage of the maps";
        if (!IsGrid(solution, '1')) return "the solution is not 81 digits from 1 to 9";
        if (!PatternCheck.IsValid(SolutionPattern(), out string fault)) return "the solution is no Sudoku: " + fault;
        foreach (var (name, grid) in new[] { ("givens", givens), ("answers", answers), ("hints", hints) })
            if (!IsGrid(grid, '0')) return $"the {name} are not 81 digits";
        if (notes is not { Length: Cells }) return "the notes are not 81 cells";
        if (notesShown is not { Length: Cells } || notesShown.Any(c => c is not ('0' or '1'))) return "the shown notes are not 81 flags";

        int given = 0, open = 0, hinted = 0;
        for (int i = 0; i < Cells; i++)
        {
            char digit = solution[i];
            int kinds = 0;
            foreach (var (name, grid) in new[] { ("given", givens), ("answer", answers), ("hint", hints) })
            {
                if (grid[i] == '0') continue;
                if (grid[i] != digit) return $"the {name} of cell {i + 1} disagrees with the solution";
                kinds++;
            }
            if (kinds > 1) return $"cell {i + 1} is settled twice";
            if (givens[i] != '0') given++;
            if (hints[i] != '0') hinted++;
            if (kinds == 0) open++;
            string cellNotes = notes[i] ?? "";
            if (kinds > 0 && (cellNotes.Length > 0 || notesShown[i] == '1')) return $"cell {i + 1} is settled and has notes";
            for (int k = 0; k < cellNotes.Length; k++)
                if (cellNotes[k] is < '1' or > '9' || (k > 0 && cellNotes[k] <= cellNotes[k - 1]))
                    return $"the notes of cell {i + 1} are not digits in order";
        }
        if (open == 0) return "no cell is open";
        var rule = Sudoku_Instance.RuleOf(mode);
        if (Cells - given > rule.MaxBlanks) return $"{Cells - given} blanks, the mode has at most {rule.MaxBlanks}";
        if (mistakes < 0 || mistakes >= rule.Allowance) return $"{mistakes} wrong entries, the mode allows fewer than {rule.Allowance}";
        if (hintsUsed != hinted || hintsUsed > Sudoku_Hint.HintsOf(mode)) return $"{hintsUsed} hints used for {hinted} revealed cells";
        int expected = Math.Max(0, Sudoku_Data.StartScore - Sudoku_Data.WrongDigitPenalty * mistakes - Sudoku_Hint.HintPenalty * hintsUsed);
        if (score != expected) return $"a score of {score}, not {expected}";
        if (hour is < 0 or > MaxHours || minute is < 0 or > 59 || !float.IsFinite(second) || second is < 0 or >= 60)
            return "the clock is out of range";
        return null;
    }

    private static bool IsGrid(string? grid, char lowest)
        => grid is { Length: Cells } && grid.All(c => c >= lowest && c <= '9');
}
