namespace Sudoku.Game;

/// <summary>
/// The start alarm's countdown: it shows the whole seconds left of the alarm (3, 2, 1) from the time the stage's
/// <see cref="BossStage"/> has counted, and gives each new number a small pop.
/// </summary>
public sealed class Stage_Countdown : Behaviour
{
    /// <summary>Seconds a pop takes, and how much larger a number starts.</summary>
    public const float PopSeconds = 0.25f, PopScale = 0.35f;

    /// <summary>The number (scene).</summary>
    public Text? count;

    /// <summary>Seconds the alarm stays up (scene).</summary>
    public float seconds = BossStage.AlarmSeconds;

    /// <summary>The stage opening whose alarm time is counted (scene).</summary>
    public BossStage? bossStage;

    private int shown = -1;
    private float popAge;

    private void LateUpdate()
    {
        if (count == null || bossStage == null) return;
        int left = Math.Max(1, (int)MathF.Ceiling(seconds - bossStage.fadeInoutDelay - 1e-4f));
        if (left != shown)
        {
            shown = left;
            count.text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            popAge = 0f;
        }
        popAge += Time.deltaTime;
        float k = 1f + PopScale * MathF.Max(0f, 1f - popAge / PopSeconds);
        count.transform.localScale = new Vector3(k, k, 1f);
    }
}
