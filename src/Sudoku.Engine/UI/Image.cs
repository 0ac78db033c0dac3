namespace Sudoku.Engine;

/// <summary>
/// A picture, or a plain colour quad when it has no sprite. A filled image draws only <see cref="fillAmount"/> of
/// itself: a band from the <see cref="fillOrigin"/> edge (horizontal and vertical fills) or a pie slice from the
/// origin side (radial fill). With <see cref="preserveAspect"/> the sprite keeps its proportions, centred in the
/// rectangle. The whole rectangle catches the pointer whatever the fill or aspect.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>How the image covers its rectangle.</summary>
    public enum Type
    {
        /// <summary>The sprite stretched over the rectangle.</summary>
        Simple,

        /// <summary>Only <see cref="fillAmount"/> of the rectangle is drawn.</summary>
        Filled,
    }

    /// <summary>The shape a filled image grows in.</summary>
    public enum FillMethod
    {
        /// <summary>A band growing from the left (origin 0) or the right (origin 1).</summary>
        Horizontal,

        /// <summary>A band growing from the bottom (origin 0) or the top (origin 1).</summary>
        Vertical,

        /// <summary>A pie slice about the centre starting at the bottom (origin 0), right (1), top (2) or left (3).</summary>
        Radial360,
    }

    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a quad in <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    /// <summary>Simple or filled.</summary>
    public Type type = Type.Simple;

    /// <summary>The fill shape of a filled image.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>The edge or side the fill starts from (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>A radial fill turns clockwise (default) or counter-clockwise.</summary>
    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Part of a filled image that is drawn, from 0 to 1 (clamped).</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }
}
