namespace Sudoku.Engine;

/// <summary>The same circle as <see cref="SphereCollider"/>, under the name that says what it is in the 2D world.</summary>
public sealed class CircleCollider : SphereCollider
{
}
