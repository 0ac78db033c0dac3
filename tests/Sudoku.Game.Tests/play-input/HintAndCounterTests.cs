/*
 * Presses the hint button and raises the store's flags on a live puzzle, then reads back the
 * score, the revealed cell and the two counters. A hint or a mistake only raises HintCheck or
 * LifeCheck in the store; the counters take the flag down in the next frame, lower their number
 * and change the digit picture. Tests therefore run a frame between raising a flag and reading a
 * counter. The counters' maxima and digit pictures arrive with an asset bundle loaded in the
 * background, and the last tests cover what happens before, without and after that load.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>Hints and the hint and life counters.</summary>
public sealed class HintAndCounterTests
{
    private static PuzzlePlay Playing(string stage = "Easy_Stage_6")
    {
        var play = new PuzzlePlay();
        play.Open(stage, TestGame.Pattern);
        return play;
    }

    /// <summary>Presses the hint button a second after the last press, so the hint sound is free to sound again.</summary>
    private static void Hint(PuzzlePlay play)
    {
        play.Host.Click(play.HintButton);
        play.Host.RunSeconds(1);
    }

    /// <summary>
    /// The same loop serves each mode: Story's 3 hints leave 300,000 - 3 * 3,300 = 290,100 points,
    /// Hard's 9 leave 270,300.
    /// </summary>
    [Theory]
    [InlineData("Story_Stage_2", 3)]
    [InlineData("Easy_Stage_2", 5)]
    [InlineData("Normal_Stage_2", 7)]
    [InlineData("Hard_Stage_2", 9)]
    public void Each_mode_grants_its_hints_and_refuses_the_next_press_for_free(string stage, int hints)
    {
        using var play = Playing(stage);
        var hintSound = play.Store.Get_SE_HintAudio()!;
        Assert.Equal(hints, play.Store.GetUsingMaxHintCount());
        int open = play.OpenCells().Count;

        for (int i = 1; i <= hints; i++)
        {
            Hint(play);
            Assert.Equal(i, play.Store.GetUsingHintCount());
        }
        Assert.Equal(open - hints, play.OpenCells().Count);
        Assert.Equal(Sudoku_Data.StartScore - hints * Sudoku_Hint.HintPenalty, play.Store.GetScore());
        Assert.Equal(hints, play.Sound.EffectsOf(hintSound).Length);
        Assert.Equal("Stage_Num00", play.HintDigit);

        // One press too many must change nothing: no cell, no count, no points, no sound, and the
        // counter stays at 0 without going to -1.
        Hint(play);
        Assert.Equal(open - hints, play.OpenCells().Count);
        Assert.Equal(hints, play.Store.GetUsingHintCount());
        Assert.Equal(Sudoku_Data.StartScore - hints * Sudoku_Hint.HintPenalty, play.Store.GetScore());
        Assert.Equal(hints, play.Sound.EffectsOf(hintSound).Length);
        Assert.Equal("Stage_Num00", play.HintDigit);
        Assert.Equal(0, play.Counters.maxHint);
    }

    [Fact]
    public void A_glow_flashes_over_the_revealed_cell_and_is_gone_after_its_time()
    {
        using var play = Playing();
        var before = play.OpenCells();
        var flash = GameFixture.Child(play.Board.gameObject, PuzzleInputObjects.HintFlashName);
        Assert.False(flash.activeInHierarchy);

        play.Host.Click(play.HintButton);

        // The hint picks its own cell, so the test finds it by comparing the open cells before and
        // after.
        var (r, c) = before.Except(play.OpenCells()).Single();
        Assert.True(flash.activeInHierarchy);
        // Later items in the draw list are painted over earlier ones, so the glow's index must be
        // higher than that of anything belonging to the cell.
        var drawn = DrawList.Build().items.ToArray();
        int glow = Array.FindIndex(drawn, i => i.source != null && i.source.gameObject == flash);
        Assert.True(glow >= 0, "the glow is drawn");
        Assert.True(drawn[glow].color.a > 0.5f);
        // Over the revealed cell, and over everything of that cell.
        Assert.True(Vector2.Distance(drawn[glow].center, play.Host.ScreenPointOf(play.Cell(r, c))) < 1f);
        Assert.True(drawn.Select((item, index) => (item, index))
            .Where(x => x.item.source != null && x.item.source.transform.IsChildOf(play.Cell(r, c).transform))
            .All(x => x.index < glow));

        // The small extra covers the frame in which the flash notices that its time is over.
        play.Host.RunSeconds(HintFlash.Seconds + 0.05);
        Assert.False(flash.activeInHierarchy);
    }

    [Fact]
    public void The_hint_button_looks_spent_once_the_last_hint_is_used_and_a_refused_press_flashes_nothing()
    {
        using var play = Playing("Story_Stage_2");
        var face = play.HintButton.GetComponent<Image>()!;
        var flash = GameFixture.Child(play.Board.gameObject, PuzzleInputObjects.HintFlashName);

        for (int i = 1; i <= 3; i++)
        {
            // Checked before each press, the third included, so the button may change its picture
            // only after the last hint is used.
            Assert.Equal(SpriteNames.ButtonHint, face.sprite!.name);
            Hint(play);
        }
        Assert.Equal(SpriteNames.ButtonHintSpent, face.sprite!.name);
        // Waits out the last hint's own flash, so a glow seen after the refused press could only
        // come from that press.
        play.Host.RunSeconds(HintFlash.Seconds);

        play.Host.Click(play.HintButton);
        Assert.False(flash.activeInHierarchy);
        Assert.Equal(SpriteNames.ButtonHintSpent, face.sprite!.name);
    }

    [Fact]
    public void With_the_hints_used_up_a_press_still_runs_the_board_test()
    {
        using var play = Playing("Story_Stage_2");
        for (int i = 0; i < 3; i++) Hint(play);
        // The remaining digits reach the cells without an entry, so no board test has seen them yet.
        foreach (var (r, c) in play.OpenCells()) PuzzlePlay.DigitText(play.Cell(r, c)).text = play.Solution[r, c].ToString(CultureInfo.InvariantCulture);
        // Confirms that filling in the texts alone triggers no test; otherwise the check after the
        // press would prove nothing.
        Assert.False(play.Store.allCheck_InputPanel);
        int score = play.Store.GetScore();

        // This fourth press is refused as a hint, so score and count stay as they are, but it
        // still finds the board complete.
        Hint(play);

        Assert.True(play.Store.allCheck_InputPanel);
        Assert.Equal(score, play.Store.GetScore());
        Assert.Equal(3, play.Store.GetUsingHintCount());
        Assert.Equal(0, play.Hint.sho_Infos.hints_Number);
    }

    [Fact]
    public void A_revealed_cell_shows_the_answered_picture_and_an_invisible_digit_text_and_is_settled()
    {
        using var play = Playing();
        var before = play.OpenCells();

        Hint(play);

        var (r, c) = before.Except(play.OpenCells()).Single();
        var cell = play.Cell(r, c);
        Assert.Equal("B_NumberPenal_0" + play.Solution[r, c], PuzzlePlay.NumberImage(cell).sprite!.name);
        Assert.Equal(Color.white, PuzzlePlay.NumberImage(cell).color);
        Assert.Equal(play.Solution[r, c].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(cell).text);
        // The digit text is kept but made fully transparent: the picture shows the digit, while
        // the text remains there to be read by code.
        Assert.Equal(new Color(1, 1, 1, 0), PuzzlePlay.DigitText(cell).color);
        // The hint answers the cell for the board test, not in the working grid, and leaves the face alone.
        Assert.Equal(0, play.Working[r, c]);
        Assert.Equal(0, play.Store.Get_Character_Motion());
    }

    [Fact]
    public void A_press_while_a_wrong_entry_is_being_wiped_does_nothing()
    {
        using var play = Playing();
        int open = play.OpenCells().Count;
        // Raises the flag by hand to stand for a wipe in progress, so the test need not hit the
        // right moment after a real wrong entry.
        play.Store.SetNoAnswerCheck(true);

        play.Hint.HintButton_Click();

        Assert.Equal(open, play.OpenCells().Count);
        Assert.Equal(0, play.Store.GetUsingHintCount());
        Assert.Equal(Sudoku_Data.StartScore, play.Store.GetScore());
        // With this flag down the hint counter has nothing to take off in the next frame.
        Assert.False(play.Store.HintCheck);
        Assert.Equal(5, play.Hint.sho_Infos.hints_Number);
    }

    /// <summary>
    /// The subtraction stops at 0: 2000 - 3300 would be negative and gives 0, 3300 gives exactly 0,
    /// and 3301 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 0)]
    [InlineData(3300, 0)]
    [InlineData(3301, 1)]
    [InlineData(Sudoku_Data.StartScore, Sudoku_Data.StartScore - Sudoku_Hint.HintPenalty)]
    public void A_hint_costs_3300_points_and_never_takes_the_score_below_0(int score, int after)
    {
        using var play = Playing();
        play.Store.SetScore(score);

        play.Hint.HintButton_Click();

        Assert.Equal(after, play.Store.GetScore());
    }

    [Fact]
    public void A_hint_on_the_last_open_cell_closes_its_notes_answers_a_pending_wrong_digit_and_completes_the_board()
    {
        using var play = Playing();
        // Leaves a single open cell, so it is certain which one the hint will choose.
        var (r, c) = play.AnswerAllBut(1)[0];
        var cell = play.Cell(r, c);
        // The wrong digit goes in before note mode is switched on, since afterwards the digit keys
        // write notes. Its wipe is still pending when the hint comes.
        play.EnterNow(r, c, play.WrongDigit(r, c));
        play.Host.Click(play.NoteSwitch);
        play.Press(r, c);
        play.PressKeyNow(2);
        Assert.True(PuzzlePlay.Notes(cell).activeSelf);

        play.Hint.HintButton_Click();

        Assert.False(PuzzlePlay.Notes(cell).activeSelf);
        Assert.False(PuzzlePlay.NotesCover(cell).activeSelf);
        // The hint settled the last open cell, so the board test it runs must already report a
        // complete board.
        Assert.True(play.Store.allCheck_InputPanel);
        // The wrong digit's wipe, 1.3 s after its entry, would have blanked the revealed answer again.
        play.Host.RunSeconds(1.5);
        Assert.Equal(play.Solution[r, c].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(cell).text);
        Assert.True(play.View(r, c).returnCheck);
        // The hint answers the cell but does not take back the mistake made in it.
        Assert.Equal(1, play.Store.GetUsingNoAnswerCount());
    }

    [Fact]
    public void With_no_open_cell_left_a_press_is_refused_before_it_costs_anything()
    {
        using var play = Playing();
        play.AnswerAllBut(0);
        Assert.True(play.Store.allCheck_InputPanel);
        int score = play.Store.GetScore();
        // A frame passes first so that nothing left over from the answers is mistaken for an
        // effect of the press.
        play.Host.RunFrames(1);

        play.Hint.HintButton_Click();
        // A flag wrongly raised by the press would be taken up by the counter in this frame and
        // show in the digit checked below.
        play.Host.RunFrames(1);

        Assert.Equal(score, play.Store.GetScore());
        Assert.Equal(0, play.Store.GetUsingHintCount());
        Assert.Equal(5, play.Hint.sho_Infos.hints_Number);
        Assert.Empty(play.Sound.EffectsOf(play.Store.Get_SE_HintAudio()!));
        Assert.Equal("Stage_Num05", play.HintDigit);
    }

    [Fact]
    public void A_solution_without_the_chosen_cells_digit_marks_it_answered_and_draws_nothing()
    {
        using var play = Playing();
        var (r, c) = play.AnswerAllBut(1)[0];
        // Changes the grid the game itself plays from; 0 is no digit, so the hint finds nothing to
        // draw.
        play.Solution[r, c] = 0;

        play.Hint.HintButton_Click();

        // The cell is settled all the same, so it does not stay open for another hint; its text
        // remains the blank " " and its picture see-through.
        Assert.True(play.View(r, c).returnCheck);
        Assert.Equal(" ", PuzzlePlay.DigitText(play.Cell(r, c)).text);
        Assert.Equal(0f, PuzzlePlay.NumberImage(play.Cell(r, c)).color.a);
    }

    /// <summary>
    /// Hints start at 3, 5, 7 and 9 and lives at 2, 3, 5 and 7, in the order Story, Easy, Normal,
    /// Hard.
    /// </summary>
    [Theory]
    [InlineData("Story_Stage_3", "Stage_Num03", "Stage_Num02")]
    [InlineData("Easy_Stage_3", "Stage_Num05", "Stage_Num03")]
    [InlineData("Normal_Stage_3", "Stage_Num07", "Stage_Num05")]
    [InlineData("Hard_Stage_3", "Stage_Num09", "Stage_Num07")]
    public void The_counters_start_from_the_modes_maxima(string stage, string hints, string lives)
    {
        using var play = Playing(stage);

        Assert.Equal(hints, play.HintDigit);
        Assert.Equal(lives, play.LifeDigit);
        // White at full alpha means the digit picture is showing; a counter without a digit has
        // alpha 0.
        Assert.Equal(Color.white, play.Counters.img_HintConter!.color);
    }

    /// <summary>Story: two lives. Each raised flag costs one in the frame it was raised; below 0 the picture stays.</summary>
    [Theory]
    [InlineData(1, 1, "Stage_Num01")]
    [InlineData(2, 0, "Stage_Num00")]
    [InlineData(4, -2, "Stage_Num00")]
    public void The_life_counter_counts_down_and_past_0_keeps_its_last_digit(int losses, int left, string shown)
    {
        using var play = Playing("Story_Stage_4");

        // The flag is a single yes or no, so two losses raised in one frame would count as one; a
        // frame must run after each. Four losses from two lives give 2 - 4 = -2, while the picture
        // stays at 00.
        for (int i = 0; i < losses; i++)
        {
            play.Store.LifeCheck = true;
            play.Host.RunFrames(1);
            Assert.False(play.Store.LifeCheck);
        }

        Assert.Equal(left, play.Counters.maxLife);
        Assert.Equal(shown, play.LifeDigit);
    }

    [Fact]
    public void A_wrong_entry_and_a_hint_in_the_same_frame_lower_both_counters_in_that_frame()
    {
        using var play = Playing();

        play.Hint.HintButton_Click();
        var (r, c) = play.OpenCells()[0];
        play.EnterNow(r, c, play.WrongDigit(r, c));
        // Both flags are up before this one frame runs, so it must take 5 hints to 4 and 3 lives
        // to 2 together.
        play.Host.RunFrames(1);

        Assert.Equal("Stage_Num04", play.HintDigit);
        Assert.Equal("Stage_Num02", play.LifeDigit);
    }

    [Fact]
    public void A_maximum_of_10_shows_no_digit_until_the_count_comes_down_to_9()
    {
        // Playing cannot be used here, since the maximum has to be changed between the scene's
        // start and the arrival of the counters' bundle.
        using var play = new PuzzlePlay();
        play.Download.SetCallFromDataSudoku(TestGame.Pattern);
        Assert.True(GameBoot.OpenStage("Easy_Stage_7"));
        play.Host.RunFrames(1);
        // The counters read the maxima once their bundle is in, which is never before the frame after the start.
        play.Store.SetMaxHintCount(10);
        play.RunUntilCountersLoaded();

        Assert.Equal(10, play.Counters.maxHint);
        // The pictures have one digit, so 10 leaves the counter without a sprite and see-through,
        // although the number itself is kept.
        Assert.Null(play.HintDigit);
        Assert.Equal(0f, play.Counters.img_HintConter!.color.a);

        // Taking one off gives 9, the first number with a picture, and the counter must become
        // visible by itself.
        play.Store.HintCheck = true;
        play.Host.RunFrames(1);
        Assert.Equal("Stage_Num09", play.HintDigit);
    }

    [Fact]
    public void A_flag_raised_before_the_bundle_is_in_goes_below_0_and_the_maximum_then_replaces_it()
    {
        using var play = new PuzzlePlay();
        play.Download.SetCallFromDataSudoku(TestGame.Pattern);
        Assert.True(GameBoot.OpenStage("Easy_Stage_7"));
        // Raised before the scene's first frame, whose end is earlier than any bundle load can complete.
        play.Store.HintCheck = true;
        play.Host.RunFrames(1);

        Assert.False(play.Store.HintCheck);
        // The counter starts from 0 until the maxima are in, so the early flag takes it to -1, and
        // there is no picture yet to show.
        Assert.Equal(-1, play.Counters.maxHint);
        Assert.Null(play.HintDigit);

        play.RunUntilCountersLoaded();
        // The load sets the number outright, so the result is 5 and not 5 - 1 = 4.
        Assert.Equal(5, play.Counters.maxHint);
        Assert.Equal("Stage_Num05", play.HintDigit);
    }

    [Fact]
    public void Without_their_bundle_the_counters_keep_the_scene_pictures_and_count_below_0()
    {
        // An empty folder in place of the streaming assets makes the bundle load fail without
        // touching the real files.
        var emptyAssets = Directory.CreateTempSubdirectory("sudoku-noassets-").FullName;
        // The puzzle is declared inside the try block, so it is disposed before the finally part
        // deletes the folder it was using.
        try
        {
            using var play = new PuzzlePlay(streamingAssetsPath: emptyAssets);
            play.Download.SetCallFromDataSudoku(TestGame.Pattern);
            Assert.True(GameBoot.OpenStage("Easy_Stage_8"));
            // The failed load is recognised by the bundle's name appearing in the log, since no
            // loaded counter will ever signal the end of the wait.
            play.RunUntilSettled("the bundle load to fail", () => play.Host.Log.Any(l => l.Contains("ingame_inputpanel")), 600);
            play.Host.RunFrames(2);

            play.Store.HintCheck = true;
            play.Host.RunFrames(1);

            Assert.Null(play.Counters.bundle_InputPanel);
            // No maximum ever arrived, so the raised hint flag counts from 0 to -1, while the
            // lives, with no flag raised, stay at 0.
            Assert.Equal(-1, play.Counters.maxHint);
            Assert.Equal(0, play.Counters.maxLife);
            Assert.Null(play.HintDigit);
            Assert.Null(play.LifeDigit);
        }
        finally
        {
            Directory.Delete(emptyAssets, true);
        }
    }

    /// <summary>
    /// Unity refuses to load a bundle that is still in memory, so the digits can show in the second
    /// puzzle only if the first one's bundle was released.
    /// </summary>
    [Fact]
    public void The_next_puzzle_scene_loads_the_counters_bundle_again()
    {
        using var play = Playing("Easy_Stage_9");
        play.Host.Click(PuzzlePlay.Find(PuzzleFlowObjects.HomeName));
        play.Host.RunFrames(2);
        play.Open("Easy_Stage_10", TestGame.Pattern);

        Assert.Equal("Stage_Num05", play.HintDigit);
        Assert.Equal("Stage_Num03", play.LifeDigit);
    }

    [Fact]
    public void A_puzzle_left_while_its_counters_bundle_is_loading_leaves_the_bundle_free_for_the_next_puzzle()
    {
        using var play = new PuzzlePlay();
        play.Download.SetCallFromDataSudoku(TestGame.Pattern);
        Assert.True(GameBoot.OpenStage("Easy_Stage_9"));
        play.Host.RunFrames(1);
        // Together with the next check this proves that the load has started and not finished,
        // which is the state the test is about.
        Assert.Null(play.Counters.bundle_InputPanel);
        Assert.True(EngineServices.PendingBackgroundWork > 0);

        // Left in the frame after it started: the scene goes at the start of the next frame, before any load that
        // started in this one can hand its bundle back.
        PuzzlePlay.Find(PuzzleFlowObjects.HomeName).GetComponent<Button>()!.onClick.Invoke();
        play.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, play.ActiveScene);
        // Lets the abandoned load finish; only then can it be seen whether its bundle was released
        // although the scene that asked for it is gone.
        play.Host.WaitForBackground();
        // A bundle's name lacks the folder in front, so it is compared with the end of the path;
        // the "/" keeps a longer name with the same ending from matching.
        Assert.DoesNotContain(AssetBundle.GetAllLoadedAssetBundles(), b => BundleSprites.InputPanelBundle.EndsWith("/" + b.name, StringComparison.Ordinal));

        play.Open("Easy_Stage_10", TestGame.Pattern);

        Assert.Equal("Stage_Num05", play.HintDigit);
        Assert.Equal("Stage_Num03", play.LifeDigit);
        // Unity logs this message when a bundle is loaded a second time without being unloaded, so
        // its absence shows that the new load met no leftover.
        Assert.DoesNotContain(play.Host.Log, line => line.Contains("already loaded", StringComparison.Ordinal));
    }
}
