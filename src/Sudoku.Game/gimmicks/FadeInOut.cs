namespace Sudoku.Game;

/// <summary>
/// One cover light of the meteor shower. Switched on, it paints its cover in yellow at full strength (255); after
/// each frame's updates it loses 10 of that strength per second of game time, which fades the cover from full yellow
/// to nothing in 25.5 seconds, and then hides the cover. Switched off, or hidden, it stays off: a cover shown again
/// does not fade until the cover lights switch its light on again.
/// </summary>
public sealed class FadeInOut : Behaviour
{
    /// <summary>Full strength, and the strength lost per second.</summary>
    public const float FullStrength = 255f, StrengthPerSecond = 10f;

    /// <summary>The light's colour.</summary>
    public Color yellow_Light = new(0.9882353f, 1f, 0.4f, 1f);

    /// <summary>The object whose image fades: the cover itself once lit.</summary>
    public GameObject? linked_Object;

    /// <summary>Remaining strength, 0 to 255.</summary>
    public float _AhlpaDecTime = FullStrength;

    private void OnEnable()
    {
        Paint(gameObject, yellow_Light);
        _AhlpaDecTime = FullStrength;
    }

    /// <summary>Lights the cover: full yellow, and the cover is what fades.</summary>
    public void Hiding()
    {
        Paint(gameObject, yellow_Light);
        linked_Object = gameObject;
    }

    private void LateUpdate() => Reveal();

    /// <summary>One step of the fade.</summary>
    public void Reveal()
    {
        _AhlpaDecTime -= StrengthPerSecond * Time.deltaTime;
        Paint(linked_Object, new Color(yellow_Light.r, yellow_Light.g, yellow_Light.b, _AhlpaDecTime / FullStrength));
        if (_AhlpaDecTime <= 0f)
        {
            _AhlpaDecTime = 0f;
            gameObject.SetActive(false);
        }
    }

    private void OnDisable() => enabled = false;

    private static void Paint(GameObject? target, Color color)
    {
        var image = target != null ? target.GetComponent<Image>() : null;
        if (image != null) image.color = color;
    }
}
