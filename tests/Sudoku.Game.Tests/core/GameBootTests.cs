/*
 * Covers the two ways into a puzzle: directly by stage name through GameBoot, and by clicks from
 * the lobby through the Easy map. Opening by name must leave the scene, game mode, stored stage
 * name, title and music as a stage button would, while a name that fits no stage must leave them
 * untouched. A successful open only requests the scene, so the tests run a frame before they look
 * at the active one.
 */
using EGameMode = Sudoku.Game.Sudoku_Setting.EGameMode;

namespace Sudoku.Game.Tests;

public sealed class GameBootTests
{
    [Theory]
    [InlineData("Story_Stage_1", EGameMode.STORY, GameScenes.StoryPuzzle, "스토리 · 1단계")]
    [InlineData("Story_Stage_60", EGameMode.STORY, GameScenes.StoryPuzzle, "스토리 · 60단계")]
    [InlineData("Easy_Stage_12", EGameMode.EASY, GameScenes.ModePuzzle, "쉬움 · 12단계")]
    [InlineData("Normal_Stage_100", EGameMode.NORMAL, GameScenes.ModePuzzle, "보통 · 100단계")]
    [InlineData("Hard_Stage_7", EGameMode.HARD, GameScenes.ModePuzzle, "어려움 · 7단계")]
    public void A_stage_name_opens_its_puzzle_as_its_stage_button_would(string stage, EGameMode mode, string scene, string title)
    {
        using var game = new TestGame();

        Assert.True(GameBoot.OpenStage(stage));
        game.Host.RunFrames(1);

        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal(mode, game.Setting._GameMode);
        Assert.Equal(stage, game.Store.GetStage());
        Assert.Equal(title, GameObject.Find("Stage_Title")!.GetComponent<Text>()!.text);
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        Assert.Same(game.Store.Get_IngameBGMAudio(), music.clip);
        Assert.Equal(ClipNames.IngameBgm, music.clip!.name);
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// The rows try numbers outside the range, a leading zero, a wrong letter case, a wrong middle
    /// word, an extra part, a missing number and a plus sign. A lenient integer parse would accept
    /// "07" and "+5", so the name has to match its exact spelling.
    /// </summary>
    [Theory]
    [InlineData("Story_Stage_61")]
    [InlineData("Easy_Stage_0")]
    [InlineData("Easy_Stage_101")]
    [InlineData("Easy_Stage_07")]
    [InlineData("easy_Stage_1")]
    [InlineData("Easy_Level_1")]
    [InlineData("Easy_Stage_1_2")]
    [InlineData("Hard_Stage_")]
    [InlineData("Hard_Stage_+5")]
    [InlineData("")]
    public void A_name_that_names_no_stage_changes_nothing(string stage)
    {
        using var game = new TestGame();
        // Gives the store and the setting known values first, so that a refused name which still
        // wrote to either would show.
        game.Store.Set_InputStageName("Normal_Stage_2");
        game.Setting.SetGameMode(EGameMode.NORMAL);

        Assert.False(GameBoot.OpenStage(stage));
        game.Host.RunFrames(1);

        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        Assert.Equal("Normal_Stage_2", game.Store.GetStage());
        Assert.Equal(EGameMode.NORMAL, game.Setting._GameMode);
    }

    [Fact]
    public void A_stage_cannot_open_before_the_first_scene_exists()
    {
        // Scenes are registered here but none is loaded, so the refusal comes from the missing
        // first scene and not from an unknown scene name. No load may be left pending either.
        using var host = new Sudoku.Engine.Hosting.HeadlessHost();
        GameScenes.RegisterAll();

        Assert.False(GameBoot.OpenStage("Easy_Stage_1"));
        Assert.False(SceneManager.isLoadPending);
    }

    [Fact]
    public void The_lobby_leads_from_its_start_button_to_the_first_easy_stage()
    {
        using var game = new TestGame();
        // Supplies the solution before the clicks, so the puzzle has a pattern to open with.
        game.Download.SetCallFromDataSudoku(TestGame.Pattern);
        game.Host.Click(GameObject.Find(LobbyMenus.StartButtonName)!);
        game.Host.Click(GameObject.Find("Easy_Button")!);
        var map = LobbyGame.DifficultyMap(StageMaps.EasyName);
        // The map's buttons do not exist as soon as the map opens, so the test waits for them; the
        // first in the list belongs to stage 1.
        game.RunUntilSettled("the map's stage buttons", () => map.SudokuStage.Count > 0, 500);
        game.Host.RunFrames(1);

        game.Host.Click(map.SudokuStage[0]);
        game.Host.RunFrames(1);

        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("Easy_Stage_1", game.Store.GetStage());
        Assert.Equal(EGameMode.EASY, game.Setting._GameMode);
    }
}
