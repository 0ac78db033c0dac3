namespace Sudoku.Game;

/// <summary>
/// The screen shake an obstacle starts (a meteor strike shakes for one second). It sits on the puzzle camera: while
/// a shake lasts the puzzle canvas is drawn in the world, so it jitters on screen as the camera jumps to random
/// points around its rest position; afterwards the camera is back at rest and the canvas on screen again.
/// </summary>
public sealed class Earthquake : Behaviour
{
    /// <summary>Where the camera rests.</summary>
    public static readonly Vector3 RestPosition = new(0, 0, -5);

    /// <summary>Radius of the shake, in world units; given in the scene.</summary>
    public float shakeAmount;

    /// <summary>The canvas switched to the world during a shake; given in the scene.</summary>
    public Canvas? canvas;

    /// <summary>Seconds of shaking left.</summary>
    public float shakeTime;

    /// <summary>Rest position of the shaken object.</summary>
    public Vector3 initialPosition;

    private void Start() => initialPosition = RestPosition;

    private void Update()
    {
        if (shakeTime > 0)
        {
            if (canvas != null) canvas.renderMode = RenderMode.WorldSpace;
            // A paused game (time scale 0) holds the shake where it is: the camera jumping on would shake the
            // screen for as long as the pause lasts, since the shake's time does not run out meanwhile.
            if (Time.deltaTime > 0f) transform.localPosition = initialPosition + InsideUnitSphere() * shakeAmount;
            shakeTime -= Time.deltaTime;
        }
        else
        {
            shakeTime = 0f;
            transform.localPosition = initialPosition;
            if (canvas != null) canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        }
    }

    /// <summary>Starts a shake of <paramref name="time"/> seconds.</summary>
    public void VibrateForTime(float time) => shakeTime = time;

    /// <summary>A random point inside the unit sphere, every point equally likely.</summary>
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
