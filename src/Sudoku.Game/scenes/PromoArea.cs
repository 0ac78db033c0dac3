namespace Sudoku.Game;

/// <summary>
/// The lobby's promotion area, on the main menu between the tagline and the mascot: two tabs (news and ads) over
/// their pages. The news page is the banner strip; the ads page has the buttons that show a full-screen ad and a
/// rewarded ad, the switch of the bottom banner and the line that tells how the last ad went. The ads themselves
/// belong to <see cref="Ads_Banner"/> on its own object, so the bottom banner is there even when the lobby opens
/// straight onto a map.
/// </summary>
internal static class PromoArea
{
    public const string AdsObjectName = "Ads";
    public const string AreaName = "Promo";
    public const string TabsName = "Promo_Tabs";
    public const string TabPrefix = "Tab_";
    public const string NewsPageName = "Promo_News";
    public const string AdsPageName = "Promo_Ads";
    public const string FrontAdButtonName = "Front_Ad_Button";
    public const string RewardAdButtonName = "Reward_Ad_Button";
    public const string BannerToggleName = "Banner_Toggle";
    public const string AdsLogName = "Ads_Log";

    public const string NewsTabLabel = "새 소식";
    public const string AdsTabLabel = "광고";
    public const string FrontAdLabel = "전면 광고";
    public const string RewardAdLabel = "보상형 광고";
    public const string BannerToggleLabel = "배너 광고";
    public const string AdsHint = "광고를 보면 별빛 스도쿠에 힘이 돼요";

    /// <summary>The Korean encyclopedia's page on the rules of Sudoku, opened by the rules banner.</summary>
    public const string RulesLink = "https://ko.wikipedia.org/wiki/%EC%8A%A4%EB%8F%84%EC%BF%A0";

    /// <summary>The area on the lobby canvas: from just under the tagline down to the mascot's antennae.</summary>
    public static readonly Vector2 AreaPosition = new(0, 36), AreaSize = new(300, 148);
    public static readonly Vector2 StripSize = new(300, 96);

    private const float TabHeight = 24, TabWidth = 84;
    private static readonly float[] TabX = { -44, 44 };

    private static readonly Color TabIdle = new(0.1f, 0.08f, 0.3f, 0.55f);
    private static readonly Color TabSelected = HouseAdViews.Violet;
    private static readonly Color Butter = new(1f, 0.9f, 0.55f, 1f);

    /// <summary>The strip's banners: a story banner and a stars banner that only show, and one that opens the rules.</summary>
    public static IEnumerable<Banner> LobbyBanners() => new[]
    {
        new Banner { Name = "스토리: 별길 여행", Url = "", Sprite = GameArt.Sprite(SpriteNames.BannerStory) },
        new Banner { Name = "스도쿠 규칙 알아보기", Url = RulesLink, Sprite = GameArt.Sprite(SpriteNames.BannerRules) },
        new Banner { Name = "별 3개 모으기", Url = "", Sprite = GameArt.Sprite(SpriteNames.BannerStars) },
    };

    /// <summary>The ads' own object under the canvas root: the bottom banner loads when it starts. The lobby uses the
    /// network's test units, which are the house ads a player is meant to see.</summary>
    public static Ads_Banner BuildAds(Transform root)
    {
        var go = GameObject.CreateUI(AdsObjectName, root);
        var ads = go.AddComponent<Ads_Banner>();
        ads.isTestMode = true;
        return ads;
    }

    /// <summary>Where the database's status line sits in the lobby: its upper right corner this far from the canvas's.</summary>
    public static readonly Vector2 StatusInset = new(-6f, -4f);

    /// <summary>Moves the database's status line from the lower left corner, where the bottom banner lies, to the
    /// upper right corner, which no panel of the lobby uses (the lobby picture keeps its stars out of it).</summary>
    public static void KeepClearOfBanner(GameObject status)
    {
        var rect = (RectTransform)status.transform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
        rect.anchoredPosition = StatusInset;
        var text = status.GetComponent<Text>();
        if (text != null) text.alignment = TextAnchor.UpperRight;
    }

