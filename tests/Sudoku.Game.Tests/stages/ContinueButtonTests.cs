/*
 * Checks the main menu with and without a kept puzzle, and what the continue button brings back. A
 * test that needs a kept puzzle saves one under a short-lived headless host on a temporary folder
 * and then starts LobbyGame on that same folder, so the lobby finds the file as the next run of
 * the program would. The saved values come from SavedPuzzleTests.Valid, and the literal stage name
 * and notes expected here must stay in step with it.
 */
namespace Sudoku.Game.Tests;

/// <summary>The lobby's continue button: shown beside the start button while a puzzle is kept, naming its stage, and
/// the way back into it.</summary>
public sealed class ContinueButtonTests
{
    /// <summary>
    /// Looked up afresh on each use, so a test reads the button's present state after moving
    /// between menus.
    /// </summary>
    private static GameObject ContinueButton => LobbyGame.Child(LobbyGame.Canvas.gameObject, LobbyContinue.ButtonName);

    private static RectTransform StartButton => (RectTransform)LobbyGame.Child(LobbyGame.Canvas.gameObject, LobbyMenus.StartButtonName).transform;

    private static Rect Bounds(GameObject go) => RectTransformUtility.ScreenBounds((RectTransform)go.transform);

    [Fact]
    public void Without_a_kept_puzzle_the_start_button_has_its_row_alone()
    {
        using var game = new LobbyGame();

        Assert.False(ContinueButton.activeSelf);
        Assert.Equal(new Vector2(0, -184), StartButton.anchoredPosition);
        Assert.Equal(new Vector2(150, 50), StartButton.sizeDelta);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void A_kept_puzzle_brings_the_continue_button_naming_its_stage_beside_the_start_button_and_clear_of_the_rest(int width, int height)
    {
        // Declared before the game so that it is disposed after it: the folder outlives the
        // program using it.
        using var folder = new TempDataFolder();
        // Save takes no path, so the host on this folder has to be running during the call. It is
        // disposed before the lobby brings up its own.
        using (new Sudoku.Engine.Hosting.HeadlessHost(folder.Path)) Assert.True(SavedPuzzleFile.Save(SavedPuzzleTests.Valid()));
        using var game = new LobbyGame(folder.Path);
        game.Host.ScreenSize = (width, height);
        game.Host.RunUntil("the bottom banner", () => PromoFixture.BannerCard != null, 100);

        Assert.True(ContinueButton.activeInHierarchy);
        Assert.Equal(new[] { LobbyContinue.Label, "쉬움 · 6단계" }, ContinueButton.GetComponentsInChildren<Text>().Select(t => t.text));
        Assert.False(Bounds(ContinueButton).Overlaps(Bounds(StartButton.gameObject)));
        PromoLobbyTests.CheckClear(RectTransformUtility.ScreenBounds((RectTransform)PromoFixture.BannerCard!.transform), "the main menu with a kept puzzle");

        // Opening a map and coming back shows the menu again as it was; starting is still one click away.
        game.OpenMap(StageMaps.EasyName);
        // One press for each level: from the map to the map choice, then to the main menu.
        game.Host.PressKey(KeyCode.Escape);
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(ContinueButton.activeInHierarchy);
    }

    [Fact]
    public void The_continue_button_opens_the_kept_stage_where_it_was_left()
    {
        using var folder = new TempDataFolder();
        var kept = SavedPuzzleTests.Valid();
        using (new Sudoku.Engine.Hosting.HeadlessHost(folder.Path)) Assert.True(SavedPuzzleFile.Save(kept));
        using var game = new LobbyGame(folder.Path);

        game.Click(LobbyContinue.ButtonName);
        game.Host.RunFrames(1);

        Assert.Equal(GameScenes.ModePuzzle, game.ActiveScene);
        Assert.Equal("Easy_Stage_6", game.Store.GetStage());
        var keeper = GameFixture.Find(PuzzleScene.CameraName).GetComponent<Puzzle_Keeper>()!;
        // The scene is already active before the kept puzzle has been put back, so the board and
        // counters are read only after the keeper reports it.
        game.Host.RunUntil("the kept puzzle is back", () => keeper.restored, 20);
        Assert.Equal(kept.solution, SavedPuzzle.GridText(game.Store.GetCompletBoard()!));
        Assert.Equal((kept.mistakes, kept.hintsUsed, kept.score), (game.Store.GetUsingNoAnswerCount(), game.Store.GetUsingHintCount(), game.Store.GetScore()));
        Assert.True(game.Store.GetMemo());
        Assert.Equal("147", PuzzlePlay.NotesOf(game.Cell(1, 0)));
        Assert.True(PuzzlePlay.Notes(game.Cell(1, 0)).activeSelf);
        // Notes are restored even where they are hidden: this cell holds a 2 while its notes
        // object is inactive.
        Assert.Equal("2", PuzzlePlay.NotesOf(game.Cell(1, 3)));
        Assert.False(PuzzlePlay.Notes(game.Cell(1, 3)).activeSelf);
    }
}
