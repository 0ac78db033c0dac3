namespace Sudoku.Game;

/// <summary>
/// A character hanging over the board from its balloon, a body of the physics world that does not fall while the
/// balloon holds it. While its balloon shows, holding the pointer down over any balloon (an object tagged
/// "balloon" under the pointer, found by a ray from the camera) pops that balloon. Once its own balloon is gone it
/// falls under gravity until it moves down at <see cref="FallSpeed"/>, keeps that speed without gravity, and is
/// removed once it is <see cref="RemoveBelow"/> below its group, well clear of the board. The speeds and depths
/// are the board's: canvas units, the board about 330 of them across. A falling character lets presses through.
/// Paused, no balloon pops and nothing falls.
/// </summary>
public sealed class Balloon_Character : Behaviour
{
    /// <summary>The tag of a balloon the pointer can pop.</summary>
    public const string BalloonTag = "balloon";

    /// <summary>Downward speed (units per second) at which the fall stops speeding up.</summary>
    public const float FallSpeed = 600f;

    /// <summary>Anchored height under which a falling character is removed: 600 units below its group, far beneath
    /// the bottom of the screen (the board's centre lies 360 units above it).</summary>
    public const float RemoveBelow = -600f;

    /// <summary>The character's balloon (scene).</summary>
    public GameObject? _balloon;

    /// <summary>Where the pointer was when it was last held down (screen pixels).</summary>
    public Vector3 targetMousePos;

    /// <summary>What the last ray through the held pointer found.</summary>
    public RaycastHit hit;

    private Rigidbody? body;
    private bool letGo;

    private void Awake() => body = GetComponent<Rigidbody>();

    private void Update()
    {
        if (_balloon != null && _balloon.activeSelf)
        {
            PopUnderPointer();
            return;
        }
        Fall();
    }

    /// <summary>Pops the balloon under the held pointer, if a balloon is what the pointer is over.</summary>
    private void PopUnderPointer()
    {
        if (!Input.GetMouseButton(0) || Time.deltaTime <= 0f) return;
        var camera = Camera.main;
        if (camera == null) return;
        targetMousePos = Input.mousePosition;
        if (!Physics.Raycast(camera.ScreenPointToRay(targetMousePos), out hit) || hit.collider == null) return;
        var struck = hit.collider.gameObject;
        if (struck.CompareTag(BalloonTag)) struck.SetActive(false);
    }

    private void Fall()
    {
        if (!letGo)
        {
            // On its way off the board it no longer stands in the way: a press on a key it passes over reaches the key.
            letGo = true;
            foreach (var graphic in GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        }
        if (body == null) return;
        if (body.velocity.Y <= -FallSpeed)
        {
            body.useGravity = false;
            if (transform is RectTransform rect && rect.anchoredPosition.Y < RemoveBelow) Destroy(gameObject);
        }
        else body.useGravity = true;
    }
}
