namespace Sudoku.Game;

/// <summary>
/// Points the player to the cell a hint has just filled, which could otherwise be anywhere on the board: a golden
/// glow over the cell that blinks twice and shrinks onto it, gone after <see cref="Seconds"/>. It runs on scaled
/// time, so it holds while the game is paused.
/// </summary>
public sealed class HintFlash : Behaviour
{
    /// <summary>How long the flash lasts.</summary>
    public const float Seconds = 1.2f;

    /// <summary>The glow picture (on this object); given in the scene.</summary>
    public Image? glow;

    /// <summary>The cell the flash is over, while it lasts.</summary>
    public GameObject? target;

    /// <summary>Seconds since the flash started.</summary>
    public float elapsed;

    /// <summary>Starts the flash over <paramref name="cell"/> (again from the start if one is running).</summary>
    public void Play(GameObject cell)
    {
        target = cell;
        elapsed = 0f;
        transform.position = cell.transform.position;
        gameObject.SetActive(true);
        Show();
    }

    private void Update()
    {
        elapsed += Time.deltaTime;
        if (elapsed >= Seconds || target == null)
        {
            target = null;
            gameObject.SetActive(false);
            return;
        }
        Show();
    }

    private void Show()
    {
        float t = Mathf.Clamp01(elapsed / Seconds);
        // Two bright beats that fade: full at the start and half-way, never quite out between them until the end.
        float beat = 0.5f + 0.5f * MathF.Cos(t * 4f * MathF.PI);
        if (glow != null) glow.color = new Color(1f, 1f, 1f, (0.35f + 0.65f * beat) * (1f - t * t));
        float scale = 1f + 0.3f * (1f - t);
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
