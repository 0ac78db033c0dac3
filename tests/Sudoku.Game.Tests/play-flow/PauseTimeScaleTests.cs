/*
 * Drives a whole simulated game through FlowGame and checks what a pause does to time. A test
 * opens Easy_Stage_1, opens the pause window through Open, runs host frames while it is up, and
 * then leaves it through Resume or the home button. Time.timeScale is the state under test: 1 in
 * play, 0 while the window is open, and 1 again afterwards. Work on scaled time (wipe, face,
 * camera shake) must take up where it stopped, while the music clock keeps running.
 */
namespace Sudoku.Game.Tests;

/// <summary>The pause window stops the game's time: what runs on scaled time waits, real time and sound go on.</summary>
public sealed class PauseTimeScaleTests
{
    private static void Open(FlowGame game, bool byButton)
    {
        if (byButton) game.Host.Click(FlowGame.Find(PuzzleFlowObjects.PauseName));
        else game.Host.PressKey(KeyCode.Escape);
    }

    /// <summary>
    /// Escape both opens and closes the window, so this must be called only while the window is
    /// open; otherwise the key would pause the game.
    /// </summary>
    private static void Resume(FlowGame game, bool byButton)
    {
        if (byButton) game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));
        else game.Host.PressKey(KeyCode.Escape);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void The_pause_window_stops_the_time_scale_until_it_is_closed(bool openByButton, bool resumeByButton)
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        Assert.Equal(1f, Time.timeScale);

        Open(game, openByButton);
        Assert.True(game.PauseWindow.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        float fixedTime = Time.fixedTime;
        game.Host.RunFrames(30);
        Assert.Equal(fixedTime, Time.fixedTime);   // no fixed steps: nothing moves by physics

        Resume(game, resumeByButton);
        Assert.False(game.PauseWindow.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Going_home_from_the_pause_window_opens_a_lobby_whose_time_runs()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        Open(game, byButton: true);

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.PauseHomeName));
        // The click only asks for the lobby scene, so frames must pass before the active scene is
        // checked.
        game.Host.RunFrames(2);

        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        // A scale left at 0 would carry over into the lobby, because Time.timeScale is global and
        // not reset by a scene load.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_wipe_and_a_face_due_during_a_pause_come_after_it_while_the_music_plays_on()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        var face = FlowGame.Find(PuzzleFlowObjects.CharacterName).GetComponent<FaceMotion>()!;
        var sad = face.character_Sad_Img;
        var music = Audio_Manager.audio_Instance!.BGMAudio!;
        Assert.True(music.isPlaying);

        game.EnterWrongDigit();
        game.Store.Set_Sui_Character_Patten(2);
        game.Host.RunFrames(32);               // half a second of play
        // Single throws unless exactly one cell matches, so the test cannot go on to watch the
        // wrong cell.
        var pending = FlowGame.Find(PuzzleScene.BoardName).GetComponentsInChildren<GridImage>().Single(g => g.isNoAnswerCheck && g.count == 1);
        string wrong = FlowGame.DigitText(pending.gameObject).text;
        Open(game, byButton: false);
        float musicAt = music.time;

        game.Host.RunFrames(192);              // three seconds paused: more than the wipe's 1.3 s and the face's 2 s
        Assert.Equal(wrong, FlowGame.DigitText(pending.gameObject).text);
        Assert.Same(sad, face.current_Img!.sprite);
        Assert.Equal(3f, music.time - musicAt, 1);

        Resume(game, byButton: false);
        // 192 frames make three seconds, so a frame is 1/64 s and the 0.8 s left take about 51
        // frames. A wipe that had run on during the pause would come far too early.
        int frames = game.Host.RunUntil("the wrong digit is wiped", () => FlowGame.DigitText(pending.gameObject).text == "", 120);
        // 1.3 s of play in all: about 0.8 s were left when the pause began.
        Assert.InRange(frames, 45, 55);
        Assert.Same(sad, face.current_Img.sprite);
        // The face is due 2 s after its start, about 0.7 s or 45 frames after the wipe, which fits
        // the limit of 60.
        game.Host.RunUntil("the default face is back", () => face.current_Img.sprite == face.character_Default_Img, 60);
    }

    [Fact]
    public void A_screen_shake_holds_still_while_the_game_is_paused_and_finishes_after()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        var camera = FlowGame.Find(PuzzleScene.CameraName);
        var shake = camera.GetComponent<Earthquake>()!;

        shake.VibrateForTime(1f);
        game.Host.RunFrames(4);
        Open(game, byButton: true);
        var held = camera.transform.localPosition;
        game.Host.RunFrames(60);

        Assert.Equal(held, camera.transform.localPosition);
        // The 4 + 60 frames would have used up the whole second on real time, so more than half
        // left shows that the countdown stood still.
        Assert.True(shake.shakeTime > 0.5f);

        Resume(game, byButton: true);
        game.Host.RunUntil("the shake ends", () => shake.shakeTime <= 0f, 80);
        // The extra frame leaves room for the camera to be put back after the timer has run out.
        game.Host.RunFrames(1);
        Assert.Equal(Earthquake.RestPosition, camera.transform.localPosition);
    }
}
