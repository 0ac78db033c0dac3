namespace Sudoku.Game;

/// <summary>
/// Closes the program from the screen that tells a second copy of the game that the first one is open: at its button,
/// at Escape, or by itself after a while, so a copy started by mistake never stays around.
/// </summary>
public sealed class AlreadyRunningNotice : Behaviour
{
    /// <summary>Seconds (real time) before the screen closes by itself.</summary>
    public const float CloseSeconds = 10f;

    private float shown;

    private void Update()
    {
        shown += Time.unscaledDeltaTime;
        if (shown >= CloseSeconds || Input.GetKeyDown(KeyCode.Escape)) Close();
    }

    /// <summary>Ends the program (bound to the screen's button).</summary>
    public void Close() => Application.Quit();
}
