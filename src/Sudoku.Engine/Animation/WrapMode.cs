namespace Sudoku.Engine;

/// <summary>What a clip does when its playback reaches its length.</summary>
public enum WrapMode
{
    /// <summary>Holds the last pose (the state's time keeps growing past 1 normalized).</summary>
    Once,
    /// <summary>Starts over from the beginning.</summary>
    Loop,
    /// <summary>Plays backwards to the beginning, then forwards again.</summary>
    PingPong,
    /// <summary>Holds the last pose, like <see cref="Once"/>.</summary>
    ClampForever,
}
