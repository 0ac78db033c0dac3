/*
 * Checks what happens when a digit is entered in a cell, and that the camera shake leaves the
 * board playable. Most tests start from Playing(), which opens a stage with a fixed pattern, and
 * then read the result from the store, the working grid and the cell's own images and texts.
 * EnterNow runs the press handlers with no frame between them, so assertions after it see what the
 * handlers did by themselves. Enter and PressKey click at screen positions through the host, so
 * they also depend on nothing covering the target.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>Number entry, the board test, settled cells, and the screen shake.</summary>
public sealed class NumberEntryTests
{
    /// <summary>
    /// The caller owns the returned session and must dispose it, since disposing also ends the
    /// sound recorder.
    /// </summary>
    private static PuzzlePlay Playing()
    {
        var play = new PuzzlePlay();
        play.Open("Easy_Stage_4", TestGame.Pattern);
        return play;
    }

    [Fact]
    public void The_correct_last_digit_completes_the_board_in_its_own_entry_but_not_while_a_wrong_digit_shows()
    {
        using var play = Playing();
        // Two cells stay open, so one can hold a wrong digit while the other receives what would
        // otherwise be the last answer.
        var rest = play.AnswerAllBut(2);
        var (a, b) = (rest[0], rest[1]);
        Assert.False(play.Store.allCheck_InputPanel);

        // WrongDigit takes the solution modulo 9 plus 1, so 4 gives 5 and 9 gives 1: in range and
        // never the solution itself.
        play.EnterNow(a.Row, a.Column, play.WrongDigit(a.Row, a.Column));
        Assert.Equal(2, play.Store.Get_Character_Motion());
        play.EnterNow(b.Row, b.Column, play.Solution[b.Row, b.Column]);
        Assert.Equal(1, play.Store.Get_Character_Motion());
        Assert.False(play.Store.allCheck_InputPanel);

        // The right digit replaces the wrong one before any frame has run, so the completed flag
        // on the next line must be set inside the entry and not by a later update.
        play.EnterNow(a.Row, a.Column, play.Solution[a.Row, a.Column]);
        Assert.True(play.Store.allCheck_InputPanel);
        Assert.Equal(play.Solution[a.Row, a.Column], play.Working[a.Row, a.Column]);
        Assert.Equal("B_NumberPenal_0" + play.Solution[a.Row, a.Column], PuzzlePlay.NumberImage(play.Cell(a.Row, a.Column)).sprite!.name);
    }

    [Fact]
    public void A_wrong_digit_shows_in_the_entry_set_until_it_is_wiped_and_stays_out_of_the_working_grid()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        int wrong = play.WrongDigit(r, c);

        play.EnterNow(r, c, wrong);

        Assert.Equal("_NumberPenal_0" + wrong, PuzzlePlay.NumberImage(play.Cell(r, c)).sprite!.name);
        // 0 marks an empty cell in the working grid, so the wrong digit exists only on screen.
        Assert.Equal(0, play.Working[r, c]);
        Assert.False(play.View(r, c).returnCheck);
        Assert.Equal(Sudoku_Data.StartScore - Sudoku_Data.WrongDigitPenalty, play.Store.GetScore());
    }

    [Fact]
    public void Once_answered_a_cell_takes_keypad_presses_with_the_sound_only()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        play.Enter(r, c, play.Solution[r, c]);
        int score = play.Store.GetScore();
        var keypad = play.Store.GetTouchSoundClip()!;
        // The count is taken after the first answer, so the final comparison measures the second
        // press alone.
        int sounds = play.Sound.EffectsOf(keypad).Length;
        play.Host.RunSeconds(0.2);

        // No other cell was pressed since the answer, so this wrong digit is aimed at the settled
        // cell; a missing guard would change its text, the score or the wrong-answer count.
        play.PressKey(play.WrongDigit(r, c));

        Assert.Equal(play.Solution[r, c].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(play.Cell(r, c)).text);
        Assert.Equal(score, play.Store.GetScore());
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
        Assert.Equal(sounds + 1, play.Sound.EffectsOf(keypad).Length);
    }

    [Fact]
    public void Pressing_a_given_cell_focuses_and_highlights_it_and_leaves_its_digit_alone_even_in_note_mode()
    {
        using var play = Playing();
        // Nothing has been entered yet, so the first nonzero cell is a given. The index runs row
        // by row: 40 would be row 4, column 4.
        int i = Enumerable.Range(0, 81).First(k => play.Working[k / 9, k % 9] != 0);
        var (r, c) = (i / 9, i % 9);
        var cell = play.Cell(r, c);
        var picture = PuzzlePlay.NumberImage(cell).sprite;
        // With the note switch on, pressing an open cell shows its notes panel, which makes this
        // the mode in which a given could wrongly lose its digit.
        play.Host.Click(play.NoteSwitch);

        play.Press(r, c);

        Assert.Same(cell, play.Store.GetFocusObject());
        Assert.Equal(SpriteNames.CellBlue, PuzzlePlay.Background(cell).sprite!.name);
        Assert.False(PuzzlePlay.Notes(cell).activeSelf);
        Assert.True(cell.transform.GetChild(GridImage.DigitTextChild).gameObject.activeSelf);
        Assert.Equal(play.Working[r, c].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(cell).text);
        Assert.Same(picture, PuzzlePlay.NumberImage(cell).sprite);
    }

    [Fact]
    public void An_entry_before_the_puzzle_is_laid_out_is_ignored()
    {
        // Playing() would feed the pattern and wait for a filled board, so the session is built by
        // hand here.
        using var play = new PuzzlePlay();
        // No pattern has been downloaded: the board stays empty.
        Assert.True(GameBoot.OpenStage("Easy_Stage_4"));
        play.Host.RunFrames(3);
        var cell = play.Cell(0, 0);

        play.PressNow(0, 0);
        play.PressKeyNow(5);

        Assert.Equal(" ", PuzzlePlay.DigitText(cell).text);
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
        Assert.Equal(Sudoku_Data.StartScore, play.Store.GetScore());
    }

    [Fact]
    public void A_one_second_shake_ends_with_the_camera_at_rest_and_the_canvas_back_on_screen()
    {
        using var play = Playing();
        var shake = PuzzlePlay.Find(PuzzleScene.CameraName).GetComponent<Earthquake>()!;
        var canvas = shake.canvas!;

        shake.VibrateForTime(1f);
        play.Host.RunFrames(1);
        Assert.Equal(RenderMode.WorldSpace, canvas.renderMode);
        var offset = shake.transform.localPosition - Earthquake.RestPosition;
        Assert.InRange(offset.Length(), 0f, shake.shakeAmount);
        // The range check above also accepts a zero offset; this one proves that the camera really
        // moved.
        Assert.NotEqual(Vector3.Zero, offset);

        // One frame plus 1.05 s takes the shake just past its one second.
        play.Host.RunSeconds(1.05);
        Assert.Equal(Earthquake.RestPosition, shake.transform.localPosition);
        Assert.Equal(RenderMode.ScreenSpaceOverlay, canvas.renderMode);
        Assert.Equal(0f, shake.shakeTime);
    }

    [Fact]
    public void The_board_can_still_be_played_while_the_screen_shakes()
    {
        using var play = Playing();
        var shake = PuzzlePlay.Find(PuzzleScene.CameraName).GetComponent<Earthquake>()!;
        var (r, c) = play.OpenCells()[0];

        shake.VibrateForTime(1f);
        play.Host.RunFrames(1);
        // Enter clicks by screen position, so this also proves that cells and keys are still hit
        // while the canvas is out of overlay mode.
        play.Enter(r, c, play.Solution[r, c]);

        Assert.True(play.View(r, c).returnCheck);
    }
}
