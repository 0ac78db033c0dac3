namespace Sudoku.Game;

/// <summary>
/// An image that fades out by itself: from full opacity it takes five seconds of game time to vanish, then its
/// object hides; the next time it is shown it starts at full opacity again. The side characters' greeting bubbles
/// carry it.
/// </summary>
public sealed class Img_FadeInOut : Behaviour
{
    /// <summary>Opacity lost per second.</summary>
    public const float FadePerSecond = 0.2f;

    /// <summary>The object's own image, taken when it becomes active.</summary>
    public Image? myImg;

    /// <summary>Set when the object becomes active; the fade runs while it is set.</summary>
    public bool interect_event;

    private void OnEnable()
    {
        myImg = GetComponent<Image>();
        interect_event = true;
    }

    private void FixedUpdate()
    {
        if (!interect_event || myImg == null) return;
        var c = myImg.color;
        c.a -= FadePerSecond * Time.deltaTime;
        myImg.color = c;
        if (c.a <= 0f) gameObject.SetActive(false);
    }

    private void OnDisable()
    {
        if (myImg == null) return;
        var c = myImg.color;
        c.a = 1f;
        myImg.color = c;
    }
}
