namespace Sudoku.Game;

/// <summary>
/// Stops the game's time while the pause window is up: on the window itself, it sets the time scale to 0 when the
/// window shows and gives the earlier scale back when it hides (also when the scene closes under it, so the lobby
/// never opens frozen). Everything on scaled time holds meanwhile (the clock, the wipe of a wrong digit, the faces,
/// the boss's snowballs, heaps and side characters), so what falls due during a pause happens after it; real-time
/// waits and the sound go on.
/// </summary>
public sealed class Pause_TimeScale : Behaviour
{
    /// <summary>The time scale that was in force when the window opened, given back when it closes.</summary>
    public float resumeTimeScale = 1f;

    private void OnEnable()
    {
        resumeTimeScale = Time.timeScale;
        Time.timeScale = 0f;
    }

    private void OnDisable() => Time.timeScale = resumeTimeScale;
}
