/*
 * Plays whole rounds from the lobby into a puzzle and back, to check that a clear reaches the map
 * across scene changes and a restart. Each round feeds the test pattern before a stage starts,
 * solves the puzzle through the store, and leaves by a button that loads the lobby again. The
 * helpers look up the map and the music on each use, since the lobby's objects are built anew with
 * the scene.
 */
namespace Sudoku.Game.Tests;

public sealed class LobbyLoopTests
{
    private static GameObject Easy(int n) => LobbyGame.DifficultyMap(StageMaps.EasyName).SudokuStage[n - 1];

    private static AudioSource Music => Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;

    /// <summary>
    /// The count of finished refreshes is taken before the click, because the returning lobby opens
    /// its map by itself and may log the end of that refresh during the very first frames.
    /// </summary>
    private static void BackToTheLobby(LobbyGame game, string button)
    {
        int refreshed = game.Host.LogCount(Stage_Instance.RefreshDoneLine);
        game.Click(button);
        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        game.WaitForRefresh(refreshed);
    }

    [Fact]
    public void From_the_lobby_to_a_cleared_stage_and_back_to_the_map_with_the_next_stage_open_also_after_a_restart()
    {
        using var folder = new TempDataFolder();
        // This block disposes the first game before the second one starts on the same folder, so
        // the clear seen after the restart must come from the saved files.
        using (var game = new LobbyGame(folder.Path))
        {
            Assert.Equal(ClipNames.MainBgm, Music.clip!.name);
            game.FeedPattern();
            game.OpenMap(StageMaps.EasyName);
            Assert.False(LobbyGame.IsUnlocked(Easy(2)));

            game.Host.Click(Easy(1));
            game.Host.RunFrames(1);
            Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
            Assert.Equal("Easy_Stage_1", game.Store.GetStage());
            game.ClearPuzzle(score: 290100);
            BackToTheLobby(game, FlowWindows.LobbyButtonName);

            // Back on the Easy map, not the main menu, with the lobby music.
            Assert.True(LobbyGame.Panel(StageMaps.EasyName).activeSelf);
            Assert.False(LobbyGame.Panel(LobbyMenus.MenuName).activeSelf);
            Assert.Equal(ClipNames.MainBgm, Music.clip!.name);
            Assert.True(LobbyGame.IsUnlocked(Easy(2)));
            Assert.Equal("111", LobbyGame.Marks(Easy(1)));
            Assert.False(LobbyGame.IsUnlocked(Easy(3)));
            Assert.Equal("000", LobbyGame.Marks(Easy(2)));
        }

        using var again = new LobbyGame(folder.Path);
        Assert.True(LobbyGame.Panel(LobbyMenus.MenuName).activeSelf);   // a new run opens on the main menu
        again.OpenMap(StageMaps.EasyName);
        Assert.True(LobbyGame.IsUnlocked(Easy(2)));
        Assert.Equal("111", LobbyGame.Marks(Easy(1)));
        Assert.False(LobbyGame.IsUnlocked(Easy(3)));
    }

    [Fact]
    public void The_result_window_goes_on_to_the_next_stage_and_home_brings_the_map_back()
    {
        using var game = new LobbyGame();
        game.FeedPattern();
        game.OpenMap(StageMaps.HardName);
        game.Host.Click(LobbyGame.DifficultyMap(StageMaps.HardName).SudokuStage[0]);
        game.Host.RunFrames(1);
        game.ClearPuzzle(score: 150000);

        // The next stage needs a puzzle ready when it starts, so the pattern is fed again before
        // the click.
        game.FeedPattern();
        game.Click(FlowWindows.NextButtonName);
        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("Hard_Stage_2", game.Store.GetStage());
        // Stage 2 is left filled but unsolved, which is why stage 3 is still locked on return.
        game.Host.RunUntil("the board is filled", () => GameObject.Find(PuzzleScene.BoardName)?.GetComponent<Sudoku_Board>()?.indexCounting == 81, 30);

        BackToTheLobby(game, PuzzleFlowObjects.HomeName);
        var map = LobbyGame.DifficultyMap(StageMaps.HardName);
        Assert.True(LobbyGame.Panel(StageMaps.HardName).activeSelf);
        Assert.Equal("100", LobbyGame.Marks(map.SudokuStage[0]));
        Assert.True(LobbyGame.IsUnlocked(map.SudokuStage[1]));
        Assert.False(LobbyGame.IsUnlocked(map.SudokuStage[2]));

        // The map was reached here by loading the lobby, not through the map choice, yet Escape
        // must still lead to the choice with its background.
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(LobbyGame.Panel(LobbyMenus.SetGameName).activeSelf);
        Assert.True(LobbyGame.Panel(LobbyMenus.LobbyImageName).activeSelf);
    }
}
