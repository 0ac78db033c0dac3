/*
 * Drives the banner, the full-screen ad and the rewarded ad, partly through the lobby's buttons
 * and partly by calling the ad service directly. Loading takes simulated time, so the tests run
 * the host for LoadSeconds between asking for an ad and expecting it. A full-screen ad needs two
 * presses: the first only loads, the second shows what was loaded. Results are read from the
 * banner card, the open modal, the lobby's text line and the host's log, whose "Ads: " lines are
 * counted to catch repeated calls.
 */
namespace Sudoku.Game.Tests;

/// <summary>The lobby's ads on the game's own network: the bottom banner, the full-screen ad and the rewarded ad.</summary>
public sealed class AdsTests
{
    /// <summary>
    /// Converts the load time into the number of frames the banner test expects.
    /// </summary>
    private const int FramesPerSecond = 64;

    private static Text LobbyAdsLine => LobbyGame.Child(LobbyGame.Canvas.gameObject, PromoArea.AdsLogName).GetComponent<Text>()!;

    private static GameObject CloseButton(HouseAdModal modal) => LobbyGame.Child(modal.gameObject, HouseAdViews.CloseButtonName);

    /// <summary>
    /// Matches part of a line and respects case, so "Initialize" and "initialised" are counted
    /// apart, while a short part such as "CreateInterstitial" counts that call for whichever unit
    /// it names.
    /// </summary>
    private static int Lines(LobbyGame game, string part) => game.Host.Log.Count(l => l.StartsWith("Ads: ", StringComparison.Ordinal) && l.Contains(part, StringComparison.Ordinal));

    private static void OpenAdsTab(LobbyGame game) => game.Click(PromoArea.TabPrefix + 1);

    [Fact]
    public void The_lobby_s_bottom_banner_appears_once_loaded_as_a_320_by_50_ad_card_and_its_switch_hides_and_shows_it()
    {
        using var game = new LobbyGame();
        Assert.Null(PromoFixture.BannerCard);
        int frames = game.Host.RunUntil("the banner loads", () => PromoFixture.BannerCard != null, 2 * FramesPerSecond);
        // Bounds the wait on both sides: a banner that appears at once fails just like one that
        // comes late, with a few frames of slack for start-up.
        Assert.InRange(frames, HouseAds.LoadSeconds * FramesPerSecond - 2, HouseAds.LoadSeconds * FramesPerSecond + 1);
        var card = PromoFixture.BannerCard!;
        Assert.True(card.activeInHierarchy);

        // 320 × 50 canvas units at the bottom edge, centred: 480 × 75 pixels in the 540 × 960 window.
        var bounds = RectTransformUtility.ScreenBounds((RectTransform)card.transform);
        // The canvas is scaled by 1.5, so 320 × 50 becomes 480 × 75, and centring leaves (540 -
        // 480) / 2 = 30 pixels on the left.
        Assert.Equal((30f, 0f, 480f, 75f), (bounds.x, bounds.y, bounds.width, bounds.height));
        Assert.Contains(card.GetComponentsInChildren<Text>(), t => t.text == HouseAdViews.AdLabel);
        Assert.Contains(card.GetComponentsInChildren<Text>(), t => HouseAdContent.All.Any(ad => ad.Title == t.text));
        Assert.Equal(1, Lines(game, $"CreateBanner unit='{HouseAds.TestBannerUnit}' size=320x50 position=Bottom"));
        Assert.Equal(1, Lines(game, $"banner loaded unit='{HouseAds.TestBannerUnit}'"));
        Assert.Equal(1, Lines(game, "Initialize"));
        Assert.Equal(1, Lines(game, "initialised"));

        OpenAdsTab(game);
        game.Click(PromoArea.BannerToggleName);
        // The switch only deactivates the card and keeps the object, which is why the same
        // reference can be checked again after the second click.
        Assert.False(card.activeSelf);
        game.Click(PromoArea.BannerToggleName);
        Assert.True(card.activeSelf);
        Assert.Equal(1, Lines(game, "banner Hide"));
        Assert.Equal(1, Lines(game, "banner Show"));
    }

