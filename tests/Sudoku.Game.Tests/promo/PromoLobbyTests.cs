namespace Sudoku.Game.Tests;

/// <summary>The promotion area and the bottom banner in the real lobby: a player's swipe, and room for everything.</summary>
public sealed class PromoLobbyTests
{
    private static GameObject Strip => LobbyGame.Child(LobbyGame.Canvas.gameObject, PromoStrip.StripName);

    [Theory]
    [InlineData(0.3f, 3, true, 1)]      // a flick turns the page, however short
    [InlineData(0.3f, 40, false, 0)]    // a slow short drag falls back to its page
    [InlineData(0.7f, 40, false, 1)]    // a slow long drag rests on the nearest page: the next
    public void A_swipe_on_the_lobby_strip_lands_on_a_whole_page_with_its_dot_lit(float pageFraction, int frames, bool flick, int turned)
    {
        using var game = new LobbyGame();
        var snap = Strip.GetComponent<PageSnapView>()!;
        game.Host.RunUntil("the strip is set up", () => snap.PageCount == 3 && !snap.IsGliding, 10);
        int start = snap.CurrentPage;
        // Towards the side that has a page: to the next one unless the random start was the last.
        int direction = start < snap.PageCount - 1 ? 1 : -1;
        var from = game.Host.ScreenPointOf(Strip);
        float pixels = pageFraction * PromoArea.StripSize.X * LobbyGame.Canvas.gameObject.GetComponent<Canvas>()!.scaleFactor;

        var travel = new Vector2(-direction * pixels, 0);
        if (flick) game.Host.Flick(from, from + travel, frames);
        else game.Host.Swipe(Strip, travel, frames);
        game.Host.RunUntil("the glide to a page", () => !snap.IsGliding, 60);

        int expected = start + direction * turned;
        Assert.Equal(expected, snap.CurrentPage);
        Assert.Equal(PromoFixture.PageX(expected), ((RectTransform)LobbyGame.Child(Strip, PromoStrip.GridName).transform).anchoredPosition.X);
        var dots = LobbyGame.Children(LobbyGame.Child(LobbyGame.Canvas.gameObject, PromoStrip.PaginationName).transform)
            .Select(t => t.gameObject.GetComponent<Toggle>()!.isOn).ToArray();
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == expected), dots);
        Assert.Empty(Application.openedUrls);   // a swipe over a banner is no tap on it
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    public void No_button_or_label_of_the_lobby_lies_under_the_bottom_banner_or_the_promotion_area(int width, int height)
    {
        using var game = new LobbyGame();
        game.Host.ScreenSize = (width, height);
        game.Host.RunUntil("the bottom banner", () => PromoFixture.BannerCard != null, 100);
        var banner = RectTransformUtility.ScreenBounds((RectTransform)PromoFixture.BannerCard!.transform);

        CheckClear(banner, "the main menu");
        game.Click(PromoArea.TabPrefix + 1);
        CheckClear(banner, "the ads page");
        game.Click(PromoArea.TabPrefix + 0);
        game.Click(LobbyMenus.SoundButtonName);
        CheckClear(banner, "the sound settings");
        game.Host.PressKey(KeyCode.Escape);
        game.Click(GameOptionsPanel.OpenButtonName);
        CheckClear(banner, "the game options");
        game.Host.PressKey(KeyCode.Escape);
        game.Click(StatisticsPanel.OpenButtonName);
        CheckClear(banner, "the records, empty");
        game.Host.PressKey(KeyCode.Escape);
        game.Records.game_LoadData[0, 6] = "1";
        game.Click(StatisticsPanel.OpenButtonName);
        CheckClear(banner, "the records");
        game.Host.PressKey(KeyCode.Escape);
        game.Click(LobbyMenus.ExitButtonName);
        CheckClear(banner, "the exit confirmation");
        game.Click(LobbyMenus.ExitCancelName);
        game.Click(LobbyMenus.StartButtonName);
        CheckClear(banner, "the map choice");
        game.Click(LobbyMenus.SetGameBackName);
        foreach (var map in new[] { StageMaps.StoryName, StageMaps.EasyName, StageMaps.NormalName, StageMaps.HardName })
        {
            game.OpenMap(map);
            CheckClear(banner, map);
            game.Host.PressKey(KeyCode.Escape);
            game.Host.PressKey(KeyCode.Escape);
        }
    }

    /// <summary>Every button, switch and label shown (inside its scroll view's window, for a map's stages) keeps
    /// clear of the banner, which is drawn above everything, and of the promotion area when drawn below it (a window
    /// opened over the area may cover it).</summary>
    internal static void CheckClear(Rect banner, string where)
    {
        var canvas = LobbyGame.Canvas.gameObject;
        var area = LobbyGame.Child(canvas, PromoArea.AreaName);
        var areaBounds = Bounds(area);
        int checkedCount = 0;
        bool belowArea = true;
        foreach (var t in canvas.GetComponentsInChildren<Transform>())
        {
            // Children come in drawing order: everything before the area is drawn under it.
            if (t == area.transform) belowArea = false;
            var go = t.gameObject;
            bool isControl = go.GetComponent<Selectable>() is { enabled: true };
            bool isLabel = go.GetComponent<Text>() is { enabled: true } text && text.text.Length > 0;
            if (!isControl && !isLabel) continue;
            var bounds = Bounds(go);
            var view = go.GetComponentInParent<RectMask2D>();
            if (view != null && !bounds.Overlaps(Bounds(view.gameObject))) continue;   // scrolled out of sight
            checkedCount++;
            Assert.False(bounds.Overlaps(banner), $"{where}: '{go.name}' {bounds} lies under the bottom banner {banner}");
            if (area.activeInHierarchy && belowArea)
                Assert.False(bounds.Overlaps(areaBounds), $"{where}: '{go.name}' {bounds} lies under the promotion area {areaBounds}");
        }
        Assert.True(checkedCount >= 3, $"{where}: only {checkedCount} controls and labels shown");
    }

    private static Rect Bounds(GameObject go) => RectTransformUtility.ScreenBounds((RectTransform)go.transform);
}
