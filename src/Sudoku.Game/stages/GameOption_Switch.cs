namespace Sudoku.Game;

/// <summary>
/// One switch of the lobby's game options window. Whenever the window opens the switch shows its option as it
/// stands, and every flip is kept in the options file at once, so a player who leaves the game right after still
/// finds it set that way next time.
/// </summary>
public sealed class GameOption_Switch : Behaviour
{
    /// <summary>The switch; given in the scene.</summary>
    public Toggle? toggle;

    /// <summary>Reads the option this switch shows; given in the scene.</summary>
    public Func<GameOptions, bool>? read;

    /// <summary>Sets the option this switch shows; given in the scene.</summary>
    public Action<GameOptions, bool>? write;

    private void OnEnable()
    {
        if (toggle != null && read != null) toggle.SetIsOnWithoutNotify(read(GameOptions.Current));
    }

    /// <summary>Takes the switch's new state into the options and saves them (bound to the switch's change).</summary>
    public void OnSwitchChanged(bool on)
    {
        if (write == null) return;
        var options = GameOptions.Current;
        write(options, on);
        options.Save();
    }
}
