using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along the slider
/// with the left button. The pointer's place along the slide area (the handle's parent if there is a handle, else
/// the fill's parent, else the slider itself) gives the value. The fill rectangle's anchors follow the normalized
/// value (or, when the fill is a filled <see cref="Image"/>, its fill amount), and the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    /// <summary>Which way the value grows (default left to right).</summary>
    public Direction direction = Direction.LeftToRight;

    /// <summary>The fill; its anchors span from the start edge to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>The handle; its anchors sit at the value.</summary>
    public RectTransform? handleRect;

    /// <summary>Runs with the new value right after it changes (by the pointer, by code, or by a range change that clamps it).</summary>
    public UIEvent<float> onValueChanged = new();

    /// <summary>The lower end of the range.</summary>
    public float minValue { get => _min; set { if (_min == value) return; _min = value; Set(_value, true); } }

    /// <summary>The upper end of the range.</summary>
    public float maxValue { get => _max; set { if (_max == value) return; _max = value; Set(_value, true); } }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => _wholeNumbers; set { if (_wholeNumbers == value) return; _wholeNumbers = value; Set(_value, true); } }

    /// <summary>The value, clamped to the range (and rounded with <see cref="wholeNumbers"/>).</summary>
    public float value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;
    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private float Clamp(float v)
    {
        v = Mathf.Clamp(v, MathF.Min(_min, _max), MathF.Max(_min, _max));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>Clamps the value and places fill and handle (when enabled).</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
    }

    /// <summary>Places fill and handle for the current value.</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Axis;
        bool rev = Reversed;
        if (fillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var image = fillRect.GetComponent<Image>();
            if (image != null && image.type == Image.Type.Filled) image.fillAmount = n;
            else if (rev) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            float at = rev ? 1f - n : n;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    /// <summary>The area whose length the value spans.</summary>
    private RectTransform? SlideArea
        => handleRect?.parentInternal as RectTransform ?? fillRect?.parentInternal as RectTransform ?? transform as RectTransform;

    private void FollowPointer(PointerEventData eventData)
    {
        var area = SlideArea;
        if (area == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, out var local)) return;
        var r = area.rect;
        int axis = Axis;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0f) return;
        float n = Mathf.Clamp01(axis == 0 ? (local.X - r.x) / size : (local.Y - r.y) / size);
        normalizedValue = Reversed ? 1f - n : n;
    }

    /// <summary>A left press sets the value from the pointer (input step).</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left && isActiveAndEnabled && IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>Dragging keeps setting the value from the pointer (input step).</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left && isActiveAndEnabled && IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>The slider follows the pointer from its first movement, without the drag threshold (press).</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        UpdateVisuals();
    }
}
