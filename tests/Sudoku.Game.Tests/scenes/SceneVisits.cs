namespace Sudoku.Game.Tests;

/// <summary>
/// Every scene of the game and how a player reaches it from the start of the program (the lobby, with a pattern
/// already downloaded). The per-scene log test builds each one; a scene added to the game adds its row here.
/// </summary>
internal static class SceneVisits
{
    /// <summary>One scene: its name in the test list, and the way there.</summary>
    public sealed record Visit(string Name, Action<LobbyGame> Reach);

    public static readonly IReadOnlyList<Visit> All =
    [
        new("lobby", _ => { }),
        new("lobby full-screen ad", game => ShowAd(game, PromoArea.FrontAdButtonName)),
        new("lobby rewarded ad", game => ShowAd(game, PromoArea.RewardAdButtonName)),
        new("story map", game => game.OpenMap(StageMaps.StoryName)),
        new("easy map", game => game.OpenMap(StageMaps.EasyName)),
        new("normal map", game => game.OpenMap(StageMaps.NormalName)),
        new("hard map", game => game.OpenMap(StageMaps.HardName)),
        new("story puzzle", game => OpenPuzzle(game, "Story_Stage_1", GameScenes.StoryPuzzle)),
        new("story boss puzzle", game => OpenPuzzle(game, "Story_Stage_10", GameScenes.StoryPuzzle)),
        new("difficulty puzzle", game => OpenPuzzle(game, "Hard_Stage_100", GameScenes.ModePuzzle)),
        new("lobby intro", PlayIntro),
        new("story boss conversations", game =>
        {
            foreach (var stage in new[] { "Story_Stage_10", "Story_Stage_20", "Story_Stage_30" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
            }
        }),
        new("last boss conversations", game =>
        {
            foreach (var stage in new[] { "Story_Stage_40", "Story_Stage_50", "Story_Stage_60" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
            }
        }),
        new("last boss attacks", game =>
        {
            foreach (var stage in new[] { "Story_Stage_40", "Story_Stage_50", "Story_Stage_60" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
                game.Host.RunSeconds(17);   // throws, heaps, phases, the crowds behind the board setting off
            }
        }),
        new("the ending", game =>
        {
            OpenPuzzle(game, Ending_Check.LastStage, GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.ClearPuzzle(score: 300000);
            game.Click(EndingCanvas.ButtonName);
            Talk.ClickThrough(game.Host, GameFixture.Find(Dialogue_System.EndingBoxName));
            game.Host.RunUntil("the scene after the ending", () => game.ActiveScene == StoryScene.AfterEnding, 200);
        }),
        new("lobby with a kept puzzle, and the puzzle resumed", game => KeepAndResume(game, "Easy_Stage_6")),
        new("story boss puzzle kept and resumed", game => KeepAndResume(game, "Story_Stage_10")),
        new("lobby records window", game =>
        {
            game.Click(StatisticsPanel.OpenButtonName);
            game.Host.PressKey(KeyCode.Escape);
            game.SetRecord(LobbyGame.EasyRows, 1, 3);
            game.Click(StatisticsPanel.OpenButtonName);
        }),
        new("already running notice", game =>
        {
            AlreadyRunningScene.Register();
            game.Host.LoadScene(AlreadyRunningScene.Name);
        }),
        new("snow teddybear attacks", game =>
        {
            OpenPuzzle(game, "Story_Stage_10", GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.Host.RunSeconds(17);   // two throws, a landing, a pair of heaps, the travellers setting off
        }),
        new("credits", game =>
        {
            game.Click(CreditsScene.OpenButtonName);
            game.Host.RunUntil("the credits screen", () => game.ActiveScene == GameScenes.Credits, 5);
            // Long enough for two whales to come and speak.
            game.Host.RunSeconds(13);
        }),
        new("rhinoceros flasks", game =>
        {
            OpenPuzzle(game, "Story_Stage_20", GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.Host.RunSeconds(80);   // every flask lands, fails and becomes its obstacle; splashes fade
        }),
        new("meteor shower", game =>
        {
            OpenPuzzle(game, "Story_Stage_30", GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.Host.RunSeconds(45);   // three meteors, their strikes and lights
        }),
    ];

    /// <summary>A new player's lobby: the intro begins, is clicked through and fades.</summary>
    private static void PlayIntro(LobbyGame game)
    {
        IntroProgress.Forget(game);
        var intro = GameFixture.Find(Dialogue_System.IntroCanvasName).GetComponent<Intro_Func>()!;
        game.Host.RunUntil("the intro begins", () => intro.intro_ScenarioBox!.activeSelf, 400);
        Talk.ClickThrough(game.Host, intro.intro_ScenarioBox!);
        game.Host.RunUntil("the intro fades", () => !intro.gameObject.activeSelf, 100);
    }

    /// <summary>Opens a stage, leaves it with the home button, goes back to the main menu and continues it there.</summary>
    private static void KeepAndResume(LobbyGame game, string stage)
    {
        Assert.True(GameBoot.OpenStage(stage));
        game.Host.RunFrames(1);
        game.RunUntilFilled();
        game.Host.WaitForBackground();
        game.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
        game.Host.RunFrames(2);
        game.Host.PressKey(KeyCode.Escape);
        game.Host.PressKey(KeyCode.Escape);
        game.Click(LobbyContinue.ButtonName);
        game.Host.RunFrames(1);
        game.RunUntilFilled();
        game.Host.RunUntil("the kept puzzle is back", () => GameFixture.Find(PuzzleScene.CameraName).GetComponent<Puzzle_Keeper>()!.restored, 20);
    }

    public static Visit Named(string name) => All.Single(v => v.Name == name);

    /// <summary>Opens the ads page of the lobby's promotion area and presses an ad's button twice: the first press
    /// loads the ad, the second shows it.</summary>
    private static void ShowAd(LobbyGame game, string button)
    {
        game.Click(PromoArea.TabPrefix + 1);
        game.Click(button);
        game.Host.RunSeconds(HouseAds.LoadSeconds);
        game.Click(button);
        Assert.NotNull(EngineObject.FindObjectOfType<HouseAdModal>());
    }

    /// <summary>Opens a stage as its button would and waits until its puzzle is on the board.</summary>
    private static void OpenPuzzle(LobbyGame game, string stage, string scene)
    {
        Assert.True(GameBoot.OpenStage(stage));
        game.Host.RunFrames(1);
        Assert.Equal(scene, game.ActiveScene);
        game.RunUntilFilled();
    }
}
