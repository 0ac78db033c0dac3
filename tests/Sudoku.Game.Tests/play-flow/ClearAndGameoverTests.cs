namespace Sudoku.Game.Tests;

public sealed class ClearAndGameoverTests
{
    [Fact]
    public void The_result_window_opens_in_the_first_frame_after_one_and_a_half_seconds_and_only_once()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        game.Store.SetMaxHintCount(5);

        game.SolveBoard();
        game.Host.RunFrames(96);   // exactly 1.5 s since the clear was noticed

        Assert.True(game.Store.GetClearCheck());
        Assert.False(game.Store.GetStartTimer());
        Assert.False(game.ResultWindow.activeSelf);

        // The 97th frame brings the wait to 1.515625 s, the first value above 1.5.
        game.Host.RunFrames(1);

        Assert.True(game.ResultWindow.activeSelf);
        Assert.True(game.Store.Get_GameDown());

        // The window needs these frames to save the result and for the flow to drop the clear flag
        // and its timer; the count of saved lines shows that the save ran once.
        game.Host.RunFrames(2);
        Assert.False(game.Store.GetClearCheck());
        Assert.Equal(0f, game.Flow.exitTimer);
        Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));

        // Hidden again, it stays hidden: the clear has been used up.
        game.ResultWindow.SetActive(false);
        game.Host.RunFrames(200);
        Assert.False(game.ResultWindow.activeSelf);
        Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));
    }

    [Fact]
    public void Reaching_the_allowance_shows_the_game_over_window_at_once_and_the_lobby_follows_after_three_and_a_half_seconds()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_2");   // three wrong entries allowed
        game.EnterWrongDigit();
        game.EnterWrongDigit();
        game.Host.RunFrames(10);
        Assert.False(game.GameoverWindow.activeSelf);

        game.EnterWrongDigit();
        // The flag is up before any frame has run, so the third wrong entry itself raises it; the
        // window follows in the next frame.
        Assert.True(game.Store.GetGameoverCheck());
        game.Host.RunFrames(1);

        Assert.True(game.GameoverWindow.activeSelf);
        // The allowance goes back to "not set" when the window opens, so the fourth wrong digit
        // below is still counted but meets no limit.
        Assert.Equal(Sudoku_Data.MissCountNotSet, game.Store.GetMissCount());
        Assert.False(game.ResultWindow.activeSelf);

        // Another wrong digit while the window shows cannot start a second game over.
        game.EnterWrongDigit();
        Assert.Equal(4, game.Store.GetUsingNoAnswerCount());

        // The frame that opened the window counts as well: 1 + 223 = 224 frames, or 3.5 s.
        game.Host.RunFrames(223);   // 3.5 s since the window appeared: not more than 3.5 yet
        Assert.False(SceneManager.isLoadPending);
        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);

        // Frame 225 exceeds the limit and only requests the lobby; the scene changes in the frame
        // after that.
        game.Host.RunFrames(1);
        Assert.True(SceneManager.isLoadPending);
        Assert.False(game.Store.GetGameoverCheck());

        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
    }

    [Fact]
    public void Every_puzzle_starts_fresh_whatever_the_last_one_left_even_a_clear_left_before_its_result()
    {
        using var game = new FlowGame(frameTime: 0.25);
        game.OpenStage("Normal_Stage_5");
        var store = game.Store;
        game.EnterWrongDigit();
        store.SetUsingHintCount(4);
        store.SetScore(12345);
        store.SetMemo(true);
        store.SetKeypadPanelNumber("7");
        store.SetNoteOneClick(1);
        store.SetCurrentFocusObject(game.Cell(0, 0));
        game.Host.RunFrames(20);
        game.SolveBoard();
        game.Host.RunFrames(2);   // cleared, and left before the result window opens
        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.HomeName));
        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);

        game.OpenStage("Normal_Stage_5");

        Assert.Equal(Sudoku_Data.StartScore, store.GetScore());
        Assert.Equal(0, store.GetUsingNoAnswerCount());
        Assert.Equal(0, store.GetUsingHintCount());
        Assert.Equal(5, store.GetMissCount());
        Assert.False(store.GetMemo());
        Assert.Null(store.GetKeypadNumber());
        Assert.Equal(0, store.GetOneClick());
        Assert.Null(store.GetFocusObject());
        Assert.False(store.GetGameoverCheck());
        Assert.Equal(0, store.GetTimerMinute());
        Assert.Equal(0f, store.GetTimerSecond());
        // The clock is held by the new stage's start alarm, and runs as soon as the alarm goes.
        Assert.True(game.StartAlarm.activeSelf);
        Assert.False(store.GetStartTimer());

        game.WaitForStartAlarm();
        game.Host.RunFrames(12);   // 3 s more: well past the result delay
        Assert.False(store.GetClearCheck());
        Assert.False(game.ResultWindow.activeSelf);
        Assert.True(store.GetStartTimer());
        Assert.Equal(3f, game.Timer.seconds);
    }

    [Fact]
    public void The_home_button_resets_the_preparation_silences_the_sound_and_goes_to_the_lobby()
    {
        // Frames longer than a physics step, so the step that carries out the reset comes in the frame of the click.
        using var game = new FlowGame(frameTime: 0.025);
        game.OpenStage("Easy_Stage_1");
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        // 4000 samples at 1000 per second last 4 s, far longer than the test runs, so the music
        // can only have stopped because of the click.
        music.clip = AudioClip.Create("Ingame_Sound", new float[4000], 1, 1000);
        music.Play();

        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.HomeName));

        Assert.Contains(Sudoku_Instance.ResetLine, game.Host.Log);
        Assert.False(music.isPlaying);
        Assert.Null(music.clip);
        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
    }
}
