namespace Sudoku.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass × units/s²) acting over the next fixed step.</summary>
    Force,

    /// <summary>An acceleration (units/s²) acting over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant kick (mass × units/s): the velocity changes by the vector over the mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity by the vector, whatever the mass.</summary>
    VelocityChange,
}
