namespace Sudoku.Game;

/// <summary>A flask that fails for <see cref="maxFailDelay"/> seconds of game time and then becomes its obstacle; on
/// the Rhinoceros's stage, a group of balloon characters hanging over the board.</summary>
public sealed class Rhinoceros_RoundFlask : Behaviour
{
    /// <summary>The failing animation shown first (scene).</summary>
    public GameObject? _fail_Anim;

    /// <summary>The obstacle shown after the failing phase (scene).</summary>
    public GameObject? _InstanceParentObject;

    /// <summary>Seconds of game time since the flask became active.</summary>
    public float failDelay;

    /// <summary>Length of the failing phase, in seconds (scene).</summary>
    public float maxFailDelay;

    private void Update() => BlockTheBoard();

    private void BlockTheBoard() => FlaskFailing.Step(ref failDelay, maxFailDelay, _fail_Anim, _InstanceParentObject);
}
