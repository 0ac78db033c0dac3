namespace Sudoku.Game;

/// <summary>
/// Backs the in-game operation buttons: the pause button (its <see cref="isPauseCheck"/> tells the timer whether the
/// game is paused), opening and closing a window, the home button, which keeps the unfinished puzzle, resets the
/// puzzle preparation, silences the audio and loads a scene, and the restart button. The operations are bound to the buttons in the scene.
/// </summary>
public sealed class Oper_Button : Behaviour
{
    /// <summary>The puzzle preparation on "Sudoku_Camera"; looked up after every frame's updates.</summary>
    public Sudoku_Instance? si_Instance;

    /// <summary>The window whose visibility means that the game is paused; given in the scene, may be empty.</summary>
    public GameObject? activedObject;

    /// <summary>Whether <see cref="activedObject"/> is shown, as of the end of the last frame.</summary>
    public bool isPauseCheck;

    /// <summary>Bound to the home button: readies the puzzle preparation for the next game, stops all sound and loads
    /// scene <paramref name="name"/> (at the start of the next frame).</summary>
    public void HomeButton(string name)
    {
        // A press in the scene's very first frame comes before the first look-up.
        if (si_Instance == null) si_Instance = FindPreparation();
        // Leaving an unfinished puzzle keeps it for the next visit to its stage.
        if (si_Instance != null) si_Instance.GetComponent<Puzzle_Keeper>()?.Keep();
        if (si_Instance != null) si_Instance.SetReset(true);
        Audio_Manager.audio_Instance?.Clear();
        SceneManager.LoadScene(name);
    }

    /// <summary>Bound to the pause window's restart button: the puzzle in play is given up (a kept copy of it goes
    /// too) and its stage starts again from a fresh puzzle, as its stage button starts it.</summary>
    public void Restart()
    {
        if (si_Instance == null) si_Instance = FindPreparation();
        if (si_Instance != null) si_Instance.GetComponent<Puzzle_Keeper>()?.Forget();
        GameBoot.OpenStage(Sudoku_Data.instance?.GetStage() ?? "");
    }

    /// <summary>Shows <paramref name="obj"/>.</summary>
    public void OpenMenu(GameObject obj) => obj.SetActive(true);

    /// <summary>Hides <paramref name="obj"/>.</summary>
    public void CloseMenu(GameObject obj) => obj.SetActive(false);

    private void LateUpdate()
    {
        // The camera object lives as long as the scene; only a destroyed one is looked up again, which is what a
        // fresh look-up every frame would find.
        if (si_Instance == null) si_Instance = FindPreparation();
        if (activedObject != null) isPauseCheck = activedObject.activeSelf;
    }

    private static Sudoku_Instance? FindPreparation()
    {
        var camera = GameObject.Find(PuzzleScene.CameraName);
        return camera != null ? camera.GetComponent<Sudoku_Instance>() : null;
    }
}