    [Fact]
    public void The_full_screen_ad_comes_on_the_second_press_holds_the_lobby_for_a_second_and_reports_its_closing()
    {
        using var game = new LobbyGame();
        OpenAdsTab(game);
        game.Click(PromoArea.FrontAdButtonName);          // none loaded yet: this press only loads one
        game.Host.RunSeconds(HouseAds.LoadSeconds);
        // A finished load must not open the ad by itself; only the next press does.
        Assert.Null(PromoFixture.Modal);
        Assert.Equal(0, Lines(game, "interstitial Show"));
        Assert.Equal(1, Lines(game, $"CreateInterstitial unit='{HouseAds.TestInterstitialUnit}'"));

        game.Click(PromoArea.FrontAdButtonName);
        var modal = PromoFixture.Modal;
        Assert.NotNull(modal);
        Assert.False(modal.rewarded);
        Assert.Equal(2, Lines(game, "CreateInterstitial"));    // and the next one is on its way
        // The lobby click throws when something lies over its target, which proves that the ad
        // blocks the buttons beneath it.
        var covered = Assert.Throws<InvalidOperationException>(() => game.Click(LobbyMenus.StartButtonName));
        Assert.Contains("covered", covered.Message);

        // Within its first second neither its close button nor Escape ends it, and Escape never reaches the lobby.
        game.Host.Click(CloseButton(modal));
        game.Host.PressKey(KeyCode.Escape);
        Assert.NotNull(PromoFixture.Modal);
        Assert.Equal(HouseAdModal.InterstitialWaitLine, modal.status!.text);
        // The wait began when the ad opened, so running the full closing time from here is certain
        // to pass it.
        game.Host.RunSeconds(HouseAds.CloseAfterSeconds);
        Assert.Equal(HouseAdModal.InterstitialReadyLine, modal.status.text);
        game.Host.PressKey(KeyCode.Escape);
        Assert.Null(PromoFixture.Modal);
        // Escape would open the exit window if it got through to the lobby, so a closed window
        // shows that the ad consumed the key.
        Assert.False(LobbyGame.Panel(LobbyMenus.ExitName).activeSelf);
        Assert.Equal(Ads_Banner.FrontClosedText, LobbyAdsLine.text);
        Assert.Equal(1, Lines(game, "interstitial unit='house-test-interstitial' closed"));

        game.Click(PromoArea.FrontAdButtonName);           // the ad the last press loaded
        Assert.NotNull(PromoFixture.Modal);
    }

