using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// A bar with a handle whose length is <see cref="size"/> of the bar and whose place is <see cref="value"/> (0 to 1).
/// Pressing the bar away from the handle jumps the handle's centre to the pointer; dragging moves the handle with the
/// pointer. A <see cref="ScrollRect"/> linked to it sets its size and value every frame and follows its changes.
/// </summary>
public class Scrollbar : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    private float _value, _size = 0.2f;
    private int _steps;
    [NonSerialized] private float grabOffset;

    /// <summary>Which way the value grows (default left to right).</summary>
    public Direction direction = Direction.LeftToRight;

    /// <summary>The handle; its anchors span its place along the bar, so it lives in a slide area inside the bar.</summary>
    public RectTransform? handleRect;

    /// <summary>Runs with the new value right after the pointer or code changes it.</summary>
    public UIEvent<float> onValueChanged = new();

    /// <summary>The handle's place, 0 to 1 (snapped to the steps when <see cref="numberOfSteps"/> is above 1).</summary>
    public float value { get => _value; set => Set(value, true); }

    /// <summary>The handle's length as a fraction of the bar, 0 to 1.</summary>
    public float size { get => _size; set { _size = Mathf.Clamp01(value); UpdateVisuals(); } }

    /// <summary>Number of places the handle may take; 0 or 1 for any place.</summary>
    public int numberOfSteps { get => _steps; set { _steps = value; Set(_value, true); } }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private int Axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float input, bool notify)
    {
        float v = Mathf.Clamp01(input);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    /// <summary>Places the handle for the current value and size.</summary>
    public void UpdateVisuals()
    {
        if (handleRect == null) return;
        float start = _value * (1f - _size);
        if (Reversed) start = 1f - _size - start;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + _size; }
        else { min.Y = start; max.Y = start + _size; }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }

    /// <summary>Places the handle (when enabled).</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private RectTransform? Area => handleRect?.parentInternal as RectTransform;

    /// <summary>The pointer's place along the slide area as a fraction, and the handle's centre as one.</summary>
    private bool Along(Vector2 screen, out float pointer, out float handleCentre)
    {
        pointer = handleCentre = 0f;
        var area = Area;
        if (area == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local)) return false;
        var r = area.rect;
        float len = Axis == 0 ? r.width : r.height;
        if (len <= 0f) return false;
        pointer = Axis == 0 ? (local.X - r.x) / len : (local.Y - r.y) / len;
        float start = _value * (1f - _size);
        if (Reversed) start = 1f - _size - start;
        handleCentre = start + _size / 2f;
        return true;
    }

    private void MoveTo(float pointerFraction)
    {
        float free = 1f - _size;
        if (free <= 0f) return;
        float start = pointerFraction - grabOffset - _size / 2f;
        float v = Mathf.Clamp01(start / free);
        value = Reversed ? 1f - v : v;
    }

    /// <summary>A left press away from the handle jumps it to the pointer (input step).</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        if (!Along(eventData.position, out float p, out float centre)) return;
        bool onHandle = MathF.Abs(p - centre) <= _size / 2f;
        grabOffset = onHandle ? p - centre : 0f;
        if (!onHandle) MoveTo(p);
    }

    /// <summary>The handle follows the pointer (input step).</summary>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        if (Along(eventData.position, out float p, out _)) MoveTo(p);
    }

    /// <summary>The handle follows from the first movement (press).</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    internal override void RefreshVisuals()
    {
        base.RefreshVisuals();
        UpdateVisuals();
    }
}
