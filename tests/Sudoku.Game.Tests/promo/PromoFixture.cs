namespace Sudoku.Game.Tests;

/// <summary>
/// A fresh program (started in the lobby, as every game fixture is) moved on to one small scene on the game's
/// portrait canvas: a banner strip built by the game's own builder from the banners a test gives, and the lobby's ads
/// component (test units or not). The frame time is exact in binary, so real-time waits end on known frames.
/// </summary>
internal sealed class PromoFixture : GameFixture
{
    public const string SceneName = "Promo_Fixture";
    public static readonly Vector2 StripPosition = new(0, 100);

    public PromoFixture(IReadOnlyList<Banner>? banners = null, bool random = false, bool testAds = true, int seed = 12345,
        Action<PromoFixture>? arrange = null)
        : base(new GameStart { FrameTime = GameStart.ExactFrame, Seed = seed })
    {
        SceneManager.Register(SceneName, () =>
        {
            var canvas = SceneUi.Canvas("Canvas", PuzzleScene.CanvasSize);
            if (banners != null)
            {
                Strip = PromoStrip.Build(canvas.transform, StripPosition, PromoArea.StripSize, banners, random);
            }
            var log = SceneUi.Rect("Log", canvas.transform, new Vector2(0, -100), new Vector2(300, 20));
            Ads = PromoArea.BuildAds(canvas.transform);
            Ads.isTestMode = testAds;
            Ads.LogText = SceneUi.AddText(log, "", 14, Color.white);
            // Before anything starts: the scene's values and the build's settings as a test wants them.
            arrange?.Invoke(this);
        });
        Host.LoadScene(SceneName);
    }

    public SliderBanner? Strip { get; private set; }

    public Ads_Banner Ads { get; private set; } = null!;

    public PageSnapView Snap => Strip!.snapView!;

    /// <summary>The banner buttons the strip made, in page order.</summary>
    public IReadOnlyList<GameObject> Pages => LobbyGame.Children(Strip!.banner_Grid!).Select(t => t.gameObject).ToArray();

    /// <summary>The page dots the strip made.</summary>
    public IReadOnlyList<Toggle> Dots => LobbyGame.Children(Strip!.pagination_Grid!).Select(t => t.gameObject.GetComponent<Toggle>()!).ToArray();

    /// <summary>The ad window shown, if any.</summary>
    public static HouseAdModal? Modal => EngineObject.FindObjectOfType<HouseAdModal>();

    /// <summary>The bottom banner's card, once loaded (shown or not).</summary>
    public static GameObject? BannerCard => GameObject.Find(AdOverlay.CanvasName)?.transform.Find(HouseAdViews.BannerName)?.gameObject;

    /// <summary>Runs the strip's start (its one frame of layout) and the glide to the first page.</summary>
    public void RunUntilStripReady() => Host.RunUntil("the strip is set up", () => Snap.PageCount > 0 && !Snap.IsGliding, 10);

    public static Banner Banner(string name, string url = "") => new() { Name = name, Url = url, Sprite = GameArt.Sprite(SpriteNames.BannerStory) };

    public static Banner[] Banners(int count) => Enumerable.Range(1, count).Select(i => Banner("banner " + i)).ToArray();

    /// <summary>The content's x once the strip shows page <paramref name="page"/>.</summary>
    public static float PageX(int page) => -page * PromoArea.StripSize.X;
}
