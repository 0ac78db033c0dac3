/*
 * Drives the puzzle scene frame by frame to check pausing, the character's face and the error
 * window. Tests build their own FlowGame, open a stage, act through key presses, clicks or the
 * store's setters, then run a counted number of frames and read the scene back. The default frame
 * is 1/64 s, so 64 frames make one second and a delay can be pinned to the exact frame on which it
 * ends. Changing that frame time, or adding a frame before an assertion, shifts the expected
 * counts. CoveredCells reads the draw list to tell whether the pause window really hides the
 * board.
 */
namespace Sudoku.Game.Tests;

public sealed class PauseFaceErrorTests
{
    /// <summary>
    /// The picture data is empty because the tests compare sprites by name alone.
    /// </summary>
    private static Sprite Picture(string name) => new(name, Array.Empty<byte>(), 1, 1);

    [Fact]
    public void Escape_twice_opens_and_closes_the_pause_window_and_the_time_stands_while_it_is_open()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        game.WaitForStartAlarm();   // the clock runs once the start alarm has gone
        var timer = game.Timer;

        game.Host.PressKey(KeyCode.Escape);

        Assert.True(game.PauseWindow.activeSelf);
        Assert.True(game.PauseButton.isPauseCheck);
        float seconds = timer.seconds;
        string text = timer.timeText!.text;
        game.Host.RunFrames(120);
        Assert.Equal(seconds, timer.seconds);
        Assert.Equal(text, timer.timeText.text);
        // The store takes over the timer's seconds while its start flag is down, as the timer
        // tests show. A pause is expected to stop the clock without that hand-over, so the store
        // still holds zero after 120 frames.
        Assert.Equal(0f, game.Store.GetTimerSecond());

        game.Host.PressKey(KeyCode.Escape);

