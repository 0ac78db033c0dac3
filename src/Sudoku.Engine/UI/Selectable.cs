namespace Sudoku.Engine;

/// <summary>
/// Base of the widgets the player works (<see cref="Button"/>, <see cref="Toggle"/>, <see cref="Slider"/>,
/// <see cref="Scrollbar"/>). It follows the left button's press and the hover through its pointer handlers and tints
/// <see cref="targetGraphic"/> for the state: disabled when not interactable (itself or a <see cref="CanvasGroup"/>
/// above), pressed while pressed with the pointer over it, highlighted while hovered, normal otherwise. The tint is
/// applied at once on a change and again after every frame's <c>LateUpdate</c>. A widget that is not interactable
/// still catches the pointer, so nothing behind it is clicked.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>How the state is shown.</summary>
    public enum Transition
    {
        /// <summary>Not shown.</summary>
        None,

        /// <summary>By tinting the target graphic with <see cref="colors"/>.</summary>
        ColorTint,
    }

    private bool _interactable = true;
    [NonSerialized] private bool pointerInside, pointerDown;

    /// <summary>How the state is shown (default colour tint).</summary>
    public Transition transition = Transition.ColorTint;

    /// <summary>The tints per state.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>The graphic tinted; when left null, the graphic on the same object is taken when the widget wakes.</summary>
    public Graphic? targetGraphic;

    /// <summary>Whether the widget responds to the pointer.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) pointerDown = false;
            RefreshVisuals();
        }
    }

    /// <summary>True while the left button is held on it with the pointer over it.</summary>
    public bool isPressed => isActiveAndEnabled && pointerDown && pointerInside;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(transform);

    /// <summary>The tint of the current state (multiplier applied).</summary>
    public Color currentTint
    {
        get
        {
            Color c = !IsInteractable() ? colors.disabledColor
                : isPressed ? colors.pressedColor
                : pointerInside ? colors.highlightedColor
                : colors.normalColor;
            float k = colors.colorMultiplier;
            return new Color(c.r * k, c.g * k, c.b * k, c.a * k);
        }
    }

    /// <summary>Takes the graphic on its own object as target when none was set (when the widget wakes).</summary>
    protected virtual void Awake()
    {
        if (targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    /// <summary>Joins the widgets refreshed each frame and shows its state (when enabled).</summary>
    protected virtual void OnEnable()
    {
        UiRuntime.Add(UiRuntime.selectables, this);
        RefreshVisuals();
    }

    /// <summary>Forgets press and hover and takes its tint off the target (when disabled, deactivated or destroyed).</summary>
    protected virtual void OnDisable()
    {
        UiRuntime.selectables.Remove(this);
        pointerDown = pointerInside = false;
        if (targetGraphic != null) targetGraphic.tintColor = Color.white;
    }

    /// <summary>Left press on the widget (input step).</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable()) pointerDown = true;
        RefreshVisuals();
    }

    /// <summary>End of the left press (input step).</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        pointerDown = false;
        RefreshVisuals();
    }

    /// <summary>The pointer came over the widget (input step).</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshVisuals();
    }

    /// <summary>The pointer left the widget (input step).</summary>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshVisuals();
    }

    /// <summary>Applies the state's tint; widgets add their own visuals (fill, handle, check mark).</summary>
    internal virtual void RefreshVisuals()
    {
        if (targetGraphic == null || !isActiveAndEnabled) return;
        targetGraphic.tintColor = transition == Transition.ColorTint ? currentTint : Color.white;
    }
}
