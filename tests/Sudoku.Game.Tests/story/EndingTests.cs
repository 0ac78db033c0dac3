namespace Sudoku.Game.Tests;

/// <summary>The end of the story: the first clear of the last stage leads from its result window to the closing
/// conversation and on to the next scene, and the progress file remembers it, so no later clear plays it again, in
/// the same run or the next.</summary>
public sealed class EndingTests
{
    /// <summary>Plays stage 60 from its conversation to its result window.</summary>
    private static void ClearLastStage(FlowGame game)
    {
        game.OpenStage(Ending_Check.LastStage);
        Talk.ClickThrough(game.Host, Talk.BossBox);
        game.ClearWith(score: 300000);
    }

    /// <summary>The lines of the progress file.</summary>
    private static string[] Progress(FlowGame game)
        => RecordText.Lines(RecordText.Decode(File.ReadAllBytes(game.Host.DataPath + DataSaveFile.DialogueFile))).ToArray();

    private static bool Shown(FlowGame game, string name) => FlowGame.Child(game.ResultWindow, name).activeSelf;

    /// <summary>The result window offers its usual buttons and no way to the ending.</summary>
    private static void AssertUsualResult(FlowGame game)
    {
        Assert.True(Shown(game, FlowWindows.ReplayButtonName));
        Assert.True(Shown(game, FlowWindows.LobbyButtonName));
        Assert.False(Shown(game, EndingCanvas.ButtonName));
        Assert.False(game.ResultWindow.GetComponent<Ending_Check>()!.endingCheck);
    }

    [Fact]
    public void The_first_clear_of_the_last_stage_plays_the_ending_once_and_no_later_clear_does_also_after_a_restart()
    {
        using var folder = new TempDataFolder();
        using (var game = new FlowGame(folder.Path))
        {
            ClearLastStage(game);
            Assert.True(Shown(game, FlowWindows.LastStageNoteName));
            Assert.True(Shown(game, EndingCanvas.ButtonName));
            Assert.False(Shown(game, FlowWindows.ReplayButtonName));
            Assert.False(Shown(game, FlowWindows.LobbyButtonName));
            Assert.Equal("1", game.Records.game_LoadData[59, 6]);   // the clear is saved before the ending

            game.Host.Click(FlowGame.Find(EndingCanvas.ButtonName));
            var ending = FlowGame.Find(Dialogue_System.EndingCanvasName).GetComponent<Ending_Func>()!;
            var box = ending.ending_ScenarioBox!;
            Assert.True(box.activeSelf);
            Assert.True(game.ResultWindow.activeSelf);              // under the ending, so nothing else can start
            Assert.Equal(1, game.Host.LogCount(Dialogue_System.EndingLogLine));
            Assert.Equal(StoryDialogues.SuiName, Talk.NameTag(box).text);
            Assert.Equal(StoryDialogues.Ending, Talk.Player.sentences);
            Assert.NotNull(game.Store.Get_BGMAudio());
            Assert.Equal(game.Store.Get_BGMAudio(), Audio_Manager.audio_Instance!.BGMAudio!.clip);
            // Escape opens no pause window under the ending.
            game.Host.PressKey(KeyCode.Escape);
            Assert.False(game.PauseWindow.activeSelf);

            Assert.Equal(StoryDialogues.Ending.Length + 1, Talk.ClickThrough(game.Host, box));
            Assert.Equal(new[] { "Intro, 1", "Ending, 1" }, Progress(game));
            Assert.True(Ending_Func.SeenInProgressFile());

            // The canvas darkens for a second, then the next scene opens.
            int frames = game.Host.RunUntil("the scene after the ending", () => game.ActiveScene == StoryScene.AfterEnding, 200);
            Assert.InRange(frames * game.Host.FrameTime, Ending_Func.FadeSeconds, Ending_Func.FadeSeconds + 0.1);

            // A second clear in the same run goes to the result as usual.
            ClearLastStage(game);
            AssertUsualResult(game);
            Assert.Equal(1, game.Host.LogCount(Dialogue_System.EndingLogLine));
        }

        using var again = new FlowGame(folder.Path, seenIntro: false);
        ClearLastStage(again);
        AssertUsualResult(again);
        Assert.Equal(0, again.Host.LogCount(Dialogue_System.EndingLogLine));
        Assert.Equal(new[] { "Intro, 1", "Ending, 1" }, Progress(again));
    }

    [Theory]
    [InlineData("Story_Stage_59")]
    [InlineData("Story_Stage_10")]
    [InlineData("Hard_Stage_100")]
    public void Other_stages_clear_to_their_usual_result(string stage)
    {
        using var game = new FlowGame();
        game.OpenStage(stage);
        if (stage == "Story_Stage_10") Talk.ClickThrough(game.Host, Talk.BossBox);
        game.ClearWith(score: 300000);
        Assert.True(Shown(game, FlowWindows.ReplayButtonName));
        Assert.True(Shown(game, FlowWindows.LobbyButtonName));
        Assert.False(game.ResultWindow.GetComponent<Ending_Check>() is { endingCheck: true });
        Assert.Null(GameObject.Find(EndingCanvas.ButtonName));
    }
}
