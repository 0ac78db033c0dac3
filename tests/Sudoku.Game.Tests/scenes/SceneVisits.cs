namespace Sudoku.Game.Tests;

/// <summary>
/// Every scene of the game and how a player reaches it from the start of the program (the lobby, with a pattern
/// already downloaded). The per-scene log test builds each one; a scene added to the game adds its row here (a scene
/// the game registers that no row shows fails the list's own test).
/// </summary>
internal static class SceneVisits
{
    /// <summary>One visit: its name in the test list, the scenes it shows (the per-scene log test checks that each
    /// is shown), and the way there.</summary>
    public sealed record Visit(string Name, IReadOnlyList<string> Scenes, Action<LobbyGame> Reach);

    public static readonly IReadOnlyList<Visit> All =
    [
        new("lobby", [GameScenes.MainMenu], _ => { }),
        new("lobby full-screen ad", [GameScenes.MainMenu], game => ShowAd(game, PromoArea.FrontAdButtonName)),
        new("lobby rewarded ad", [GameScenes.MainMenu], game => ShowAd(game, PromoArea.RewardAdButtonName)),
        new("story map", [GameScenes.MainMenu], game => game.OpenMap(StageMaps.StoryName)),
        new("easy map", [GameScenes.MainMenu], game => game.OpenMap(StageMaps.EasyName)),
        new("normal map", [GameScenes.MainMenu], game => game.OpenMap(StageMaps.NormalName)),
        new("hard map", [GameScenes.MainMenu], game => game.OpenMap(StageMaps.HardName)),
        new("story puzzle", [GameScenes.StoryPuzzle], game => OpenPuzzle(game, "Story_Stage_1", GameScenes.StoryPuzzle)),
        new("story boss puzzle", [GameScenes.StoryPuzzle], game => OpenPuzzle(game, "Story_Stage_10", GameScenes.StoryPuzzle)),
        new("difficulty puzzle", [GameScenes.ModePuzzle], game => OpenPuzzle(game, "Hard_Stage_100", GameScenes.ModePuzzle)),
        new("lobby intro", [GameScenes.MainMenu], PlayIntro),
        new("story boss conversations", [GameScenes.StoryPuzzle], game =>
        {
            foreach (var stage in new[] { "Story_Stage_10", "Story_Stage_20", "Story_Stage_30" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
            }
        }),
        new("last boss conversations", [GameScenes.StoryPuzzle], game =>
        {
            foreach (var stage in new[] { "Story_Stage_40", "Story_Stage_50", "Story_Stage_60" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
            }
        }),
        new("last boss attacks", [GameScenes.StoryPuzzle], game =>
        {
            foreach (var stage in new[] { "Story_Stage_40", "Story_Stage_50", "Story_Stage_60" })
            {
                game.FeedPattern();
                OpenPuzzle(game, stage, GameScenes.StoryPuzzle);
                Talk.ClickThrough(game.Host, Talk.BossBox);
                game.Host.RunSeconds(17);   // throws, heaps, phases, the crowds behind the board setting off
            }
        }),
        new("the ending", [GameScenes.StoryPuzzle, GameScenes.Credits], game =>
        {
            OpenPuzzle(game, Ending_Check.LastStage, GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.ClearPuzzle(score: 300000);
            game.Click(EndingCanvas.ButtonName);
            Talk.ClickThrough(game.Host, GameFixture.Find(Dialogue_System.EndingBoxName));
            game.Host.RunUntil("the scene after the ending", () => game.ActiveScene == StoryScene.AfterEnding, 200);
        }),
        new("lobby with a kept puzzle, and the puzzle resumed", [GameScenes.MainMenu, GameScenes.ModePuzzle], game => KeepAndResume(game, "Easy_Stage_6")),
        new("story boss puzzle kept and resumed", [GameScenes.MainMenu, GameScenes.StoryPuzzle], game => KeepAndResume(game, "Story_Stage_10")),
        new("lobby records window", [GameScenes.MainMenu], game =>
        {
            game.Click(StatisticsPanel.OpenButtonName);
            game.Host.PressKey(KeyCode.Escape);
            game.SetRecord(LobbyGame.EasyRows, 1, 3);
            game.Click(StatisticsPanel.OpenButtonName);
        }),
        new("already running notice", [AlreadyRunningScene.Name], game =>
        {
            AlreadyRunningScene.Register();
            game.Host.LoadScene(AlreadyRunningScene.Name);
        }),
        new("snow teddybear attacks", [GameScenes.StoryPuzzle], game =>
        {
            OpenPuzzle(game, "Story_Stage_10", GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.Host.RunSeconds(17);   // two throws, a landing, a pair of heaps, the travellers setting off
        }),
        new("credits", [GameScenes.Credits], game =>
        {
            game.Click(CreditsScene.OpenButtonName);
            game.Host.RunUntil("the credits screen", () => game.ActiveScene == GameScenes.Credits, 5);
            // Long enough for two whales to come and speak.
            game.Host.RunSeconds(13);
        }),
        new("rhinoceros flasks", [GameScenes.StoryPuzzle], game =>
        {
            OpenPuzzle(game, "Story_Stage_20", GameScenes.StoryPuzzle);
            Talk.ClickThrough(game.Host, Talk.BossBox);
            game.Host.RunSeconds(80);   // every flask lands, fails and becomes its obstacle; splashes fade
        }),
        new("meteor shower", [GameScenes.StoryPuzzle], game =>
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
