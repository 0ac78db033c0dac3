using System.Collections;

namespace Sudoku.Game;

/// <summary>
/// What the snow heaps and the flask splashes share: an image that fades away by itself over some seconds of game
/// time and takes its object with it once its alpha is spent. A fade time of 0 empties it at once; without game time
/// (a pause) it loses nothing.
/// </summary>
internal static class GameTimeFade
{
    /// <summary>Fades <paramref name="image"/> over <paramref name="seconds"/>, a frame at a time; each frame first
    /// takes off what <paramref name="extraLoss"/> returns, if given (a swipe's share). Once the alpha is spent,
    /// <paramref name="gone"/> runs and the fade ends.</summary>
    public static IEnumerator FadeAway(Image image, float seconds, Action gone, Func<float>? extraLoss = null)
    {
        var color = image.color;
        while (true)
        {
            if (!(color.a > 0f))
            {
                gone();
                yield break;
            }
            if (extraLoss != null) color.a -= extraLoss();
            float dt = Time.deltaTime;
            if (dt > 0f) color.a -= seconds > 0f ? dt / seconds : 1f;
            image.color = color;
            yield return null;
        }
    }
}
