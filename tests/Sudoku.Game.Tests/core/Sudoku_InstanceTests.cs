/*
 * Checks how Sudoku_Instance turns a pattern text into a solution and a puzzle with blanks, and
 * how it gives up when it cannot. Most tests go through TestGame.OpenStage, which returns after
 * the puzzle scene's first frame, when the text has been parsed; the next physics step blanks
 * cells and hands both boards to the store. Several tests inspect or change the state in the gap
 * between the two. A 0 in hiddenSolvedData is a blank, and panelToErase is the number of cells to
 * blank.
 */
namespace Sudoku.Game.Tests;

public sealed class Sudoku_InstanceTests
{
    // One frame per fixed step, so "the next physics step" is the next frame's.
    private const double FixedFrame = 0.02;

    /// <summary>
    /// Passes when each cell is blank or holds the solution's digit. It says nothing of how many
    /// are blank, so callers count the zeros themselves.
    /// </summary>
    private static void AssertPuzzleOf(int[,] solution, Sudoku_Instance prep)
    {
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                Assert.True(prep.hiddenSolvedData[r, c] == 0 || prep.hiddenSolvedData[r, c] == solution[r, c], $"cell [{r}, {c}]");
    }

    [Fact]
    public void A_pattern_is_parsed_in_the_first_frame_and_the_puzzle_made_after_the_next_physics_step()
    {
        // At the default 1/60 s a frame is shorter than the 0.02 s step and may pass without one,
        // so the test could not tell which frame makes the puzzle.
        using var game = new TestGame(frameTime: FixedFrame);
        var solution = TestGame.Solution();

        game.OpenStage("Easy_Stage_1", TestGame.Pattern);
        var prep = game.Preparation;
        // Between the two steps the solution is complete while the puzzle grid is still all zeros
        // and the board has filled no cell.
        Assert.Equal(solution, prep.solvedData);
        Assert.False(prep.closeToSudoku);
        Assert.Equal(81, TestGame.Zeros(prep.hiddenSolvedData));
        Assert.Equal(0, game.Board.indexCounting);

        game.Host.RunFrames(1);

        Assert.True(prep.closeToSudoku);
        Assert.InRange(prep.panelToErase, 22, 33);
        Assert.Equal(prep.panelToErase, TestGame.Zeros(prep.hiddenSolvedData));
        AssertPuzzleOf(solution, prep);
        // The store holds the very arrays of the preparation, not copies, so a write through
        // either one is seen by the other.
        Assert.Same(prep.solvedData, game.Store.GetCompletBoard());
        Assert.Same(prep.hiddenSolvedData, game.Store.GetAnswerBoard());
        Assert.Equal(3, game.Store.GetMissCount());
        Assert.Equal(81, game.Board.indexCounting);
        Assert.Single(game.Host.Log, line => line.StartsWith(Sudoku_Instance.SolutionLinePrefix, StringComparison.Ordinal));
        Assert.False(game.Store.GetErrorCode());
    }

    [Fact]
    public void The_solution_goes_to_the_log_row_by_row()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        game.OpenStage("Story_Stage_1", TestGame.Pattern);
        game.Host.RunFrames(1);

