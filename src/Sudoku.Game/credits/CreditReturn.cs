namespace Sudoku.Game;

/// <summary>
/// Takes the player from the credits screen back to the lobby: Escape or the back button, with the click sound. The
/// lobby opens on its main menu, where the credits were opened from: the mode holder forgets the last stage's mode,
/// which would otherwise bring the map of the stage played before back. The lobby music plays on.
/// </summary>
public sealed class CreditReturn : Behaviour
{
    /// <summary>The click sound of the back button (scene).</summary>
    public Sound_ClickBtn? click;

    /// <summary>Back to the lobby (bound to the back button; Escape calls it too).</summary>
    public void BackToLobby()
    {
        click?.OnclickSoundComfire();
        Sudoku_Setting.instance?.SetGameMode(Sudoku_Setting.EGameMode.NOT_SET);
        SceneManager.LoadScene(GameScenes.MainMenu);
    }

    private void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackToLobby();
    }
}