        Assert.False(game.PauseWindow.activeSelf);
        Assert.False(game.PauseButton.isPauseCheck);
        game.Host.RunFrames(64);
        // 64 frames add one second to the time read at the pause; the bound of 0.99 leaves room
        // for float rounding.
        Assert.True(timer.seconds > seconds + 0.99f);
    }

    [Fact]
    public void Escape_opens_no_pause_window_once_the_game_is_cleared_or_lost()
    {
        using (var game = new FlowGame())
        {
            game.OpenStage("Easy_Stage_1");
            game.SolveBoard();
            // Lets the updates notice the completed board, while staying far short of the 1.5 s
            // after which the result window opens.
            game.Host.RunFrames(2);
            game.Host.PressKey(KeyCode.Escape);   // between the clear and the result window
            Assert.False(game.PauseWindow.activeSelf);

            game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
            game.Host.RunFrames(2);
            game.Host.PressKey(KeyCode.Escape);
            Assert.False(game.PauseWindow.activeSelf);
            Assert.True(game.ResultWindow.activeSelf);
        }

        using (var game = new FlowGame())
        {
            game.OpenStage("Easy_Stage_2");   // three wrong entries allowed
            for (int i = 0; i < 3; i++) game.EnterWrongDigit();
            // The third wrong entry reaches the allowance, but the game-over window opens in the
            // next frame's updates.
            game.Host.RunFrames(1);
            Assert.True(game.GameoverWindow.activeSelf);

            game.Host.PressKey(KeyCode.Escape);
            Assert.False(game.PauseWindow.activeSelf);
        }
    }

    [Fact]
    public void The_pause_button_opens_nothing_between_the_clear_and_the_result_window_which_comes_on_time()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        game.SolveBoard();

        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.PauseName));

        Assert.False(game.PauseWindow.activeSelf);
        // A time scale of 0 would stop waits that count scaled time, so the refused click must
        // leave it at 1 for the result to arrive on schedule.
        Assert.Equal(1f, Time.timeScale);
        game.Host.RunFrames(94);   // with the click's two, 1.5 s since the clear was noticed
        Assert.False(game.ResultWindow.activeSelf);
        // Frame 97 is the first to exceed 1.5 s; after 96 frames the wait equals the limit and the
        // window is still closed.
        game.Host.RunFrames(1);
        Assert.True(game.ResultWindow.activeSelf);
    }

    [Fact]
    public void The_pause_button_opens_a_window_that_keeps_the_board_out_of_reach_until_resumed()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        game.WaitForStartAlarm();   // the clock runs once the start alarm has gone
        var cellButton = game.Cell(4, 4).transform.GetChild(GridImage.CellButtonChild).gameObject;

        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.PauseName));

        Assert.True(game.PauseWindow.activeSelf);
        // Click throws when the target cannot be reached, which is how the test sees that the
        // window blocks the cell.
        Assert.Throws<InvalidOperationException>(() => game.Host.Click(cellButton));
        float seconds = game.Timer.seconds;
        game.Host.RunFrames(30);
        Assert.Equal(seconds, game.Timer.seconds);

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));

        Assert.False(game.PauseWindow.activeSelf);
        game.Host.RunFrames(2);
        Assert.True(game.Timer.seconds > seconds);
        // No assertion is needed here: the click would throw if the cell were still blocked.
        game.Host.Click(cellButton);
    }

    /// <summary>The cells over whose centre something opaque of the pause window is drawn, after everything the board
    /// draws there (its frame, the cell's background and digit).</summary>
    private static int CoveredCells(FlowGame game)
    {
        // Items come in drawing order, so whatever has a higher index is painted over what came
        // before.
        var drawn = DrawList.Build().items.ToArray();
        int covered = 0;
        for (int i = 0; i < 81; i++)
        {
            var centre = game.Host.ScreenPointOf(game.Cell(i / 9, i % 9));
            int top = Array.FindLastIndex(drawn, d => d.source != null && d.source.transform.IsChildOf(game.Board.transform) && d.bounds.Contains(centre));
            // Without a board item the index would be -1 and the search below would scan the whole
            // list, so a cell that was never drawn must fail here and not count as covered.
            Assert.True(top >= 0, $"the board is drawn at cell {i}");
            // The dim veil lets the board show through (its picture is see-through); a cover is an opaque picture.
            bool hidden = drawn.Skip(top + 1).Any(d => d.kind == DrawItemKind.Image && d.color.a >= 1f && d.bounds.Contains(centre)
                                                       && d.sprite != null && d.sprite.name != SpriteNames.OverlayDim
                                                       && d.source != null && d.source.transform.IsChildOf(game.PauseWindow.transform));
            if (hidden) covered++;
        }
        return covered;
    }

    [Fact]
    public void While_the_pause_window_is_open_the_board_is_covered_and_shows_again_on_resuming()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        // The zero before pausing shows that the count does not pick up anything from the closed
        // window.
        Assert.Equal(0, CoveredCells(game));

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(game.PauseWindow.activeSelf);
        Assert.Equal(81, CoveredCells(game));

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));
        Assert.False(game.PauseWindow.activeSelf);
        Assert.Equal(0, CoveredCells(game));
    }

    [Fact]
    public void A_correct_then_a_wrong_entry_show_happy_then_sad_and_the_default_face_two_seconds_after_the_wrong_one()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        var face = FlowGame.Find(PuzzleFlowObjects.CharacterName).GetComponent<FaceMotion>()!;
        (face.character_Default_Img, face.character_Happy_Img, face.character_Sad_Img) = (Picture("default"), Picture("happy"), Picture("sad"));
        face.current_Img!.sprite = face.character_Default_Img;
        var store = game.Store;

        // Number entry asks for the sad face first and turns it into the happy one when the digit is right.
        store.Set_Sui_Character_Patten(2);
        // Both requests are made before a frame runs, so the second replaces the first and only
        // the happy face is shown.
        store.Set_Sui_Character_Patten(1);
        game.Host.RunFrames(1);
        Assert.Equal("happy", face.current_Img.sprite!.name);
        // The request is used up in the frame that shows the face, leaving 0 until the next entry.
        Assert.Equal(0, store.Get_Character_Motion());

        game.Host.RunFrames(63);
        Assert.Equal("happy", face.current_Img.sprite!.name);
        store.Set_Sui_Character_Patten(2);
        game.Host.RunFrames(1);
        Assert.Equal("sad", face.current_Img.sprite!.name);

        game.Host.RunFrames(126);   // 127 frames of the sad face: just short of 2 s
        Assert.Equal("sad", face.current_Img.sprite!.name);
        // The 128th sad frame completes 2 s. The happy face had already run for 64 frames, so a
        // delay that was not restarted by the wrong entry would have brought the default face back
        // 64 frames sooner.
        game.Host.RunFrames(1);
        Assert.Equal("default", face.current_Img.sprite!.name);

        game.Host.RunFrames(200);
        Assert.Equal("default", face.current_Img.sprite!.name);
        // The delay does not build up while the default face shows, so the next face gets its full
        // two seconds.
        Assert.Equal(0f, face.changedDelay);
    }

    [Fact]
    public void The_error_window_shows_while_the_flag_is_up_which_drops_after_two_seconds()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        var window = FlowGame.Child(FlowGame.Find(PuzzleFlowObjects.FlowCanvasName), FlowWindows.ErrorWindowName);
        var error = FlowGame.Find("Sudoku_Error").GetComponent<Sudoku_Error>()!;
        Assert.False(window.activeSelf);

        game.Store.Set_ErrorCode(true);
        game.Host.RunFrames(128);   // 2.0 s: not more than two yet
        Assert.True(window.activeSelf);
        Assert.True(game.Store.GetErrorCode());

        // Frame 129 takes the delay past 2 s and drops the flag. The window follows the flag one
        // frame later, so it is still visible here and goes on frame 130, when the delay also
        // returns to zero.
        game.Host.RunFrames(1);
        Assert.False(game.Store.GetErrorCode());
        Assert.True(window.activeSelf);

        game.Host.RunFrames(1);
        Assert.False(window.activeSelf);
        Assert.Equal(0f, error.error_Delay);

        game.Store.Set_ErrorCode(true);
        game.Host.RunFrames(1);
        Assert.True(window.activeSelf);
        // After one frame the delay equals one frame length, so the second error is timed from
        // zero. The float comparison can be exact because 1/64 has an exact binary form.
        Assert.Equal((float)GameStart.ExactFrame, error.error_Delay);
    }
}