    /// <summary>The promotion area under <paramref name="menu"/>, its ads page bound to <paramref name="ads"/>.</summary>
    public static GameObject Build(Transform menu, Ads_Banner ads)
    {
        var area = SceneUi.Rect(AreaName, menu, AreaPosition, AreaSize);
        float pagesTop = AreaSize.Y / 2 - TabHeight;
        var pagesCentre = new Vector2(0, (pagesTop - AreaSize.Y / 2) / 2);
        var pagesSize = new Vector2(AreaSize.X, pagesTop + AreaSize.Y / 2);
        float tabY = AreaSize.Y / 2 - TabHeight / 2 - pagesCentre.Y;

        var news = SceneUi.Rect(NewsPageName, area.transform, pagesCentre, pagesSize);
        TabFaces(news.transform, tabY, 0);
        PromoStrip.Build(news.transform, new Vector2(0, pagesSize.Y / 2 - StripSize.Y / 2 - 2), StripSize, LobbyBanners(), random: true);

        var adsPage = SceneUi.Rect(AdsPageName, area.transform, pagesCentre, pagesSize);
        TabFaces(adsPage.transform, tabY, 1);
        BuildAdsPage(adsPage.transform, new Vector2(0, pagesSize.Y / 2 - StripSize.Y / 2 - 2), ads);
        adsPage.SetActive(false);

        // The tabs come last so their labels draw over the pills that each page paints under them.
        var tabs = SceneUi.Rect(TabsName, area.transform, new Vector2(0, AreaSize.Y / 2 - TabHeight / 2), new Vector2(AreaSize.X, TabHeight));
        var shop = area.AddComponent<ShopTabs>();
        shop.contentPanels = new List<GameObject> { news, adsPage };
        string[] labels = { NewsTabLabel, AdsTabLabel };
        for (int i = 0; i < labels.Length; i++)
        {
            var tab = SceneUi.Rect(TabPrefix + i, tabs.transform, new Vector2(TabX[i], 0), new Vector2(TabWidth, TabHeight));
            var button = SceneUi.AddPressArea(tab);
            button.onClick.AddPersistentListener(shop, nameof(ShopTabs.ClickTab), i);
            shop.tabButtons.Add(tab.AddComponent<Tab_Button>());
            var label = SceneUi.Fill("Label", tab.transform);
            SceneUi.AddText(label, labels[i], 13, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        return area;
    }

    /// <summary>The pills under the two tabs as a page shows them: its own tab bright, the other dim.</summary>
    private static void TabFaces(Transform page, float y, int selected)
    {
        for (int i = 0; i < TabX.Length; i++)
        {
            var face = SceneUi.Rect(i == selected ? "Tab_Selected" : "Tab_Idle", page, new Vector2(TabX[i], y), new Vector2(TabWidth, TabHeight));
            SceneUi.AddImage(face, GameArt.Sprite(SpriteNames.PromoTab), i == selected ? TabSelected : TabIdle);
        }
    }

    private static void BuildAdsPage(Transform page, Vector2 centre, Ads_Banner ads)
    {
        var frame = SceneUi.Rect("Frame", page, centre, StripSize);
        SceneUi.AddImage(frame, GameArt.Sprite(SpriteNames.PromoPanel), Color.white);

        var front = AdButton(frame.transform, FrontAdButtonName, -98, SpriteNames.ButtonPink, FrontAdLabel);
        front.onClick.AddPersistentListener(ads, nameof(Ads_Banner.ShowFrontAd));
        var reward = AdButton(frame.transform, RewardAdButtonName, 0, SpriteNames.ButtonYellow, RewardAdLabel);
        reward.onClick.AddPersistentListener(ads, nameof(Ads_Banner.ShowRewardAd));

        var toggleObject = SceneUi.Rect(BannerToggleName, frame.transform, new Vector2(98, 20), new Vector2(92, 34));
        var face = SceneUi.AddImage(toggleObject, GameArt.Sprite(SpriteNames.ButtonMint), Color.white, raycast: true);
        var box = SceneUi.Rect("Box", toggleObject.transform, new Vector2(-32, 0), new Vector2(14, 14));
        SceneUi.AddImage(box, GameArt.Sprite(SpriteNames.CheckBox), Color.white);
        var tick = SceneUi.Fill("Tick", box.transform);
        var tickImage = SceneUi.AddImage(tick, GameArt.Sprite(SpriteNames.CheckMark), Color.white);
        var label = SceneUi.Rect("Label", toggleObject.transform, new Vector2(9, 0), new Vector2(64, 20));
        SceneUi.AddText(label, BannerToggleLabel, 13, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var toggle = toggleObject.AddComponent<Toggle>();
        toggle.targetGraphic = face;
        toggle.graphic = tickImage;
        toggle.SetIsOnWithoutNotify(true);
        toggle.onValueChanged.AddPersistentListener(ads, nameof(Ads_Banner.ToggleBannerAd));

        var hint = SceneUi.Rect("Hint", frame.transform, new Vector2(0, -12), new Vector2(280, 18));
        SceneUi.AddText(hint, AdsHint, 12, LobbyArt.Lavender);
        var log = SceneUi.Rect(AdsLogName, frame.transform, new Vector2(0, -34), new Vector2(280, 20));
        ads.LogText = SceneUi.AddText(log, "", 14, Butter, TextAnchor.MiddleCenter, FontStyle.Bold);
    }

    private static Button AdButton(Transform frame, string name, float x, string sprite, string label)
        => LobbyMenus.WideButton(name, frame, new Vector2(x, 20), new Vector2(92, 34), sprite, label, 13);
}
