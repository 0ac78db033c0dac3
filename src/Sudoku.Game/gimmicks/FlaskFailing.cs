namespace Sudoku.Game;

/// <summary>
/// What the three flask kinds share: each frame the flask's failing phase counts the frame's game time, and once it
/// has lasted more than its length the failing animation goes and the flask's obstacle shows (again every later
/// frame, with the same result). Paused (time scale 0), the phase holds.
/// </summary>
internal static class FlaskFailing
{
    public static void Step(ref float failDelay, float maxFailDelay, GameObject? failAnim, GameObject? obstacle)
    {
        failDelay += Time.deltaTime;
        if (!(failDelay > maxFailDelay)) return;
        if (failAnim != null) failAnim.SetActive(false);
        if (obstacle != null) obstacle.SetActive(true);
    }
}
