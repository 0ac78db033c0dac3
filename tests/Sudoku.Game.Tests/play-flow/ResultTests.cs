/*
 * Checks what a cleared stage leaves behind: the result window's texts and stars, the stage's row
 * in the records table, and the way on to a replay or the next stage. Most tests open a stage and
 * call ClearWith with chosen figures; the first plays a board to its end and then starts a second
 * game on the same data folder. Rows are counted from 0 across the modes in the order Story (60
 * stages), Easy, Normal and Hard (100 each), so Easy_Stage_1 is row 60. In a row, column 2 holds
 * the stage name, 3 the reward, 4 the hints, 5 the mistakes, 7 the seconds and 8 the score.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

public sealed class ResultTests
{
    /// <summary>
    /// A row never cleared has its number counted from 1, two empty texts and six zeros, so row 61
    /// begins with "62".
    /// </summary>
    private static string[] DefaultRow(int row) => new[] { (row + 1).ToString(CultureInfo.InvariantCulture), "", "", "0", "0", "0", "0", "0", "0" };

    [Fact]
    public void A_clear_writes_and_shows_the_stages_row_which_a_new_start_on_the_same_folder_reads_back()
    {
        using var folder = new TempDataFolder();
        string[] expected = FlowGame.PlayedRow;
        // The block disposes the first game before the second one starts, so the row read back
        // below can come only from the folder.
        using (var game = new FlowGame(folder.Path))
        {
            game.PlayToTheLastDigit();
            game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
            game.Host.RunFrames(1);

            Assert.Equal(expected, game.Row(60));
            Assert.Equal("Easy_Stage_1", game.Result._Result_Stage_Object!.GetComponent<Text>()!.text);
            Assert.Equal("쉬움 · 1단계", game.Result._Result_Title_Object!.GetComponent<Text>()!.text);
            // The score is 300,000 less 40,000 for each of two mistakes and 3,300 for one hint,
            // which makes 216,700.
            Assert.Equal(new[] { "01:35", "1 / 5", "2", "216,700 점" }, Enumerable.Range(0, 4).Select(game.Mark));
            // Earned stars are the 1s and fill up from the right, so "011" means two.
            Assert.Equal("011", game.Stars());
            Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));
            Assert.Equal(DefaultRow(61), game.Row(61));
        }

        using var again = new FlowGame(folder.Path);
        Assert.Equal(expected, again.Row(60));
        Assert.Equal(DefaultRow(59), again.Row(59));
    }

    /// <summary>
    /// The scores sit on both sides of each step: 200,000 earns two stars and 199,999 one, 100,000
    /// earns one and 99,999 none. Three hints cost 9,900 and leave 290,100, just above the 290,000
    /// that earns only two.
    /// </summary>
    [Theory]
    [InlineData(300000, "111", 3, "300,000 점")]
    [InlineData(290100, "111", 3, "290,100 점")]   // three hints still earn three stars
    [InlineData(290000, "011", 2, "290,000 점")]
    [InlineData(200000, "011", 2, "200,000 점")]
    [InlineData(199999, "001", 1, "199,999 점")]
    [InlineData(100000, "001", 1, "100,000 점")]
    [InlineData(99999, "000", 0, "99,999 점")]
    [InlineData(0, "000", 0, "0 점")]
    public void The_score_earns_its_stars_at_the_table_boundaries(int score, string stars, int reward, string shown)
    {
        using var game = new FlowGame();
        // Hard begins at row 260, so its stage 4 is row 260 + 4 - 1 = 263.
        game.OpenStage("Hard_Stage_4");

        game.ClearWith(score);

        Assert.Equal(stars, game.Stars());
        Assert.Equal(reward, game.Result.reward_Flag);
        Assert.Equal(reward.ToString(CultureInfo.InvariantCulture), game.Row(263)[3]);
        Assert.Equal(score.ToString(CultureInfo.InvariantCulture), game.Row(263)[8]);
        // The records keep the plain number; the window writes it as a player reads it.
        Assert.Equal(shown, game.Mark(Result_Infos.ScoreMark));
    }

    /// <summary>
    /// The stored value is hours * 3600 + minutes * 60 + seconds, fraction included: 1 h 2 min 5.5
    /// s gives 3600 + 120 + 5.5 = 3725.5. The shown time cuts the fraction off, so 59.75 s reads 59
    /// and does not round up into the next minute.
    /// </summary>
    [Theory]
    // play time handed over by the timer (h, m, s), the time shown, column 7
    [InlineData(0, 1, 35.25f, "01:35", "95.25")]
    [InlineData(1, 2, 5.5f, "01:02:05", "3725.5")]   // an hour or more keeps its hours on the card and in the table
    [InlineData(12, 0, 0f, "12:00:00", "43200")]
    [InlineData(0, 59, 59.75f, "59:59", "3599.75")]
    [InlineData(0, 0, 9.9f, "00:09", "9.9")]
    public void The_time_shows_minutes_and_whole_seconds_with_any_hours_in_front_and_is_stored_in_seconds(int hour, int minute, float second,
        string shown, string stored)
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_2");
        (game.Timer.hour, game.Timer.minutes, game.Timer.seconds) = (hour, minute, second);

        game.ClearWith(296700, hints: 1, maxHints: 3);

        Assert.Equal(shown, game.Mark(Result_Infos.TimeMark));
        Assert.Equal(stored, game.Row(1)[7]);
        Assert.Equal("1 / 3", game.Mark(Result_Infos.HintMark));
    }

    /// <summary>
    /// 150,000 points earn one star, yet the row keeps the 3 of the first clear; the window shows
    /// the stars of this run only.
    /// </summary>
    [Fact]
    public void A_replay_with_a_lower_score_keeps_the_best_reward_and_takes_the_latest_figures()
    {
        using var game = new FlowGame();
        game.OpenStage("Normal_Stage_9");
        game.ClearWith(300000);
        Assert.Equal("3", game.Row(168)[3]);

        game.Host.Click(FlowGame.Child(game.ResultWindow, FlowWindows.ReplayButtonName));
        game.Host.RunFrames(1);
        game.WaitForBoard();
        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("Normal_Stage_9", game.Store.GetStage());
        Assert.Equal(Sudoku_Setting.EGameMode.NORMAL, Sudoku_Setting.instance!._GameMode);
        Assert.False(game.ResultWindow.activeSelf);
        // The replay must start from the full score, or the first run's deductions would count
        // again.
        Assert.Equal(Sudoku_Data.StartScore, game.Store.GetScore());
        (game.Timer.minutes, game.Timer.seconds) = (4, 2f);

        game.ClearWith(150000, hints: 2, maxHints: 7, wrong: 1);

        // Row 168 is numbered 169, and 4 min 2 s are stored as 242. Hints, mistakes, time and
        // score come from the second clear although its score is lower.
        Assert.Equal(new[] { "169", "Stage", "Normal_Stage_9", "3", "2", "1", "1", "242", "150000" }, game.Row(168));
        Assert.Equal("001", game.Stars());
    }

    [Fact]
    public void Next_stage_from_Story_Stage_7_opens_Story_Stage_8_with_fresh_counts()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_7");
        game.ClearWith(250000, hints: 1, wrong: 1);
        Assert.Equal("Story_Stage_7", game.Row(6)[2]);
        var next = FlowGame.Child(game.ResultWindow, FlowWindows.NextButtonName);
        Assert.True(next.activeSelf);
        Assert.False(FlowGame.Child(game.ResultWindow, FlowWindows.LastStageNoteName).activeSelf);

        // The click changes the store at once, so stage name and counts are checked before a frame
        // has run; the scene itself follows in the frame after.
        game.Host.Click(next);

        Assert.Contains(Result_Button.CurrentStageLine + "Story_Stage_7", game.Host.Log);
        Assert.Contains(Result_Button.NextStageLine + "Story_Stage_8", game.Host.Log);
        Assert.Equal("Story_Stage_8", game.Store.GetStage());
        Assert.Equal(0, game.Store.GetUsingHintCount());
        Assert.Equal(0, game.Store.GetUsingNoAnswerCount());
        game.Host.RunFrames(1);
        game.WaitForBoard();
        Assert.Equal(GameScenes.StoryPuzzle, game.ActiveScene);
        Assert.Equal(Sudoku_Setting.EGameMode.STORY, Sudoku_Setting.instance!._GameMode);
        Assert.Equal(2, game.Store.GetMissCount());
        // Opening a stage must not write to its row, so stage 8 still has the default one.
        Assert.Equal(DefaultRow(7), game.Row(7));
    }

    [Fact]
    public void Next_stage_loads_the_scene_on_the_button_and_the_puzzle_music_plays_on()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_7");
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        var clip = music.clip;
        Assert.NotNull(clip);
        Assert.Same(game.Store.Get_IngameBGMAudio(), clip);
        game.ClearWith(300000);
        float before = music.time;
        // The music has to be well past its beginning here, or a restart could not be told from
        // playing on in the last check.
        Assert.True(before > 1f);

        game.ResultWindow.GetComponent<Result_Button>()!.NextScene(GameScenes.ModePuzzle);
        game.Host.RunFrames(1);
        game.WaitForBoard();

        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("Easy_Stage_8", game.Store.GetStage());
        Assert.Same(clip, music.clip);
        Assert.True(music.isPlaying);
        // Not started again from its beginning: the stage changes, the music does not.
        Assert.True(music.time > before, $"music at {music.time} s after {before} s");
    }

    /// <summary>
    /// Each row is the last of its mode: 60 - 1 = 59 for Story, then 59 + 100 = 159 for Easy, 259
    /// for Normal and 359 for Hard.
    /// </summary>
    [Theory]
    [InlineData("Story_Stage_60", 59)]
    [InlineData("Easy_Stage_100", 159)]
    [InlineData("Normal_Stage_100", 259)]
    [InlineData("Hard_Stage_100", 359)]
    public void The_last_stage_of_a_mode_offers_no_next_stage_and_nothing_past_its_row_is_written(string stage, int row)
    {
        using var game = new FlowGame();
        game.OpenStage(stage);

        game.ClearWith(280000);

        Assert.Equal(stage, game.Row(row)[2]);
        Assert.False(FlowGame.Child(game.ResultWindow, FlowWindows.NextButtonName).activeSelf);
        Assert.True(FlowGame.Child(game.ResultWindow, FlowWindows.LastStageNoteName).activeSelf);
        // The copy is needed because a comparison of the live array with itself would pass
        // whatever was written to it.
        var table = (string[,])game.Records.game_LoadData.Clone();

        // Even called directly, the next-stage operation goes nowhere from here.
        game.ResultWindow.GetComponent<Result_Button>()!.NextScene(game.ActiveScene);

        Assert.False(SceneManager.isLoadPending);
        Assert.Equal(stage, game.Store.GetStage());
        Assert.Equal(table, game.Records.game_LoadData);
        // The row after a mode's last belongs to the next mode's first stage and must stay
        // untouched. Hard's row 359 has no row after it, so the check is left out there.
        if (row + 1 < StageTable.Rows) Assert.Equal(DefaultRow(row + 1), game.Row(row + 1));
    }

    /// <summary>
    /// By the row sums, Easy_Stage_0 gives 60 + 0 - 1 = 59 and Hard_Stage_101 gives 260 + 101 - 1 =
    /// 360, so a stage number must be checked against its mode before it is used as an index.
    /// </summary>
    [Theory]
    [InlineData("Easy_Stage_0")]     // would land on Story stage 60's row
    [InlineData("Hard_Stage_101")]   // past the table
    [InlineData("Bonus_Stage_3")]
    public void A_stage_name_outside_the_maps_writes_no_row(string stageName)
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        // The name is swapped only after a real stage has opened, so that a playable scene is
        // there to be cleared.
        game.Store.Set_InputStageName(stageName);
        var table = (string[,])game.Records.game_LoadData.Clone();

        game.ClearWith(300000);

        Assert.Equal(table, game.Records.game_LoadData);
        Assert.Equal(0, game.Host.LogCount(Result_Infos.SavedLine));
        // The window still rates the clear; only the saving is refused.
        Assert.Equal("111", game.Stars());
        Assert.False(File.Exists(game.Host.DataPath + DataSaveFile.GameDataFile));
    }
}
