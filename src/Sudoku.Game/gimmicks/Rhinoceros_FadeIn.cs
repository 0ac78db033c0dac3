using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// A splash that fades away by itself: from the moment it shows, its image loses its alpha over
/// <see cref="hidingDelay"/> seconds of game time; then the splash is gone, and as it goes (or whenever it is
/// switched off) it takes the object two levels above it with it, the flask it came out of. A splash with nothing
/// two levels up just goes. Paused, it holds.
/// </summary>
public sealed class Rhinoceros_FadeIn : Behaviour
{
    /// <summary>Seconds of the fade (scene).</summary>
    public float hidingDelay;

    private void OnEnable() => StartCoroutine(FadeOut());

    private IEnumerator FadeOut()
    {
        var image = GetComponent<Image>();
        if (image == null) yield break;
        yield return GameTimeFade.FadeAway(image, hidingDelay, () => Destroy(gameObject));
    }

    private void OnDisable()
    {
        var parent = transform.parent;
        var container = parent != null ? parent.parent : null;
        if (container != null) Destroy(container.gameObject);
    }
}
