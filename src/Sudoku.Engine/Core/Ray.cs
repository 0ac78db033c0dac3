using System.Numerics;

namespace Sudoku.Engine;

/// <summary>A half-line: an origin and a unit direction. <see cref="Camera.ScreenPointToRay(Vector3)"/> makes one through a
/// screen point (from the camera's plane, pointing into the world along +z); the physics layer answers it with a point
/// query at the origin's x and y.</summary>
public struct Ray : IEquatable<Ray>
{
    private Vector3 _direction;

    /// <summary>Makes a ray; <paramref name="direction"/> is normalized (a zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = Normalize(direction);
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 origin { get; set; }

    /// <summary>The unit direction of the ray; setting it normalizes the value.</summary>
    public Vector3 direction { readonly get => _direction; set => _direction = Normalize(value); }

    private static Vector3 Normalize(Vector3 v) => v == Vector3.Zero ? v : Vector3.Normalize(v);

    public readonly bool Equals(Ray o) => origin == o.origin && _direction == o._direction;
    public override readonly bool Equals(object? obj) => obj is Ray r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(origin, _direction);
    public static bool operator ==(Ray a, Ray b) => a.Equals(b);
    public static bool operator !=(Ray a, Ray b) => !a.Equals(b);
    public override readonly string ToString() => $"Origin: {origin}, Dir: {_direction}";
}
