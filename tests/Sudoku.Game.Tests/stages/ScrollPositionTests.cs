/*
 * Moves a map's scroll content in a running lobby, leaves the map, and checks what was stored. A
 * position shows up in three places: the text array from SystemData_Read (index 2 story, 3 easy, 4
 * normal, 5 hard), the store's vector for the map, and the content's place when the map is opened
 * again. The tests leave by the back button, by Escape and by a stage button, since each way out
 * has to save. Tests that restart build a second LobbyGame on the same folder after the first is
 * disposed.
 */
namespace Sudoku.Game.Tests;

public sealed class ScrollPositionTests
{
    /// <summary>
    /// Sets y directly, keeps x, and runs one frame so the map's own scripts see the new position
    /// before the caller goes on.
    /// </summary>
    private static void ScrollTo(LobbyGame game, string panel, float y)
    {
        var content = LobbyGame.Content(panel);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, y);
        game.Host.RunFrames(1);
    }

    private static void Close(LobbyGame game, string panel)
        => game.Host.Click(LobbyGame.Child(LobbyGame.Panel(panel), StageMaps.BackButtonName));

    [Fact]
    public void A_map_reopens_where_it_was_left_also_after_a_restart_and_only_its_own_value_changes()
    {
        using var folder = new TempDataFolder();
        using (var game = new LobbyGame(folder.Path))
        {
            game.OpenMap(StageMaps.EasyName);
            Assert.Equal(new Vector2(0, 3200), LobbyGame.Content(StageMaps.EasyName).anchoredPosition);   // first visit: the bottom
            ScrollTo(game, StageMaps.EasyName, 812.5f);
            // Read after the scroll and before the close, so comparing it with the later read
            // shows what closing the map changed.
            var before = game.Records.SystemData_Read();

            Close(game, StageMaps.EasyName);

            var after = game.Records.SystemData_Read();
            Assert.Equal("812.5", after[3]);
            // The other nine are written back as they were read (the volumes in their saved form, "1.00000").
            Assert.Equal(before.Where((_, i) => i != 3).Select(float.Parse), after.Where((_, i) => i != 3).Select(float.Parse));
            Assert.Equal(new Vector3(0, 812.5f, 0), game.Store.Get_EasyScrollPos());

            game.Click("Easy_Button");
            game.Host.RunFrames(3);
            Assert.Equal(new Vector2(0, 812.5f), LobbyGame.Content(StageMaps.EasyName).anchoredPosition);
        }

        using var again = new LobbyGame(folder.Path);
        again.OpenMap(StageMaps.EasyName);
        Assert.Equal(new Vector2(0, 812.5f), LobbyGame.Content(StageMaps.EasyName).anchoredPosition);
    }

    [Fact]
    public void The_story_map_reopens_beyond_its_first_checkpoint_after_a_restart()
    {
        using var folder = new TempDataFolder();
        using (var game = new LobbyGame(folder.Path))
        {
            // Stages 10, 20, 30 and 40 are among these, which lowers the story map's scroll limit
            // to 500. Without them 700 would be held at the first limit of 1670, in this game and
            // after the restart.
            for (int n = 1; n <= 45; n++) game.SetRecord(LobbyGame.StoryRows, n, reward: 2);
            game.Records.Data_Save(game.Records.game_LoadData);
            game.OpenMap(StageMaps.StoryName);
            ScrollTo(game, StageMaps.StoryName, 700f);
            Close(game, StageMaps.StoryName);
            Assert.Equal("700", game.Records.SystemData_Read()[2]);
        }

        using var again = new LobbyGame(folder.Path);
        again.OpenMap(StageMaps.StoryName);
        Assert.Equal(700f, LobbyGame.Content(StageMaps.StoryName).anchoredPosition.Y);
    }

    [Fact]
    public void Each_map_keeps_its_own_position()
    {
        using var game = new LobbyGame();
        (string panel, float y, int index)[] visits =
        {
            (StageMaps.NormalName, 1500f, 4), (StageMaps.HardName, 2222.25f, 5), (StageMaps.StoryName, 1700f, 2),
        };
        // Easy is not visited, so its slot must still hold the starting 3200 at the end. The story
        // value 1700 lies between the map's first limit of 1670 and its upper bound, so it is not
        // moved.
        foreach (var (panel, y, _) in visits)
        {
            game.Click(LobbyMenus.StartButtonName);
            // Counted before the click, so that WaitForRefresh waits for the refresh this click
            // starts and not for one from an earlier pass.
            int refreshed = game.Host.LogCount(Stage_Instance.RefreshDoneLine);
            game.Click(LobbyMenus.MapChoices.Single(c => c.map == panel).name);
            game.WaitForRefresh(refreshed);
            ScrollTo(game, panel, y);
            // Two presses bring the lobby back to where the next pass can click the start button.
            game.Host.PressKey(KeyCode.Escape);
            game.Host.PressKey(KeyCode.Escape);
        }

        var saved = game.Records.SystemData_Read();
        Assert.Equal(new[] { "1700", "3200", "1500", "2222.25" }, saved[2..6]);
        Assert.Equal(new Vector3(0, 1500, 0), game.Store.Get_NormalScrollPos());
        Assert.Equal(new Vector3(0, 2222.25f, 0), game.Store.Get_HardScrollPos());
        Assert.Equal(new Vector3(0, 1700, 0), game.Store.Get_StoryScrollPos());
    }

    [Fact]
    public void Leaving_the_lobby_through_a_stage_button_saves_the_map_position()
    {
        using var game = new LobbyGame();
        game.FeedPattern();
        game.OpenMap(StageMaps.EasyName);
        ScrollTo(game, StageMaps.EasyName, 3190f);

        // Goes straight from the map into the puzzle scene, with no back button or Escape, so the
        // save must happen on this path as well.
        game.Host.Click(LobbyGame.DifficultyMap(StageMaps.EasyName).SudokuStage[0]);
        game.Host.RunFrames(1);

        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("3190", game.Records.SystemData_Read()[3]);
    }
}
