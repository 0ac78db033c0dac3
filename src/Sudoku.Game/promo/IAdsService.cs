namespace Sudoku.Game;

/// <summary>
/// What the game asks of an ads network: to be initialised once, and to create the three kinds of ad for an ad
/// unit. Everything the network does afterwards (loading, drawing, closing, rewarding) happens on the game's main
/// thread and is reported through the ads' own operations and events. The game ships one implementation,
/// <see cref="HouseAds"/>.
/// </summary>
public interface IAdsService
{
    /// <summary>Initialises the network once; <paramref name="onInitialized"/> runs on the main thread when it is ready
    /// (a second call only runs its callback).</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner of <paramref name="size"/> for <paramref name="adUnitId"/>, placed at <paramref name="position"/>
    /// of the screen; nothing shows until it is loaded.</summary>
    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>A full-screen ad for <paramref name="adUnitId"/>, not yet loaded.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A rewarded ad for <paramref name="adUnitId"/>, not yet loaded.</summary>
    IRewardedAd CreateRewarded(string adUnitId);
}
