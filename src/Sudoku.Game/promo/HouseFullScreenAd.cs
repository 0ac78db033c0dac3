namespace Sudoku.Game;

/// <summary>
/// What the two house full-screen ads share: one load, then one show as a modal window over the current scene.
/// Showing before the load has completed, after it failed, or a second time does nothing but say so in the log.
/// </summary>
internal abstract class HouseFullScreenAd
{
    private enum State { New, Loading, Loaded, Failed, Showing, Closed }

    private readonly HouseAds network;
    private readonly string unit;
    private readonly HouseAds.Kind kind;
    private State state;
    private HouseAdContent? content;

    protected HouseFullScreenAd(HouseAds network, string unit, HouseAds.Kind kind)
    {
        this.network = network;
        this.unit = unit;
        this.kind = kind;
    }

    /// <summary>"interstitial" or "rewarded", for the log.</summary>
    protected abstract string What { get; }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (state != State.New)
        {
            HouseAds.Log($"{What} LoadAd unit='{unit}' ignored: this ad is {state}");
            return;
        }
        state = State.Loading;
        network.Load(What, unit, kind, loaded =>
        {
            content = loaded;
            state = State.Loaded;
        }, () => state = State.Failed);
    }

    public void Show()
    {
        HouseAds.Log($"{What} Show unit='{unit}'");
        if (state != State.Loaded || content == null)
        {
            HouseAds.Log($"{What} unit='{unit}' not shown: this ad is {state}");
            return;
        }
        state = State.Showing;
        var modal = HouseAdViews.BuildModal(AdOverlay.Current(), content, kind);
        modal.rewardEarned = () =>
        {
            HouseAds.Log($"{What} unit='{unit}' earned {HouseAds.Reward.Type} x{HouseAds.Reward.Amount}");
            Rewarded(HouseAds.Reward);
        };
        modal.closed = early =>
        {
            state = State.Closed;
            HouseAds.Log(early ? $"{What} unit='{unit}' closed before its end: no reward" : $"{What} unit='{unit}' closed");
            Closed();
        };
        HouseAds.Log($"{What} unit='{unit}' shown ad={content.Key}");
    }

    /// <summary>The player has watched the ad to its end (rewarded ads only).</summary>
    protected virtual void Rewarded(AdReward reward) { }

    /// <summary>The player closed the ad.</summary>
    protected virtual void Closed() { }
}
