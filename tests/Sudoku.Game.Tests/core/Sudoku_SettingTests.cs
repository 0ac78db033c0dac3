/*
 * Checks that Sudoku_Setting turns mode names into enumeration values and back, and that one
 * instance survives a menu reload. Each test starts in the menu of a fresh TestGame, sets a mode
 * by text or value and reads it back. A value without a name reads as a single space and logs
 * NotSetLine, so the log count tells a failed read from a good one.
 */
using EGameMode = Sudoku.Game.Sudoku_Setting.EGameMode;

namespace Sudoku.Game.Tests;

public sealed class Sudoku_SettingTests
{
    [Theory]
    [InlineData("Story", EGameMode.STORY)]
    [InlineData("Easy", EGameMode.EASY)]
    [InlineData("Normal", EGameMode.NORMAL)]
    [InlineData("Hard", EGameMode.HARD)]
    public void A_mode_text_round_trips_exactly(string text, EGameMode mode)
    {
        using var game = new TestGame();

        game.Setting.SetGameMode(text);

        Assert.Equal(mode, game.Setting._GameMode);
        Assert.Equal(text, game.Setting.GetGameMode());
        Assert.Equal(0, game.Host.LogCount(Sudoku_Setting.NotSetLine));
    }

    [Theory]
    [InlineData("story")]
    [InlineData("EASY")]
    [InlineData(" Hard")]
    [InlineData("")]
    public void Any_other_text_leaves_no_mode_and_reading_it_logs_the_error(string text)
    {
        using var game = new TestGame();
        // Starting from HARD shows that unknown text replaces the old mode instead of leaving it.
        // Matching is exact in case and spacing.
        game.Setting.SetGameMode(EGameMode.HARD);

        game.Setting.SetGameMode(text);

        Assert.Equal(EGameMode.NOT_SET, game.Setting._GameMode);
        Assert.Equal(" ", game.Setting.GetGameMode());
        Assert.Equal(1, game.Host.LogCount(Sudoku_Setting.NotSetLine));
    }

    [Fact]
    public void A_value_outside_the_enumeration_is_stored_and_reads_as_no_mode()
    {
        using var game = new TestGame();

        // C# allows this cast for any integer, and the setter does not check the range.
        game.Setting.SetGameMode((EGameMode)7);

        Assert.Equal(7, (int)game.Setting._GameMode);
        Assert.Equal(" ", game.Setting.GetGameMode());
        Assert.Equal(1, game.Host.LogCount(Sudoku_Setting.NotSetLine));
    }

    [Fact]
    public void The_game_starts_without_a_mode_and_a_reloaded_menu_keeps_the_chosen_one()
    {
        using var game = new TestGame();
        var first = game.Setting;
        Assert.Equal(EGameMode.NOT_SET, first._GameMode);

        first.SetGameMode(EGameMode.NORMAL);
        game.Host.LoadScene(GameScenes.MainMenu);
        game.Host.RunFrames(1);

        Assert.Same(first, Sudoku_Setting.instance);
        Assert.Equal(EGameMode.NORMAL, first._GameMode);
        Assert.Single(EngineObject.FindObjectsOfType<Sudoku_Setting>());
    }
}
