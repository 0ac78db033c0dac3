using System.Numerics;

namespace Sudoku.Engine;

/// <summary>One object found under a screen point by a hit test.</summary>
public struct RaycastResult
{
    /// <summary>The object hit (a graphic's object, or a collider's for a world raycaster); null for no hit.</summary>
    public GameObject? gameObject;

    /// <summary>The raycaster that found it.</summary>
    public IPointerRaycaster? module;

    /// <summary>The screen point tested (pixels, origin lower-left).</summary>
    public Vector2 screenPosition;

    /// <summary>The point hit in world space (for a screen-space canvas, the canvas's own world units).</summary>
    public Vector3 worldPosition;

    /// <summary>Distance from the camera, for raycasters that have one.</summary>
    public float distance;

    /// <summary>The sorting order of the canvas or renderer hit.</summary>
    public int sortingOrder;

    /// <summary>True when something was hit.</summary>
    public readonly bool isValid => gameObject is not null && gameObject;

    public override readonly string ToString() => isValid ? $"{gameObject!.name} at {screenPosition}" : "nothing";
}
