namespace Sudoku.Game.Tests;

/// <summary>What a player sees answer their actions in the lobby: the backup button's line and the ends of a map.</summary>
public sealed class LobbyPlayerTests
{
    private static GameObject Notice => LobbyGame.Child(LobbyGame.Panel(LobbyMenus.MenuName), LobbyMenus.BackupNoticeName);

    private static string NoticeText => Notice.GetComponentInChildren<Text>(true)!.text;

    [Fact]
    public void A_puzzle_that_could_not_be_prepared_is_explained_in_the_lobby_for_two_seconds()
    {
        using var game = new LobbyGame();
        var window = LobbyGame.Child(LobbyGame.Canvas.gameObject, FlowWindows.ErrorWindowName);
        Assert.False(window.activeSelf);

        game.Store.Set_ErrorCode(true);   // what puzzle preparation leaves when it gives up and loads the lobby
        game.Host.RunFrames(1);
        Assert.True(window.activeSelf);

        game.Host.RunSeconds(Sudoku_Error.ShowSeconds + 0.1);
        Assert.False(game.Store.GetErrorCode());
        Assert.False(window.activeSelf);
    }

    [Fact]
    public void The_backup_button_says_what_it_did_and_the_line_goes_away()
    {
        using var game = new LobbyGame();
        Assert.False(Notice.activeSelf);

        game.Click(LobbyMenus.BackupButtonName);
        Assert.True(Notice.activeSelf);
        Assert.Equal(BackupNotice.NothingYet, NoticeText);   // a first run has saved no settings yet

        game.OpenMap(StageMaps.NormalName);
        Assert.False(Notice.activeSelf);                     // it left with the main menu
        game.Host.PressKey(KeyCode.Escape);
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Notice.activeSelf);
        game.Click(LobbyMenus.BackupButtonName);
        Assert.Equal(BackupNotice.Done, NoticeText);

        game.Host.RunFrames((int)(BackupNotice.ShowSeconds * 64) - 4);
        Assert.True(Notice.activeSelf);
        game.Host.RunFrames(8);
        Assert.False(Notice.activeSelf);
    }

    [Theory]
    [InlineData(StageMaps.EasyName)]
    [InlineData(StageMaps.HardName)]
    public void A_difficulty_map_scrolls_no_further_up_than_its_road_and_still_down_to_stage_1(string panel)
    {
        using var game = new LobbyGame();
        game.OpenMap(panel);
        var content = LobbyGame.Content(panel);
        float topEnd = StageMaps.ViewSize.Y + StageMaps.DifficultyHeight - StageMaps.DifficultyTop;

        content.anchoredPosition = new Vector2(0, StageMaps.ViewSize.Y);   // the content's own top at the view's top
        game.RunUntilSettled("the pull back to the road's end", () => MathF.Abs(content.anchoredPosition.Y - topEnd) < 0.01f, 400);
        // The road ends at stage 100: its last segment is the map's road end, whose centre line stops at its third
        // point (87 up), where stage 100 stands, just under the view's top.
        var last = (RectTransform)content.Find("Galaxy_StageRoad_" + (Stage_Instance.RoadSegments - 1))!;
        Assert.Equal(MapLook.For(panel).RoadEnd, last.gameObject.GetComponent<Image>()!.sprite!.name);
        float stage100 = LobbyGame.DifficultyMap(panel).SudokuStage[99].transform is RectTransform r ? r.anchoredPosition.Y : float.NaN;
        Assert.Equal(stage100, last.anchoredPosition.Y + 87, 3);
        float viewTop = StageMaps.DifficultyHeight - topEnd + StageMaps.ViewSize.Y;
        Assert.InRange(viewTop - stage100, 30f, 90f);

        content.anchoredPosition = new Vector2(0, StageMaps.DifficultyHeight);
        game.Host.RunFrames(30);
        Assert.Equal(StageMaps.DifficultyHeight, content.anchoredPosition.Y);   // stage 1 at the bottom stays reachable
    }
}
