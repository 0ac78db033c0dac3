namespace Sudoku.Game;

/// <summary>
/// The game's own ads network, with no network behind it: the ads are house ads for the game's own modes, drawn by
/// the game over the current scene. It knows a few ad units (its published test units and the lobby's banner unit);
/// a load takes a short real-time moment and completes on the main thread, and a load for an empty or unknown unit
/// (or for a unit of another kind of ad) fails, so an ad without a valid unit never shows. Every call and every
/// callback is written to the log with the prefix "Ads: ".
/// </summary>
public sealed class HouseAds : IAdsService
{
    /// <summary>The published test units: they always fill, with house ads.</summary>
    public const string TestBannerUnit = "house-test-banner";
    public const string TestInterstitialUnit = "house-test-interstitial";
    public const string TestRewardedUnit = "house-test-rewarded";

    /// <summary>The production unit of the lobby's bottom banner.</summary>
    public const string LobbyBannerUnit = "house-lobby-banner";

    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>Real seconds before a shown interstitial can be closed.</summary>
    public const float CloseAfterSeconds = 1f;

    /// <summary>Real seconds a rewarded ad must be watched before its reward.</summary>
    public const int RewardSeconds = 5;

    /// <summary>What the house rewarded ad gives: a few warm words from the lobby mascot. The game keeps no
    /// currency, so the reward is exactly what the ad shows and nothing the player could lose later.</summary>
    public static readonly AdReward Reward = new("응원 메시지", 1);

    /// <summary>The kind of ad each known unit serves.</summary>
    internal enum Kind { Banner, Interstitial, Rewarded }

    private static readonly Dictionary<string, Kind> units = new(StringComparer.Ordinal)
    {
        [TestBannerUnit] = Kind.Banner,
        [TestInterstitialUnit] = Kind.Interstitial,
        [TestRewardedUnit] = Kind.Rewarded,
        [LobbyBannerUnit] = Kind.Banner,
    };

    private readonly List<Action> waiting = new();
    private bool initialising, initialised;
    private int nextHouseAd;

    /// <inheritdoc />
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Log("Initialize");
        if (initialised)
        {
            HouseAdsClock.After(0f, onInitialized);
            return;
        }
        waiting.Add(onInitialized);
        if (initialising) return;
        initialising = true;
        HouseAdsClock.After(0f, () =>
        {
            initialised = true;
            Log("initialised");
            var callbacks = waiting.ToArray();
            waiting.Clear();
            foreach (var callback in callbacks) callback();
        });
    }

    /// <inheritdoc />
    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        Log($"CreateBanner unit='{adUnitId}' size={size.Width}x{size.Height} position={position}");
        return new HouseBannerAd(this, adUnitId ?? "", size, position);
    }

    /// <inheritdoc />
    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        Log($"CreateInterstitial unit='{adUnitId}'");
        return new HouseInterstitialAd(this, adUnitId ?? "");
    }

    /// <inheritdoc />
    public IRewardedAd CreateRewarded(string adUnitId)
    {
        Log($"CreateRewarded unit='{adUnitId}'");
        return new HouseRewardedAd(this, adUnitId ?? "");
    }

    /// <summary>Starts a load of <paramref name="unit"/> for an ad of <paramref name="kind"/>: after
    /// <see cref="LoadSeconds"/> of real time, on the main thread, <paramref name="loaded"/> gets the house ad to show,
    /// or <paramref name="failed"/> the reason the unit cannot serve one.</summary>
    internal void Load(string what, string unit, Kind kind, Action<HouseAdContent> loaded, Action failed)
    {
        Log($"{what} LoadAd unit='{unit}'");
        HouseAdsClock.After(LoadSeconds, () =>
        {
            string? reason = string.IsNullOrEmpty(unit) ? "the ad unit is empty"
                : !units.TryGetValue(unit, out var served) ? "no such ad unit"
                : served != kind ? $"the unit serves {served} ads"
                : null;
            if (reason != null)
            {
                Debug.LogWarning($"Ads: {what} failed to load unit='{unit}': {reason}");
                failed();
                return;
            }
            var content = HouseAdContent.All[nextHouseAd++ % HouseAdContent.All.Count];
            Log($"{what} loaded unit='{unit}' ad={content.Key}");
            loaded(content);
        });
    }

    internal static void Log(string line) => Debug.Log("Ads: " + line);
}
