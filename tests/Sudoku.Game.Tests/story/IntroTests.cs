namespace Sudoku.Game.Tests;

/// <summary>The intro of a new player in the lobby: when it begins, how it is clicked through, how it fades, and
/// that it is remembered.</summary>
public sealed class IntroTests
{
    private static GameObject IntroCanvas => GameObject.Find(Dialogue_System.IntroCanvasName) ?? throw new InvalidOperationException("the intro canvas is not shown");

    private static Intro_Func Intro => IntroCanvas.GetComponent<Intro_Func>()!;

    private static GameObject IntroBox => Intro.intro_ScenarioBox!;

    private static string Portrait => FlowGame.Find(Dialogue_System.IntroCharacterName).GetComponent<Image>()!.sprite?.name ?? "";

    /// <summary>Runs until the intro conversation begins and returns the seconds since the lobby started.</summary>
    private static double WaitForIntro(FlowGame game)
    {
        int frames = game.Host.RunUntil("the intro begins", () => IntroBox.activeSelf, 400);
        return (frames + 1) * game.Host.FrameTime;   // the lobby's first frame ran before
    }

    [Fact]
    public void A_new_player_meets_Sui_three_seconds_in_clicks_through_and_watches_the_intro_fade_for_good()
    {
        using var folder = new TempDataFolder();
        using (var game = new FlowGame(folder.Path, seenIntro: false))
        {
            Assert.Throws<InvalidOperationException>(() => game.Host.Click(FlowGame.Find(LobbyMenus.StartButtonName)));
            Assert.InRange(WaitForIntro(game), 3.0, 3.0 + 2 * GameStart.ExactFrame);
            Assert.Equal(StoryDialogues.SuiName, Talk.NameTag(IntroBox).text);
            Assert.Equal(SpriteNames.PortraitSuiDefault, Portrait);

            // Sui's face changes with the first, third and fifth sentence.
            var faces = new List<string>();
            for (int i = 0; i < StoryDialogues.Intro.Length; i++)
            {
                Talk.Say(game.Host, IntroBox);
                Assert.Equal(StoryDialogues.Intro[i], Talk.Sentence(IntroBox).text);
                faces.Add(Portrait);
            }
            Assert.Equal(new[] { SpriteNames.PortraitSuiHappy, SpriteNames.PortraitSuiHappy, SpriteNames.PortraitSuiSad, SpriteNames.PortraitSuiSad,
                SpriteNames.PortraitSuiDefault, SpriteNames.PortraitSuiDefault, SpriteNames.PortraitSuiDefault }, faces);
            Assert.Equal(0, Dialogue_DAO.instance.GetDialogue_DataLoad(Intro_Func.ScenarioName));

            game.Host.Click(IntroBox);

            Assert.False(IntroBox.activeSelf);
            Assert.Equal(Intro_Func.SeenCheck, Dialogue_DAO.instance.GetDialogue_DataLoad(Intro_Func.ScenarioName));
            var canvas = IntroCanvas;
            int fade = game.Host.RunUntil("the intro canvas is hidden", () => !canvas.activeSelf, 100);
            Assert.InRange(fade * GameStart.ExactFrame, 1.0, 1.05);
            game.Host.Click(FlowGame.Find(LobbyMenus.StartButtonName));
            Assert.True(LobbyGame.Panel(LobbyMenus.SetGameName).activeSelf);
        }
        Assert.Equal("Intro, 1", RecordText.Decode(File.ReadAllBytes(folder.Path + DataSaveFile.DialogueFile)).Trim());

        using var again = new FlowGame(folder.Path, seenIntro: false);
        Assert.Null(GameObject.Find(Dialogue_System.IntroCanvasName));
        again.Host.RunSeconds(5);
        Assert.Null(GameObject.Find(Dialogue_System.IntroCanvasName));
        Assert.Null(Talk.Player.dialogue_Interection);
        again.Host.Click(FlowGame.Find(LobbyMenus.StartButtonName));
    }

