namespace Sudoku.Game;

/// <summary>
/// Lets a boss take its attacks in turn. Each phase is an inactive template holding one kind of attack (the snow,
/// the flasks, the meteors, with a small sign beside the boss of what is coming); when the component wakes (with the
/// boss figure, once the conversation is over) a copy of the first phase goes live under <see cref="phaseParent"/>;
/// after that phase's <see cref="phaseSeconds"/> of game time it goes, with whatever it left on the board, and a
/// fresh copy of the next phase takes its place, round and round. Each copy starts its attack from the beginning,
/// as a boss arriving on its stage does. Phases run on game time, so a paused game holds them. With a single phase
/// that phase simply stays.
/// </summary>
public sealed class AttackPhases : Behaviour
{
    /// <summary>The phases' templates, in order (scene).</summary>
    public GameObject?[] phases = Array.Empty<GameObject?>();

    /// <summary>Seconds of game time each phase lasts, by index (scene); a phase without a length lasts for good.</summary>
    public float[] phaseSeconds = Array.Empty<float>();

    /// <summary>Where the running phase lives (scene).</summary>
    public Transform? phaseParent;

    /// <summary>Index of the running phase, −1 before the first.</summary>
    public int phaseIndex = -1;

    /// <summary>Seconds of game time the running phase has lasted.</summary>
    public float phaseTime;

    /// <summary>The running phase's copy.</summary>
    public GameObject? currentPhase;

    private void OnEnable()
    {
        if (currentPhase == null) Begin(0);
    }

    private void Update()
    {
        if (currentPhase == null || phases.Length < 2) return;
        phaseTime += Time.deltaTime;
        if (phaseIndex < phaseSeconds.Length && phaseTime > phaseSeconds[phaseIndex]) Begin((phaseIndex + 1) % phases.Length);
    }

    /// <summary>Ends the running phase, with what it left behind, and starts a fresh copy of phase <paramref name="index"/>.</summary>
    private void Begin(int index)
    {
        if (index >= phases.Length || phases[index] is not { } template) return;
        if (currentPhase != null)
        {
            // Switched off at once, before the next copy wakes: what the old phase does as it goes (a snowball in
            // the air marks a landing) happens before the new one clears its own start.
            currentPhase.SetActive(false);
            Destroy(currentPhase);
        }
        phaseIndex = index;
        phaseTime = 0f;
        currentPhase = Instantiate(template, phaseParent != null ? phaseParent : transform, false);
        currentPhase.name = template.name;
        currentPhase.SetActive(true);
    }
}
