namespace Sudoku.Game;

/// <summary>A full-screen ad, shown once after it has loaded.</summary>
public interface IInterstitialAd
{
    /// <summary>Runs on the main thread when the player closes the shown ad.</summary>
    event Action? OnAdClosed;

    /// <summary>Asks the network for the ad; the load completes later, on the main thread.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the ad over the game when it has loaded and has not been shown yet; otherwise does nothing.</summary>
    void Show();
}
