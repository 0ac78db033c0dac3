namespace Sudoku.Engine;

/// <summary>
/// Base of the UI elements that draw (<see cref="Image"/>, <see cref="Text"/>). Its object must be a UI object
/// under a <see cref="Canvas"/>. A graphic with <see cref="raycastTarget"/> catches the pointer over its rectangle,
/// even where it is transparent, unless a <see cref="CanvasGroup"/> above it does not block raycasts or a
/// <see cref="RectMask2D"/> above it clips the point away. Disabling the component hides it and lets the pointer through.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The colour; multiplied with the sprite, the selectable tint and the canvas groups' alpha.</summary>
    public Color color = Color.white;

    /// <summary>Whether the element catches the pointer (default true).</summary>
    public bool raycastTarget = true;

    /// <summary>The colour a <see cref="Selectable"/> that targets this graphic currently applies (white when none).</summary>
    public Color tintColor { get; internal set; } = Color.white;

    /// <summary>Extra alpha set by the widget that owns the graphic: a <see cref="Toggle"/> sets 0 on its
    /// check mark while off. The graphic still catches the pointer.</summary>
    public float rendererAlpha { get; internal set; } = 1f;

    /// <summary>The element's rectangle transform (null when put on an object without one: such a graphic never draws).</summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The nearest canvas up the parents.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour as drawn: <see cref="color"/> × <see cref="tintColor"/>, alpha also × <see cref="rendererAlpha"/>.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * tintColor;
            c.a *= rendererAlpha;
            return c;
        }
    }
}
