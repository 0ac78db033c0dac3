using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>A clear counts however the puzzle ends: closed or left in the moments between the last digit and the result
/// window, the stage's row is saved as the window would have saved it (and a kept copy of the puzzle goes, as after
/// any clear); after the window has saved it, nothing writes it again.</summary>
public sealed class ClearBeforeResultTests
{
    public enum Ending { CloseWindow, HomeButton }

    /// <summary>When the puzzle ends, counted from the frame whose updates saw the completed board.</summary>
    public enum Moment { AtOnce, Waiting, WindowOpening }

    /// <summary>The row the result window writes for the figures <see cref="FlowGame.PlayToTheLastDigit"/> leaves.</summary>
    private static readonly string[] ExpectedRow = FlowGame.PlayedRow;

    private static string KeptFile(string folder) => folder + SavedPuzzleFile.FileName;


    [Theory]
    [InlineData(Ending.CloseWindow, Moment.AtOnce)]
    [InlineData(Ending.CloseWindow, Moment.Waiting)]
    [InlineData(Ending.CloseWindow, Moment.WindowOpening)]   // shown, but its own start comes a frame later
    [InlineData(Ending.HomeButton, Moment.AtOnce)]
    [InlineData(Ending.HomeButton, Moment.Waiting)]
    public void A_puzzle_ended_before_its_result_window_has_saved_counts_as_cleared_in_the_next_run(Ending ending, Moment when)
    {
        using var folder = new TempDataFolder();
        using (var game = new FlowGame(folder.Path))
        {
            game.PlayToTheLastDigit();
            game.Host.RunFrames(when switch { Moment.AtOnce => 1, Moment.Waiting => 64, _ => 0 });
            if (when == Moment.WindowOpening) game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
            Assert.Equal("", game.Result.rd.r_Stage_Name);
            Assert.Equal(0, game.Host.LogCount(Result_Infos.SavedLine));

            if (ending == Ending.CloseWindow)
            {
                game.Host.CloseWindow();
            }
            else
            {
                game.Host.Click(FlowGame.Find(PuzzleFlowObjects.HomeName));
                game.Host.RunFrames(1);
                Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
            }

            Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));
            Assert.Equal(ExpectedRow, game.Row(60));
        }
        Assert.False(File.Exists(KeptFile(folder.Path)));

        using var again = new LobbyGame(folder.Path);
        again.OpenMap(StageMaps.EasyName);
        var map = LobbyGame.DifficultyMap(StageMaps.EasyName);
        Assert.Equal(ExpectedRow, Enumerable.Range(0, StageTable.Columns).Select(c => again.Records.game_LoadData[60, c]));
        Assert.Equal("110", LobbyGame.Marks(map.SudokuStage[0]));
        Assert.True(LobbyGame.IsUnlocked(map.SudokuStage[1]));
        Assert.False(LobbyGame.IsUnlocked(map.SudokuStage[2]));
    }

    public enum After { CloseWindow, LobbyButton, NextButton, ReplayButton }

    [Theory]
    [InlineData(After.CloseWindow)]
    [InlineData(After.LobbyButton)]
    [InlineData(After.NextButton)]
    [InlineData(After.ReplayButton)]
    public void Once_the_result_window_has_saved_the_clear_no_way_out_writes_it_again(After after)
    {
        using var folder = new TempDataFolder();
        using var game = new FlowGame(folder.Path);
        game.PlayToTheLastDigit();
        game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
        game.Host.RunFrames(1);
        Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));
        var saved = File.ReadAllBytes(folder.Path + DataSaveFile.GameDataFile);
        var table = (string[,])game.Records.game_LoadData.Clone();

        if (after == After.CloseWindow)
        {
            game.Host.CloseWindow();
        }
        else
        {
            string button = after switch
            {
                After.LobbyButton => FlowWindows.LobbyButtonName,
                After.NextButton => FlowWindows.NextButtonName,
                _ => FlowWindows.ReplayButtonName,
            };
            game.Host.Click(FlowGame.Child(game.ResultWindow, button));
            game.Host.RunFrames(2);
            // The cleared puzzle's scene has gone: the lobby, or a new puzzle whose result window is closed.
            Assert.Equal(after == After.LobbyButton ? GameScenes.MainMenu : GameScenes.ModePuzzle, game.ActiveScene);
            if (after != After.LobbyButton) Assert.False(game.ResultWindow.activeSelf);
        }

        Assert.Equal(1, game.Host.LogCount(Result_Infos.SavedLine));
        Assert.Equal(table, game.Records.game_LoadData);
        Assert.Equal(saved, File.ReadAllBytes(folder.Path + DataSaveFile.GameDataFile));
    }

    [Fact]
    public void A_resumed_puzzle_finished_by_keyboard_and_closed_at_once_is_cleared_and_no_longer_kept()
    {
        const string stage = "Easy_Stage_6";
        using var folder = new TempDataFolder();
        using (var play = new PuzzlePlay(dataPath: folder.Path))
        {
            play.Open(stage, TestGame.Pattern);
            var (r, c) = play.OpenCells()[0];
            play.EnterNow(r, c, play.WrongDigit(r, c));
            play.Host.RunSeconds(1.5);
            play.Host.Click(play.HintButton);
            play.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
            Assert.True(File.Exists(KeptFile(folder.Path)));
        }

        float seconds;
        using (var again = new PuzzlePlay(dataPath: folder.Path))
        {
            again.Open(stage, TestGame.Pattern);
            again.Host.RunUntil("the kept puzzle is back", () => GameFixture.Find(PuzzleScene.CameraName).GetComponent<Puzzle_Keeper>()!.restored, 10);
            again.Host.RunUntil("the clock runs", () => again.Store.GetStartTimer(), 600);
            again.Host.RunSeconds(2);
            var (r, c) = again.AnswerAllBut(1)[0];
            again.Press(r, c);
            // The last digit typed: taken in the frame's updates, after the clock may already have counted the frame,
            // and the window closed at the end of that very frame.
            again.Host.KeyDown(KeyCode.Alpha0 + again.Solution[r, c]);
            again.Host.RunFrames(1);
            Assert.True(again.Store.allCheck_InputPanel);
            var timer = GameObject.FindObjectOfType<GameTimer>()!;
            seconds = timer.seconds + 60 * timer.minutes;
            Assert.True(seconds > 2);

            again.Host.CloseWindow();

            Assert.False(again.ResultWindow.activeSelf);
            Assert.False(File.Exists(KeptFile(folder.Path)));
        }

        using var lobby = new LobbyGame(folder.Path);
        int row = Result_Infos.StageRow(Sudoku_Setting.EGameMode.EASY, 6);
        string[] expected = { "66", "Stage", stage, "2", "1", "1", "1", seconds.ToString(CultureInfo.InvariantCulture), "256700" };
        Assert.Equal(expected, Enumerable.Range(0, StageTable.Columns).Select(c => lobby.Records.game_LoadData[row, c]));
        Assert.False(LobbyGame.Child(LobbyGame.Canvas.gameObject, LobbyContinue.ButtonName).activeSelf);
    }
}
