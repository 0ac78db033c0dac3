namespace Sudoku.Game;

/// <summary>
/// A pivot with a jelly bear circling it. When the pivot becomes active it makes the jelly bear from its template,
/// upright, as its child at the template's own offset; then it turns 2 degrees a frame (not scaled by time, so one
/// round takes 180 frames), carrying the jelly bear round with it. Paused, it stands still.
/// </summary>
public sealed class Rhinoceros_InstanceJellyBear : Behaviour
{
    /// <summary>Degrees turned per frame.</summary>
    public const float TurnPerFrame = 2f;

    /// <summary>The jelly bear, an inactive template under the pivot; its offset is the radius of the circle (scene).</summary>
    public GameObject? jellyBear_Obj;

    /// <summary>The jelly bear made from it.</summary>
    public GameObject? _instanceJellyBear;

    private void OnEnable()
    {
        if (jellyBear_Obj == null) return;
        _instanceJellyBear = Instantiate(jellyBear_Obj, transform, false);
        _instanceJellyBear.transform.localEulerAngles = Vector3.Zero;
        _instanceJellyBear.transform.localPosition = jellyBear_Obj.transform.localPosition;
        _instanceJellyBear.SetActive(true);
    }

    private void Update()
    {
        if (Time.deltaTime <= 0f) return;
        transform.Rotate(0f, 0f, TurnPerFrame);
    }
}
