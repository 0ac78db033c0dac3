/*
 * Checks the ways between the lobby's panels, by Escape and by buttons, and the actions that leave
 * the lobby: quitting and starting a stage. A test acts on a fresh lobby and then reads which
 * canvas panels are active. Going back runs from a map to the map choice, on to the main menu, and
 * there to the question about quitting, while an open sound panel is closed first.
 */
using EGameMode = Sudoku.Game.Sudoku_Setting.EGameMode;

namespace Sudoku.Game.Tests;

public sealed class MenuNavigationTests
{
    /// <summary>
    /// Reads the panel's own active flag, and works for hidden panels too, because the lookup goes
    /// through the canvas instead of a search for shown objects.
    /// </summary>
    private static bool Shown(string panel) => LobbyGame.Panel(panel).activeSelf;

    private static string[] MapPanels => new[] { StageMaps.StoryName, StageMaps.EasyName, StageMaps.NormalName, StageMaps.HardName };

    /// <summary>
    /// The second Escape must neither close the question nor act on the menu behind it; the cancel
    /// button takes the question away without quitting.
    /// </summary>
    [Fact]
    public void Escape_on_the_main_menu_asks_before_quitting_and_a_second_escape_changes_nothing()
    {
        using var game = new LobbyGame();
        Assert.True(Shown(LobbyMenus.MenuName));
        Assert.False(Shown(LobbyMenus.ExitName));

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Shown(LobbyMenus.ExitName));
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Shown(LobbyMenus.ExitName));
        Assert.True(Shown(LobbyMenus.MenuName));
        Assert.False(Shown(LobbyMenus.SetGameName));

        game.Click(LobbyMenus.ExitCancelName);
        Assert.False(Shown(LobbyMenus.ExitName));
        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// One Escape goes back exactly one level, so three presses lead from an open map to the
    /// question about quitting. The panels of the other levels are checked as well, since two
    /// levels shown at once would also be wrong.
    /// </summary>
    [Fact]
    public void Escape_walks_back_from_a_map_to_the_map_choice_then_the_main_menu()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.EasyName);
        Assert.True(Shown(StageMaps.EasyName));
        Assert.False(Shown(LobbyMenus.LobbyImageName));
        Assert.False(Shown(LobbyMenus.SetGameName));
        Assert.False(Shown(LobbyMenus.MenuName));

        game.Host.PressKey(KeyCode.Escape);
        Assert.All(MapPanels, p => Assert.False(Shown(p)));
        Assert.True(Shown(LobbyMenus.SetGameName));
        Assert.True(Shown(LobbyMenus.LobbyImageName));

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Shown(LobbyMenus.MenuName));
        Assert.False(Shown(LobbyMenus.SetGameName));

        game.Host.PressKey(KeyCode.Escape);
        Assert.True(Shown(LobbyMenus.ExitName));
    }

    /// <summary>
    /// Uses the map's own back button and then that of the map choice, and expects the same panels
    /// as after one and two presses of Escape.
    /// </summary>
    [Fact]
    public void The_back_buttons_walk_the_same_way_as_escape()
    {
        using var game = new LobbyGame();
        game.OpenMap(StageMaps.HardName);

        game.Host.Click(LobbyGame.Child(LobbyGame.Panel(StageMaps.HardName), StageMaps.BackButtonName));
        Assert.False(Shown(StageMaps.HardName));
        Assert.True(Shown(LobbyMenus.SetGameName));
        Assert.True(Shown(LobbyMenus.LobbyImageName));

        game.Click(LobbyMenus.SetGameBackName);
        Assert.True(Shown(LobbyMenus.MenuName));
        Assert.False(Shown(LobbyMenus.SetGameName));
    }

    /// <summary>
    /// The key press is used up by the sound panel. If it also reached the main menu, the question
    /// about quitting would open in the same step.
    /// </summary>
    [Fact]
    public void The_sound_settings_open_from_the_main_menu_and_escape_closes_them_first()
    {
        using var game = new LobbyGame();
        game.Click(LobbyMenus.SoundButtonName);
        Assert.True(Shown(SoundSettingsPanel.PanelName));

        game.Host.PressKey(KeyCode.Escape);
        Assert.False(Shown(SoundSettingsPanel.PanelName));
        Assert.False(Shown(LobbyMenus.ExitName));
    }

    /// <summary>
    /// Confirming starts a timer instead of quitting at once. The checks lie on both sides of the
    /// half second: still running after 0.4 s, quitting after 0.55 s in total.
    /// </summary>
    [Fact]
    public void A_confirmed_exit_quits_a_little_after_half_a_second()
    {
        using var game = new LobbyGame();
        game.Click(LobbyMenus.ExitButtonName);
        game.Click(LobbyMenus.ExitConfirmName);
        Assert.True(game.Menu.checkTimer);

        game.Host.RunSeconds(0.4);
        Assert.False(Application.isQuitting);
        game.Host.RunSeconds(0.15);
        Assert.True(Application.isQuitting);
    }

    /// <summary>
    /// Presses the backup button twice: first in a new data folder, where there is no settings file
    /// to copy, then after a map has been opened and left, when there is one.
    /// </summary>
    [Fact]
    public void The_backup_button_copies_the_saved_settings()
    {
        using var game = new LobbyGame();
        game.Click(LobbyMenus.BackupButtonName);
        Assert.False(File.Exists(game.Host.DataPath + DataSaveFile.SystemDataBackupFile));   // nothing saved yet

        game.OpenMap(StageMaps.NormalName);
        // Two presses are needed, from the map to the map choice and from there to the main menu,
        // where the backup button can be clicked again.
        game.Host.PressKey(KeyCode.Escape);
        game.Host.PressKey(KeyCode.Escape);
        game.Click(LobbyMenus.BackupButtonName);

        // Reading either file throws if it is missing, so this also proves that both exist.
        Assert.Equal(File.ReadAllBytes(game.Host.DataPath + DataSaveFile.SystemDataFile),
            File.ReadAllBytes(game.Host.DataPath + DataSaveFile.SystemDataBackupFile));
    }

    /// <summary>
    /// Runs the same steps on each of the four maps. The Story map leads to a puzzle scene of its
    /// own, while the three difficulties share one and differ in mode and stage name.
    /// </summary>
    [Theory]
    [InlineData(StageMaps.StoryName, "Story_Stage_1", EGameMode.STORY, GameScenes.StoryPuzzle)]
    [InlineData(StageMaps.EasyName, "Easy_Stage_1", EGameMode.EASY, GameScenes.ModePuzzle)]
    [InlineData(StageMaps.NormalName, "Normal_Stage_1", EGameMode.NORMAL, GameScenes.ModePuzzle)]
    [InlineData(StageMaps.HardName, "Hard_Stage_1", EGameMode.HARD, GameScenes.ModePuzzle)]
    public void A_stage_button_starts_its_stage_with_the_puzzle_music_in_its_mode(string panel, string stage, EGameMode mode, string scene)
    {
        using var game = new LobbyGame();
        // Without a pattern the stage would find no puzzle when it opens.
        game.FeedPattern();
        game.OpenMap(panel);
        var map = LobbyGame.Panel(panel);
        // The Story map carries a different component from the difficulty maps, so the first
        // lookup gives null there and the second takes over. Both lists begin with stage 1.
        var buttons = map.GetComponent<Stage_Instance>()?.SudokuStage ?? map.GetComponent<Story_Instance>()!.SudokuStage;

        game.Host.Click(buttons[1]);   // locked: nothing happens
        game.Host.RunFrames(1);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        // A click on a locked button must leave no trace: the mode is still unset, so the mode
        // checked further down can only come from the click on stage 1.
        Assert.Equal(EGameMode.NOT_SET, Sudoku_Setting.instance!._GameMode);

        game.Host.Click(buttons[0]);
        game.Host.RunFrames(1);

        Assert.Equal(scene, game.ActiveScene);
        Assert.Equal(stage, game.Store.GetStage());
        Assert.Equal(mode, Sudoku_Setting.instance!._GameMode);
        // The lobby and the puzzle play their music through the same source, so the clip's name
        // tells which of the two is on.
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        Assert.Equal(ClipNames.IngameBgm, music.clip!.name);
        Assert.True(music.isPlaying);
    }
}
