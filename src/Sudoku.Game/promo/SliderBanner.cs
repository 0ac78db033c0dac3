using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// Fills the lobby's promotion strip when it starts: one banner button per <see cref="Banner"/>, in order, in the
/// snapping view's content, and one page indicator per banner when there are two or more. A banner with a link
/// opens it in the browser when tapped (web links only); one without a link does nothing. Banners and indicators
/// left in the scene are replaced.
/// </summary>
public sealed class SliderBanner : Behaviour
{
    /// <summary>The banners to show, in order (scene).</summary>
    public List<Banner> banners = new();

    /// <summary>Start on a page drawn at random (scene).</summary>
    public bool random;

    /// <summary>Elastic ends while dragging; false clamps them.</summary>
    public bool elastic = true;

    /// <summary>Parent of the banner buttons: the snapping view's content (scene).</summary>
    public Transform? banner_Grid;

    /// <summary>Template of one banner button (scene).</summary>
    public Button? banner_Template;

    /// <summary>Parent of the page indicators, with the toggle group they join (scene).</summary>
    public Transform? pagination_Grid;

    /// <summary>Template of one page indicator (scene).</summary>
    public Toggle? pageTemplate;

    /// <summary>The snapping scroll view (scene).</summary>
    public PageSnapView? snapView;

    private IEnumerator Start()
    {
        if (banner_Grid == null || banner_Template == null || pagination_Grid == null || pageTemplate == null || snapView == null)
        {
            Debug.LogWarning($"SliderBanner '{name}' is missing a scene value; the strip stays as it is");
            yield break;
        }
        Clear(banner_Grid);
        Clear(pagination_Grid);

        var group = pagination_Grid.gameObject.GetComponent<ToggleGroup>();
        foreach (var banner in banners)
        {
            var button = Instantiate(banner_Template, banner_Grid);
            button.gameObject.SetActive(true);
            button.onClick.RemoveAllListeners();
            if (!string.IsNullOrEmpty(banner.Url))
            {
                string url = banner.Url;
                button.onClick.AddListener(() => Application.OpenURL(url));
            }
            var picture = button.gameObject.GetComponent<Image>();
            if (picture != null) picture.sprite = banner.Sprite;

            if (banners.Count >= 2)
            {
                var page = Instantiate(pageTemplate, pagination_Grid);
                page.gameObject.SetActive(true);
                page.group = group;
            }
        }

        // One frame for the layout to place the new pages.
        yield return null;
        snapView.Init(random);
        snapView.SetMovementType(elastic ? ScrollRect.MovementType.Elastic : ScrollRect.MovementType.Clamped);
    }

    private static void Clear(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++) Destroy(parent.GetChild(i).gameObject);
    }
}
