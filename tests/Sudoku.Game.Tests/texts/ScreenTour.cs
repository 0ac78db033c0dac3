namespace Sudoku.Game.Tests;

/// <summary>
/// The game's scenes as a player goes through them, on the headless host with the real art: each stop brings one
/// scene up and walks to its screens and windows, taking in at every one the texts the window draws there (what is
/// hidden, see-through or empty is not on screen and not taken). A new scene joins the tour with one row in
/// <see cref="Stops"/>; a new window of a scene with one more <see cref="Look"/> in its walk.
/// </summary>
internal sealed class ScreenTour : GameFixture
{
    /// <summary>One stop: its name in the test list, and the walk through its screens.</summary>
    public sealed record Stop(string Name, Action<ScreenTour> Walk);

    public static readonly IReadOnlyList<Stop> Stops =
    [
        new("로비: 메뉴, 사운드, 게임 설정, 기록, 종료, 백업", tour => tour.WalkLobbyMenus()),
        new("로비: 네 지도", tour => tour.WalkMaps()),
        new("로비: 새 소식과 광고", tour => tour.WalkPromotions()),
        new("퍼즐: 진행, 일시 정지, 게임 오버", tour => tour.WalkLostPuzzle("Easy_Stage_3")),
        new("퍼즐: 클리어와 마지막 단계", tour => tour.WalkClearedPuzzles("Normal_Stage_12", "Hard_Stage_100")),
        new("퍼즐: 오류", tour => tour.WalkPuzzleError("Easy_Stage_1")),
        new("로비: 이어하기와 이어 푸는 퍼즐", tour => tour.WalkKeptPuzzle("Normal_Stage_8")),
        new("스토리 퍼즐: 보스 단계", tour => tour.WalkClearedPuzzles("Story_Stage_10", "Story_Stage_60")),
        new("로비: 처음 만나는 이야기", tour => tour.WalkIntro()),
        new("스토리 퍼즐: 보스 대화와 시작 알림", tour => tour.WalkBossConversations("Story_Stage_10", "Story_Stage_20", "Story_Stage_30")),
        new("다른 창에서 열린 게임", tour => tour.WalkAlreadyRunning()),
        new("만든 사람들", tour => tour.WalkCredits()),
        new("스토리 퍼즐: 마지막 보스 대화와 공격", tour => tour.WalkLastBosses("Story_Stage_40", "Story_Stage_50", "Story_Stage_60")),
        new("스토리 퍼즐: 엔딩", tour => tour.WalkEnding()),
        new("로비: 여행을 마친 스토리 지도", tour => tour.WalkFinishedStoryMap()),
    ];

    public ScreenTour() : base(new GameStart { FrameTime = GameStart.ExactFrame }) => Host.RunFrames(2);

    /// <summary>Every text taken in: where it was seen and what it says.</summary>
    public List<(string Where, string Text)> Seen { get; } = new();

    /// <summary>Takes in the texts the window draws now, as seen at <paramref name="where"/>. The names of
    /// <paramref name="works"/> (libraries, tools, licences, written as their makers write them) are taken out first:
    /// they are the only Latin letters a screen may show.</summary>
    public void Look(string where, IEnumerable<string>? works = null)
    {
        var names = (works ?? []).OrderByDescending(n => n.Length).ToArray();
        foreach (var item in DrawList.Build().items)
        {
            if (item.kind != DrawItemKind.Text || string.IsNullOrWhiteSpace(item.text)) continue;
            string text = names.Aggregate(item.text, (t, n) => t.Replace(n, "", StringComparison.Ordinal));
            if (!string.IsNullOrWhiteSpace(text)) Seen.Add((where, text));
        }
    }

