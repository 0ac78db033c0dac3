using System.Numerics;

namespace Sudoku.Engine;

/// <summary>What <see cref="Physics.Raycast(Ray, out RaycastHit, float)"/> found: the collider, where, and how far
/// along the ray.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit (null when nothing was hit).</summary>
    public Collider? collider { readonly get; internal set; }

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform? transform => collider?.transform;

    /// <summary>The body the collider belongs to, if any.</summary>
    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The world point hit: the ray's x and y at the collider's z.</summary>
    public Vector3 point { readonly get; internal set; }

    /// <summary>Distance along the ray from its origin to the collider's plane (0 for a ray lying in the plane).</summary>
    public float distance { readonly get; internal set; }

    public override readonly string ToString() => collider is null ? "no hit" : $"{collider.name} at {point}";
}