        // Nine strings of nine digits. Each gets a line break, the last one too, and the whole
        // grid is a single log entry.
        var rows = Enumerable.Range(0, 9).Select(r => string.Concat(Enumerable.Range(0, 9).Select(c => TestGame.Solution()[r, c])));
        Assert.Contains(Sudoku_Instance.SolutionLinePrefix + string.Concat(rows.Select(r => r + "\n")), game.Host.Log);
    }

    [Theory]
    [InlineData("Story", 10, 20, 2)]
    [InlineData("Easy", 22, 33, 3)]
    [InlineData("Normal", 35, 48, 5)]
    [InlineData("Hard", 50, 63, 7)]
    public void With_the_option_off_each_mode_blanks_exactly_a_count_from_its_range_and_sets_its_allowance(string mode, int fewest, int most, int allowance)
    {
        using var game = new TestGame(seed: mode.Length);
        // With the option on, blanking may stop short of the drawn count to keep one solution, so
        // the exact comparison below needs it off.
        GameOptions.Current.uniquePuzzles = false;
        var counts = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            game.OpenStage(mode + "_Stage_1", TestGame.Pattern);
            game.RunUntilFilled();
            var prep = game.Preparation;
            Assert.InRange(prep.panelToErase, fewest, most);
            Assert.Equal(prep.panelToErase, TestGame.Zeros(prep.hiddenSolvedData));
            Assert.Equal(allowance, game.Store.GetMissCount());
            Assert.Equal(0, game.Host.LogCount(Sudoku_Instance.ShortOfBlanksLine(prep.panelToErase, TestGame.Zeros(prep.hiddenSolvedData))));
            counts.Add(prep.panelToErase);
            // Leaving the puzzle scene gives the next round a new preparation, and with it a new
            // draw.
            game.Host.LoadScene(GameScenes.MainMenu);
        }
        // The draw really varies from puzzle to puzzle.
        Assert.True(counts.Distinct().Count() >= 4, string.Join(", ", counts));
    }

    [Theory]
    [InlineData(Sudoku_Setting.EGameMode.STORY, 10, 20)]
    [InlineData(Sudoku_Setting.EGameMode.EASY, 22, 33)]
    [InlineData(Sudoku_Setting.EGameMode.NORMAL, 35, 48)]
    [InlineData(Sudoku_Setting.EGameMode.HARD, 50, 63)]
    public void The_hide_count_draw_reaches_both_ends_of_the_mode_range_and_nothing_beyond(
        Sudoku_Setting.EGameMode mode, int fewest, int most)
    {
        using var game = new TestGame(seed: (int)mode);
        // The mode is set by hand because no stage is opened here; the preparations read it when
        // they start.
        game.Setting.SetGameMode(mode);
        // Many preparations woken together draw once each when they start; far more draws than values, so a bound
        // that is one off on either side shows.
        var preparations = Enumerable.Range(0, 400)
            .Select(i => new GameObject("Preparation_" + i).AddComponent<Sudoku_Instance>()).ToList();

        game.Host.RunFrames(1);

        var drawn = preparations.Select(p => p.panelToErase).Distinct().Order().ToArray();
        // The second argument of Range is a length, hence the + 1: Story's 10 to 20 is 11 values.
        // Even for Hard's 14 values, 400 draws miss a given one with a chance below 1 in 10^12.
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), drawn);
        foreach (var p in preparations)
        {
            p.sc = null;   // no download for the next puzzle when these go
            EngineObject.Destroy(p.gameObject);
        }
    }

    [Fact]
    public void A_puzzle_opened_before_any_pattern_takes_the_first_one_that_arrives()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        game.OpenStage("Easy_Stage_5", null);
        // Twenty frames are far fewer than the watchdog allows, so the puzzle is still waiting
        // when the text arrives.
        game.Host.RunFrames(20);
        Assert.Null(game.Preparation.test);
        Assert.Equal(0, game.Board.indexCounting);

        game.Download.SetCallFromDataSudoku(TestGame.Pattern);
        game.RunUntilFilled();

        Assert.Equal(TestGame.Pattern, game.Preparation.test);
        // Taking the text marks it as played, as it does for a pattern that was there from the
        // start.
        Assert.True(game.Download.testUsed);
        Assert.Equal(TestGame.Solution(), game.Store.GetCompletBoard());
        Assert.False(game.Store.GetErrorCode());
    }

    [Theory]
    [InlineData("Easy_Stage_4", 0, false)]    // the count drawn for Easy
    [InlineData("Hard_Stage_4", 0, false)]    // the count drawn for Hard
    [InlineData("Hard_Stage_5", 70, true)]    // more than any puzzle with one solution can have (17 digits at the least)
    public void With_the_option_on_the_puzzle_keeps_one_solution_and_the_log_gives_it_after_the_solution(string stage,
        int hideCount, bool short_)
    {
        using var game = new TestGame(frameTime: FixedFrame);
        Assert.True(GameOptions.Current.uniquePuzzles);

        game.OpenStage(stage, TestGame.Pattern);
        // The draw happened during OpenStage's frame, so writing the count earlier would be
        // overwritten and writing it after the next step would come too late.
        if (hideCount > 0) game.Preparation.panelToErase = hideCount;   // before the next physics step makes the puzzle
        game.RunUntilFilled();
        game.Host.RunFrames(5);

        var prep = game.Preparation;
        var puzzle = prep.hiddenSolvedData;
        int blanks = TestGame.Zeros(puzzle);
        AssertPuzzleOf(TestGame.Solution(), prep);
        Assert.Equal(1, ReferenceSolver.Count(puzzle));
        // Blanking 70 cells would leave 11 digits. One solution needs at least 17, so at most 64
        // blanks are possible and the puzzle has to fall short.
        Assert.Equal(short_, blanks < prep.panelToErase);
        Assert.Equal(short_ ? 1 : 0, game.Host.LogCount(Sudoku_Instance.ShortOfBlanksLine(prep.panelToErase, blanks)));
        if (!short_) Assert.Equal(prep.panelToErase, blanks);

        // The puzzle as given, 81 digits with 0 for a blank, on the line right after the solution.
        var log = game.Host.Log.ToList();
        int solution = log.FindIndex(line => line.StartsWith(Sudoku_Instance.SolutionLinePrefix, StringComparison.Ordinal));
        // Cast walks a two-dimensional array row by row, which gives the digits in reading order.
        Assert.Equal(string.Concat(puzzle.Cast<int>()), log[solution + 1]);
        Assert.Single(log, line => line.StartsWith(Sudoku_Instance.SolutionLinePrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void Pieces_past_the_81st_are_ignored()
    {
        using var game = new TestGame(frameTime: FixedFrame);

        // Two more pieces make 83, while the grid takes the first 81.
        game.OpenStage("Normal_Stage_9", TestGame.Pattern + " 7 8");
        game.Host.RunFrames(1);

        Assert.Equal(TestGame.Solution(), game.Preparation.solvedData);
        Assert.Equal(81, game.Board.indexCounting);
    }

    [Fact]
    public void A_zero_in_an_earlier_cell_still_makes_a_puzzle_and_counts_as_already_blank()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        var solution = TestGame.Solution();
        // The place matters: a zero in [8, 8] makes the pattern unusable, whereas one here leaves
        // only its own cell unconfirmed.
        solution[3, 4] = 0;

        game.OpenStage("Easy_Stage_2", TestGame.PatternText(solution));
        var prep = game.Preparation;
        Assert.False(prep.comfirmedData[3, 4]);
        Assert.True(prep.comfirmedData[8, 8]);
        game.Host.RunFrames(1);

        Assert.True(prep.closeToSudoku);
        Assert.Equal(0, prep.hiddenSolvedData[3, 4]);
        // The cell that was already empty does not use up a blank: a draw of 25 ends with 26
        // zeros.
        Assert.Equal(prep.panelToErase + 1, TestGame.Zeros(prep.hiddenSolvedData));
        AssertPuzzleOf(solution, prep);
    }

    [Fact]
    public void A_faulty_pattern_with_fewer_digits_than_the_hide_count_blanks_them_all_and_stops()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        GameOptions.Current.uniquePuzzles = false;
        // The last cell holds a 9, so the pattern passes as complete although 72 cells are empty.
        // Hard asks for 50 blanks or more and only nine digits exist, so blanking must end when
        // they run out.
        var sparse = new int[9, 9];
        for (int c = 0; c < 9; c++) sparse[8, c] = c + 1;   // nine digits, all in the last row

        game.OpenStage("Hard_Stage_1", TestGame.PatternText(sparse));
        game.Host.RunFrames(1);

        var prep = game.Preparation;
        Assert.False(prep.notRefreshSudoku);
        Assert.Equal(81, TestGame.Zeros(prep.hiddenSolvedData));
        // The board counts the cells it has set up, blank or not, so it reaches 81 even for an
        // empty puzzle.
        Assert.Equal(81, game.Board.indexCounting);
    }

    public static TheoryData<string?> UnusablePatterns()
    {
        var lastZero = TestGame.Solution();
        lastZero[8, 8] = 0;
        return new TheoryData<string?>
        {
            null,                                                         // nothing downloaded yet
            "",                                                           // an empty text
            string.Join(' ', TestGame.Pattern.Split(' ').Take(80)),       // one piece short
            TestGame.PatternText(lastZero),                               // the last cell never fills
            TestGame.Pattern.Replace("5 6", "5  6", StringComparison.Ordinal), // an empty piece from a double space
            TestGame.Pattern.Replace(" 9 ", " x ", StringComparison.Ordinal),  // a piece that is no number
        };
    }

    [Theory]
    [MemberData(nameof(UnusablePatterns))]
    public void Without_a_usable_pattern_the_watchdog_raises_the_error_and_returns_to_the_menu_after_500_frames(string? pattern)
    {
        using var game = new TestGame();
        game.OpenStage("Easy_Stage_3", pattern);
        string puzzle = game.ActiveScene;

        // OpenStage already ran one frame, so this brings the count to one below the limit. The
        // next frame reaches it and raises the error, and the one after that shows the menu.
        game.Host.RunFrames(Sudoku_Instance.WatchdogFrames - 2);
        Assert.Equal(puzzle, game.ActiveScene);
        Assert.False(game.Store.GetErrorCode());
        Assert.Equal(0, game.Board.indexCounting);

        game.Host.RunFrames(1);
        Assert.True(game.Store.GetErrorCode());
        Assert.Equal(Sudoku_Instance.WatchdogFrames, game.Preparation.notCount);

        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        // The error code outlives the scene change, so it can still be read in the menu.
        Assert.True(game.Store.GetErrorCode());
    }

    [Fact]
    public void A_watchdog_count_given_at_500_fires_on_the_first_frame()
    {
        using var game = new TestGame();
        // The handler runs as the scene loads, before the watchdog first counts. The menu is left
        // out because the search there would find no preparation to write to.
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name != GameScenes.MainMenu) EngineObject.FindObjectOfType<Sudoku_Instance>()!.notCount = 500;
        };

        // The pattern is a good one, so only the preset count can raise the error.
        game.OpenStage("Story_Stage_5", TestGame.Pattern);
        Assert.True(game.Store.GetErrorCode());

        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
    }

    [Fact]
    public void A_mode_that_is_none_of_the_four_logs_the_error_and_leaves_the_allowance_unset()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        // These are the steps of opening a stage done by hand, since the normal path derives the
        // mode from the stage name and could not leave it at NOT_SET.
        game.Download.SetCallFromDataSudoku(TestGame.Pattern);
        game.Store.Set_InputStageName("Easy_Stage_1");
        game.Setting.SetGameMode(Sudoku_Setting.EGameMode.NOT_SET);
        // A known value goes in first, so that an allowance nobody wrote can be recognised
        // afterwards.
        game.Store.SetMaxMissCount(Sudoku_Data.MissCountNotSet);
        game.Host.LoadScene(GameScenes.ModePuzzle);
        game.Host.RunFrames(1);

        var prep = game.Preparation;
        Assert.Equal(1, game.Host.LogCount(Sudoku_Instance.ModeErrorLine));
        // The preparation reads 9999, yet the store keeps the value set above, so this number is
        // not passed on.
        Assert.Equal(9999, prep.maxMissCount);
        Assert.Equal(Sudoku_Data.MissCountNotSet, game.Store.GetMissCount());
        Assert.Equal(0, prep.panelToErase);
        // With no count drawn, nothing is blanked and the puzzle is the whole solution.
        Assert.Equal(0, TestGame.Zeros(prep.hiddenSolvedData));
    }

    [Fact]
    public void A_reset_request_starts_a_fresh_solution_at_the_next_physics_step_and_keeps_the_puzzle()
    {
        using var game = new TestGame(frameTime: FixedFrame);
        game.OpenStage("Normal_Stage_2", TestGame.Pattern);
        game.Host.RunFrames(1);
        var prep = game.Preparation;
        // The reference shows later that the array was not replaced, and the clone that its
        // contents did not change.
        var puzzle = prep.hiddenSolvedData;
        var before = (int[,])puzzle.Clone();
        var oldSolution = prep.solvedData;

        // The request clears closeToSudoku at once, but the solution is replaced only in the next
        // physics step, which also drops the request flag.
        prep.SetReset(true);
        Assert.False(prep.closeToSudoku);
        game.Host.RunFrames(1);

        Assert.Equal(1, game.Host.LogCount(Sudoku_Instance.ResetLine));
        Assert.NotSame(oldSolution, prep.solvedData);
        Assert.False(prep.notResetSudoku);
        Assert.Same(puzzle, prep.hiddenSolvedData);
        Assert.Equal(before, prep.hiddenSolvedData);
        // The one solution line comes from the first puzzle; the reset has logged its own line but
        // no second solution.
        Assert.Single(game.Host.Log, line => line.StartsWith(Sudoku_Instance.SolutionLinePrefix, StringComparison.Ordinal));
    }
}
