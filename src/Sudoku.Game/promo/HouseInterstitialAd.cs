namespace Sudoku.Game;

/// <summary>A house interstitial: a modal house ad that can be closed after <see cref="HouseAds.CloseAfterSeconds"/>.</summary>
internal sealed class HouseInterstitialAd : HouseFullScreenAd, IInterstitialAd
{
    public HouseInterstitialAd(HouseAds network, string unit) : base(network, unit, HouseAds.Kind.Interstitial) { }

    public event Action? OnAdClosed;

    protected override string What => "interstitial";

    protected override void Closed() => OnAdClosed?.Invoke();
}
