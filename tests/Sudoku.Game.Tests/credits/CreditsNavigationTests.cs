using EGameMode = Sudoku.Game.Sudoku_Setting.EGameMode;

namespace Sudoku.Game.Tests;

/// <summary>The way to the credits screen and back: the main menu's button, Escape or the back button, and the lobby
/// music that plays through it all.</summary>
public sealed class CreditsNavigationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_credits_open_from_the_main_menu_and_lead_back_to_it_while_the_lobby_music_plays_on(bool byEscape)
    {
        using var game = new CreditsGame(open: false);
        using var sound = new SoundRecorder(game.Host);
        // A new sound device is told of the music already playing; only later starts count here.
        sound.Starts.Clear();
        // A player back from an Easy stage, who went from its map to the main menu: the mode holder still says Easy.
        game.Setting.SetGameMode(EGameMode.EASY);
        var music = Audio_Manager.audio_Instance!._audioSources[(int)Define.Sound.Sudoku_Bgm]!;
        var lobbyMusic = game.Store.Get_BGMAudio()!;
        Assert.Same(lobbyMusic, music.clip);

        game.Open();
        game.Host.RunSeconds(2);
        Assert.Same(lobbyMusic, music.clip);
        Assert.True(music.isPlaying);
        float heard = music.time;

        if (byEscape) game.Host.PressKey(KeyCode.Escape);
        else game.Host.Click(GameFixture.Find(CreditsScene.BackButtonName));
        game.Host.RunFrames(2);

        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        Assert.True(LobbyGame.Panel(LobbyMenus.MenuName).activeSelf);
        Assert.False(LobbyGame.Panel(StageMaps.EasyName).activeSelf);
        // The music went on from where it was: no new start, no jump back to its beginning.
        Assert.Same(lobbyMusic, music.clip);
        Assert.True(music.isPlaying);
        Assert.True(music.time > heard, $"the music stood at {heard} s in the credits and at {music.time} s back in the lobby");
        Assert.DoesNotContain(sound.Starts, s => s.Clip == lobbyMusic.name);
        Assert.Equal(2, sound.EffectsOf(game.Store.Get_SeletedTouchAudio()!).Length);

        // From here Escape walks on as in the lobby: to the exit confirmation.
        game.Host.PressKey(KeyCode.Escape);
        Assert.True(LobbyGame.Panel(LobbyMenus.ExitName).activeSelf);
    }

    [Fact]
    public void The_credits_button_joins_the_row_of_round_buttons_before_exit_and_the_row_keeps_to_its_width()
    {
        using var game = new CreditsGame(open: false);
        var row = (RectTransform)LobbyGame.Child(LobbyGame.Canvas.gameObject, LobbyMenus.MenuIconsName).transform;
        var names = LobbyGame.Children(row).Select(t => t.gameObject.name).ToArray();
        Assert.Equal(CreditsScene.OpenButtonName, names[^2]);
        Assert.Equal(LobbyMenus.ExitButtonName, names[^1]);

        var cells = LobbyGame.Children(row).Select(t => RectTransformUtility.ScreenBounds((RectTransform)t)).ToArray();
        var bounds = RectTransformUtility.ScreenBounds(row);
        Assert.All(cells, c => Assert.True(c.xMin >= bounds.xMin - 0.5f && c.xMax <= bounds.xMax + 0.5f, $"{c} sticks out of the row {bounds}"));
        for (int i = 1; i < cells.Length; i++) Assert.True(cells[i].xMin >= cells[i - 1].xMax, $"buttons {i - 1} and {i} overlap");
    }

    /// <summary>The font row names the Korean font the window found; while the host has not said (or draws nothing),
    /// it speaks of the computer's font instead.</summary>
    [Theory]
    [InlineData("나눔고딕", "나눔고딕")]
    [InlineData(null, "이 컴퓨터의 한글 글꼴")]
    public void The_credits_name_the_korean_font_the_window_writes_with(string? family, string shown)
    {
        using var game = new CreditsGame(open: false);
        game.Host.FontName = family;
        game.Open();

        var texts = CreditsGame.Content.gameObject.GetComponentsInChildren<Text>(true).Select(t => t.text).ToArray();
        Assert.Contains(shown, texts);
        var row = Array.IndexOf(texts, shown);
        Assert.Equal("한글 글꼴", texts[row - 1]);
    }
}
