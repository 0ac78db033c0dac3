namespace Sudoku.Game;

/// <summary>
/// Turns the horizontal <see cref="ScrollRect"/> on its object into pages as wide as the view: the content's
/// children are the pages, side by side. When a drag ends the view glides to the nearest page, or, after a fast
/// swipe, to the next page in the swipe's direction; a wheel notch turns one page. The toggles under
/// <see cref="pagination"/> (one per page, in a toggle group) show the current page and take the player there when
/// clicked. Motion runs on real time, after each frame's updates.
/// </summary>
public sealed class PageSnapView : Behaviour, IBeginDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Speed at release, in units of the view per second, from which a swipe turns the page however short it was.</summary>
    public const float FastSwipeSpeed = 500f;

    /// <summary>Shortest travel that counts as a swipe, in units of the view (shorter is a wobble of a tap).</summary>
    public const float MinSwipeTravel = 12f;

    /// <summary>Time constant of the glide to a page, in seconds.</summary>
    public const float GlideTime = 0.08f;

    /// <summary>The scroll view it turns into pages (scene; on the same object).</summary>
    public ScrollRect? scroll;

    /// <summary>Holder of the page indicators (scene; may be empty).</summary>
    public Transform? pagination;

    [NonSerialized] private readonly List<Toggle> indicators = new();
    [NonSerialized] private int pages, current, target;
    [NonSerialized] private bool gliding, dragging, marking;
    [NonSerialized] private float dragStartX;

    /// <summary>The page shown, or being glided to (0 first).</summary>
    public int CurrentPage => current;

    /// <summary>Number of pages found by the last <see cref="Init"/>.</summary>
    public int PageCount => pages;

    /// <summary>True while the view glides to a page.</summary>
    public bool IsGliding => gliding;

    private RectTransform? Content => scroll != null ? scroll.content : null;

    private float PageWidth => scroll != null ? scroll.viewRect.rect.width : 0f;

    /// <summary>Sets the pages up once they exist: one page per active child of the content, each as large as the
    /// view, the content as wide as all of them. With <paramref name="randomStart"/> and two pages or more it starts
    /// on a page drawn at random among all but the current one; otherwise it stays on the current one. The current
    /// page's indicator is marked.</summary>
    public void Init(bool randomStart)
    {
        var content = Content;
        if (scroll == null || content == null)
        {
            Debug.LogWarning($"PageSnapView '{name}' has no scroll view with content");
            return;
        }
        scroll.horizontal = true;
        scroll.vertical = false;
        // The wheel turns pages here; the scroll view's own wheel steps would stop between two pages.
        scroll.scrollSensitivity = 0f;

        pages = 0;
        for (int i = 0; i < content.childCount; i++)
            if (Shown(content.GetChild(i))) pages++;
        var view = scroll.viewRect.rect.size;
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(0f, 1f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = new Vector2(pages * view.X, 0f);
        var grid = content.gameObject.GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            grid.cellSize = view;
            grid.spacing = Vector2.Zero;
            grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
            grid.constraintCount = 1;
            grid.ForceLayout();
        }

        CollectIndicators();
        int start = pages == 0 ? 0 : Math.Clamp((int)MathF.Round(-content.anchoredPosition.X / MathF.Max(view.X, 1f)), 0, pages - 1);
        if (randomStart && pages >= 2)
        {
            int drawn = Random.Range(0, pages - 1);
            start = drawn >= start ? drawn + 1 : drawn;
        }
        current = -1;
        GoToPage(start, immediately: true);
    }

    /// <summary>How the scroll view behaves past its ends while dragged: elastic or clamped.</summary>
    public void SetMovementType(ScrollRect.MovementType movement)
    {
        if (scroll != null) scroll.movementType = movement;
    }

    /// <summary>Makes <paramref name="page"/> (clamped to the pages) the current page and glides there, or jumps
    /// there <paramref name="immediately"/>.</summary>
    public void GoToPage(int page, bool immediately = false)
    {
        var content = Content;
        if (content == null || pages == 0) return;
        target = Math.Clamp(page, 0, pages - 1);
        dragging = false;
        if (immediately)
        {
            content.anchoredPosition = new Vector2(-target * PageWidth, content.anchoredPosition.Y);
            gliding = false;
        }
        else gliding = true;
        scroll?.StopMovement();
        SetCurrent(target);
    }

    /// <summary>A drag of the strip begins (input step): the glide stops under the finger.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || Content == null || pages == 0) return;
        dragging = true;
        gliding = false;
        dragStartX = Content.anchoredPosition.X;
    }

    /// <summary>The drag ends (input step): a fast swipe turns to the next page its way, anything else to the
    /// nearest page.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerEventData.InputButton.Left || Content == null || scroll == null) return;
        dragging = false;
        float speed = scroll.velocity.X;
        scroll.StopMovement();
        float x = Content.anchoredPosition.X;
        float travel = x - dragStartX;
        float position = -x / MathF.Max(PageWidth, 1f);
        int page;
        if (MathF.Abs(speed) >= FastSwipeSpeed && MathF.Abs(travel) >= MinSwipeTravel && MathF.Sign(speed) == MathF.Sign(travel))
            page = travel < 0 ? (int)MathF.Floor(position) + 1 : (int)MathF.Ceiling(position) - 1;
        else page = (int)MathF.Round(position);
        GoToPage(page);
    }

    /// <summary>A wheel notch (input step) turns one page: towards the user to the next, away to the previous.</summary>
    public void OnScroll(PointerEventData eventData)
    {
        var d = eventData.scrollDelta;
        float notch = MathF.Abs(d.Y) >= MathF.Abs(d.X) ? d.Y : -d.X;
        if (notch == 0f || dragging) return;
        GoToPage(target + (notch < 0 ? 1 : -1));
    }

    private void LateUpdate()
    {
        var content = Content;
        if (content == null || pages == 0) return;
        if (dragging)
        {
            // The indicator follows the finger: the page nearest the middle of the view.
            SetCurrent(Math.Clamp((int)MathF.Round(-content.anchoredPosition.X / MathF.Max(PageWidth, 1f)), 0, pages - 1));
            return;
        }
        if (!gliding) return;
        scroll?.StopMovement();
        var position = content.anchoredPosition;
        float goal = -target * PageWidth;
        float k = 1f - MathF.Exp(-Time.unscaledDeltaTime / GlideTime);
        float x = position.X + (goal - position.X) * k;
        if (MathF.Abs(goal - x) < 0.5f)
        {
            x = goal;
            gliding = false;
        }
        content.anchoredPosition = new Vector2(x, position.Y);
    }

    private void CollectIndicators()
    {
        indicators.Clear();
        if (pagination == null) return;
        for (int i = 0; i < pagination.childCount; i++)
        {
            var child = pagination.GetChild(i);
            if (!Shown(child)) continue;
            var toggle = child.gameObject.GetComponent<Toggle>();
            if (toggle == null) continue;
            int page = indicators.Count;
            indicators.Add(toggle);
            toggle.onValueChanged.AddListener(on =>
            {
                if (on && !marking) GoToPage(page);
            });
        }
    }

    private static bool Shown(Transform child) => child.gameObject && child.gameObject.activeSelf;

    private void SetCurrent(int page)
    {
        if (page == current) return;
        current = page;
        if (page < indicators.Count)
        {
            marking = true;
            try { indicators[page].isOn = true; }
            finally { marking = false; }
        }
    }
}
