namespace Sudoku.Engine;

/// <summary>Which clock an <see cref="Animator"/> follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still at time scale 0.</summary>
    Normal,
    /// <summary>Real time, whatever the time scale (menus shown while the game is paused).</summary>
    UnscaledTime,
}
