using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// A scroll view: dragging with the left button moves <see cref="content"/> (its anchored position, in the units of
/// the content's parent) exactly with the pointer along the enabled axes, from where the press began. The view is
/// <see cref="viewport"/> (or the scroll view's own rectangle); give it a <see cref="RectMask2D"/> to clip the content.
/// At the ends: <see cref="MovementType.Clamped"/> never shows past them; <see cref="MovementType.Elastic"/> lets a drag
/// pull past them with growing resistance and springs back over the next frames (within about
/// <see cref="elasticity"/> seconds times a few); <see cref="MovementType.Unrestricted"/> has no ends. With
/// <see cref="inertia"/>, the content keeps the drag's speed after release and slows down by
/// <see cref="decelerationRate"/> per second; without it, it stops. Motion runs after every frame's <c>LateUpdate</c>
/// on unscaled time, so it also runs while the game is paused. A press stops the motion. A drag that begins on a
/// button inside the view scrolls and cancels that button's click. The wheel scrolls by <see cref="scrollSensitivity"/>
/// units per notch and never past the ends (except without ends).
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What happens at the ends of the content.</summary>
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    /// <summary>Time constant of the velocity estimate while dragging, in seconds.</summary>
    private const float VelocitySmoothing = 0.1f;

    [NonSerialized] private Vector2 _velocity, pointerStart, contentStart, prevPosition;
    [NonSerialized] private bool dragging, hasPrev;
    [NonSerialized] private Action<float>? onHorizontalBar, onVerticalBar;

    /// <summary>The moving rectangle; a child of the view (or of a rectangle with the view's scale).</summary>
    public RectTransform? content;

    /// <summary>The visible window; null means the scroll view's own rectangle.</summary>
    public RectTransform? viewport;

    /// <summary>Scrolls along x.</summary>
    public bool horizontal = true;

    /// <summary>Scrolls along y.</summary>
    public bool vertical = true;

    /// <summary>Behaviour at the ends (default elastic).</summary>
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Smoothing time of the elastic spring-back, in seconds (default 0.1).</summary>
    public float elasticity = 0.1f;

    /// <summary>Keep moving after release (default on).</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed kept after one second of coasting (default 0.135).</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Units of the content's parent moved per wheel notch (default 50).</summary>
    public float scrollSensitivity = 50f;

    private Scrollbar? _horizontalScrollbar, _verticalScrollbar;

    /// <summary>Optional bar that shows and sets the horizontal position; linked while the view is enabled.</summary>
    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set { Unlink(); _horizontalScrollbar = value; if (isActiveAndEnabled) Link(); }
    }

    /// <summary>Optional bar that shows and sets the vertical position; linked while the view is enabled.</summary>
    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set { Unlink(); _verticalScrollbar = value; if (isActiveAndEnabled) Link(); }
    }

    /// <summary>Runs with <see cref="normalizedPosition"/> after a frame in which the content moved (drag, wheel,
    /// inertia, spring-back or code), after <c>LateUpdate</c>.</summary>
    public UIEvent<Vector2> onValueChanged = new();

    /// <summary>Speed of the content in units per second (coasting, or the estimate while dragging).</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>The view's rectangle.</summary>
    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>Position of the view over the content, 0 to 1 per axis: x 0 shows the left end, y 0 the bottom end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    /// <summary>y of <see cref="normalizedPosition"/> (1 shows the top).</summary>
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Joins the views moved each frame and links its bars (when enabled).</summary>
    protected virtual void OnEnable()
    {
        UiRuntime.Add(UiRuntime.scrollRects, this);
        Link();
        hasPrev = false;
    }

    private void Link()
    {
        onHorizontalBar ??= v => SetNormalized(v, 0);
        onVerticalBar ??= v => SetNormalized(v, 1);
        _horizontalScrollbar?.onValueChanged.AddListener(onHorizontalBar);
        _verticalScrollbar?.onValueChanged.AddListener(onVerticalBar);
    }

    private void Unlink()
    {
        if (onHorizontalBar != null) _horizontalScrollbar?.onValueChanged.RemoveListener(onHorizontalBar);
        if (onVerticalBar != null) _verticalScrollbar?.onValueChanged.RemoveListener(onVerticalBar);
    }

    /// <summary>Stops any drag or motion and unlinks its bars (when disabled, deactivated or destroyed).</summary>
    protected virtual void OnDisable()
    {
        UiRuntime.scrollRects.Remove(this);
        Unlink();
        dragging = false;
        _velocity = Vector2.Zero;
    }

    private bool AxisOn(int axis) => axis == 0 ? horizontal : vertical;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    /// <summary>The view and the content as rectangles in the content parent's space.</summary>
    private bool GetBounds(out Rect view, out Rect bounds)
    {
        view = bounds = default;
        if (content == null || content.parentInternal is not RectTransform parent) return false;
        var cr = content.rect;
        var lp = content.localPosition;
        var s = content.localScale;
        float x0 = lp.X + cr.xMin * s.X, x1 = lp.X + cr.xMax * s.X, y0 = lp.Y + cr.yMin * s.Y, y1 = lp.Y + cr.yMax * s.Y;
        bounds = Rect.MinMaxRect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
        var vr = viewRect;
        if (vr == parent) { view = vr.rect; return true; }
        var m = vr.localToWorld;
        if (!Matrix3x2.Invert(parent.localToWorld, out var toParent)) return false;
        view = UiGeometry.Bounds(vr.rect, m * toParent);
        return true;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit inside its ends. Content
    /// smaller than the view keeps to the side its pivot names.</summary>
    private Vector2 Offset(in Rect view, in Rect bounds, Vector2 delta)
    {
        var off = Vector2.Zero;
        if (movementType == MovementType.Unrestricted || content == null) return off;
        for (int a = 0; a < 2; a++)
        {
            if (!AxisOn(a)) continue;
            float cmin = Get(bounds.min, a) + Get(delta, a), cmax = Get(bounds.max, a) + Get(delta, a);
            float vmin = Get(view.min, a), vmax = Get(view.max, a);
            float extra = (vmax - vmin) - (cmax - cmin);
            if (extra > 0f)
            {
                float pivot = Get(content.pivot, a);
                cmin -= extra * pivot;
                cmax += extra * (1f - pivot);
            }
            if (cmin > vmin) Set(ref off, a, vmin - cmin);
            else if (cmax < vmax) Set(ref off, a, vmax - cmax);
        }
        return off;
    }

    /// <summary>The displacement shown for a pull of <paramref name="over"/> past an end: about half of it at first,
    /// never more than the view's size.</summary>
    private static float Rubber(float over, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    private bool ToParent(Vector2 screen, out Vector2 local)
    {
        local = default;
        return content != null && content.parentInternal is RectTransform parent
               && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, out local);
    }

    /// <summary>A left press stops coasting (input step).</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) _velocity = Vector2.Zero;
    }

    /// <summary>A left drag begins (input step): the content will follow the pointer from the press point.</summary>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        if (!ToParent(eventData.pressPosition, out pointerStart)) return;
        contentStart = content.anchoredPosition;
        dragging = true;
    }

    /// <summary>The pointer moved during the drag (input step).</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != PointerEventData.InputButton.Left || content == null) return;
        if (!ToParent(eventData.position, out var local)) return;
        var current = content.anchoredPosition;
        var pos = contentStart + (local - pointerStart);
        if (!horizontal) pos.X = current.X;
        if (!vertical) pos.Y = current.Y;
        if (GetBounds(out var view, out var bounds))
        {
            var off = Offset(view, bounds, pos - current);
            if (movementType == MovementType.Clamped) pos += off;
            else if (movementType == MovementType.Elastic)
            {
                for (int a = 0; a < 2; a++)
                {
                    float o = Get(off, a);
                    if (o != 0f) Set(ref pos, a, Get(pos, a) + o + Rubber(-o, Get(view.size, a)));
                }
            }
        }
        content.anchoredPosition = pos;
    }

    /// <summary>The left button was released after a drag (input step).</summary>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) dragging = false;
    }

    /// <summary>The wheel turned over the view (input step).</summary>
    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        var d = eventData.scrollDelta;
        Vector2 move;
        if (vertical && !horizontal) move = new Vector2(0f, -(MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X : d.Y));
        else if (horizontal && !vertical) move = new Vector2(MathF.Abs(d.Y) > MathF.Abs(d.X) ? d.Y : d.X, 0f);
        else move = new Vector2(d.X, -d.Y);
        var current = content.anchoredPosition;
        var pos = current + move * scrollSensitivity;
        if (GetBounds(out var view, out var bounds)) pos += Offset(view, bounds, pos - current);
        _velocity = Vector2.Zero;
        content.anchoredPosition = pos;
    }

    /// <summary>The per-frame motion, after <c>LateUpdate</c>: coasting, spring-back, velocity estimate, bars, listeners.</summary>
    internal void LateStep(float dt)
    {
        if (content == null || !GetBounds(out var view, out var bounds)) return;
        var start = content.anchoredPosition;
        var off = Offset(view, bounds, Vector2.Zero);
        if (!dragging && dt > 0f && (off != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var pos = start;
            for (int a = 0; a < 2; a++)
            {
                float v = Get(_velocity, a);
                if (!AxisOn(a)) v = 0f;
                else if (movementType == MovementType.Elastic && Get(off, a) != 0f)
                {
                    float target = Get(pos, a) + Get(off, a);
                    float p = Mathf.SmoothDamp(Get(pos, a), target, ref v, MathF.Max(elasticity, 0.001f), dt);
                    // The damper keeps its speed until the end is reached (a spring restarted from rest every frame
                    // crawls over the last units); a twentieth of a unit from the end is the end.
                    if (MathF.Abs(p - target) < 0.05f) { p = target; v = 0f; }
                    Set(ref pos, a, p);
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    Set(ref pos, a, Get(pos, a) + v * dt);
                }
                else v = 0f;
                Set(ref _velocity, a, v);
            }
            if (movementType == MovementType.Clamped)
            {
                var back = Offset(view, bounds, pos - start);
                for (int a = 0; a < 2; a++)
                    if (Get(back, a) != 0f) { Set(ref pos, a, Get(pos, a) + Get(back, a)); Set(ref _velocity, a, 0f); }
            }
            content.anchoredPosition = pos;
        }
        if (dragging)
        {
            if (inertia && dt > 0f && hasPrev)
            {
                var measured = (content.anchoredPosition - prevPosition) / dt;
                float k = 1f - MathF.Exp(-dt / VelocitySmoothing);
                _velocity = Vector2.Lerp(_velocity, measured, k);
            }
            else if (!inertia) _velocity = Vector2.Zero;
        }
        UpdateBars(view, bounds);
        var now = content.anchoredPosition;
        if (hasPrev && now != prevPosition) onValueChanged.Invoke(normalizedPosition);
        prevPosition = content.anchoredPosition;
        hasPrev = true;
    }

    private void UpdateBars(in Rect view, in Rect bounds)
    {
        if (_horizontalScrollbar != null)
        {
            _horizontalScrollbar.size = bounds.width > 0f ? Mathf.Clamp01(view.width / bounds.width) : 1f;
            _horizontalScrollbar.SetValueWithoutNotify(GetNormalized(0));
        }
        if (_verticalScrollbar != null)
        {
            _verticalScrollbar.size = bounds.height > 0f ? Mathf.Clamp01(view.height / bounds.height) : 1f;
            _verticalScrollbar.SetValueWithoutNotify(GetNormalized(1));
        }
    }

    private float GetNormalized(int axis)
    {
        if (!GetBounds(out var view, out var bounds)) return 0f;
        float cmin = Get(bounds.min, axis), vmin = Get(view.min, axis);
        float hidden = Get(bounds.size, axis) - Get(view.size, axis);
        if (hidden <= 0f) return vmin > cmin ? 1f : 0f;
        return (vmin - cmin) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (content == null || !GetBounds(out var view, out var bounds)) return;
        float hidden = Get(bounds.size, axis) - Get(view.size, axis);
        float wanted = Get(view.min, axis) - value * hidden;
        float delta = wanted - Get(bounds.min, axis);
        if (MathF.Abs(delta) < 1e-4f) return;
        var pos = content.anchoredPosition;
        Set(ref pos, axis, Get(pos, axis) + delta);
        content.anchoredPosition = pos;
    }
}
