/*
 * Tests the kept puzzle at three levels: the checks in SavedPuzzle.Problem, the file that
 * SavedPuzzleFile writes and reads, and a stage opened over a bad file. Valid builds one
 * consistent puzzle, and the refusal tests spoil a fresh one in a named way, so that the refusal
 * can be traced to that change. Faults pairs each change with a piece of the message expected,
 * while Damage picks what Write puts on disk. Disk errors are played by swapping the static
 * RecordStore.files, which is put back before the test ends.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>The kept puzzle's file is trusted only when every part of it checks out; anything else is set aside.</summary>
public sealed class SavedPuzzleTests
{
    /// <summary>An Easy puzzle in play: 27 blanks (every third cell), two of them answered and one revealed by a hint,
    /// notes in two open cells, two wrong entries made.</summary>
    internal static SavedPuzzle Valid()
    {
        var solution = GameFixture.Solution();
        var givens = (int[,])solution.Clone();
        // Cell i lies in row i / 9, column i % 9, so the steps 0, 3, 6 up to 78 blank 27 cells in
        // columns 0, 3 and 6.
        for (int i = 0; i < 81; i += 3) givens[i / 9, i % 9] = 0;
        var answers = new int[9, 9];
        var hints = new int[9, 9];
        // The two answers and the hint fill blanks 0, 3 and 6 of the top row, leaving 24 open.
        // They must match the solution and not overlap, or Problem refuses the puzzle.
        answers[0, 0] = solution[0, 0];
        answers[0, 3] = solution[0, 3];
        hints[0, 6] = solution[0, 6];
        var notes = Enumerable.Repeat("", 81).ToArray();
        // Cells 9 and 12 are blanks in the second row that are still open, as notes may not stand
        // on a settled cell. Digits within a note rise.
        notes[9] = "147";
        notes[12] = "2";
        // The score must follow from the counts: 300000 less 40000 for each of 2 mistakes and 3300
        // for 1 hint gives 216700. Of the two cells with notes, only cell 9 has its shown flag
        // set.
        return new SavedPuzzle
        {
            stage = "Easy_Stage_6",
            solution = SavedPuzzle.GridText(solution),
            givens = SavedPuzzle.GridText(givens),
            answers = SavedPuzzle.GridText(answers),
            hints = SavedPuzzle.GridText(hints),
            notes = notes,
            notesShown = new string('0', 9) + "1" + new string('0', 71),
            noteMode = true,
            hour = 1,
            minute = 2,
            second = 5.5f,
            mistakes = 2,
            hintsUsed = 1,
            score = 300000 - 2 * 40000 - 3300,
        };
    }

    /// <summary>
    /// Replaces one character and keeps the length at 81, so a fault is not mistaken for a grid of
    /// the wrong size. The index counts from 0, while the messages count cells from 1: index 6 is
    /// "cell 7".
    /// </summary>
    private static string Set(string grid, int index, char value) => grid[..index] + value + grid[(index + 1)..];

    /// <summary>One way a kept file can be wrong, by name.</summary>
    public static readonly Dictionary<string, (Action<SavedPuzzle> Break, string Reason)> Faults = new()
    {
        ["another version"] = (p => p.version = 2, "version"),
        ["a stage past the map"] = (p => p.stage = "Easy_Stage_101", "stage"),
        ["no stage name"] = (p => p.stage = null!, "stage"),
        ["a short solution"] = (p => p.solution = p.solution[..80], "solution"),
        ["a 0 in the solution"] = (p => p.solution = Set(p.solution, 40, '0'), "solution"),
        ["a solution with a digit twice in a row"] = (p => p.solution = Set(p.solution, 1, p.solution[0]), "no Sudoku"),
        ["a given that is not the solution's"] = (p => p.givens = Set(p.givens, 1, p.solution[2]), "given of cell 2"),
        ["an answer that is not the solution's"] = (p => p.answers = Set(p.answers, 0, p.solution[1]), "answer of cell 1"),
        ["a hint that is not the solution's"] = (p => p.hints = Set(p.hints, 6, p.solution[7]), "hint of cell 7"),
        ["an answer over a given"] = (p => p.answers = Set(p.answers, 1, p.solution[1]), "settled twice"),
        ["a letter in the answers"] = (p => p.answers = Set(p.answers, 5, 'x'), "answers"),
        ["notes on an answered cell"] = (p => p.notes[0] = "5", "settled and has notes"),
        ["notes shown on a given"] = (p => p.notesShown = Set(p.notesShown, 1, '1'), "settled and has notes"),
        ["notes out of order"] = (p => p.notes[9] = "71", "in order"),
        ["a note 0"] = (p => p.notes[9] = "0", "in order"),
        ["80 cells of notes"] = (p => p.notes = p.notes[..80], "notes"),
        ["no notes at all"] = (p => p.notes = null!, "notes"),
        ["a shown flag that is no flag"] = (p => p.notesShown = Set(p.notesShown, 9, '2'), "flags"),
        ["no open cell"] = (p =>
        {
            // Notes and shown flags are cleared first, since filling a cell that still has them
            // would be refused as settled with notes.
            p.notes = Enumerable.Repeat("", 81).ToArray();
            p.notesShown = new string('0', 81);
            // Answers each blank the hint did not reveal, 26 of the 27, so that with the hint no
            // cell is left open.
            p.answers = new string(Enumerable.Range(0, 81).Select(i => p.givens[i] == '0' && p.hints[i] == '0' ? p.solution[i] : '0').ToArray());
        }, "open"),
        ["more blanks than the mode has"] = (p => p.stage = "Story_Stage_6", "blanks"),
        ["as many wrong entries as end the game"] = (p => { p.mistakes = 3; p.score = 300000 - 3 * 40000 - 3300; }, "wrong entries"),
        ["fewer than no wrong entries"] = (p => { p.mistakes = -1; p.score = 300000 + 40000 - 3300; }, "wrong entries"),
        ["more hints used than cells revealed"] = (p => { p.hintsUsed = 2; p.score -= 3300; }, "hints used"),
        ["a score the entries do not leave"] = (p => p.score += 1, "score"),
        ["a negative hour"] = (p => p.hour = -1, "clock"),
        ["a minute of 60"] = (p => p.minute = 60, "clock"),
        ["a second of 60"] = (p => p.second = 60, "clock"),
        ["no number of seconds"] = (p => p.second = float.NaN, "clock"),
    };

    /// <summary>
    /// Passes only the names, which the runner can list as separate cases; the delegates are looked
    /// up again inside the test.
    /// </summary>
    public static TheoryData<string> FaultNames() => new(Faults.Keys);

    [Fact]
    public void A_puzzle_in_play_checks_out()
    {
        Assert.Null(Valid().Problem());
        // No mistakes is the lower bound that must pass: 300000 less one hint at 3300 is 296700.
        // The fault list holds the neighbour, -1.
        var noMistakes = Valid();
        noMistakes.mistakes = 0;
        noMistakes.score = 300000 - 3300;
        Assert.Null(noMistakes.Problem());
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_kept_puzzle_that_does_not_add_up_is_refused(string fault)
    {
        var puzzle = Valid();
        var (breakIt, reason) = Faults[fault];
        // Faults in the mistake or hint counts adjust the score as well, for instance to 176700
        // for 3 mistakes, so the count is what gets refused and not a score that no longer fits.
        breakIt(puzzle);
        Assert.Contains(reason, puzzle.Problem() ?? "(none)", StringComparison.Ordinal);
    }

    /// <summary>How the file on disk goes wrong.</summary>
    public enum Damage { Garbage, NotBase64, OtherKey, DoesNotAddUp, NotJson, Folder, Empty }

    /// <summary>
    /// Writes straight to the path, bypassing SavedPuzzleFile.Save, so that contents the game would
    /// not produce can be put there.
    /// </summary>
    private static void Write(string folder, Damage damage)
    {
        string path = folder + SavedPuzzleFile.FileName;
        string Encrypted(string plain) => RecordCipher.Encrypt(plain);
        switch (damage)
        {
            case Damage.Garbage: File.WriteAllBytes(path, new byte[] { 0x13, 0x37, 0x00, 0xFF, 0x42 }); break;
            case Damage.NotBase64: File.WriteAllBytes(path, RecordText.Encode("this is not base64 !")); break;
            case Damage.OtherKey:
                // Encryption happens inside the scope, so the file is well formed but made with a
                // key other than the one in force when the stage opens.
                using (new KeyScope("anotherplayerskeymaterial0123"))
                    File.WriteAllBytes(path, RecordText.Encode(Encrypted(JsonUtility.ToJson(Valid()))));
                break;
            case Damage.DoesNotAddUp:
                var wrong = Valid();
                // With 2 mistakes and 1 hint the score should be 216700, so this file decrypts and
                // parses but fails the puzzle's own checks.
                wrong.score = 300000;
                File.WriteAllBytes(path, RecordText.Encode(Encrypted(JsonUtility.ToJson(wrong))));
                break;
            case Damage.NotJson: File.WriteAllBytes(path, RecordText.Encode(Encrypted("[1, 2, 3]"))); break;
            case Damage.Folder: Directory.CreateDirectory(path); break;
            default: File.WriteAllBytes(path, Array.Empty<byte>()); break;
        }
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.NotBase64)]
    [InlineData(Damage.OtherKey)]
    [InlineData(Damage.DoesNotAddUp)]
    [InlineData(Damage.NotJson)]
    [InlineData(Damage.Folder)]
    [InlineData(Damage.Empty)]
    public void A_damaged_or_foreign_file_is_set_aside_and_the_stage_starts_afresh(Damage damage)
    {
        using var play = new PuzzlePlay();
        // Must come before Open, because the kept file is looked for while the stage opens.
        Write(play.Host.DataPath, damage);

        play.Open("Easy_Stage_6", TestGame.Pattern);

        var keeper = GameFixture.Find(PuzzleScene.CameraName).GetComponent<Puzzle_Keeper>()!;
        // Nothing is resumed, and the pattern checked next is the one handed to Open, so the
        // puzzle in play is the fresh one.
        Assert.Null(keeper.resuming);
        Assert.Equal(TestGame.Pattern, GameFixture.PatternText(play.Solution));
        Assert.True(play.Download.testUsed);
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
        // Both kinds are checked because the Folder case puts a directory at this path; for the
        // same reason the next line searches all file system entries, not files alone.
        Assert.False(File.Exists(play.Host.DataPath + SavedPuzzleFile.FileName) || Directory.Exists(play.Host.DataPath + SavedPuzzleFile.FileName));
        Assert.Single(Directory.GetFileSystemEntries(play.Host.DataPath, "SavedPuzzle" + RecordStore.DamagedSuffix + "*"));
        Assert.Equal(1, Debug.Captured.Count(e => e.type == LogType.Warning && e.message.Contains("SavedPuzzle", StringComparison.Ordinal)));

        // The fresh puzzle is kept in its place when it is left.
        play.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
        Assert.Equal("Easy_Stage_6", SavedPuzzleFile.Load()?.stage);
    }

    [Fact]
    public void A_kept_puzzle_is_written_encrypted_with_the_record_key_and_read_back_whole()
    {
        using var host = new HeadlessHost();
        var puzzle = Valid();

        Assert.True(SavedPuzzleFile.Save(puzzle));

        // Read past SavedPuzzleFile to see the stored form: the stage name must not be legible,
        // and RecordCipher must give back the exact JSON.
        string onDisk = RecordText.Decode(File.ReadAllBytes(host.DataPath + SavedPuzzleFile.FileName));
        Assert.DoesNotContain("Easy_Stage_6", onDisk, StringComparison.Ordinal);
        Assert.Equal(JsonUtility.ToJson(puzzle), RecordCipher.Decrypt(onDisk));
        // Comparing the JSON covers the serialized fields in one go, without relying on the class
        // to define equality.
        Assert.Equal(JsonUtility.ToJson(puzzle), JsonUtility.ToJson(SavedPuzzleFile.Load()!));
        Assert.Empty(Directory.GetFiles(host.DataPath, "*" + RecordStore.TemporarySuffix));
    }

    [Theory]
    [InlineData(FailingStep.WriteTemporary)]
    [InlineData(FailingStep.Move)]
    public void A_save_the_disk_refuses_reports_false_and_leaves_the_kept_puzzle_as_it_was(FailingStep step)
    {
        using var host = new HeadlessHost();
        var first = Valid();
        Assert.True(SavedPuzzleFile.Save(first));
        var before = File.ReadAllBytes(host.DataPath + SavedPuzzleFile.FileName);
        // Swapped in only after the first save has succeeded, so there is a good file for the
        // refused save to endanger.
        RecordStore.files = new FailingFileSystem(step, SavedPuzzleFile.FileName);
        var second = Valid();
        // A different stage makes the second puzzle's contents differ, so an overwrite would show
        // in the byte comparison.
        second.stage = "Easy_Stage_7";

        Assert.False(SavedPuzzleFile.Save(second));

        // The field is static, so the real file system is put back before it can affect later
        // work.
        RecordStore.files = new RecordFileSystem();
        Assert.Equal(before, File.ReadAllBytes(host.DataPath + SavedPuzzleFile.FileName));
        Assert.Contains(Debug.Captured, e => e.type == LogType.Error && e.message.Contains("SavedPuzzle", StringComparison.Ordinal));
    }
}
