using System.Numerics;

namespace Sudoku.Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own rectangle) and an anchored position. Anchors and pivot default to the centre.
/// The local position is derived: the point between the anchors, at the pivot's fraction, plus the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition, _localPosition.Z);
        set { _anchoredPosition = new Vector2(value.X, value.Y); _localPosition.Z = value.Z; }
    }

    /// <summary>Size added to the span between the anchors (the plain size when both anchors coincide).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set => _sizeDelta = value; }
    public Vector2 anchorMin { get => _anchorMin; set => _anchorMin = value; }
    public Vector2 anchorMax { get => _anchorMax; set => _anchorMax = value; }
    public Vector2 pivot { get => _pivot; set => _pivot = value; }

    private Vector2 ParentSize => parentInternal is RectTransform p ? p.rect.size : Vector2.Zero;

    /// <summary>The rectangle in its own local space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            if (parentInternal is not RectTransform p) return Vector2.Zero;
            var pr = p.rect;
            var span = _anchorMax - _anchorMin;
            return pr.min + pr.size * (_anchorMin + span * _pivot);
        }
    }

    /// <inheritdoc />
    public override Vector3 localPosition
    {
        get { var a = AnchorReference + _anchoredPosition; return new Vector3(a, _localPosition.Z); }
        set { _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference; _localPosition.Z = value.Z; }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set { var d = value - offsetMin; _sizeDelta -= d; _anchoredPosition += d * (Vector2.One - _pivot); }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set { var d = value - offsetMax; _sizeDelta += d; _anchoredPosition += d * _pivot; }
    }

    /// <summary>Stretches to fill the parent (anchors 0 and 1, no offsets).</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero; _anchorMax = Vector2.One; _sizeDelta = Vector2.Zero; _anchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize * (_anchorMax - _anchorMin);
        if (axis == 0) _sizeDelta.X = size - parent.X; else _sizeDelta.Y = size - parent.Y;
    }

    /// <summary>Fills <paramref name="corners"/> with the four corners in world space: lower-left, upper-left,
    /// upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        var r = rect;
        var m = localToWorld;
        float z = position.Z;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMin), m), z);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.xMin, r.yMax), m), z);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMax), m), z);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.xMax, r.yMin), m), z);
    }

    /// <summary>True when the world point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(localToWorld, out var inv)) return false;
        return rect.Contains(Vector2.Transform(world, inv));
    }
}
