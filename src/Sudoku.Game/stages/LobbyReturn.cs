namespace Sudoku.Game;

/// <summary>
/// Brings a player who comes back from a puzzle (after a clear, a game over or the home button) to the map of the
/// stage just played, where the next stage has just opened, instead of the main menu. The mode holder still holds
/// that stage's mode; at the game's start it holds none and the lobby opens on its main menu.
/// </summary>
public sealed class LobbyReturn : Behaviour
{
    /// <summary>The lobby's panel controller (scene).</summary>
    public MenuButton? menu;

    private void Start()
    {
        var setting = Sudoku_Setting.instance;
        if (menu == null || setting == null) return;
        menu.ShowMap(setting._GameMode);
    }
}
