namespace Sudoku.Game;

/// <summary>
/// Shows the error window while the store's error flag is raised (puzzle preparation gave up) and lowers the flag
/// once the window has been shown for two seconds; the window hides in the frame after that.
/// </summary>
public sealed class Sudoku_Error : Behaviour
{
    /// <summary>Seconds the error window stays.</summary>
    public const float ShowSeconds = 2.0f;

    /// <summary>The error window; given in the scene.</summary>
    public GameObject? errorWindow;

    /// <summary>Seconds the error window has been shown.</summary>
    public float error_Delay;

    private void LateUpdate()
    {
        var store = Sudoku_Data.instance;
        if (store != null && store.GetErrorCode())
        {
            if (errorWindow != null && !errorWindow.activeSelf) errorWindow.SetActive(true);
            error_Delay += Time.deltaTime;
            if (error_Delay > ShowSeconds) store.Set_ErrorCode(false);
        }
        else
        {
            if (errorWindow != null && errorWindow.activeSelf) errorWindow.SetActive(false);
            error_Delay = 0f;
        }
    }
}
