namespace Sudoku.Engine;

/// <summary>Base of the colliders: the shape a body collides with.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but does not push.</summary>
    public bool isTrigger;
}
