namespace Sudoku.Game.Tests;

/// <summary>The story map's mark of a finished journey: beside the last stage once it is cleared, never before.</summary>
public sealed class JourneyMarkTests
{
    private static GameObject Ribbon => LobbyGame.Child(LobbyGame.Panel(StageMaps.StoryName), JourneyMark.RibbonName);

    [Fact]
    public void The_ribbon_shows_beside_the_last_stage_once_it_is_cleared_and_leaves_its_button_free()
    {
        using var game = new LobbyGame();
        for (int n = 1; n <= 59; n++) game.SetRecord(LobbyGame.StoryRows, n, reward: 3);
        game.OpenMap(StageMaps.StoryName);
        Assert.False(Ribbon.activeInHierarchy);

        // The last stage is cleared (its result window wrote the row); the map shows it when it is opened again.
        game.SetRecord(LobbyGame.StoryRows, 60, reward: 2);
        game.ReopenMap(StageMaps.StoryName);
        Assert.True(Ribbon.activeInHierarchy);
        var last = (RectTransform)LobbyGame.StoryMap.SudokuStage[59].transform;
        var mark = (RectTransform)Ribbon.transform.parent!;
        Assert.Equal(last.anchoredPosition + JourneyMark.Offset, mark.anchoredPosition);
        Assert.Contains(JourneyMark.Label, Ribbon.GetComponentsInChildren<Text>().Select(t => t.text));

        // It stays on the map, and with the fog long lifted the last stage beside it can still be opened.
        Assert.InRange(mark.anchoredPosition.X - JourneyMark.RibbonSize.X / 2, -100f, 100f);
        Assert.InRange(mark.anchoredPosition.Y + JourneyMark.RibbonSize.Y / 2, 0f, StageMaps.StoryHeight);
        var content = LobbyGame.Content(StageMaps.StoryName);
        content.anchoredPosition = new Vector2(0, 400);
        game.Host.RunSeconds(7);
        content.anchoredPosition = new Vector2(0, ((RectTransform)content.parent!).rect.height);
        game.Host.RunFrames(2);
        Assert.True(Keyboard_Input.Reachable(LobbyGame.StoryMap.SudokuStage[59]));
    }
}
