using System.Collections;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// One heap of snow over the board. Its image's alpha is its strength: it fades away by itself over
/// <see cref="disableDebrisScreen_Delay"/> seconds of game time, and every swipe across it longer than 0.05 of the
/// screen (press to release, in viewport units) takes a third off at once; once the swipes outnumber
/// <see cref="maxSnapCounter"/> it is gone. While it lies there it catches the presses meant for the cells under it.
/// </summary>
public sealed class SnowScreen : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Shortest swipe that counts, in viewport units (exclusive).</summary>
    public const float SwipeThreshold = 0.05f;

    /// <summary>Strength a counted swipe takes off.</summary>
    public const float SwipeStrength = 0.33f;

    /// <summary>Seconds in which the heap fades away without help (scene).</summary>
    public byte disableDebrisScreen_Delay;

    /// <summary>The heap's image; its alpha is the heap's remaining strength (scene).</summary>
    public Image? disableScreen_Img;

    /// <summary>Viewport point where the last press began.</summary>
    public Vector3 startPos;

    /// <summary>Viewport point where the last press ended.</summary>
    public Vector3 endPos;

    /// <summary>Counted swipes.</summary>
    public int snapCounter;

    /// <summary>Swipe limit: the heap vanishes when the count exceeds it (scene).</summary>
    public int maxSnapCounter;

    /// <summary>Length of the last swipe, in viewport units.</summary>
    public float distance;

    /// <summary>A counted swipe waits to be applied to the alpha.</summary>
    public bool snapCheck;

    private void Start() => StartCoroutine(FadeIn(disableDebrisScreen_Delay));

    /// <summary>Fades the heap over <paramref name="seconds"/> of game time, faster for each counted swipe.</summary>
    private IEnumerator FadeIn(float seconds)
    {
        if (disableScreen_Img == null) yield break;
        yield return GameTimeFade.FadeAway(disableScreen_Img, seconds, () => Destroy(gameObject), TakeSwipe);
    }

    /// <summary>What a counted swipe waiting to be applied takes off the heap's strength, once.</summary>
    private float TakeSwipe()
    {
        if (!snapCheck) return 0f;
        snapCheck = false;
        return SwipeStrength;
    }

    public void OnPointerDown(PointerEventData eventData) => startPos = PointerViewport.FirstTouch();

    public void OnPointerUp(PointerEventData eventData)
    {
        endPos = PointerViewport.FirstTouch();
        distance = Vector3.Distance(startPos, endPos);
        SnapClear(distance);
    }

    /// <summary>Counts a swipe longer than the threshold; past the limit the heap goes at once.</summary>
    internal void SnapClear(float length)
    {
        if (length > SwipeThreshold)
        {
            snapCheck = true;
            snapCounter++;
        }
        if (snapCounter > maxSnapCounter)
        {
            Debug.Log(snapCounter.ToString(CultureInfo.InvariantCulture));
            Destroy(gameObject);
        }
    }
}