    [Theory]
    [InlineData(2.0, false)]
    [InlineData(HouseAds.RewardSeconds + 0.1, true)]
    public void The_rewarded_ad_counts_down_and_rewards_only_when_watched_to_its_end(double watched, bool rewarded)
    {
        using var game = new LobbyGame();
        OpenAdsTab(game);
        game.Click(PromoArea.RewardAdButtonName);
        game.Host.RunSeconds(HouseAds.LoadSeconds);
        game.Click(PromoArea.RewardAdButtonName);
        var modal = PromoFixture.Modal!;
        Assert.True(modal.rewarded);
        Assert.Equal(HouseAdModal.RewardCountdownLine(HouseAds.RewardSeconds), modal.status!.text);

        game.Host.RunSeconds(watched);
        Assert.Equal(rewarded ? HouseAdModal.RewardDoneLine : HouseAdModal.RewardCountdownLine(3), modal.status.text);
        Assert.Equal(rewarded ? HouseAdModal.CloseText : HouseAdModal.LeaveEarlyText, modal.closeLabel!.text);
        // The reward is reported as soon as the countdown ends, while the ad is still open.
        Assert.Equal(rewarded ? Ads_Banner.RewardEarnedText : "", LobbyAdsLine.text);

        game.Host.Click(CloseButton(modal));
        Assert.Null(PromoFixture.Modal);
        Assert.Equal(rewarded ? Ads_Banner.RewardEarnedText : "", LobbyAdsLine.text);
        // Checked after closing, so a reward granted once at the end and again on closing would
        // count as 2 and fail.
        Assert.Equal(rewarded ? 1 : 0, Lines(game, $"earned {HouseAds.Reward.Type} x1"));
        Assert.Equal(rewarded ? 0 : 1, Lines(game, "closed before its end: no reward"));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("someone-elses-unit", false)]
    public void Without_test_units_the_full_screen_ads_never_load_and_the_banner_takes_the_build_s_unit(string? bannerUnit, bool bannerShows)
    {
        using var game = new PromoFixture(testAds: false, arrange: _ =>
        {
            // Runs as the fixture's arrange step, so the unit is in place before the test body
            // makes its first ad call.
            if (bannerUnit != null) AdUnitSettings.BannerUnit = bannerUnit;
        });
        // A failed load leaves nothing to show, so the second press asks for a load again; that is
        // why each kind logs its failure twice below.
        for (int press = 0; press < 2; press++)
        {
            game.Ads.ShowFrontAd();
            game.Ads.ShowRewardAd();
            game.Host.RunSeconds(HouseAds.LoadSeconds + 0.1);
        }

        Assert.Null(PromoFixture.Modal);
        Assert.Equal("", game.Ads.LogText!.text);
        Assert.Equal(bannerShows, PromoFixture.BannerCard != null);
        Assert.Equal(2, game.Host.Log.Count(l => l == "Ads: interstitial failed to load unit='': the ad unit is empty"));
        Assert.Equal(2, game.Host.Log.Count(l => l == "Ads: rewarded failed to load unit='': the ad unit is empty"));
        // The presses don't touch the banner, so its failure is logged once and not once per
        // round.
        Assert.Equal(bannerShows ? 0 : 1, game.Host.Log.Count(l => l.StartsWith("Ads: banner failed to load", StringComparison.Ordinal)));
        if (bannerShows) Assert.Contains(game.Host.Log, l => l.StartsWith($"Ads: banner loaded unit='{HouseAds.LobbyBannerUnit}'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(HouseAds.TestInterstitialUnit, false, true)]
    [InlineData(HouseAds.TestRewardedUnit, true, true)]
    [InlineData(HouseAds.TestBannerUnit, false, false)]
    [InlineData(HouseAds.TestInterstitialUnit, true, false)]
    [InlineData("HOUSE-TEST-INTERSTITIAL", false, false)]
    public void A_full_screen_ad_shows_only_once_loaded_from_a_unit_of_its_own_kind_and_only_once(string unit, bool rewarded, bool shows)
    {
        using var game = new PromoFixture();
        var network = Ads.Service;
        int initialised = 0;
        network.Initialize(() => initialised++);
        Assert.Equal(0, initialised);                          // the callback comes on a later frame
        game.Host.RunFrames(1);
        Assert.Equal(1, initialised);

        // Holds the Show method of either kind of ad, so the steps after the branch are the same
        // for both.
        Action show;
        if (rewarded)
        {
            var ad = network.CreateRewarded(unit);
            ad.LoadAd(AdRequest.Plain());
            show = ad.Show;
        }
        else
        {
            var ad = network.CreateInterstitial(unit);
            ad.LoadAd(AdRequest.Plain());
            show = ad.Show;
        }
        show();                                               // still loading
        Assert.Null(PromoFixture.Modal);
        game.Host.RunSeconds(HouseAds.LoadSeconds);
        show();
        Assert.Equal(shows, PromoFixture.Modal != null);
        // The cases that never show end here, since there is no modal to close.
        if (!shows) return;

        // Waits out the longer rewarded countdown for both kinds, so the ad has run its course
        // before it is closed.
        game.Host.RunSeconds(HouseAds.RewardSeconds + 0.1);
        PromoFixture.Modal!.Close();
        game.Host.RunFrames(1);
        show();                                               // an ad is shown once
        Assert.Null(PromoFixture.Modal);
    }
}
