/*
 * Plays one session by clicks in a temporary data folder, then starts a second game on the same
 * folder to show that the progress was kept. The steps depend on their order: the intro must fade
 * before the lobby takes clicks, stage 10 needs the nine records before it, and the clock waits
 * for the boss's last line. The inner using block ends the first game before the second reads the
 * folder.
 */
namespace Sudoku.Game.Tests;

/// <summary>The story as a new player lives it, by clicks: the intro, the story map, the first boss and its puzzle.</summary>
public sealed class StoryPathTests
{
    [Fact]
    public void A_new_player_goes_from_the_intro_to_the_first_boss_and_clears_its_puzzle_for_good()
    {
        using var folder = new TempDataFolder();
        using (var game = new LobbyGame(folder.Path, seenIntro: false))
        {
            var intro = Talk.Player.playintro!;
            game.Host.RunUntil("the intro begins", () => intro.intro_ScenarioBox!.activeSelf, 400);
            Talk.ClickThrough(game.Host, intro.intro_ScenarioBox!);
            game.Host.RunUntil("the intro has faded", () => !intro.gameObject.activeSelf, 100);

            // The road up to the first boss, as the first nine result screens leave the records.
            for (int n = 1; n <= 9; n++) game.SetRecord(LobbyGame.StoryRows, n, reward: 3);
            game.OpenMap(StageMaps.StoryName);
            var stage10 = LobbyGame.StoryMap.SudokuStage[9];
            Assert.True(LobbyGame.IsUnlocked(stage10));
            game.FeedPattern();
            game.Host.Click(stage10);
            game.Host.RunFrames(1);
            Assert.Equal(GameScenes.StoryPuzzle, game.ActiveScene);
            Assert.Equal("Story_Stage_10", game.Store.GetStage());
            // Until the scene has built its board the lookup gives null, which compares unequal to
            // 81, so the wait goes on.
            game.Host.RunUntil("the board is filled", () => GameObject.Find(PuzzleScene.BoardName)?.GetComponent<Sudoku_Board>()?.indexCounting == 81, 30);

            Assert.Equal(1, game.Host.LogCount("눈곰임"));
            var box = Talk.BossBox;
            Assert.Equal(StoryDialogues.SnowTeddybearName, Talk.NameTag(box).text);
            Assert.Equal(StoryDialogues.SnowTeddybear.Length + 1, Talk.ClickThrough(game.Host, box));
            Assert.True(FlowGame.Find(BossCanvas.FigureName).activeSelf);

            var timer = FlowGame.Find(PuzzleFlowObjects.TimerName).GetComponent<GameTimer>()!;
            // The clock may already have moved since the talk ended, so the two seconds are
            // measured as a difference.
            float before = timer.seconds;
            game.Host.RunSeconds(2);
            Assert.InRange(timer.seconds - before, 1.98f, 2.02f);

            game.ClearPuzzle(score: 300000);
            Assert.Equal("1", game.Records.game_LoadData[9, 6]);
        }

        using var again = new LobbyGame(folder.Path, seenIntro: false);
        // Four seconds is past the three-second mark at which a new player's intro begins.
        again.Host.RunSeconds(4);
        Assert.Null(GameObject.Find(Dialogue_System.IntroCanvasName));
        again.OpenMap(StageMaps.StoryName);
        Assert.Equal("111", LobbyGame.Marks(LobbyGame.StoryMap.SudokuStage[9]));
        Assert.True(LobbyGame.IsUnlocked(LobbyGame.StoryMap.SudokuStage[10]));
    }
}
