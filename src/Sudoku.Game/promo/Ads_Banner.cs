namespace Sudoku.Game;

/// <summary>
/// The lobby's ads: a banner at the bottom of the screen, loaded when the component starts, and a full-screen ad and
/// a rewarded ad that the lobby's buttons show. Each show finds the ad loaded by the show before it (the first finds
/// none and only loads one), then loads the next. <see cref="isTestMode"/> picks the network's test units; otherwise
/// the banner takes the production unit of the build's settings and the two full-screen ads have no unit, so they
/// never load. The label <see cref="LogText"/> tells when a full-screen ad was closed or a reward earned; the game
/// grants nothing for it. While a new player's intro covers the screen the bottom banner stays hidden (it lies on the
/// ads' overlay, above every canvas of the scene); it comes back when the intro has faded, unless its switch is off.
/// </summary>
public sealed class Ads_Banner : Behaviour
{
    public const string FrontClosedText = "전면광고 성공";
    public const string RewardEarnedText = "리워드 광고 성공";

    /// <summary>Use the network's test ad units (scene).</summary>
    public bool isTestMode;

    /// <summary>Receives the two success messages (scene).</summary>
    public Text? LogText;

    private const string bannerTestID = HouseAds.TestBannerUnit;

    /// <summary>The production banner unit: a setting of the build.</summary>
    private static string bannerID => AdUnitSettings.BannerUnit;

    /// <summary>A new player's intro (scene, may be empty).</summary>
    public Intro_Func? intro;

    private IBannerAd? bannerAd;

    /// <summary>What the banner switch asks for, and what the banner was last told.</summary>
    private bool bannerWanted = true, bannerShown = true;

    private const string frontTestID = HouseAds.TestInterstitialUnit;
    private const string frontID = "";
    private IInterstitialAd? frontAd;

    private const string rewardTestID = HouseAds.TestRewardedUnit;
    private const string rewardID = "";
    private IRewardedAd? rewardAd;

    private void Start()
    {
        // The game waits for nothing from the network: ads simply appear once they have loaded.
        Ads.Service.Initialize(() => { });
        LoadBannerAd();
    }

    /// <summary>Shows the bottom banner when <paramref name="b"/> is true, hides it when false.</summary>
    public void ToggleBannerAd(bool b)
    {
        bannerWanted = b;
        ApplyBanner();
    }

    // Every component has started before the first update, the intro's too: by then it knows whether it plays.
    private void Update() => ApplyBanner();

    private void ApplyBanner()
    {
        if (bannerAd == null) return;
        bool show = bannerWanted && !(intro != null && intro.CoversScreen);
        if (show == bannerShown) return;
        bannerShown = show;
        if (show) bannerAd.Show();
        else bannerAd.Hide();
    }

    /// <summary>Shows the full-screen ad loaded before, if any, then loads the next one.</summary>
    public void ShowFrontAd()
    {
        frontAd?.Show();
        LoadFrontAd();
    }

    /// <summary>Shows the rewarded ad loaded before, if any, then loads the next one.</summary>
    public void ShowRewardAd()
    {
        rewardAd?.Show();
        LoadRewardAd();
    }

    private static AdRequest CreateAdRequest() => AdRequest.Plain();

    private void LoadBannerAd()
    {
        bannerAd = Ads.Service.CreateBanner(isTestMode ? bannerTestID : bannerID, AdSize.Banner, AdPosition.Bottom);
        bannerAd.LoadAd(CreateAdRequest());
    }

    private void LoadFrontAd()
    {
        frontAd = Ads.Service.CreateInterstitial(isTestMode ? frontTestID : frontID);
        frontAd.LoadAd(CreateAdRequest());
        frontAd.OnAdClosed += () => Say(FrontClosedText);
    }

    private void LoadRewardAd()
    {
        rewardAd = Ads.Service.CreateRewarded(isTestMode ? rewardTestID : rewardID);
        rewardAd.LoadAd(CreateAdRequest());
        rewardAd.OnUserEarnedReward += _ => Say(RewardEarnedText);
    }

    private void Say(string text)
    {
        if (LogText != null) LogText.text = text;
    }
}
