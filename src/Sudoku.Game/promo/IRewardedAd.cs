namespace Sudoku.Game;

/// <summary>A full-screen ad that rewards the player for watching it to the end; shown once after it has loaded.</summary>
public interface IRewardedAd
{
    /// <summary>Runs on the main thread when the player has watched the ad to its end, never when it was closed early.</summary>
    event Action<AdReward>? OnUserEarnedReward;

    /// <summary>Asks the network for the ad; the load completes later, on the main thread.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the ad over the game when it has loaded and has not been shown yet; otherwise does nothing.</summary>
    void Show();
}