    /// <summary>Clicks the shown object named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        Host.Click(GameObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown"));
        Settle();
    }

    /// <summary>Lets the background work (bundle loads) finish, then runs a few frames.</summary>
    public void Settle(int frames = 4)
    {
        Host.WaitForBackground();
        Host.RunFrames(frames);
    }

    private void WalkAlreadyRunning()
    {
        AlreadyRunningScene.Register();
        Host.LoadScene(AlreadyRunningScene.Name);
        Settle();
        Look("이미 열려 있어요");
    }

    private void WalkLobbyMenus()
    {
        Look("메뉴");
        Click(LobbyMenus.BackupButtonName);
        Look("설정 백업 알림");
        Click(LobbyMenus.SoundButtonName);
        Look("사운드 설정");
        Click(SoundSettingsPanel.CloseButtonName);
        Click(GameOptionsPanel.OpenButtonName);
        Look("게임 설정");
        Click(GameOptionsPanel.CloseButtonName);
        Click(StatisticsPanel.OpenButtonName);
        Look("기록, 아직 없음");
        Click(StatisticsPanel.CloseButtonName);
        Records.game_LoadData[60, 3] = "2";
        Records.game_LoadData[60, 6] = "1";
        Records.game_LoadData[60, 7] = "3725.5";
        Click(StatisticsPanel.OpenButtonName);
        Look("기록");
        Click(StatisticsPanel.CloseButtonName);
        Click(LobbyMenus.ExitButtonName);
        Look("게임 종료");
        Click(LobbyMenus.ExitCancelName);
        Click(LobbyMenus.StartButtonName);
        Look("지도 고르기");
    }

    private void WalkMaps()
    {
        Click(LobbyMenus.StartButtonName);
        foreach (var (choice, label, _, panel, _) in LobbyMenus.MapChoices)
        {
            Click(choice);
            Settle(8);
            Look(label + " 지도");
            var content = GameObject.Find(panel)!.GetComponentsInChildren<ScrollRect>()[0].content!;
            // The far end of the map, where the last stages are.
            content.anchoredPosition = new Vector2(content.anchoredPosition.X, ((RectTransform)content.parent!).rect.height);
            Host.RunFrames(2);
            Look(label + " 지도 끝");
            Host.Click(GameObject.Find(panel)!.transform.Find(StageMaps.BackButtonName)!.gameObject);
            Settle();
        }
    }

    /// <summary>The strip's pages, the bottom banner, the ads page, and every house ad once: four full-screen ads in
    /// turn, then a rewarded ad counting down and rewarding.</summary>
    private void WalkPromotions()
    {
        var snap = GameObject.FindObjectOfType<PageSnapView>()!;
        Host.RunSeconds(HouseAds.LoadSeconds);
        for (int page = 0; page < snap.PageCount; page++)
        {
            snap.GoToPage(page, immediately: true);
            Host.RunFrames(1);
            Look($"새 소식 {page + 1}쪽과 아래 광고");
        }
        Click(PromoArea.TabPrefix + 1);
        Look("광고 탭");
        Click(PromoArea.FrontAdButtonName);
        for (int shown = 1; shown <= 3; shown++)
        {
            Host.RunSeconds(HouseAds.LoadSeconds);
            Click(PromoArea.FrontAdButtonName);
            Look($"전면 광고 {shown}");
            Host.RunSeconds(HouseAds.CloseAfterSeconds);
            Look($"전면 광고 {shown}, 닫을 수 있을 때");
            Click(HouseAdViews.CloseButtonName);
        }
        Look("전면 광고를 닫은 뒤");
        Click(PromoArea.RewardAdButtonName);
        Host.RunSeconds(HouseAds.LoadSeconds);
        Click(PromoArea.RewardAdButtonName);
        Look("보상형 광고");
        Host.RunSeconds(HouseAds.RewardSeconds);
        Look("보상형 광고, 끝까지 본 뒤");
        Click(HouseAdViews.CloseButtonName);
        Look("보상형 광고를 닫은 뒤");
    }

    /// <summary>Opens <paramref name="stageName"/> as its button does, on the test pattern, and runs until the board
    /// and its counters show.</summary>
    private void OpenStage(string stageName)
    {
        FeedPattern();
        Assert.True(GameBoot.OpenStage(stageName));
        Host.RunFrames(1);
        RunUntilFilled(30);
        Settle();
    }

    private static ClearGame Flow => GameObject.FindObjectOfType<ClearGame>() ?? throw new InvalidOperationException("no clear flow");

    private void WalkLostPuzzle(string stageName)
    {
        OpenStage(stageName);
        Look(stageName);
        Host.PressKey(KeyCode.Escape);
        Look(stageName + " 일시 정지");
        Host.PressKey(KeyCode.Escape);
        Store.SetNoAnswerPusingCount(Store.GetMissCount(), false);
        Host.RunUntil("the game-over window", () => Flow.Gameover_Window!.activeSelf, 10);
        Look(stageName + " 게임 오버");
    }

    private void WalkClearedPuzzles(params string[] stageNames)
    {
        foreach (var stageName in stageNames)
        {
            OpenStage(stageName);
            Look(stageName);
            ClearToResult();
            Look(stageName + " 결과");
            Host.LoadScene(GameScenes.MainMenu);
            Host.RunFrames(2);
        }
    }

    /// <summary>The intro as a new player meets it, every sentence read to its end.</summary>
    private void WalkIntro()
    {
        IntroProgress.Forget(this);
        var box = Find(Dialogue_System.IntroCanvasName).GetComponent<Intro_Func>()!.intro_ScenarioBox!;
        Host.RunUntil("the intro begins", () => box.activeSelf, 400);
        Look("처음 이야기 시작");
        WalkConversation(box, "처음 이야기");
    }

    /// <summary>Each boss's conversation read to its end, then the ordinary stage after it with its start alarm.</summary>
    private void WalkBossConversations(params string[] stageNames)
    {
        foreach (var stageName in stageNames)
        {
            OpenStage(stageName);
            Look(stageName + " 대화 시작");
            WalkConversation(Talk.BossBox, stageName + " 대화");
            Look(stageName + " 대화 뒤");
            OpenStage(stageName.Replace("0", "1", StringComparison.Ordinal));
            Look(stageName + " 다음 단계 시작 알림");
        }
    }

    /// <summary>Each of the last bosses: its conversation read to its end, then its attacks under way.</summary>
    private void WalkLastBosses(params string[] stageNames)
    {
        foreach (var stageName in stageNames)
        {
            OpenStage(stageName);
            Look(stageName + " 대화 시작");
            WalkConversation(Talk.BossBox, stageName + " 대화");
            Host.RunSeconds(17);
            Look(stageName + " 공격");
        }
    }

    /// <summary>Solves the open puzzle through the store, as the board test does after the last right digit, and
    /// runs until the result window shows.</summary>
    private void ClearToResult()
    {
        var solution = Store.GetCompletBoard()!;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++) Store.SetAnswerBoard(r, c, solution[r, c]);
        Store.Set_AllClear(true);
        Host.RunUntil("the result window", () => Flow.Result_Window!.activeSelf, 200);
        Host.RunFrames(2);
    }

    /// <summary>The first clear of the last stage: its result window, then the ending read to its end.</summary>
    private void WalkEnding()
    {
        OpenStage(Ending_Check.LastStage);
        WalkConversation(Talk.BossBox, "마지막 보스 대화");
        ClearToResult();
        Look("마지막 단계 첫 클리어 결과");
        Click(EndingCanvas.ButtonName);
        var box = Find(Dialogue_System.EndingBoxName);
        Look("엔딩 시작");
        WalkConversation(box, "엔딩");
    }

    /// <summary>The story map of a player who has cleared every stage (the fog long lifted), at its top.</summary>
    private void WalkFinishedStoryMap()
    {
        for (int row = 0; row < Sudoku_Data.StoryStageCount; row++)
        {
            Records.game_LoadData[row, 3] = "3";
            Records.game_LoadData[row, 6] = "1";
        }
        Click(LobbyMenus.StartButtonName);
        Click(LobbyMenus.MapChoices.Single(c => c.map == StageMaps.StoryName).name);
        Settle(8);
        var content = GameObject.Find(StageMaps.StoryName)!.GetComponentsInChildren<ScrollRect>()[0].content!;
        content.anchoredPosition = new Vector2(0, 400);
        Host.RunSeconds(7);
        content.anchoredPosition = new Vector2(0, ((RectTransform)content.parent!).rect.height);
        Host.RunFrames(2);
        Look("여행을 마친 스토리 지도 끝");
    }

    private void WalkConversation(GameObject box, string where)
    {
        for (int i = 1; box.activeInHierarchy; i++)
        {
            Talk.Say(Host, box);
            Look($"{where} {i}");
        }
    }

    /// <summary>The credits from the top to the end, a page at a time, then a whale with its speech bubble.</summary>
    private void WalkCredits()
    {
        Click(CreditsScene.OpenButtonName);
        var works = CreditsPage.WorkNames().ToArray();
        var content = (RectTransform)Find(CreditsScene.ContentName).transform;
        float end = content.rect.height - CreditsScene.CanvasSize.Y;
        for (float y = 0; ; y = MathF.Min(end, y + CreditsScene.CanvasSize.Y * 0.8f))
        {
            content.anchoredPosition = new Vector2(0, y);
            Host.RunFrames(1);
            Look($"만든 사람들 {y:0}", works);
            if (y >= end) break;
        }
        // Two whales out, each turned with its bubble up; the page brought to the first.
        Host.RunSeconds(14);
        var whale = GameObject.FindObjectOfType<Credit>()!.whalePooling[0];
        content.anchoredPosition -= new Vector2(0, whale.transform.position.Y);
        Host.RunFrames(1);
        Look("만든 사람들, 고래의 말", works);
        Assert.Contains(Seen, s => s.Where == "만든 사람들, 고래의 말" && (s.Text == CreditsCast.GreetingLeft || s.Text == CreditsCast.GreetingRight));
    }

    /// <summary>A puzzle left with the home button, the lobby's continue button naming it, and the puzzle back.</summary>
    private void WalkKeptPuzzle(string stageName)
    {
        OpenStage(stageName);
        Click(PuzzleFlowObjects.HomeName);
        Host.PressKey(KeyCode.Escape);
        Host.PressKey(KeyCode.Escape);
        Settle();
        Look("이어하기 단추가 있는 메뉴");
        Click(LobbyContinue.ButtonName);
        Settle(8);
        Look(stageName + " 이어 풀기");
    }

    private void WalkPuzzleError(string stageName)
    {
        OpenStage(stageName);
        Store.Set_ErrorCode(true);
        Host.RunFrames(2);
        Look(stageName + " 오류");
    }
}
