namespace Sudoku.Game;

/// <summary>
/// A house banner: a card of the banner's size at its edge of the screen, on the ads' overlay of the scene it was
/// created in. It appears when its load completes, unless it was hidden before; a load that completes after that
/// scene has ended shows nothing.
/// </summary>
internal sealed class HouseBannerAd : IBannerAd
{
    private readonly HouseAds network;
    private readonly string unit;
    private readonly AdSize size;
    private readonly AdPosition position;
    private readonly Transform overlay;
    private GameObject? view;
    private bool hidden;

    public HouseBannerAd(HouseAds network, string unit, AdSize size, AdPosition position)
    {
        this.network = network;
        this.unit = unit;
        this.size = size;
        this.position = position;
        overlay = AdOverlay.Current();
    }

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        network.Load("banner", unit, HouseAds.Kind.Banner, content =>
        {
            if (overlay == null)
            {
                HouseAds.Log($"banner unit='{unit}' not shown: its scene has ended");
                return;
            }
            if (view != null) EngineObject.Destroy(view);
            view = HouseAdViews.BuildBanner(overlay, size, position, content);
            view.SetActive(!hidden);
        }, () => { });
    }

    public void Show()
    {
        HouseAds.Log($"banner Show unit='{unit}'");
        hidden = false;
        if (view != null) view.SetActive(true);
    }

    public void Hide()
    {
        HouseAds.Log($"banner Hide unit='{unit}'");
        hidden = true;
        if (view != null) view.SetActive(false);
    }
}
