using System.Numerics;

namespace Sudoku.Engine;

/// <summary>A body moved by the physics step.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity;
    public bool useGravity = true;
}
