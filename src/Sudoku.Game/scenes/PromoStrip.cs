namespace Sudoku.Game;

/// <summary>
/// Builds a promotion strip: a horizontal scroll view of banner pages that snaps page by page
/// (<see cref="PageSnapView"/>), filled by <see cref="SliderBanner"/> from its banner list, with the page dots under
/// it. The strip's templates wait hidden beside its content.
/// </summary>
internal static class PromoStrip
{
    public const string StripName = "Banner_Strip";
    public const string ViewportName = "Viewport";
    public const string GridName = "Banner_Grid";
    public const string PaginationName = "Pagination";
    public const string TemplatesName = "Templates";
    public const string BannerTemplateName = "Banner_Template";
    public const string PageTemplateName = "Page_Template";

    /// <summary>A page dot and the space between two.</summary>
    public static readonly Vector2 DotSize = new(10, 10);
    public const float DotSpacing = 8f;

    /// <summary>The strip, <paramref name="size"/> large at <paramref name="position"/> of <paramref name="parent"/>, with
    /// its dots just under it. Returns the strip's filler; its banners appear when it starts.</summary>
    public static SliderBanner Build(Transform parent, Vector2 position, Vector2 size, IEnumerable<Banner> banners, bool random)
    {
        var strip = SceneUi.Rect(StripName, parent, position, size);
        // Invisible, but it catches the drags that begin on the strip's edges.
        SceneUi.AddImage(strip, null, new Color(1, 1, 1, 0), raycast: true);
        var viewport = SceneUi.Fill(ViewportName, strip.transform);
        viewport.AddComponent<RectMask2D>();
        var grid = GameObject.CreateUI(GridName, viewport.transform);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // One banner fills one page: the cells are the strip's own size.
        layout.cellSize = size;
        layout.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        layout.constraintCount = 1;

        var scroll = strip.AddComponent<ScrollRect>();
        scroll.content = (RectTransform)grid.transform;
        scroll.viewport = (RectTransform)viewport.transform;
        scroll.horizontal = true;
        scroll.vertical = false;

        var dots = SceneUi.Rect(PaginationName, parent, position - new Vector2(0, size.Y / 2 + DotSize.Y / 2 + 5), new Vector2(size.X, DotSize.Y));
        var dotLayout = dots.AddComponent<GridLayoutGroup>();
        dotLayout.cellSize = DotSize;
        dotLayout.spacing = new Vector2(DotSpacing, 0);
        dotLayout.childAlignment = TextAnchor.MiddleCenter;
        dots.AddComponent<ToggleGroup>();

        var snap = strip.AddComponent<PageSnapView>();
        snap.scroll = scroll;
        snap.pagination = dots.transform;

        var templates = SceneUi.Rect(TemplatesName, strip.transform, Vector2.Zero, Vector2.Zero);
        templates.SetActive(false);
        var slider = strip.AddComponent<SliderBanner>();
        slider.banners = banners.ToList();
        slider.random = random;
        slider.banner_Grid = grid.transform;
        slider.banner_Template = BannerTemplate(templates.transform, size);
        slider.pagination_Grid = dots.transform;
        slider.pageTemplate = PageTemplate(templates.transform);
        slider.snapView = snap;
        return slider;
    }

    /// <summary>One banner: its picture is the button. The picture is authored keeping its proportions, and
    /// <see cref="Banner_Setting"/> lets it fill the page instead.</summary>
    private static Button BannerTemplate(Transform templates, Vector2 size)
    {
        var go = SceneUi.Rect(BannerTemplateName, templates, Vector2.Zero, size);
        var picture = SceneUi.AddImage(go, null, Color.white, raycast: true);
        picture.preserveAspect = true;
        go.AddComponent<Banner_Setting>();
        var button = go.AddComponent<Button>();
        button.targetGraphic = picture;
        return button;
    }

    /// <summary>One page dot: dim, with the bright dot on top while it is the current page.</summary>
    private static Toggle PageTemplate(Transform templates)
    {
        var go = SceneUi.Rect(PageTemplateName, templates, Vector2.Zero, DotSize);
        var face = SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.PageDot), Color.white, raycast: true);
        var on = SceneUi.Fill("On", go.transform);
        var mark = SceneUi.AddImage(on, GameArt.Sprite(SpriteNames.PageDotOn), Color.white);
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = face;
        toggle.graphic = mark;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }
}
