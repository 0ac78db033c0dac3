/*
 * Plays one stage from opening to result with clicks, then starts a second session on the same
 * data folder to check the saved record. The steps build on each other: two wrong digits and one
 * hint are spent on the way, and the later checks of lives, score, result marks and record count
 * on exactly those. Adding or removing a mistake or hint early on therefore changes the expected
 * values at the end.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>A whole Easy stage played with the mouse, from the first press to the saved record.</summary>
public sealed class WholePuzzleMouseTests : IDisposable
{
    /// <summary>
    /// Shared by both sessions of the test, so the second can read what the first one wrote.
    /// </summary>
    private readonly string dataFolder = Directory.CreateTempSubdirectory("sudoku-play-").FullName;

    public void Dispose()
    {
        // A file still in use must not fail a test that has already passed, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    private static GameObject ResultWindow => ClearGameOf().Result_Window!;

    private static ClearGame ClearGameOf() => GameObject.FindObjectOfType<ClearGame>() ?? throw new InvalidOperationException("no clear flow");

    /// <summary>
    /// Reads the text on the first child of the mark at the given child index, so it depends on the
    /// order of the objects in the result window.
    /// </summary>
    private static string MarkValue(int mark)
        => ResultWindow.GetComponent<Result_Infos>()!._Result_Mark_Object!.transform.GetChild(mark).GetChild(0).gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void An_Easy_stage_played_by_clicks_with_mistakes_notes_and_a_hint_ends_in_its_result_and_record()
    {
        float clearTime;
        // The block closes the first session before the second one opens the same folder.
        using (var play = new PuzzlePlay(dataPath: dataFolder))
        {
            play.Open("Easy_Stage_1", TestGame.Pattern);
            Assert.Equal("Stage_Num05", play.HintDigit);
            Assert.Equal("Stage_Num03", play.LifeDigit);
            var open = play.OpenCells();
            Assert.InRange(open.Count, 22, 33);

            // A wrong digit put right at once is never wiped and costs one life.
            var (ar, ac) = open[0];
            play.Enter(ar, ac, play.WrongDigit(ar, ac));
            // The cell keeps the focus after the wrong digit, so the key alone corrects it without
            // pressing the cell again.
            play.PressKey(play.Solution[ar, ac]);
            // Longer than the 1.3 s after which a wrong digit is wiped, so a wipe left pending by
            // the corrected mistake would show here.
            play.Host.RunSeconds(1.5);
            Assert.Equal(play.Solution[ar, ac].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(play.Cell(ar, ac)).text);
            Assert.True(play.View(ar, ac).returnCheck);
            Assert.Equal("Stage_Num02", play.LifeDigit);

            // A wrong digit that a given of its row already holds: the given turns red, the digit goes 1.3 s later.
            var (br, bc, wrong, given) = ConflictingEntry(play, open.Skip(1));
            play.Enter(br, bc, wrong);
            Assert.Equal(SpriteNames.CellRed, PuzzlePlay.Background(play.Cell(br, given)).sprite!.name);
            Assert.Equal(Color.white, PuzzlePlay.Background(play.Cell(br, given)).color);
            Assert.Equal("Stage_Num01", play.LifeDigit);
            Assert.Equal(2, play.Store.GetUsingNoAnswerCount());
            // Together with the frames of the entry, 1.4 s is just past the wipe at 1.3 s.
            play.Host.RunSeconds(1.4);
            Assert.Equal("", PuzzlePlay.DigitText(play.Cell(br, bc)).text);
            Assert.False(play.View(br, bc).returnCheck);
            play.Enter(br, bc, play.Solution[br, bc]);

            // Notes: switched on, two notes set and one taken back; switched off, the cell keeps them until pressed.
            var (cr, cc) = play.OpenCells()[0];
            var noteCell = play.Cell(cr, cc);
            play.Host.Click(play.NoteSwitch);
            play.Press(cr, cc);
            Assert.True(PuzzlePlay.Notes(noteCell).activeSelf);
            play.PressKey(4);
            play.Host.RunFrames(6);
            play.PressKey(7);
            play.Host.RunFrames(6);
            // A second press of the same key takes its note back, so of 4, 7, 4 only the 7
            // remains.
            play.PressKey(4);
            Assert.Equal("7", PuzzlePlay.NotesOf(noteCell));
            play.Host.Click(play.NoteSwitch);
            Assert.True(PuzzlePlay.Notes(noteCell).activeSelf);
            // With note mode off, pressing the cell clears and hides its notes but also focuses
            // it, so the next key answers it.
            play.Press(cr, cc);
            Assert.False(PuzzlePlay.Notes(noteCell).activeSelf);
            Assert.Equal("", PuzzlePlay.NotesOf(noteCell));
            play.PressKey(play.Solution[cr, cc]);

            // One hint.
            int before = play.OpenCells().Count;
            play.Host.Click(play.HintButton);
            Assert.Equal(before - 1, play.OpenCells().Count);
            Assert.Equal("Stage_Num04", play.HintDigit);

            // OpenCells returns a finished list, so answering cells inside the loop doesn't
            // disturb the iteration.
            foreach (var (r, c) in play.OpenCells())
            {
                Assert.False(play.Store.Get_GameDown());
                play.Enter(r, c, play.Solution[r, c]);
            }
            // Taken straight after the last entry, as the start of the 1.5 s delay measured below.
            clearTime = Time.time;
            Assert.True(play.Store.allCheck_InputPanel);
            // Only the two mistakes and the hint cost points; right digits and notes leave the
            // score as it was.
            Assert.Equal(Sudoku_Data.StartScore - 2 * Sudoku_Data.WrongDigitPenalty - Sudoku_Hint.HintPenalty, play.Store.GetScore());
            Assert.Equal(2, play.Store.GetUsingNoAnswerCount());
            Assert.Equal(1, play.Store.GetUsingHintCount());
            Assert.False(play.Store.GetGameoverCheck());

            // The timer stands from the clear on, and the store holds its time.
            var timer = GameObject.FindObjectOfType<GameTimer>()!;
            play.Host.RunFrames(2);
            float stopped = timer.seconds;
            Assert.False(play.Store.GetStartTimer());
            Assert.False(ResultWindow.activeSelf);

            // The result window opens in the first frame after 1.5 s, once.
            int frames = play.Host.RunUntil("the result window", () => ResultWindow.activeSelf, 120);
            // Allows a small rounding error below 1.5 s and one and a half frames at 60 per
            // second, or 0.025 s, above it.
            Assert.InRange(Time.time - clearTime, 1.5f - 1e-3f, 1.5f + 1.5f / 60f);
            // 1.5 s is 90 frames at 60 per second and two have already run, so about 88 are
            // expected.
            Assert.InRange(frames, 80, 95);
            // Two more seconds give a repeated opening or a second save the time to show up in the
            // log count.
            play.Host.RunFrames(120);
            Assert.True(ResultWindow.activeSelf);
            Assert.Equal(1, play.Host.LogCount(Result_Infos.SavedLine));
            Assert.Equal(stopped, timer.seconds);
            Assert.Equal(stopped, play.Store.GetTimerSecond());

            var infos = ResultWindow.GetComponent<Result_Infos>()!;
            Assert.Equal("Easy_Stage_1", infos._Result_Stage_Object!.GetComponent<Text>()!.text);
            // The cast cuts the fraction off, so 1 minute and 5.9 seconds reads "01:05".
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", play.Store.GetTimerMinute(), (int)stopped), MarkValue(Result_Infos.TimeMark));
            Assert.Equal("1 / 5", MarkValue(Result_Infos.HintMark));
            Assert.Equal("2", MarkValue(Result_Infos.NoAnswerMark));
            Assert.Equal("216,700 점", MarkValue(Result_Infos.ScoreMark));
            var stars = infos._Result_ClearStar!.transform;
            Assert.Equal(new[] { false, true, true }, Enumerable.Range(0, 3).Select(i => stars.GetChild(i).gameObject.activeSelf));
        }

        using var again = new PuzzlePlay(dataPath: dataFolder);
        // Rows count from zero, so row 60 is the one whose first column reads 61.
        var row = Enumerable.Range(0, StageTable.Columns).Select(c => DataSaveFile.instance!.game_LoadData[60, c]).ToArray();
        Assert.Equal(new[] { "61", "Stage", "Easy_Stage_1", "2", "1", "2", "1" }, row[..7]);
        Assert.Equal("216700", row[8]);
        Assert.True(float.Parse(row[7], CultureInfo.InvariantCulture) > 0);
    }

    /// <summary>An open cell, a wrong digit for it that a given of the same row holds, and that given's column.</summary>
    private static (int Row, int Column, int Wrong, int GivenColumn) ConflictingEntry(PuzzlePlay play, IEnumerable<(int Row, int Column)> cells)
    {
        // Looks for a filled cell in the same row whose digit differs from the cell's solution; 0
        // means empty and is passed over. The first match wins, so the outcome depends only on the
        // order of the cells.
        foreach (var (r, c) in cells)
            for (int k = 0; k < 9; k++)
            {
                int d = play.Working[r, k];
                if (k != c && d != 0 && d != play.Solution[r, c]) return (r, c, d, k);
            }
        throw new InvalidOperationException("no open cell shares a row with a given");
    }
}
