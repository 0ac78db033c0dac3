namespace Sudoku.Game;

/// <summary>A banner at an edge of the screen. It shows once loaded, unless it was hidden.</summary>
public interface IBannerAd
{
    /// <summary>Asks the network for the banner's ad; it appears when the load completes (later, on the main thread).</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the banner (once it has an ad).</summary>
    void Show();

    /// <summary>Hides the banner; it keeps its ad and a later <see cref="Show"/> brings it back.</summary>
    void Hide();
}
