using System.Numerics;

namespace Sudoku.Engine;

/// <summary>One contact point of a collision: where, and the normal pointing from the other body towards this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal);
