/*
 * Follows one options toggle from a click, through GameOptions.Current, to the JSON file and into
 * a second run of the game. Both runs share one temporary data folder, and the first is disposed
 * before the second starts, so the test requires the second window to show what the first left
 * behind.
 */
namespace Sudoku.Game.Tests;

public sealed class GameOptionsSwitchTests
{
    private static Toggle Switch(GameObject panel)
        => LobbyGame.Child(LobbyGame.Child(panel, GameOptionsPanel.UniqueRowName), GameOptionsPanel.SwitchName).GetComponent<Toggle>()!;

    [Fact]
    public void The_lobby_switch_shows_the_option_keeps_every_flip_on_disk_and_the_next_run_finds_it()
    {
        // Declared before both games, so it is disposed last and the folder outlives each run that
        // uses it.
        using var folder = new TempDataFolder();
        string file = folder.Path + GameOptions.FileName;
        using (var game = new LobbyGame(folder.Path))
        {
            var row = LobbyGame.Child(LobbyGame.Canvas.gameObject, LobbyMenus.MenuIconsName).transform;
            Assert.Equal(new[] { StatisticsPanel.OpenButtonName, LobbyMenus.SoundButtonName, LobbyMenus.BackupButtonName, GameOptionsPanel.OpenButtonName, CreditsScene.OpenButtonName, LobbyMenus.ExitButtonName },
                LobbyGame.Children(row).Select(t => t.gameObject.name));
            var panel = LobbyGame.Panel(GameOptionsPanel.PanelName);
            Assert.False(panel.activeSelf);

            game.Click(GameOptionsPanel.OpenButtonName);

            Assert.True(panel.activeSelf);
            var toggle = Switch(panel);
            Assert.True(toggle.isOn);
            var texts = LobbyGame.Child(panel, GameOptionsPanel.UniqueRowName).GetComponentsInChildren<Text>().Select(t => t.text);
            Assert.Equal(new[] { GameOptionsPanel.UniqueLabel, GameOptionsPanel.UniqueExplanation }, texts);
            // Opening the window must not write anything; the file appears only with the first
            // flip.
            Assert.False(File.Exists(file));

            game.Host.Click(toggle.gameObject);

            Assert.False(toggle.isOn);
            Assert.False(GameOptions.Current.uniquePuzzles);
            // Read while the window is still open, so the flip itself has to save, not the
            // closing.
            Assert.False(JsonUtility.FromJson<GameOptions>(File.ReadAllText(file)).uniquePuzzles);

            // Escape closes the window first; the exit question does not open behind it.
            game.Host.PressKey(KeyCode.Escape);
            Assert.False(panel.activeSelf);
            Assert.False(LobbyGame.Panel(LobbyMenus.ExitName).activeSelf);
        }

        using var again = new LobbyGame(folder.Path);
        var reopened = LobbyGame.Panel(GameOptionsPanel.PanelName);
        again.Click(GameOptionsPanel.OpenButtonName);
        var shown = Switch(reopened);
        Assert.False(shown.isOn);

        // Flipping back to true shows that an existing file is overwritten, not merely created
        // once.
        again.Host.Click(shown.gameObject);
        again.Click(GameOptionsPanel.CloseButtonName);

        Assert.False(reopened.activeSelf);
        Assert.True(GameOptions.Current.uniquePuzzles);
        Assert.True(JsonUtility.FromJson<GameOptions>(File.ReadAllText(file)).uniquePuzzles);
    }
}
