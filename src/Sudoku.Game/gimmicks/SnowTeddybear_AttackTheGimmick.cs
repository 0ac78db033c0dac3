namespace Sudoku.Game;

/// <summary>
/// The Snow Teddybear's tap obstacle: a snowman standing on the board that melts away after one tap more than
/// <see cref="maxClickCounter"/> (with 3, the fourth tap removes it).
/// </summary>
public sealed class SnowTeddybear_AttackTheGimmick : Behaviour
{
    /// <summary>Tap limit (scene).</summary>
    public int maxClickCounter;

    /// <summary>Taps so far.</summary>
    public int clickCounter;

    /// <summary>The tap handler, bound to the obstacle's button in the scene.</summary>
    public void OnClickCounter()
    {
        clickCounter++;
        if (clickCounter > maxClickCounter) Destroy(gameObject);
    }
}
