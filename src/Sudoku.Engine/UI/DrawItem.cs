using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// One thing the window backend draws, already in screen pixels with the origin at the lower-left corner of the
/// window (flip y for a top-left backend). The quad is given both as its four corners and as a centre, an unrotated
/// size and a rotation about the centre. Horizontal and vertical fills are already cut into the quad and
/// <see cref="uv"/>; a radial fill is left to the backend (<see cref="radialFill"/>). Everything is clipped to
/// <see cref="clip"/> (the canvas or camera area, intersected with every <see cref="RectMask2D"/> above).
/// </summary>
public struct DrawItem
{
    /// <summary>Image, text or world sprite.</summary>
    public DrawItemKind kind;

    /// <summary>Corners of the quad: lower-left, upper-left, upper-right, lower-right (of the element's own rectangle).</summary>
    public Vector2 bottomLeft, topLeft, topRight, bottomRight;

    /// <summary>Centre of the quad in pixels.</summary>
    public Vector2 center;

    /// <summary>Width and height of the quad in pixels before rotation.</summary>
    public Vector2 size;

    /// <summary>Counter-clockwise rotation about <see cref="center"/> in degrees.</summary>
    public float rotation;

    /// <summary>The scissor rectangle in pixels (origin lower-left).</summary>
    public Rect clip;

    /// <summary>The final colour: the element's colour × selectable tint, alpha × canvas groups × renderer alpha.</summary>
    public Color color;

    /// <summary>The picture (null for a plain colour quad, and for text).</summary>
    public Sprite? sprite;

    /// <summary>Part of the sprite mapped onto the quad (its lower-left corner to its upper-right one), in 0–1 texture
    /// fractions with v up (0 at the picture's bottom). A negative width or height mirrors the picture (a flipped sprite renderer).</summary>
    public Rect uv;

    /// <summary>True for a radial fill: draw the pie slice of <see cref="fillAmount"/> about the centre, starting at
    /// <see cref="fillOrigin"/> (0 bottom, 1 right, 2 top, 3 left), clockwise when <see cref="fillClockwise"/>.</summary>
    public bool radialFill;

    /// <summary>Part of a radial fill that shows, 0 to 1 (1 for everything else).</summary>
    public float fillAmount;

    /// <summary>Side a radial fill starts from: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool fillClockwise;

    /// <summary>The string of a text item.</summary>
    public string? text;

    /// <summary>Line height of a text item in pixels, canvas scaling included.</summary>
    public float fontSize;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor alignment;

    /// <summary>Normal or bold.</summary>
    public FontStyle fontStyle;

    /// <summary>Wrap lines at the rectangle's width.</summary>
    public bool wrap;

    /// <summary>Cut lines that fall below the rectangle.</summary>
    public bool truncate;

    /// <summary>Line advance as a multiple of <see cref="fontSize"/>.</summary>
    public float lineSpacing;

    /// <summary>True when the transform mirrors the quad. The corners already include it; when drawing by centre,
    /// size and rotation, mirror the picture left to right as well.</summary>
    public bool mirrored;

    /// <summary>The component drawn (for tools and tests).</summary>
    public Behaviour? source;

    /// <summary>The screen-aligned bounds of the quad.</summary>
    public readonly Rect bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(bottomLeft, topLeft), Vector2.Min(topRight, bottomRight));
            var max = Vector2.Max(Vector2.Max(bottomLeft, topLeft), Vector2.Max(topRight, bottomRight));
            return Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        }
    }

    public override readonly string ToString() => $"{kind} {source?.name} at {center} size {size}";
}
