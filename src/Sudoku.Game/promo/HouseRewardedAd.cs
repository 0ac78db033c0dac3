namespace Sudoku.Game;

/// <summary>A house rewarded ad: a modal house ad with a countdown of <see cref="HouseAds.RewardSeconds"/>; the
/// reward comes when the countdown ends, never when the player closes the ad before.</summary>
internal sealed class HouseRewardedAd : HouseFullScreenAd, IRewardedAd
{
    public HouseRewardedAd(HouseAds network, string unit) : base(network, unit, HouseAds.Kind.Rewarded) { }

    public event Action<AdReward>? OnUserEarnedReward;

    protected override string What => "rewarded";

    protected override void Rewarded(AdReward reward) => OnUserEarnedReward?.Invoke(reward);
}