    [Fact]
    public void While_the_intro_covers_the_lobby_escape_leaves_the_lobby_alone_and_the_bottom_banner_waits_for_the_fade()
    {
        using var game = new FlowGame(seenIntro: false);
        var exit = LobbyGame.Panel(LobbyMenus.ExitName);
        var canvas = IntroCanvas;

        // The banner loads behind Sui's picture long before the conversation begins, and stays hidden.
        game.Host.RunUntil("the bottom banner loads", () => PromoFixture.BannerCard != null, 100);
        var banner = PromoFixture.BannerCard!;
        Assert.False(banner.activeSelf);
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(exit.activeSelf);

        WaitForIntro(game);
        Talk.Say(game.Host, IntroBox);
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(exit.activeSelf);
        Assert.True(IntroBox.activeSelf);
        Talk.ClickThrough(game.Host, IntroBox);

        // The fade: the picture still covers the lobby until its last frame; the banner comes with the lobby.
        game.Host.PressKey(KeyCode.Escape);
        Assert.False(exit.activeSelf);
        Assert.True(canvas.activeSelf);
        game.Host.RunUntil("the intro canvas is hidden", () =>
        {
            Assert.Equal(!canvas.activeSelf, banner.activeSelf);
            return !canvas.activeSelf;
        }, 100);
        Assert.True(banner.activeSelf);

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(exit.activeSelf);
        Assert.True(banner.activeSelf);
    }

    [Fact]
    public void A_returning_player_never_meets_the_intro_even_when_the_conversations_start_before_the_intro_does()
    {
        using var folder = new TempDataFolder();
        IntroProgress.MarkSeen(folder.Path);
        using var game = new FlowGame(folder.Path, seenIntro: false);
        // The player found the intro controller when it started, in the first frame, before the canvas was hidden.
        var intro = Talk.Player.playintro!;
        var box = intro.intro_ScenarioBox!;
        // The conversations' object starts first, before the intro controller has read the progress file; still it
        // does not even plan the intro.
        var infos = GameObject.FindWithTag(Dialogue_Infos.Tag)!.GetComponent<Dialogue_Infos>()!;
        Assert.True(infos.transform.GetSiblingIndex() < intro.transform.GetSiblingIndex());
        Assert.False(infos.IsInvoking());
        Assert.False(intro.gameObject.activeSelf);

        for (int frame = 0; frame < 5 * 64; frame++)
        {
            game.Host.RunFrames(1);
            Assert.False(box.activeSelf || intro.gameObject.activeSelf, $"the intro shows at frame {frame}");
        }
        Assert.Null(Talk.Player.dialogue_Interection);
        Assert.True(game.Store.IntroCheck);
        // Nothing of the intro held the bottom banner back, not even in the first frame.
        Assert.True(PromoFixture.BannerCard is { activeSelf: true });
        Assert.Equal(0, game.Host.LogCount("Ads: banner Hide unit='" + HouseAds.TestBannerUnit + "'"));
    }

    [Fact]
    public void A_new_player_who_opens_a_stage_before_the_intro_meets_it_back_in_the_lobby_and_it_still_fades()
    {
        using var game = new FlowGame(seenIntro: false);
        var player = Talk.Player;
        game.Host.RunSeconds(1);
        game.OpenStage("Easy_Stage_1");
        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.HomeName));
        game.Host.RunFrames(2);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        // The rebuilt lobby's copy of the player has gone; the first one plays on.
        Assert.Same(player, Dialogue_System.instance);
        Assert.Single(GameObject.FindObjectsOfType<Dialogue_System>());

        WaitForIntro(game);
        Assert.Equal(StoryDialogues.Intro.Length + 1, Talk.ClickThrough(game.Host, IntroBox));

        var canvas = IntroCanvas;
        game.Host.RunUntil("the intro canvas is hidden", () => !canvas.activeSelf, 100);
        // The lobby came back on the map of the stage just left, and the player can use it again.
        game.Host.Click(LobbyGame.Child(LobbyGame.Panel(StageMaps.EasyName), StageMaps.BackButtonName));
        Assert.True(LobbyGame.Panel(LobbyMenus.SetGameName).activeSelf);
    }
}
